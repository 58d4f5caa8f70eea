using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.Flights.PlayedRun;

namespace Starfall.Tests.Flights;

/// <summary>
/// The first half of a whole run played from a fresh install by presses, taps, keys and waiting alone, as a player
/// would: the story, both tutorials, a colony kept alive and grown until its planet is explored and a ship with a
/// hyperdrive stands fuelled, a break through the main menu, and the star map's tasks. The saves are checked at
/// every hand-over, and the last one is where the second half (<see cref="PlayedRunVoyageTests"/>) starts.
/// Outside the language tests' collection, so that the two halves run beside each other and beside the rest.
/// </summary>
public sealed class PlayedRunColonyTests
{
    [Fact]
    public void FromAFreshInstallToTheExploredPlanetAndTheFuelledShip()
    {
        using var h = new GameHarness(seed: 7);
        var me = new ScriptedPlayer(h);

        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        ReadTheStory(me);

        me.ArriveIn(SceneNumbers.StarMap);
        var map = h.Controller<SpaceMap>();
        int home = map.currentplanet;
        FollowTheMapTutorial(me, map);

        me.ArriveIn(SceneNumbers.Planet);
        var colony = new ColonyPlayer(me);
        FollowThePlanetTutorial(me);
        Assert.Equal(1, colony.Record.roboblocks);
        Assert.Equal(0, h.Context.Prefs.GetInt(PrefKeys.NewGame));

        var plan = new ColonyStrategy(colony);
        foreach (var kind in new[] { "Solar", "Solar", "Roboblock", "Roboblock", "Solar", "Solar", "Solar", "Ponica", "Ponica", "Synthstation" })
            plan.Orders.Enqueue(kind);
        plan.Studies.Enqueue((1, 4));
        plan.Studies.Enqueue((0, 5));
        // Four engines lift the most for their metal; two boxes hold the colony, two tanks the longer trips.
        plan.Ship = (4, 2, 2, 1);
        plan.ShipMetal = 2900;
        plan.Wanted = asked => asked != "metal" || !ShipBuilt(colony.Record);
        plan.PlayUntil(() => colony.Planet.percent >= 100 && ShipBuilt(colony.Record) && colony.Planet.fuel >= 2200, "the explored planet and the fuelled ship", 4000);
        RecordBounds.AssertSound(colony.Record);

        // A break: out to the main menu through the pause, and Play goes on from the last save.
        me.Press("bpause");
        me.Press("bmainmenu");
        me.ArriveIn(SceneNumbers.MainMenu);
        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Planet);
        colony = new ColonyPlayer(me);
        var reloaded = h.Game.Saves.LoadPlanet();
        Assert.Equal(Readouts(reloaded), Readouts(colony.Planet));
        Assert.Equal(reloaded.roboblocks + reloaded.solars + reloaded.ponicas + reloaded.sstation, Standing(h));
        Assert.True(ShipBuilt(reloaded) && h.Scene.FindWithTag("Ship") is not null);

        var shown = Readouts(colony.Planet);
        me.Press("bmap");
        me.ArriveIn(SceneNumbers.StarMap);
        var saved = h.Game.Saves.LoadPlanet();
        Assert.Equal(shown, Readouts(saved));
        Assert.Equal(500, saved.percent);
        Assert.Equal(100f, h.Game.Saves.LoadSpace().percents[home]);
        RecordBounds.AssertSound(saved);

        map = h.Controller<SpaceMap>();
        me.Press("TasksButton");
        // Explored here, the ship built with its hyperdrive, the fuel to lift it: all but the other five planets.
        Assert.Equal(new[] { "1/6", "1/1", "1/1" }, new[] { map.task1, map.task2, map.task3 }.Select(t => Fraction(t.Value)));
        Assert.Equal(Fraction(map.task4.Value), $"{MathF.Round(saved.fuel, MidpointRounding.ToEven)}/{Liftoff(map, saved)}");
        Assert.False(map.completebutton.Interactable);
        me.Press("CloseTasksButton");

        PlayedRun.AssertCheckpoint(h);
    }
}
