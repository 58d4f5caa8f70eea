/*
 * Drives the dispatch panel at two speeds. The opening tests go through OpenLoot, Next and stepped
 * time, where a step covers the panel, strikes the hour halfway and reports at its end. Most later
 * ones call NextHour, which settles the robots' hour at once, after planting a find in laststate
 * and an answer in yes. Arrays count slots from 0 while the labels count from 1, so laststate[0]
 * belongs to state1 and radio1.
 */
using Starfall.Machines;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The dispatch panel on a fixed seed: its steps, its questions, its picks and its calls home.</summary>
[Collection("Locale")]
public sealed class DispatchPanelTests
{
    private const int HalfStep = 45; // 1.5 s at 30 frames a second

    /// <summary>
    /// The change edits the colony's record before the scene is built from it. One step is run
    /// before the caller gets the scene.
    /// </summary>
    private static PlanetRun Open(Action<Starfall.Records.PlanetXML>? change = null, int cp = 3)
    {
        var space = PlanetRun.Space();
        space.currentplanet = cp;
        var run = new PlanetRun(RobotColony.Record(1, change), space);
        run.H.Step();
        return run;
    }

    private static ManualLoot Panel(PlanetRun run) => run.Planet.manualloot!;

    private static string Text(PlanetRun run, string name) => run.H.TextOf(name);

    [Fact]
    public void TheFirstStepAsksAboutAReadyRobotAndTheNextSendsItOut()
    {
        using var run = Open();
        run.H.Click("bslide");
        run.H.Click("bloot");
        Assert.True(run.Planet.lootPanel!.ActiveSelf);
        // Two halves of 45 steps plus two of margin, 92 in all, carry a step past its end, when
        // the report is written.
        run.H.Step(2 * HalfStep + 2);
        Assert.Equal("Ready. Send it out?", Text(run, "state1"));
        Assert.True(run.H.Find("radio1").ActiveSelf);
        Assert.Equal(("Battery: 12/12", "Extra cargo: 0/40"), (Text(run, "charge1"), Text(run, "cargo1")));
        Assert.Equal(("No robot", "Battery: ---", "Extra cargo: ---"), (Text(run, "state2"), Text(run, "charge2"), Text(run, "cargo2")));
        Assert.False(run.H.Find("radio3").ActiveSelf);

        // The test leaves the answer toggle as it finds it, so its standing value sends the robot
        // out.
        run.H.Click("bnexthour");
        run.H.Step(2 * HalfStep + 2);
        Assert.Equal("Heading out to work.", Text(run, "state1"));
        Assert.False(run.H.Find("radio1").ActiveSelf);
        Assert.Equal("inway", run.Planet.planetxml.rstate[0]);
    }

    [Fact]
    public void AStepCoversThePanelStrikesTheHourHalfwayAndRefusesASecondStep()
    {
        using var run = Open();
        int hour = run.Planet.hour;
        run.Planet.OpenLoot();
        var block = run.H.Find("lootblock");
        Assert.True(block.ActiveSelf);
        // Opening the panel has already begun a step, so this call must be refused; otherwise the
        // last check would find the hour advanced by two.
        Panel(run).Next();
        // 43 steps in, the hour has not struck; four more make 47, past the half at 45.
        run.H.Step(HalfStep - 2);
        Assert.Equal(hour, run.Planet.hour);
        run.H.Step(4);
        Assert.Equal(hour + 1, run.Planet.hour);
        Assert.True(block.ActiveSelf);
        // The hour has struck but the report waits until the cover lifts at the end of the second
        // half.
        Assert.Equal("", Text(run, "state1"));
        run.H.Step(HalfStep);
        Assert.False(block.ActiveSelf);
        Assert.Equal("Ready. Send it out?", Text(run, "state1"));
        run.H.Step(4 * HalfStep);
        Assert.Equal(hour + 1, run.Planet.hour);
    }

    [Fact]
    public void ClosingThePanelStopsItsStepAndTheNextOpeningStartsAfresh()
    {
        using var run = Open();
        int hour = run.Planet.hour;
        run.Planet.OpenLoot();
        // 50 steps: the hour has just struck, the report is still to come. Closing now keeps the
        // hour and drops the report.
        run.H.Step(HalfStep + 5);
        run.Planet.CloseLoot();
        run.H.Step(3 * HalfStep);
        Assert.Equal((hour + 1, ""), (run.Planet.hour, Text(run, "state1")));
        run.Planet.OpenLoot();
        Assert.True(run.H.Find("lootblock").ActiveSelf);
        run.H.Step(2 * HalfStep + 2);
        Assert.Equal((hour + 2, "Ready. Send it out?"), (run.Planet.hour, Text(run, "state1")));
    }

    [Fact]
    public void ARobotWithThirtyFiveAboardPicksFiveOfItsFindAndIsCalledHome()
    {
        // Metal finds in this slot on planet 0 start at 50, so whatever is drawn exceeds the 5
        // units left between 35 aboard and the level-1 room of 40.
        using var run = Open(p => (p.rstate[0], p.rcharge[0], p.addmetal[0]) = ("work", 6, 35), cp: 0);
        var panel = Panel(run);
        // laststate holds the find the panel last asked about, and the next hour acts on it
        // according to the toggle. Setting both replaces a search and an answer.
        panel.laststate[0] = "metal";
        panel.yes[0].IsOn = true;
        panel.NextHour();
        var p = run.Planet.planetxml;
        Assert.Equal(40f, p.addmetal[0], 4);
        Assert.Equal("Extra cargo: 40/40", Text(run, "cargo1"));
        Assert.Equal("Cargo full. Heading home.", Text(run, "state1"));
        Assert.Equal("tohome", p.rstate[0]);
        // The pick uses up the find, so laststate returns to nothing and a further hour cannot
        // pick it again.
        Assert.Equal(("nothing", 40, 40), (panel.laststate[0], panel.csize[0], panel.cmaxsize[0]));
    }

    [Fact]
    public void APickShowsWhatWentAboard()
    {
        using var run = Open(p => (p.rstate[0], p.rcharge[0], p.addmetal[0]) = ("work", 6, 35), cp: 0);
        var panel = Panel(run);
        (panel.laststate[0], panel.yes[0].IsOn) = ("organic", true);
        // Clears the 35 units set above. With the whole room of 40 open, even the largest organic
        // find here, 12.5, goes aboard uncut.
        run.Planet.planetxml.addmetal[0] = 0;
        panel.NextHour();
        float organic = run.Planet.planetxml.addorganic[0];
        Assert.InRange(organic, 2.5f, 12.5f);
        Assert.Equal("Picked up " + Starfall.Planet.Readout.Whole(organic) + " organic matter. Added to the extra cargo.", Text(run, "state1"));
        Assert.False(run.H.Find("radio1").ActiveSelf);
    }

    /// <summary>Fifty picks of each find in slots 1 and 2 on the first planet stay within the slot's bounds.</summary>
    [Theory]
    [InlineData(0, "metal", 50, 100)]
    [InlineData(0, "fuel", 6, 15)]
    [InlineData(1, "metal", 50, 100)]
    [InlineData(1, "fuel", 5, 6)]
    [InlineData(1, "organic", 12.5, 25)]
    public void FindsAreDrawnWithinTheirSlotsBounds(int slot, string find, double low, double high)
    {
        // Level 5 gives the largest room in these tests, so few draws are cut, and the set seed
        // repeats the same draws on each run.
        using var run = new PlanetRun(RobotColony.Record(2, p => (p.rstate[slot], p.rcharge[slot], p.rlvl[slot]) = ("work", 12, 5)), FirstPlanet(), seed: 11);
        run.H.Step();
        var panel = Panel(run);
        var p = run.Planet.planetxml;
        var seen = new List<float>();
        // Each pass empties the cargo, refills the battery and puts the robot back to work.
        // Without that, a full or spent robot would be called home and the later passes would pick
        // nothing.
        for (int k = 0; k < 50; k++)
        {
            (p.addmetal[slot], p.addorganic[slot], p.addfuel[slot], p.rcharge[slot], p.rstate[slot]) = (0, 0, 0, 12, "work");
            (panel.laststate[slot], panel.yes[slot].IsOn) = (find, true);
            panel.NextHour();
            // One kind is picked in a pass and the other two stay 0, so the sum is the amount of
            // whichever find the row names.
            seen.Add(p.addmetal[slot] + p.addorganic[slot] + p.addfuel[slot]);
        }
        // A level-5 robot has room for 88: a bigger find is cut to it.
        Assert.All(seen, a => Assert.InRange(a, (float)low, Math.Min((float)high, 88f)));
        // The bounds alone would also accept one constant amount; more than ten different values
        // rule that out.
        Assert.True(seen.Distinct().Count() > 10, "the amounts are drawn");
    }

    private static Starfall.Records.SpaceXML FirstPlanet()
    {
        var s = PlanetRun.Space();
        s.currentplanet = 0;
        return s;
    }

    [Fact]
    public void ADeclinedFindLetsTheNextHourSearchAgain()
    {
        using var run = Open(p => (p.rstate[0], p.rcharge[0]) = ("work", 12));
        var panel = Panel(run);
        var states = new HashSet<string>();
        for (int k = 0; k < 40; k++)
        {
            // Turned off before each hour, so whatever the hour before found is declined and a new
            // search follows.
            panel.yes[0].IsOn = false;
            panel.NextHour();
            states.Add(panel.laststate[0]);
            // A full battery each time keeps the robot out searching for all 40 hours, enough for
            // the set to gather all four outcomes.
            run.Planet.planetxml.rcharge[0] = 12;
        }
        Assert.Equal(new HashSet<string> { "organic", "metal", "fuel", "nothing" }, states);
        Assert.Equal(0f, run.Planet.planetxml.addmetal[0] + run.Planet.planetxml.addfuel[0] + run.Planet.planetxml.addorganic[0]);
    }

    [Fact]
    public void ARobotOutWithAnEmptyBatteryIsCalledHomeButADockedOneIsNot()
    {
        // Energy is 0 as well, so the dock cannot recharge the robot and its battery still reads
        // 0/12 in the second half of the test.
        using var run = Open(p => (p.rstate[0], p.rcharge[0], p.energy) = ("work", 0, 0));
        var panel = Panel(run);
        panel.NextHour();
        Assert.Equal("Battery empty. Heading home.", Text(run, "state1"));
        Assert.Equal("tohome", run.Planet.planetxml.rstate[0]);
        // The robot needs time for the way home; the loop below starts once it is docked.
        run.Until(() => run.Planet.planetxml.rstate[0] == "charge");
        for (int k = 0; k < 3; k++)
        {
            panel.NextHour();
            Assert.Equal("Charging", Text(run, "state1"));
            Assert.Equal("Battery: 0/12", Text(run, "charge1"));
        }
    }

    /// <summary>
    /// Slot 1 has a site at 40 percent, slot 2 a block at -50, the sign of being taken apart, and
    /// slot 3 no block. A level of 1 does not make the first count as finished.
    /// </summary>
    [Fact]
    public void ASlotIsEmptyUnlessItsBlockIsFinishedAndStands()
    {
        // Block 0 still a site though its level says 1, block 1 being taken apart.
        using var run = new PlanetRun(RobotColony.Record(2, p => (p.rbbcomplete[0], p.rbbpercent[0], p.rlvl[0], p.rbbcomplete[1], p.rbbpercent[1]) = (false, 40, 1, false, -50)));
        run.H.Step();
        Panel(run).NextHour();
        Assert.Equal(("No robot", "No robot", "No robot"), (Text(run, "state1"), Text(run, "state2"), Text(run, "state3")));
        Assert.Equal(("none", "none"), (Panel(run).laststate[0], Panel(run).laststate[1]));
    }

    [Fact]
    public void ANeedThatCallsTheAstronautAwayHidesThePanelAndItsReportIsSkipped()
    {
        // Just below the point where sleep calls the astronaut away, so the hour struck at the
        // half of the step crosses it.
        using var run = Open(p => p.sleep = 99.9f);
        run.Planet.OpenLoot();
        run.H.Step(HalfStep + 2);
        Assert.False(run.Planet.lootPanel!.ActiveSelf);
        // Time enough for the second half to end had it gone on; the report stays empty, and the
        // cover and the running step are gone.
        run.H.Step(2 * HalfStep);
        Assert.Equal("", Text(run, "state1"));
        Assert.False(run.H.Find("lootblock").ActiveSelf);
        Assert.False(Panel(run).Running);
    }
}
