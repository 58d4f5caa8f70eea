using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>
/// One run from Play to Play again, headless: the story, the map's first opening, the planet, a ship put into
/// the colony's record, a flight with its launch and landing, the end of the run and the main menu. The save
/// files are checked at every hand-over.
/// </summary>
[Collection("Locale")]
public sealed class WholeRunTests
{
    [Fact]
    public void PlayStoryMapPlanetFlightFinalAndPlayAgain()
    {
        using var h = new GameHarness();
        h.Click("PlayButton");
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
        h.Step(2);
        h.Click("SkipButton");
        h.StepUntilScene(SceneNumbers.StarMap);
        h.Step(2);
        Assert.False(h.Game.Saves.FirstOpenSpace());

        h.Map().CloseTutorial();
        h.StepUntilScene(SceneNumbers.Planet);
        h.Step(2);
        var planet = h.Controller<OnPlanet>();
        Assert.True(planet.Ready);
        int home = planet.spacexml.currentplanet;
        // The ship, as the colony would have built it: four engines, three boxes, four tanks, the hyperdrive.
        var p = planet.planetxml;
        (p.shipengine, p.shipcargo, p.shiptank, p.shiphyper) = (4, 3, 4, 1);
        p.shipmetal = p.shiptotalmetal = 2800;
        p.shipcomplete = true;
        p.fuel = planet.Stores.Fuel.Value = 10000;
        planet.ToMap();
        h.StepUntilScene(SceneNumbers.StarMap);
        h.Step(2);
        Assert.Equal(500, h.Game.Saves.LoadPlanet().percent);

        int destination = (home + 1) % 6;
        var map = h.Map();
        map.OpenPlanet(destination);
        h.Click("cargobutton");
        Assert.True(map.flightbutton.Interactable);
        int fuelLeft = map.tfuel - map.ttlfuel;
        h.Click("flightbutton");
        var space = h.Game.Saves.LoadSpace();
        Assert.Equal((destination, home), (space.currentplanet, space.lastplanet));
        Assert.Equal(fuelLeft, h.Game.Saves.LoadPlanet().fuel);

        h.StepUntilScene(SceneNumbers.Launch, 200);
        h.StepUntilScene(SceneNumbers.Landing, 1200);
        h.StepUntilScene(SceneNumbers.Planet, 1200);
        h.Step(2);
        planet = h.Controller<OnPlanet>();
        Assert.True(planet.Ready);
        Assert.Equal(destination, planet.spacexml.currentplanet);
        Assert.Equal(4, planet.planetxml.shipengine);

        // Every planet explored: the run can end.
        for (int i = 0; i < 6; i++) planet.spacexml.percents[i] = 100;
        planet.percent = 100;
        planet.ToMap();
        h.StepUntilScene(SceneNumbers.StarMap);
        h.Step(2);
        h.Click("TasksButton");
        Assert.True(h.Map().completebutton.Interactable);
        h.Click("completebutton");
        h.StepUntilScene(SceneNumbers.Final);
        var window = h.Find("FinalWindow");
        for (int i = 0; i < 2000 && !window.ActiveSelf; i++) h.Step();
        Assert.True(window.ActiveSelf);

        var after = h.Game.Saves.LoadPlanet();
        Assert.Equal((0, 1000f, 1), (after.shipengine, after.metal, after.day));
        Assert.True(after.ach1complete);
        Assert.True(after.highscore > 0);
        Assert.True(h.Game.Saves.FirstOpenSpace());
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.NewGame));

        h.Click("MenuButton");
        h.StepUntilScene(SceneNumbers.MainMenu);
        h.Step(2);
        h.Click("PlayButton");
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
    }
}
