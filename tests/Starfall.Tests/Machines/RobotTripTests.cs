/*
 * Follows robots and drones through the cycle ready, inway, work, tohome, charge and back to
 * ready. Frames move a machine between the dock and the work point at X = 32, while hours drain or
 * refill its battery, so the tests alternate stepping frames with passing hours. The record stores
 * the hours left in the battery, whereas a machine's own charge field counts the hours still
 * missing. RobotColony supplies the starting records, which have no farm, so changes in energy
 * come from recharging.
 */
using Starfall.Machines;
using Starfall.Machines.Rules;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>Robots and drones out on their trips, through the real scene: the walk, the hours, the way home, the haul, the dock.</summary>
[Collection("Locale")]
public sealed class RobotTripTests
{
    [Fact]
    public void ALevelOneRobotSentFromItsRowWorksTwelveHoursWalksHomeAndDeliversItsHaul()
    {
        using var run = new PlanetRun(RobotColony.Record());
        var p = run.Planet.planetxml;
        run.H.Step();
        run.H.Click("bactions");
        run.H.Click("btabp3");
        Assert.Equal("Robot #1", run.H.Scene.Find("title")!.Require<Starfall.Platform.UI.Text>().Value);
        var robot = run.Robot(0);
        // The dock's position, kept before the robot leaves so that its return can be checked
        // against it.
        float home = robot.Transform.Position.X;
        run.H.Click("workbutton");
        Assert.Equal("inway", p.rstate[0]);
        run.H.Click("bactionsclose");
        // The engine starts at pitch 1 and cruises at 1.5 once the walk plays; it falls silent at the work point.
        Assert.True(robot.engine!.IsPlaying);
        run.Until(() => robot.anim!.CurrentState == "robotwalk", 30);
        run.H.Step();
        Assert.Equal(1.5f, robot.engine.Pitch);
        run.Until(() => p.rstate[0] == "work");
        Assert.False(robot.engine.IsPlaying);
        // The animation follows the state a frame later, so one step is needed before it is read.
        run.H.Step();
        Assert.Equal("robotidle", robot.anim!.CurrentState);
        Assert.Equal(32f, robot.Transform.Position.X, 3);
        Assert.True(robot.Transform.LocalScale.X > 0, "faces the work point on the right");
        // Read on arrival, before any working hour: later differences are the haul, and for energy
        // the recharge.
        var (metal, organic, fuel, energy) = (run.Planet.Stores.Metal.Value, run.Planet.Stores.Organic.Value, run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value);

        var stored = new List<int>();
        for (int h = 0; h < 12; h++)
        {
            run.Hours(1);
            stored.Add(p.rcharge[0]);
        }
        // The battery must fall by one every hour, 11 down to 0, with no hour skipped. The hour
        // that empties it also turns the robot for home.
        Assert.Equal(Enumerable.Range(0, 12).Select(h => 11 - h), stored);
        Assert.Equal("tohome", p.rstate[0]);
        run.H.Step(2);
        Assert.True(robot.Transform.LocalScale.X < 0, "faces its dock on the way back");
        run.Until(() => p.rstate[0] == "charge");
        Assert.Equal(home, robot.Transform.Position.X, 3);
        Assert.True(robot.Transform.LocalScale.X > 0, "parked facing out");

        // The second argument is the hours worked, here the full battery of 12. The expected haul
        // comes from the same rule the game uses, so this test checks delivery and not the
        // amounts.
        var haul = LootRules.Robot(1, 12, 3, 1, 1, 1, 0, 0, 0);
        Assert.Equal(metal + haul.Metal, run.Planet.Stores.Metal.Value, 3);
        Assert.Equal(organic + haul.Organic, run.Planet.Stores.Organic.Value, 3);
        Assert.Equal(fuel + haul.Fuel, run.Planet.Stores.Fuel.Value, 3);
        var saved = run.Saved();
        Assert.Equal((run.Planet.Stores.Metal.Value, run.Planet.Stores.Fuel.Value, "charge", 0), (saved.metal, saved.fuel, saved.rstate[0], saved.rcharge[0]));

        // Back at the dock it takes twelve hours and twelve energy to be ready again.
        run.Hours(11);
        // Eleven hours are not enough and the twelfth is, which fixes the exact moment it becomes
        // ready.
        Assert.Equal(("charge", 11), (p.rstate[0], p.rcharge[0]));
        run.Hours(1);
        Assert.Equal(("ready", 12, energy - 12), (p.rstate[0], p.rcharge[0], run.Planet.Stores.Energy.Value));
        Assert.True(robot.workButton!.ActiveSelf);
    }

    /// <summary>
    /// Six of the twelve battery hours are left, so the haul is that of six hours' work. The
    /// arrival gives three labels but a single sound.
    /// </summary>
    [Fact]
    public void TheHaulShowsThreeLabelsOverTheRobot()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => (p.rstate[0], p.rcharge[0]) = ("work", 6)));
        run.H.Step();
        run.Planet.RobotHome(0);
        run.Until(() => run.Planet.planetxml.rstate[0] == "charge");
        var robot = run.Robot(0);
        var colours = new List<(float, float, float)>();
        var labels = new List<string>();
        // Labels come and go, so every frame's labels are collected and searched afterwards.
        for (int i = 0; i < 180; i++)
        {
            run.H.Step();
            foreach (var t in run.H.Scene.FindObjectsOfType<Starfall.Platform.Rendering.WorldText>())
            {
                labels.Add(t.Value);
                colours.Add((t.Color.R, t.Color.G, t.Color.B));
            }
        }
        // By day the labels take the day colour.
        var day = robot.lootDayColor;
        Assert.True(run.Planet.sunday);
        // This would pass on an empty list; the three text checks below prove that labels were
        // seen.
        Assert.All(colours, c => Assert.Equal((day.R, day.G, day.B), c));
        var haul = LootRules.Robot(1, 6, 3, 1, 1, 1, 0, 0, 0);
        Assert.Contains("Metal: +" + Starfall.Planet.Readout.Amount(haul.Metal), labels);
        Assert.Contains("Organic matter: +" + Starfall.Planet.Readout.Amount(haul.Organic), labels);
        Assert.Contains("Fuel: +" + Starfall.Planet.Readout.Amount(haul.Fuel), labels);
        Assert.Equal(1, run.Planet.aloot!.PlayCount);
    }

    /// <summary>
    /// Two of the six battery hours are used, so the drone brings 2/6 of a full trip's 1.5 %, which
    /// is 0.5, and the survey goes from 10 to 10.5. The battery then needs the same two hours, at
    /// one energy each, to go from 4 back to 6.
    /// </summary>
    [Fact]
    public void ADroneRecalledAfterTwoHoursDeliversTwoSixthsAndIsReadyAfterTwoHours()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => p.percent = 10));
        var p = run.Planet.planetxml;
        run.H.Step();
        run.Planet.DroneWork(0);
        var drone = run.Drone(0);
        run.Until(() => drone.anim!.CurrentState == "dronewalk", 60);
        run.H.Step();
        Assert.Equal(2f, drone.engine!.Pitch);
        run.Until(() => p.dstate[0] == "work");
        Assert.Equal(32f, drone.Transform.Position.X, 3);
        // It hovers over the work point with its rotors turning.
        Assert.Equal("dronewalk", drone.anim!.CurrentState);
        run.Hours(2);
        Assert.Equal(4, p.dcharge[0]);
        // Read after the working hours and before docking, so the difference at the end is the
        // recharge alone.
        float energy = run.Planet.Stores.Energy.Value;
        run.Planet.DroneHome(0);
        run.Until(() => p.dstate[0] == "charge");
        Assert.Equal(DroneMoves.PadHeight, drone.Transform.LocalPosition.Y);
        run.H.Step();
        Assert.Equal(("droneidle", false), (drone.anim.CurrentState, drone.engine.IsPlaying));
        Assert.Equal(10f + 1.5f * 2 / 6, run.Planet.percent, 4);
        Assert.Contains("Survey: +0.5\u00a0%", Labels(run, 90));
        run.Hours(1);
        Assert.Equal(("charge", 5), (p.dstate[0], p.dcharge[0]));
        run.Hours(1);
        Assert.Equal(("ready", 6, energy - 2), (p.dstate[0], p.dcharge[0], run.Planet.Stores.Energy.Value));
    }

    /// <summary>
    /// Steps the run the given number of frames and returns every label text seen, repeats
    /// included. The list is filled before it returns, so the frames pass once, at the call.
    /// </summary>
    private static IEnumerable<string> Labels(PlanetRun run, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            run.H.Step();
            seen.AddRange(run.H.Scene.FindObjectsOfType<Starfall.Platform.Rendering.WorldText>().Select(t => t.Value));
        }
        return seen;
    }

    /// <summary>
    /// The battery drains on the way out as well. Sixty frames leave the robot short of the work
    /// point, and twelve hours then empty it, so it must turn round where it stands.
    /// </summary>
    [Fact]
    public void ABatterySpentOnTheWayOutTurnsTheRobotForHomeAndItNeverWalksBackOut()
    {
        using var run = new PlanetRun(RobotColony.Record());
        var p = run.Planet.planetxml;
        run.H.Step();
        run.Planet.RobotWork(0);
        run.H.Step(60);
        run.Hours(12);
        Assert.Equal("tohome", p.rstate[0]);
        var robot = run.Robot(0);
        float last = robot.Transform.Position.X;
        // Ends at the dock or after 1500 frames; the state check below tells the two apart. X may
        // never rise between frames, apart from 1e-4 for rounding.
        for (int i = 0; i < 1500 && p.rstate[0] == "tohome"; i++)
        {
            run.H.Step();
            Assert.True(robot.Transform.Position.X <= last + 1e-4f, "walks back out");
            last = robot.Transform.Position.X;
        }
        Assert.Equal("charge", p.rstate[0]);
        // A long wait at the dock shows that the unfinished way out is not taken up again.
        run.H.Step(1200);
        Assert.Equal("charge", p.rstate[0]);
        Assert.True(robot.Transform.LocalPosition.X <= 0f);
    }

    /// <summary>
    /// With no hour worked the battery is still full at 12, so there is nothing to recharge and no
    /// haul: the robot goes from "tohome" straight to "ready", and neither sound nor label is due.
    /// </summary>
    [Fact]
    public void ARecallBeforeAnyWorkingHourTurnsReadyWithoutTakingEnergy()
    {
        using var run = new PlanetRun(RobotColony.Record());
        var p = run.Planet.planetxml;
        run.H.Step();
        run.Planet.RobotWork(0);
        run.Until(() => p.rstate[0] == "work");
        float metal = run.Planet.Stores.Metal.Value, energy = run.Planet.Stores.Energy.Value;
        run.Planet.RobotHome(0);
        run.H.Step();
        var robot = run.Robot(0);
        // On the way home it is neither ready nor recharging, so both lamps are off and it cannot
        // be sent out.
        Assert.Equal((false, false, false), (robot.greenlamp!.Enabled, robot.redlamp!.Enabled, robot.workButton!.ActiveSelf));
        run.Until(() => p.rstate[0] != "tohome");
        Assert.Equal(("ready", 12), (p.rstate[0], p.rcharge[0]));
        Assert.Equal(metal, run.Planet.Stores.Metal.Value);
        Assert.Equal(0, run.Planet.aloot!.PlayCount);
        // An hour at the dock would show a hidden recharge as lost energy; none is taken.
        run.Hours(1);
        Assert.Equal((energy, "ready", 12), (run.Planet.Stores.Energy.Value, p.rstate[0], p.rcharge[0]));
        Assert.True(robot.workButton.ActiveSelf);
    }

    /// <summary>
    /// Two hours pass with 5 charge hours missing. Below 1 nothing is taken; 1 pays for one hour
    /// and leaves 0; 2.5 pays for both and leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(0.99f, 5)]
    [InlineData(1f, 4)]
    [InlineData(2.5f, 3)]
    public void RechargingTakesOneEnergyAnHourAndNothingBelowOne(float energy, int chargeAfterTwoHours)
    {
        // Stored 7 of 12: charge 5.
        using var run = new PlanetRun(RobotColony.Record(change: p => (p.energy, p.rstate[0], p.rcharge[0]) = (energy, "charge", 7)));
        run.Hours(2);
        Assert.Equal(chargeAfterTwoHours, run.Robot(0).charge);
        // The energy lost equals the charge hours gained, one for one: 2.5 - (5 - 3) = 0.5.
        Assert.Equal(energy - (5 - chargeAfterTwoHours), run.Planet.Stores.Energy.Value, 4);
    }

    /// <summary>
    /// The battery holds 13 hours at level 2 and 14 at level 3, so a full robot is one hour short
    /// after the upgrade and goes from "ready" to "charge".
    /// </summary>
    [Fact]
    public void AReadyLevelTwoRobotUpgradedNeedsOneHourOfChargeAndIsThenReadyWithFourteen()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => (p.rlvl[0], p.rcharge[0]) = (2, 13)));
        var robot = run.Robot(0);
        run.H.Step();
        // The new level goes to both the robot and the record before Upgrade is called, because
        // Upgrade works from a level already raised.
        robot.lvl = run.Planet.planetxml.rlvl[0] = 3;
        robot.Upgrade();
        Assert.Equal(("charge", 1, TripRules.SpeedKoeff(3)), (run.Planet.planetxml.rstate[0], robot.charge, robot.speedkoeff));
        float energy = run.Planet.Stores.Energy.Value;
        run.Hours(1);
        Assert.Equal(("ready", 14, energy - 1), (run.Planet.planetxml.rstate[0], run.Planet.planetxml.rcharge[0], run.Planet.Stores.Energy.Value));
    }

    /// <summary>What each stored state comes back as: docked or out, where it stands, and what its next hours do.</summary>
    public static TheoryData<string, int, string, bool, bool, bool> Restores => new()
    {
        // stored state, stored hours, state after the start, out working, recharging, at the work point
        { "ready", 12, "ready", false, false, false },
        { "charge", 7, "charge", false, true, false },
        { "tohome", 7, "charge", false, true, false },
        { "work", 7, "work", true, false, true },
        { "inway", 3, "work", true, false, true },
    };

    /// <summary>
    /// Puts the robot and the drone in the same stored state. The drone's hours are capped at 6,
    /// the whole battery of a level-1 drone, since the robot's 7 or 12 would not fit it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restores))]
    public void TheRestoreOfEachState(string state, int stored, string after, bool havework, bool oncharge, bool atWork)
    {
        using var run = new PlanetRun(RobotColony.Record(change: p =>
        {
            (p.rstate[0], p.rcharge[0]) = (state, stored);
            (p.dstate[0], p.dcharge[0]) = (state, Math.Min(stored, 6));
        }));
        run.H.Step(3);
        var robot = run.Robot(0);
        var drone = run.Drone(0);
        Assert.Equal((havework, oncharge), (robot.havework, robot.oncharge));
        Assert.Equal((havework, oncharge), (drone.havework, drone.oncharge));
        Assert.Equal(after, run.Planet.planetxml.rstate[0]);
        // Compared exactly, because a machine that was out is placed at the work point on loading
        // instead of walking there.
        Assert.Equal(atWork, robot.Transform.Position.X == 32f);
        if (atWork) Assert.Equal(0.7f, drone.Transform.Position.Y, 4);
        // Green while ready, red while recharging; the button shows with the green lamp.
        Assert.Equal((state == "ready", oncharge, state == "ready"), (robot.greenlamp!.Enabled, robot.redlamp!.Enabled, robot.workButton!.ActiveSelf));
        // A robot that was on its way out starts its battery afresh; one on its way home has lost its haul.
        int expected = state == "inway" ? 0 : 12 - stored;
        Assert.Equal(expected, robot.charge);
    }

    /// <summary>
    /// A drone on its way home is loaded as docked and recharging. Its battery holds 6, so 1 left
    /// means 5 missing: four hours bring it to 5 and the fifth makes it ready.
    /// </summary>
    [Fact]
    public void ADroneSavedOnItsWayHomeWithOneHourLeftNeedsFiveHoursToBeReady()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => (p.dstate[0], p.dcharge[0]) = ("tohome", 1)));
        var p = run.Planet.planetxml;
        Assert.Equal(5, run.Drone(0).charge);
        run.Hours(4);
        Assert.Equal(("charge", 5), (p.dstate[0], p.dcharge[0]));
        run.Hours(1);
        Assert.Equal(("ready", 6), (p.dstate[0], p.dcharge[0]));
    }

    /// <summary>
    /// The send order is ignored at 100 % explored: the state stays "ready" and, 30 frames later,
    /// the drone has not set off.
    /// </summary>
    [Fact]
    public void AFullyExploredPlanetKeepsItsDronesHome()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => p.percent = 100));
        run.H.Step();
        run.Planet.DroneWork(0);
        run.H.Step(30);
        Assert.Equal("ready", run.Planet.planetxml.dstate[0]);
        Assert.False(run.Drone(0).Travelling);
    }

    /// <summary>
    /// One block means that only index 0 has machines. Slots 1 and 2 hold states that an order
    /// would change if it looked at the record alone, and 5 and -1 lie outside the arrays.
    /// </summary>
    [Fact]
    public void OrdersForAMachineThatIsNotThereChangeNothing()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => (p.rstate[1], p.dstate[1], p.rstate[2], p.dstate[2]) = ("ready", "work", "work", "ready")));
        run.H.Step();
        // A copy, because the record's array is the live one and would otherwise be compared with
        // itself.
        var before = run.Planet.planetxml.rstate.ToArray();
        foreach (int i in new[] { 1, 2, 5, -1 })
        {
            run.Planet.RobotWork(i);
            run.Planet.RobotHome(i);
            run.Planet.DroneWork(i);
            run.Planet.DroneHome(i);
        }
        run.H.Step(5);
        Assert.Equal(before, run.Planet.planetxml.rstate);
        Assert.Equal(("work", "ready"), (run.Planet.planetxml.dstate[1], run.Planet.planetxml.dstate[2]));
    }
}
