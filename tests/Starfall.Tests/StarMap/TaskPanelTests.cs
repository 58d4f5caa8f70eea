/*
 * Covers the star map's task panel, which lists four goals: planets explored, ship built, hyper
 * fitted and enough fuel for lift-off. Opening it rewrites the four lines from the map and the
 * colony record, turns met ones green and decides whether the complete button answers. The tests
 * set up a saved system and colony, open the panel and compare text, colour and button.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class TaskPanelTests
{
    [Fact]
    public void FiveExploredPlanetsReadFiveOfSix()
    {
        var system = SavedSystem(percent: 100);
        // One planet at 60 percent drops out of the count, since only those at 100 count as
        // explored.
        system.percents[2] = 60;
        using var h = Open(system, Colony());

        h.Click("TasksButton");

        Assert.True(h.Find("completePanel").ActiveSelf);
        Assert.False(h.Find("mainPanel").ActiveSelf);
        Assert.Equal("1. " + D("maplocale20") + " - (5/6)", h.TextOf("task1"));
        Assert.NotEqual(Color.Green, h.Find("task1").Require<Text>().Color);
    }

    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    public void TheRunEndsOnlyWhenAllFourTasksAreMet(bool explored, bool built, bool hyper, bool fuelled, bool enabled)
    {
        // The need at planet 3 is 1900 for this ship, so 1899 misses by one and 1900 shows that
        // the limit itself is enough.
        var colony = WithShip(fuel: fuelled ? 1900 : 1899);
        colony.shiphyper = hyper ? 1 : 0;
        if (!built) colony.shipcomplete = false;
        var system = SavedSystem(percent: explored ? 100 : 0, currentplanet: 3);
        using var h = Open(system, colony);

        h.Click("TasksButton");

        Assert.Equal(enabled, h.Map().completebutton.Interactable);
        Assert.Equal("4. " + D("maplocale23") + " - (" + (fuelled ? 1900 : 1899) + "/1900)", h.TextOf("task4"));
        // The order follows the lines task1 to task4, so each flag is matched with its own line's
        // colour.
        bool[] met = [explored, built, hyper, fuelled];
        for (int t = 0; t < 4; t++)
            Assert.Equal(met[t], h.Find("task" + (t + 1)).Require<Text>().Color == Color.Green);
        if (enabled)
        {
            h.Click("completebutton");
            Assert.Equal(SceneNumbers.Final, h.Context.Prefs.GetInt(PrefKeys.Scene));
        }
    }

    [Fact]
    public void WithoutEnginesTheLiftOffNeedStandsOnAFixedMass()
    {
        var colony = Colony();
        colony.fuel = 99999;
        var system = SavedSystem(currentplanet: 4);
        // The need is this value times 3000 when there is no ship: 0.5 * 3000 = 1500. Even 99999
        // fuel leaves the button off, as the ship tasks are unmet.
        system.silas[4] = 0.5f;
        using var h = Open(system, colony);

        h.Click("TasksButton");

        Assert.Equal("4. " + D("maplocale23") + " - (99999/1500)", h.TextOf("task4"));
        Assert.False(h.Map().completebutton.Interactable);
    }

    [Fact]
    public void OnTheFirstOpeningTheShipTasksReadAsNotMet()
    {
        // No saves are prepared, so the map opens without a colony record and the panel must
        // manage with planetxml null.
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 21);
        var map = h.Map();
        Assert.Null(map.planetxml);

        map.OpenComplete();

        Assert.Equal("2. " + D("maplocale21") + " - (0/1)", h.TextOf("task2"));
        Assert.Equal("3. " + D("maplocale22") + " - (0/1)", h.TextOf("task3"));
        // The planet's value comes from the seeded start, so the need is worked out here; a half
        // rounds to the even number, 2250.5 to 2250.
        int need = (int)MathF.Round(map.silas[map.currentplanet] * 3000f, MidpointRounding.ToEven);
        Assert.Equal("4. " + D("maplocale23") + " - (0/" + need + ")", h.TextOf("task4"));
        Assert.False(map.completebutton.Interactable);
    }

    [Fact]
    public void AMetTaskStaysGreenAndClosingBringsTheControlsBack()
    {
        using var h = Open(SavedSystem(percent: 100), Colony());
        h.Click("TasksButton");
        var line = h.Find("task1").Require<Text>();
        Assert.Equal(Color.Green, line.Color);

        h.Click("CloseTasksButton");
        // The second opening recounts to 5/6 but does not take back the green set by the first.
        h.Map().percents[0] = 10;
        h.Click("TasksButton");

        Assert.Equal("1. " + D("maplocale20") + " - (5/6)", line.Value);
        Assert.Equal(Color.Green, line.Color);
        h.Click("CloseTasksButton");
        Assert.True(h.Find("mainPanel").ActiveSelf);
    }
}
