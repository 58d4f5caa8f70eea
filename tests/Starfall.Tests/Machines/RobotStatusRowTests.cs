/*
 * Checks the machine rows of the actions menu against the record and the live planet. A test opens
 * the menu and its third tab by clicks, steps a frame so that the rows refresh, and reads them
 * through Rows. Several then change a machine or the planet with the menu open and step again,
 * since the rows take up changes only as frames run.
 */
using Starfall.Machines.Tiles;
using Starfall.Platform.UI;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The status list of the actions menu: one row per robot and drone that stands, with its texts kept current.</summary>
[Collection("Locale")]
public sealed class RobotStatusRowTests
{
    /// <summary>
    /// Children without the tile component give null, which OfType drops, and hidden rows are left
    /// out. The result keeps the order of the children, which is the order the tests check.
    /// </summary>
    private static List<DRobotTile> Rows(PlanetRun run) =>
        run.Planet.p3content.Transform.Children.Select(c => c.GameObject.GetComponent<DRobotTile>()).OfType<DRobotTile>().Where(t => t.GameObject.ActiveSelf).ToList();

    [Fact]
    public void RowsComeRobotBeforeDroneBlockByBlockWithTheirTexts()
    {
        using var run = new PlanetRun(RobotColony.Record(2, p =>
        {
            (p.dlvl[1], p.dstate[1], p.dcharge[1]) = (2, "charge", 3);
            (p.rstate[1], p.rcharge[1]) = ("work", 5);
        }));
        run.H.Step();
        run.H.Click("bactions");
        run.H.Click("btabp3");
        run.H.Step();
        var rows = Rows(run);
        Assert.Equal(new[] { ("Robot", 0), ("Drone", 0), ("Robot", 1), ("Drone", 1) }, rows.Select(r => (r.type, r.machineid)));
        var texts = rows.Select(r => (r.title.Value, r.state.Value, r.lvl.Value, r.charge.Value)).ToList();
        Assert.Equal(("Robot #1", "Status: Ready", "Level: 1", "Battery: 100 %"), texts[0]);
        // 5 hours of 12 are 41.67 percent, shown as 42.
        Assert.Equal(("Robot #2", "Status: Working", "Level: 1", "Battery: 42 %"), texts[2]);
        // A level-2 drone with 3 hours stored: 3 / 7 shows 43 %.
        Assert.Equal(("Drone #2", "Status: Charging", "Level: 2", "Battery: 43 %"), texts[3]);
        // A ready machine can only be sent out and a working one only called home, so exactly one
        // button of each pair is on.
        Assert.Equal((true, false), (rows[0].workbutton.Interactable, rows[0].homebutton.Interactable));
        Assert.Equal((false, true), (rows[2].workbutton.Interactable, rows[2].homebutton.Interactable));
    }

    [Fact]
    public void ARowFollowsItsMachineWhileTheMenuIsOpen()
    {
        using var run = new PlanetRun(RobotColony.Record());
        run.H.Step();
        run.H.Click("bactions");
        run.H.Click("btabp3");
        // Both rows have a button of this name; the click reaches the first, the robot's, as the
        // state text below confirms.
        run.H.Click("workbutton");
        run.H.Step();
        var robot = Rows(run)[0];
        Assert.Equal("Status: On the way", robot.state.Value);
        run.Hours(3);
        run.H.Step();
        // Hours count from the moment the robot sets out, not from its arrival: 9 of 12 left is 75
        // %.
        Assert.Equal("Battery: 75 %", robot.charge.Value);
        Assert.Equal("Level: 1", robot.lvl.Value);
    }

    [Fact]
    public void ABlockBeingTakenApartOrMissingHasNoRows()
    {
        using var run = new PlanetRun(RobotColony.Record(3));
        run.H.Step();
        // Block 2 is still in the record but being dismantled, which alone must take its two rows
        // away.
        run.Planet.Disas("Roboblock", 2);
        run.H.Step();
        // Block 1's machines are gone from the scene, as a damaged scene could lose them.
        var gone = run.Planet.Placer.Find(Starfall.Machines.Kinds.BuildKinds.Roboblock, 1)!;
        // Hides the block without touching the record, so the list must look at the scene as well
        // as at the stored count.
        gone.SetActive(false);
        run.H.Click("bactions");
        run.H.Click("btabp3");
        run.H.Step();
        // Only block 0 is both standing and in the scene, so its pair of rows remains.
        Assert.Equal(new[] { ("Robot", 0), ("Drone", 0) }, Rows(run).Select(r => (r.type, r.machineid)));
    }

    /// <summary>
    /// "none" is a known state and "broken" is not, yet neither has a text: StateCode gives null
    /// for both.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("broken")]
    public void AStateWithoutATextLeavesTheRowAsItWas(string state)
    {
        using var run = new PlanetRun(RobotColony.Record());
        run.H.Step();
        run.H.Click("bactions");
        run.H.Click("btabp3");
        run.H.Step();
        var row = Rows(run)[0];
        // Changed only after a frame has written "Ready", so the check below can tell a row left
        // alone from one never filled.
        run.Planet.planetxml.rstate[0] = state;
        run.H.Step();
        Assert.Equal("Status: Ready", row.state.Value);
        Assert.Null(DRobotTile.StateCode(state));
    }

    /// <summary>
    /// The limit is exactly 100: at 99.9 a drone may still go. Robots bring materials and not
    /// exploration, so their button stays on.
    /// </summary>
    [Theory]
    [InlineData(99.9f, true)]
    [InlineData(100f, false)]
    public void AReadyDronesWorkButtonIsOffOnceThePlanetIsExplored(float percent, bool sendable)
    {
        using var run = new PlanetRun(RobotColony.Record(change: p => p.percent = percent));
        run.H.Step();
        run.H.Click("bactions");
        run.H.Click("btabp3");
        run.H.Step();
        var (robot, drone) = (Rows(run)[0], Rows(run)[1]);
        Assert.True(robot.workbutton.Interactable);
        Assert.Equal(sendable, drone.workbutton.Interactable);

        // The last share comes in while the menu is open: the button follows.
        run.Planet.percent = 100f;
        // The percent is set on the live planet and not in the record, so the row must read it
        // from there.
        run.H.Step();
        Assert.False(drone.workbutton.Interactable);
        Assert.True(robot.workbutton.Interactable);
    }
}
