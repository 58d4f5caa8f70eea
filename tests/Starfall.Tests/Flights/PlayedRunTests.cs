using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>
/// A whole run played from a fresh install by presses, taps, keys and waiting alone, as a player would: the story,
/// both tutorials, a colony kept alive and grown until its planet is explored and a ship with a hyperdrive stands
/// fuelled, then planet after planet with what the hold takes until the whole system is explored, the tasks met, the
/// final scene with its score, and Play again into a new run. The saves are checked at every hand-over.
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
        // Four engines lift the most for their metal; two boxes hold the colony, two tanks the longer trips.
        plan.Ship = (4, 2, 2, 1);
        plan.ShipMetal = 2900;
        plan.Wanted = asked => asked != "metal" || !ShipBuilt(colony.Record);
        plan.PlayUntil(() => colony.Planet.percent >= 100 && ShipBuilt(colony.Record) && colony.Planet.Stores.Fuel.Value >= 2200, "the explored planet and the fuelled ship", 4000);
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

        // Planet after planet, the nearest one not yet explored, until the whole system is.
        for (int trip = 1; map.percents.Any(x => x < 100); trip++)
        {
            int from = map.currentplanet;
            int destination = Enumerable.Range(0, 6).Where(i => map.percents[i] < 100)
                .MinBy(i => Vector3.Distance(map.planets[i].Transform.Position, map.planets[from].Transform.Position));
            if (FlyTo(me, map, destination) is not { } taken)
            {
                // The tanks do not cover this trip yet: back down to gather the rest.
                float wanted = map.ttlfuel * 1.1f + 100;
                me.ArriveIn(SceneNumbers.Planet);
                colony = new ColonyPlayer(me);
                Settler(colony).PlayUntil(() => colony.Planet.Stores.Fuel.Value >= wanted, $"{wanted} fuel for planet {destination}", 4000);
                me.Press("bmap");
                me.ArriveIn(SceneNumbers.StarMap);
                map = h.Controller<SpaceMap>();
                continue;
            }
            colony = new ColonyPlayer(me);
            var p = colony.Record;
            Assert.Equal((destination, from), (h.Game.Saves.LoadSpace().currentplanet, h.Game.Saves.LoadSpace().lastplanet));
            Assert.Equal(taken, (p.roboblocks, p.solars, p.ponicas, p.sstation, (int)p.metal, (int)p.fuel));
            Assert.Equal(taken.robots + taken.solars + taken.farms + taken.stations, Standing(h));
            Assert.Equal(Readouts(colony.Planet), Readouts(h.Game.Saves.LoadPlanet()));
            Assert.Equal((4, 2, 1), (p.shipengine, p.shipcargo, p.shiphyper));

            bool lastOne = map.percents.Count(x => x < 100) == 1;
            var settle = Settler(colony);
            // Fuel for the next trip fills the tank; on the last planet, enough to lift the empty ship.
            float fuel = lastOne ? map.silas[destination] * p.shiptotalmetal / p.shipengine + 1 : 2400;
            settle.PlayUntil(() => colony.Planet.percent >= 100 && colony.Planet.Stores.Fuel.Value >= fuel, $"planet {destination} explored", 4000);
            RecordBounds.AssertSound(colony.Record);

            shown = Readouts(colony.Planet);
            me.Press("bmap");
            me.ArriveIn(SceneNumbers.StarMap);
            map = h.Controller<SpaceMap>();
            Assert.Equal(shown, Readouts(h.Game.Saves.LoadPlanet()));
            Assert.Equal(100f, map.percents[destination]);
            Assert.True(trip < 12, "the system is not explored in a dozen trips");
        }

        me.Press("TasksButton");
        Assert.All(new[] { map.task1, map.task2, map.task3, map.task4 }, t => Assert.Equal(new Color(0, 1, 0, 1), t.Color));
        me.Press("completebutton");
        me.ArriveIn(SceneNumbers.Final);
        me.WaitUntil(() => me.Shown("FinalWindow"), "the final score", 3000);
        var after = h.Game.Saves.LoadPlanet();
        Assert.EndsWith(" " + after.highscore, h.TextOf("ScoreText"));
        Assert.True(after.highscore > 0 && after.ach1complete && after.newrecord);
        Assert.Equal((0, 0, 1000f, 1), (after.roboblocks, after.shipengine, after.metal, after.day));
        Assert.True(h.Game.Saves.FirstOpenSpace());
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.NewGame));
        RecordBounds.AssertSound(after);

        me.Press("MenuButton");
        me.ArriveIn(SceneNumbers.MainMenu);
        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        me.Back();
        me.ArriveIn(SceneNumbers.StarMap);
        Assert.True(h.Controller<SpaceMap>().firstopen);
    }

    /// <summary>The script is held to the screen: a hidden, switched-off or covered control is refused by name.</summary>
    [Fact]
    public void ThePlayerPressesOnlyWhatTheScreenOffers()
    {
        using var h = new GameHarness(seed: 7);
        var me = new ScriptedPlayer(h);
        me.Press("SettingsButton");
        var hidden = Assert.Throws<InvalidOperationException>(() => me.Press("PlayButton"));
        Assert.Equal("Scene 0: the control 'PlayButton' is not shown.", hidden.Message);
        me.Press("SettingsNo");

        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        // The first page is still being typed: Next waits for it.
        var off = Assert.Throws<InvalidOperationException>(() => me.Press("NextButton"));
        Assert.Equal("Scene 4: the control 'NextButton' is switched off.", off.Message);
        me.Press("SkipButton");
        me.ArriveIn(SceneNumbers.StarMap);
        me.Press("TutorialSkip");
        me.ArriveIn(SceneNumbers.Planet);

        // The planet tutorial's first frame dims the whole screen.
        Assert.False(me.CanPress("bsleep"));
        var covered = Assert.Throws<InvalidOperationException>(() => me.Press("bsleep"));
        Assert.StartsWith("Scene 2: the control 'bsleep' is covered by '", covered.Message);
    }

    /// <summary>
    /// Opens the planet, loads the hold until the flight button answers, and flies; what the hold took. When the fuel
    /// falls short of the trip, the player goes back down instead, and nothing is taken.
    /// </summary>
    private static (int robots, int solars, int farms, int stations, int metal, int fuel)? FlyTo(ScriptedPlayer me, SpaceMap map, int destination)
    {
        me.TapWorld(map.planets[destination]);
        me.Press("cargobutton");
        // Everything is taken at first; the surplus stays behind until the hold and the tanks allow the trip.
        me.Hold("EnergyMinus", () => map.tenergy <= 300);
        me.Hold("O2Minus", () => map.to2 <= 200);
        me.Hold("OrganicMinus", () => map.torganic <= 100);
        me.Hold("MetalMinus", () => map.tmetal <= 600);
        foreach (var less in new[] { "SynthMinus", "SolarMinus", "SolarMinus", "PonicaMinus", "SolarMinus", "PonicaMinus" })
        {
            if (map.flightbutton.Interactable) break;
            me.Press(less);
        }
        if (!map.flightbutton.Interactable)
        {
            Assert.True(map.tfuel < map.ttlfuel, $"{map.currentplanet} to {destination}: {map.totalcargo.Value} {map.totalfuel.Value} {map.totaltank.Value}");
            me.Press("CloseCargoButton");
            me.TapWorld(map.planets[map.currentplanet]);
            me.Press("cargobutton");
            return null;
        }
        var taken = (map.trbb, map.tsolar, map.tponica, map.tsynth, map.tmetal, map.tfuel - map.ttlfuel);
        me.Press("flightbutton");
        me.ArriveIn(SceneNumbers.Launch);
        me.ArriveIn(SceneNumbers.Landing);
        me.ArriveIn(SceneNumbers.Planet);
        return taken;
    }

    /// <summary>A colony rebuilt on a new planet: what the hold left behind is ordered again, and the drones get faster.</summary>
    private static ColonyStrategy Settler(ColonyPlayer colony)
    {
        var p = colony.Record;
        var plan = new ColonyStrategy(colony);
        foreach (var (kind, have, want) in new[] { ("Roboblock", p.roboblocks, 3), ("Solar", p.solars, 5), ("Ponica", p.ponicas, 3), ("Synthstation", p.sstation, 1) })
            for (int i = have; i < want; i++) plan.Orders.Enqueue(kind);
        if (colony.Planet.spacexml.atmos[colony.Planet.spacexml.currentplanet] == 1 && p.o2st == 0) plan.Orders.Enqueue("O2station");
        plan.Studies.Enqueue((2, 5));
        plan.Upgrades.Add("Drone");
        plan.UpgradeOver = 800;
        plan.Wanted = asked => asked != "metal" || colony.Planet.Stores.Metal.Value < 2000;
        return plan;
    }

    private static int Standing(GameHarness h) =>
        new[] { "Roboblock", "Solar", "Ponica", "SStation" }.Sum(tag => h.Scene.FindGameObjectsWithTag(tag).Count);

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

    /// <summary>What the main screen shows: the clock, the stores and the needs.</summary>
    private static string[] Readouts(OnPlanet planet) =>
    [
        planet.daytext.Value, planet.timetext.Value,
        planet.Stores.Metal.label.Value, planet.Stores.Organic.label.Value, planet.Stores.Fuel.label.Value, planet.Stores.Energy.label.Value, planet.Stores.O2.label.Value,
        planet.o2balloontext.Value, planet.golodtext.Value, planet.sleeptext.Value, planet.crazytext.Value,
    ];

    /// <summary>The same lines written from a saved record.</summary>
    private static string[] Readouts(PlanetXML p) =>
    [
        Locale.GetDescription("onplanet0") + ": " + p.day, Locale.GetDescription("onplanet1") + ": " + p.hour + ":00",
        Readout.Store("onplanet2", p.metal, "onplanet12"), Readout.Store("onplanet3", p.organic, "onplanet12"),
        Readout.Store("onplanet4", p.fuel, "onplanet13"), Readout.Store("onplanet5", p.energy, "onplanet14"),
        Readout.Store("onplanet7", p.o2, "onplanet15"),
        Readout.Need("onplanet8", p.o2balloon), Readout.Need("onplanet11", p.golod), Readout.Need("onplanet10", p.sleep),
        Readout.Need("onplanet9", p.crazy),
    ];
}
