using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using System.Runtime.CompilerServices;
using Starfall.Tests.Records;

namespace Starfall.Tests.Flights;

/// <summary>
/// The moves and the readings of the played run, and its hand-over: the run is played in two halves side by side,
/// the second starting from the saves and prefs the first leaves at the star map once the ship is fuelled
/// (PlayedRun/ beside this file). The first half checks that it still leaves exactly those; when a change to the
/// game is meant to change the run, <c>STARFALL_WRITE_CHECKPOINT=1</c> writes them anew (and fails that run).
/// </summary>
public static class PlayedRun
{
    public static readonly Vector2 openGround = new(900, 540);
    public static readonly Vector2 openSpace = new(500, 700);

    private static readonly string[] CheckpointFiles = ["Planet.qx", "Space.qx", "prefs.json"];

    /// <summary>Copies the hand-over into a new game's folder, before the game starts.</summary>
    public static void PlaceCheckpoint(string folder)
    {
        foreach (var file in CheckpointFiles) File.WriteAllBytes(Path.Combine(folder, file), CheckpointBytes(file));
    }

    /// <summary>The first half's folder holds the hand-over the second half starts from: the records field by field, the prefs as written.</summary>
    public static void AssertCheckpoint(GameHarness h)
    {
        h.Game.Saves.Flush();
        if (Environment.GetEnvironmentVariable("STARFALL_WRITE_CHECKPOINT") == "1")
        {
            string into = SourceFolder();
            Directory.CreateDirectory(into);
            foreach (var file in CheckpointFiles) File.Copy(Path.Combine(h.Folder, file), Path.Combine(into, file), overwrite: true);
            Assert.Fail($"The hand-over was written into {into}; run again without STARFALL_WRITE_CHECKPOINT.");
        }
        string saved = Path.Combine(Path.GetTempPath(), "starfall-checkpoint-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(saved);
        try
        {
            PlaceCheckpoint(saved);
            var expected = new Helpers(saved, new GameSettings());
            const string why = "the played run no longer reaches the hand-over its second half starts from; if the change is meant, write it anew (see PlayedRun)";
            try
            {
                RecordAssert.FieldsEqual(expected.LoadPlanet(), h.Game.Saves.LoadPlanet());
                RecordAssert.FieldsEqual(expected.LoadSpace(), h.Game.Saves.LoadSpace());
                Assert.Equal(File.ReadAllText(Path.Combine(saved, "prefs.json")), File.ReadAllText(Path.Combine(h.Folder, "prefs.json")));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new Xunit.Sdk.XunitException($"{why}: {e.Message}");
            }
        }
        finally
        {
            Directory.Delete(saved, recursive: true);
        }
    }

    private static byte[] CheckpointBytes(string file)
    {
        using var stream = typeof(PlayedRun).Assembly.GetManifestResourceStream("PlayedRun/" + file)
            ?? throw new InvalidOperationException($"No hand-over file {file}: write it with STARFALL_WRITE_CHECKPOINT=1.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static string SourceFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "PlayedRun");

    /// <summary>
    /// Opens the planet, loads the hold until the flight button answers, and flies; what the hold took. When the fuel
    /// falls short of the trip, the player goes back down instead, and nothing is taken.
    /// </summary>
    public static (int robots, int solars, int farms, int stations, int metal, int fuel)? FlyTo(ScriptedPlayer me, SpaceMap map, int destination)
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
    public static ColonyStrategy Settler(ColonyPlayer colony)
    {
        var p = colony.Record;
        var plan = new ColonyStrategy(colony);
        foreach (var (kind, have, want) in new[] { ("Roboblock", p.roboblocks, 3), ("Solar", p.solars, 5), ("Ponica", p.ponicas, 3), ("Synthstation", p.sstation, 1) })
            for (int i = have; i < want; i++) plan.Orders.Enqueue(kind);
        if (colony.Planet.spacexml.atmos[colony.Planet.spacexml.currentplanet] == 1 && p.o2st == 0) plan.Orders.Enqueue("O2station");
        plan.Studies.Enqueue((2, 5));
        plan.Upgrades.Add("Drone");
        plan.UpgradeOver = 800;
        plan.Wanted = asked => asked != "metal" || colony.Planet.metal < 2000;
        return plan;
    }

    public static int Standing(GameHarness h) =>
        new[] { "Roboblock", "Solar", "Ponica", "SStation" }.Sum(tag => h.Scene.FindGameObjectsWithTag(tag).Count);

    public static void ReadTheStory(ScriptedPlayer me)
    {
        for (int page = 0; page < 10 && me.Scene == SceneNumbers.Story; page++)
        {
            me.WaitUntil(() => me.CanPress("NextButton") || me.Scene != SceneNumbers.Story, "the next page", 3000);
            if (me.Scene == SceneNumbers.Story) me.Press("NextButton");
        }
    }

    /// <summary>Through every frame: the welcome, the wait, the map, the own planet's panel, and the way down.</summary>
    public static void FollowTheMapTutorial(ScriptedPlayer me, SpaceMap map)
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
    public static void FollowThePlanetTutorial(ScriptedPlayer me)
    {
        for (int i = 0; i < 3; i++) me.TapScreen(openGround);
        me.Press("bactions");
        me.Press("bcreateRoboblock");
        me.Press("bactionsclose");
        me.WaitUntil(() => me.CanPress("bcomplete"), "the tutorial's finish button", 1200);
        me.Press("bcomplete");
    }

    public static bool ShipBuilt(PlanetXML p) => p.shipcomplete && p.shipmetal >= p.shiptotalmetal;

    public static string Fraction(string task) => task[(task.LastIndexOf('(') + 1)..task.LastIndexOf(')')];

    public static int Liftoff(SpaceMap map, PlanetXML p) => (int)MathF.Round(map.silas[map.currentplanet] * p.shiptotalmetal / p.shipengine, MidpointRounding.ToEven);

    /// <summary>What the main screen shows: the clock, the stores and the needs.</summary>
    public static string[] Readouts(OnPlanet planet) =>
    [
        planet.daytext.Value, planet.timetext.Value,
        planet.metaltext.Value, planet.organictext.Value, planet.fueltext.Value, planet.energytext.Value, planet.o2text.Value,
        planet.o2balloontext.Value, planet.golodtext.Value, planet.sleeptext.Value, planet.crazytext.Value,
    ];

    /// <summary>The same lines written from a saved record.</summary>
    public static string[] Readouts(PlanetXML p) =>
    [
        Locale.GetDescription("onplanet0") + ": " + p.day, Locale.GetDescription("onplanet1") + ": " + p.hour + ":00",
        Readout.Store("onplanet2", p.metal, "onplanet12"), Readout.Store("onplanet3", p.organic, "onplanet12"),
        Readout.Store("onplanet4", p.fuel, "onplanet13"), Readout.Store("onplanet5", p.energy, "onplanet14"),
        Readout.Store("onplanet7", p.o2, "onplanet15"),
        Readout.Need("onplanet8", p.o2balloon), Readout.Need("onplanet11", p.golod), Readout.Need("onplanet10", p.sleep),
        Readout.Need("onplanet9", p.crazy),
    ];
}
