/*
 * Starts a planet from records with one kind of damage each and checks that the machines come up
 * with usable values. A case pairs a change to the record with the robot state and stored battery
 * expected after the start. The test looks the case up by name, plays 24 hours with orders and
 * frames, then saves and starts again from that save. AssertSound holds the limits that must be
 * true after each hour and in the saved record.
 */
using Starfall.Machines;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>Damaged robot records: the scene starts, each machine comes up in a sound state, a day of play runs and the next save is sound.</summary>
[Collection("Locale")]
public sealed class RobotBadRecordTests
{
    /// <summary>The damage, and the robot's state and stored battery after the start.</summary>
    public static readonly Dictionary<string, (Action<PlanetXML> damage, string state, int stored)> Cases = new()
    {
        ["a state outside the names"] = (p => (p.rstate[0], p.rcharge[0]) = ("flying", 3), "ready", 12),
        ["no state at all"] = (p => p.rstate[0] = null, "ready", 12),
        ["a charge above the battery"] = (p => (p.rstate[0], p.rcharge[0]) = ("charge", 99), "charge", 12),
        ["a charge below 0"] = (p => (p.rstate[0], p.rcharge[0]) = ("charge", -5), "charge", 0),
        ["at work with a charge above the battery"] = (p => (p.rstate[0], p.rcharge[0]) = ("work", 40), "work", 12),
        ["on the way out with a charge below 0"] = (p => (p.rstate[0], p.rcharge[0]) = ("inway", -3), "work", 12),
        ["a level above 5"] = (p => (p.rlvl[0], p.rstate[0], p.rcharge[0]) = (9, "work", 15), "work", 15),
        ["a level below 0 on a finished block"] = (p => (p.rlvl[0], p.rstate[0], p.rcharge[0]) = (-2, "ready", 12), "ready", 12),
        ["cargo that does not fit"] = (p => (p.addmetal[0], p.addfuel[0], p.rstate[0], p.rcharge[0]) = (500, 100, "work", 6), "work", 6),
        ["cargo that is not a number"] = (p => (p.addmetal[0], p.addorganic[0], p.addfuel[0]) = (float.NaN, -4, float.PositiveInfinity), "ready", 12),
        ["stores that are not numbers"] = (p => (p.metal, p.energy, p.fuel, p.rstate[0], p.rcharge[0]) = (float.NaN, float.NaN, float.NegativeInfinity, "charge", 2), "charge", 2),
        ["negative stores"] = (p => (p.energy, p.metal, p.rstate[0], p.rcharge[0]) = (-50, -10, "charge", 2), "charge", 2),
        ["a drone with a state outside the names"] = (p => (p.dstate[0], p.dcharge[0]) = ("broken", 77), "ready", 12),
    };

    /// <summary>
    /// Only the names go to xUnit, which can show a string as a test's name but not a delegate; the
    /// test fetches the rest from Cases.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheSceneStartsTheMachinesComeUpSoundAndADayOfPlaySavesSoundly(string name)
    {
        var (damage, state, stored) = Cases[name];
        using var run = new PlanetRun(RobotColony.Record(1, p =>
        {
            // Set before the damage, so a case has the last word on whatever it changes.
            p.o2balloon = 100;
            damage(p);
        }));
        var p = run.Planet.planetxml;
        run.H.Step(2);
        Assert.True(run.Planet.Ready);
        // The stored value is held within the battery: for a level-1 robot 99 becomes 12 and -5
        // becomes 0. An unknown state becomes ready with a full battery.
        Assert.Equal((state, stored), (p.rstate[0], p.rcharge[0]));
        Assert.InRange(p.dcharge[0], 0, p.dlvl[0] + 5);
        Assert.True(MachineKinds.IsState(p.dstate[0]));

        // A day with the machines sent out whenever they are ready, and frames between the hours.
        for (int h = 0; h < 24; h++)
        {
            // Orders are given each hour whatever the state, so this also covers orders to
            // machines that are already out or charging.
            run.Planet.RobotWork(0);
            run.Planet.DroneWork(0);
            run.Planet.NextHour();
            run.H.Step(40);
            AssertSound(p, run);
        }
        var saved = run.Saved();
        AssertSound(saved, run);
        // One NaN or infinity would spread through later sums, so the stores and the explored
        // percent must be finite after the day.
        Assert.True(float.IsFinite(saved.metal) && float.IsFinite(saved.energy) && float.IsFinite(saved.fuel) && float.IsFinite(saved.percent));
        // The cargo limit is 12 per level plus 28: 40 at level 1, 88 at level 5. The 0.01 allows
        // for float rounding.
        Assert.True(saved.addmetal[0] + saved.addorganic[0] + saved.addfuel[0] <= 12 * saved.rlvl[0] + 28 + 0.01f);
        using var again = new PlanetRun(saved);
        again.H.Step(2);
        // A robot saved on its way home comes back docked.
        string back = saved.rstate[0] == "tohome" ? "charge" : saved.rstate[0]!;
        // A robot saved on its way out restarts with a full battery, level plus 11, so 12 at level
        // 1. In other states the stored hours come back unchanged.
        int full = saved.rstate[0] == "inway" ? saved.rlvl[0] + 11 : saved.rcharge[0];
        Assert.Equal((back, full), (again.Planet.planetxml.rstate[0], again.Planet.planetxml.rcharge[0]));
    }

    /// <summary>
    /// "none" is a known state name but not allowed here, since the block is finished. The state is
    /// passed as the message so that a failure shows the bad value.
    /// </summary>
    private static void AssertSound(PlanetXML p, PlanetRun run)
    {
        Assert.InRange(p.rlvl[0], 1, 5);
        Assert.True(MachineKinds.IsState(p.rstate[0]) && p.rstate[0] != "none", p.rstate[0]);
        Assert.True(MachineKinds.IsState(p.dstate[0]) && p.dstate[0] != "none", p.dstate[0]);
        Assert.InRange(p.rcharge[0], 0, p.rlvl[0] + 11);
        Assert.InRange(p.dcharge[0], 0, p.dlvl[0] + 5);
        // This reads the running robot, not the record passed in. Its charge counts the hours
        // missing from the battery: 7 stored of 12 is a charge of 5.
        Assert.InRange(run.Robot(0).charge, 0, run.Robot(0).battery);
    }
}
