/*
 * Kills the astronaut while a robot is out and checks that nothing the machines do afterwards
 * reaches the new run's record. The saved record is compared with a fresh one put through the same
 * reset, so no reset value is written out here. The last test marks the limit: the hour in which
 * death comes is still completed and saved.
 */
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>From the astronaut's death on, the machines change nothing and save nothing: the new run's record stays as the reset wrote it.</summary>
[Collection("Locale")]
public sealed class RobotEndOfRunTests
{
    private static PlanetXML Reset()
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        return p;
    }

    /// <summary>
    /// Compares stores, day, block count, robot states, charges and the pending metal, the fields a
    /// late docking or order would touch.
    /// </summary>
    private static void AssertReset(PlanetXML saved)
    {
        var reset = Reset();
        Assert.Equal((reset.metal, reset.organic, reset.fuel, reset.energy, reset.day, reset.roboblocks), (saved.metal, saved.organic, saved.fuel, saved.energy, saved.day, saved.roboblocks));
        Assert.Equal(reset.rstate, saved.rstate);
        Assert.Equal(reset.rcharge, saved.rcharge);
        Assert.Equal(reset.addmetal, saved.addmetal);
    }

    [Fact]
    public void ARobotDockingAfterTheDeathLeavesTheSavedRecordAtTheResetValues()
    {
        using var run = new PlanetRun(RobotColony.Record(1, p => (p.rstate[0], p.rcharge[0], p.addmetal[0], p.metal) = ("work", 4, 20, 3000)));
        run.H.Step();
        // Recalled before the death, so the robot is already walking when the run ends and docks
        // after it.
        run.Planet.RobotHome(0);
        run.Player.Death("O2");
        Assert.True(run.Planet.IsOver);
        run.StepUntil(() => run.Planet.gameoverPanel.ActiveSelf, 900);
        run.Until(() => !run.Robot(0).Travelling);
        run.H.Step(200);
        AssertReset(run.Saved());
        // Not even the record in memory learns of the docking, so no later save could carry it.
        Assert.Equal(Reset().rstate, run.Planet.planetxml.rstate);
        Assert.Equal(Reset().rcharge, run.Planet.planetxml.rcharge);
        // The live store keeps its 3000 too: the haul is not delivered at all, rather than
        // delivered and left unsaved.
        Assert.Equal(3000f, run.Planet.Stores.Metal.Value);
    }

    [Fact]
    public void NoHourNoOrderAndNoDispatchStepPassesAfterTheDeath()
    {
        using var run = new PlanetRun(RobotColony.Record(1, p => (p.rstate[0], p.rcharge[0]) = ("work", 12)));
        run.H.Step();
        run.Player.Death("Eat");
        run.StepUntil(() => run.Planet.gameoverPanel.ActiveSelf, 900);
        // Read once the panel is up. Everything called from here on, the hour, the dispatch steps
        // and the orders, must leave it unchanged.
        int hour = run.Planet.hour;
        run.Planet.NextHour();
        run.Planet.manualloot!.NextHour();
        run.Planet.lootPanel!.SetActive(true);
        run.Planet.manualloot.Next();
        run.H.Step(100);
        run.Planet.RobotWork(0);
        run.Planet.RobotHome(0);
        run.Planet.Create("Solar");
        run.H.Step(200);
        Assert.Equal(hour, run.Planet.hour);
        Assert.Equal("", run.H.TextOf("state1"));
        AssertReset(run.Saved());
        Assert.Empty(run.H.Scene.FindGameObjectsWithTag("Building"));
    }

    [Fact]
    public void TheHourThatKillsStillRunsToItsEndAndIsSaved()
    {
        // These values make the very next hour fatal. The robot works in that hour all the same,
        // so its battery goes from 12 to 11, and the record is saved with the hour advanced to 1.
        using var run = new PlanetRun(RobotColony.Record(1, p => (p.golod, p.organic, p.noneat, p.rstate[0], p.rcharge[0]) = (100, 0, 47, "work", 12)));
        run.H.Step();
        run.Planet.NextHour();
        Assert.True(run.Player.IsDying);
        Assert.Equal(11, run.Planet.planetxml.rcharge[0]);
        Assert.Equal(1, run.Saved().hour);
    }
}
