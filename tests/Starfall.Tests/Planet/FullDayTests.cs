/*
 * Plays a whole day through the scene's own buttons and frames, comparing the save on disk with
 * the live planet each time the hour changes. The files of that run are then put into a second
 * harness, whose planet must come up with the same time, needs, stores and texts.
 */
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class FullDayTests
{
    [Fact]
    public void ABusyDaySavesEveryHourAndAReloadPicksItUp()
    {
        using var run = new PlanetRun();
        var planet = run.Planet;
        var player = run.Player;
        int hours = 0;
        // The frame limit, 24 × 200 + 2000 = 6800, ends the loop if the clock stops; the count of
        // hours checked afterwards then fails instead of the test hanging.
        for (int frame = 0; frame < 24 * 200 + 2000 && hours < 24; frame++)
        {
            // Whenever he stands idle the player gives him something to do again.
            if (!player.haveaction && player.bsleep.Interactable) run.H.Click(hours % 2 == 0 ? "btv" : "bsleep");
            int before = planet.hour;
            run.H.Step();
            // The comparison is made in the very frame the hour turned, before further play can
            // move the live values away from the saved ones.
            if (planet.hour == before) continue;
            hours++;
            var saved = run.Saved();
            Assert.Equal((planet.day, planet.hour), (saved.day, saved.hour));
            Assert.Equal((planet.golod, planet.sleep, planet.crazy, planet.o2balloon), (saved.golod, saved.sleep, saved.crazy, saved.o2balloon));
            Assert.Equal((planet.Stores.Organic.Value, planet.Stores.O2.Value, planet.Stores.Energy.Value), (saved.organic, saved.o2, saved.energy));
        }
        Assert.Equal(24, hours);
        Assert.Equal((2, 0), (planet.day, planet.hour));

        // Raw bytes are carried over, so the second game knows nothing but what was on disk.
        byte[] planetFile = File.ReadAllBytes(run.H.Game.Saves.PlanetPath);
        byte[] spaceFile = File.ReadAllBytes(run.H.Game.Saves.SpacePath);
        using var again = new GameHarness(startScene: 2, prepareSaves: saves =>
        {
            File.WriteAllBytes(saves.PlanetPath, planetFile);
            File.WriteAllBytes(saves.SpacePath, spaceFile);
        });
        var restored = again.Controller<Starfall.Planet.OnPlanet>();
        // Were the save not accepted, the planet would count as opened for the first time.
        Assert.False(restored.firstopen);
        Assert.Equal((planet.day, planet.hour, planet.localtime, planet.sunday), (restored.day, restored.hour, restored.localtime, restored.sunday));
        Assert.Equal((planet.golod, planet.sleep, planet.crazy), (restored.golod, restored.sleep, restored.crazy));
        Assert.Equal((planet.Stores.Metal.Value, planet.Stores.Organic.Value, planet.Stores.O2.Value, planet.Stores.Energy.Value, planet.Stores.Fuel.Value), (restored.Stores.Metal.Value, restored.Stores.Organic.Value, restored.Stores.O2.Value, restored.Stores.Energy.Value, restored.Stores.Fuel.Value));
        Assert.Equal(run.H.TextOf("golodtext"), again.TextOf("golodtext"));
        Assert.Equal(run.H.TextOf("timetext"), again.TextOf("timetext"));
    }
}
