using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>
/// A run played from a fresh install by presses, taps, keys and waiting alone, as a player would: the story, both
/// tutorials, a colony kept alive and grown until its planet is explored and a ship with a hyperdrive stands fuelled,
/// the flight to the nearest planet with what the hold takes, and the end of the run when the air runs out, then
/// Play again into a new run. The saves are checked at every hand-over.
/// </summary>
[Collection("Locale")]
public sealed class PlayedRunTests
{
    private static readonly Vector2 openGround = new(900, 540);
    private static readonly Vector2 openSpace = new(500, 700);

    [Fact]
    public void ARunPlayedFromTheScreen()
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
        // Four engines lift the most for their metal; two boxes hold the colony.
        plan.Ship = (4, 2, 1, 1);
        plan.ShipMetal = 2800;
        plan.Wanted = asked => asked != "metal" || !ShipBuilt(colony.Record);
        plan.PlayUntil(() => colony.Planet.percent >= 100 && ShipBuilt(colony.Record) && colony.Planet.fuel >= 2200, "the explored planet and the fuelled ship", 4000);
        RecordBounds.AssertSound(colony.Record);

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

        int destination = Enumerable.Range(0, 6).Where(i => i != home)
            .MinBy(i => Vector3.Distance(map.planets[i].Transform.Position, map.planets[home].Transform.Position));
        me.TapWorld(map.planets[destination]);
        me.Press("cargobutton");
        Assert.False(map.flightbutton.Interactable);
        // The hold takes the robots, the panels, food and fuel; the farms, the station and the air stay behind.
        me.Hold("EnergyMinus", () => map.tenergy <= 500);
        me.Hold("O2Minus", () => map.to2 == 0);
        me.Hold("MetalMinus", () => map.tmetal <= 1000);
        for (int i = 0; i < 3; i++) me.Press("PonicaMinus");
        me.Press("SynthMinus");
        var taken = (map.trbb, map.tsolar, map.tponica, map.tmetal, fuel: map.tfuel - map.ttlfuel);
        me.Press("flightbutton");

        me.ArriveIn(SceneNumbers.Launch);
        me.ArriveIn(SceneNumbers.Landing);
        me.ArriveIn(SceneNumbers.Planet);
        colony = new ColonyPlayer(me);
        var p = colony.Record;
        Assert.Equal(destination, colony.Planet.spacexml.currentplanet);
        Assert.Equal(taken, (p.roboblocks, p.solars, p.ponicas, (int)p.metal, fuel: (int)p.fuel));
        Assert.Equal((0f, 0, 4, 2, 1), (p.o2, p.sstation, p.shipengine, p.shipcargo, p.shiphyper));
        Assert.Equal(taken.trbb + taken.tsolar, h.Scene.FindGameObjectsWithTag("Roboblock").Count + h.Scene.FindGameObjectsWithTag("Solar").Count);
        Assert.Equal(Readouts(colony.Planet), Readouts(h.Game.Saves.LoadPlanet()));
        RecordBounds.AssertSound(h.Game.Saves.LoadPlanet());

        // No air came along and no farm makes any: the suit runs empty inside the base, and the run ends.
        var last = new ColonyStrategy(colony) { Gather = false };
        last.PlayUntilGameOver(maxHours: 48);
        Assert.Equal(Locale.GetDescription("onplanet34"), colony.Planet.deathtext.Value);
        Assert.StartsWith(Locale.GetDescription("onplanet36") + ": ", colony.Planet.scoretext.Value);
        var after = h.Game.Saves.LoadPlanet();
        Assert.True(after.highscore > 0 && after.ach4complete && after.newrecord);
        Assert.Equal((0, 0, 1000f, 1), (after.roboblocks, after.shipengine, after.metal, after.day));
        Assert.True(h.Game.Saves.FirstOpenSpace());
        RecordBounds.AssertSound(after);

        me.Press("bmenu");
        me.ArriveIn(SceneNumbers.MainMenu);
        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        me.Back();
        me.ArriveIn(SceneNumbers.StarMap);
        Assert.True(h.Controller<SpaceMap>().firstopen);
    }

    private static void ReadTheStory(ScriptedPlayer me)
    {
        for (int page = 0; page < 10 && me.Scene == SceneNumbers.Story; page++)
        {
            me.WaitUntil(() => me.CanPress("NextButton") || me.Scene != SceneNumbers.Story, "the next page", 3000);
            if (me.Scene == SceneNumbers.Story) me.Press("NextButton");
        }
    }

    /// <summary>Through every frame: the welcome, the wait, the map, the own planet's panel, and the way down.</summary>
    private static void FollowTheMapTutorial(ScriptedPlayer me, SpaceMap map)
    {
        me.TapScreen(openSpace);
        me.WaitSeconds(7.2f);
        me.TapScreen(openSpace);
        me.TapScreen(openSpace);
        me.WaitSeconds(2.4f);
        me.TapWorld(map.planets[map.currentplanet]);
        me.Press("ClosePlanetButton");
        me.Press("TutorialSkip");
    }

    /// <summary>The frames that move on by a press, the robot-block order it asks for, the two that move on by themselves.</summary>
    private static void FollowThePlanetTutorial(ScriptedPlayer me)
    {
        for (int i = 0; i < 3; i++) me.TapScreen(openGround);
        me.Press("bactions");
        me.Press("bcreateRoboblock");
        me.Press("bactionsclose");
        me.WaitUntil(() => me.CanPress("bcomplete"), "the tutorial's finish button", 1200);
        me.Press("bcomplete");
    }

    private static bool ShipBuilt(PlanetXML p) => p.shipcomplete && p.shipmetal >= p.shiptotalmetal;

    private static string Fraction(string task) => task[(task.LastIndexOf('(') + 1)..task.LastIndexOf(')')];

    private static int Liftoff(SpaceMap map, PlanetXML p) => (int)MathF.Round(map.silas[map.currentplanet] * p.shiptotalmetal / p.shipengine, MidpointRounding.ToEven);

    private static string[] Readouts(OnPlanet planet) => [planet.metaltext.Value, planet.organictext.Value, planet.fueltext.Value, planet.energytext.Value, planet.o2text.Value];

    private static string[] Readouts(PlanetXML p) =>
    [
        Readout.Store("onplanet2", p.metal, "onplanet12"), Readout.Store("onplanet3", p.organic, "onplanet12"),
        Readout.Store("onplanet4", p.fuel, "onplanet13"), Readout.Store("onplanet5", p.energy, "onplanet14"),
        Readout.Store("onplanet7", p.o2, "onplanet15"),
    ];
}
