/*
 * Checks what the player is told about time: the state line beside the clock, the pulsing marker
 * on an unfinished site and the one-time hint. Time stands still while the astronaut is idle or
 * walking and runs while he works, and the displays follow that from frame to frame.
 * TimeReadout.Of picks the state from three flags; the other tests drive the whole scene, mostly
 * from a colony with one unfinished solar panel, whose marker calls him back to work.
 */
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>The line beside the clock, the beating resume markers and the hint on how time passes.</summary>
[Collection("Locale")]
public sealed class TimeReadoutTests
{
    /// <summary>
    /// The first flag that holds wins, in the order paused, busy, on the way. The last two rows
    /// show a pause hiding both work and a walk.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, TimeState.Idle)]
    [InlineData(false, false, true, TimeState.Walking)]
    [InlineData(false, true, false, TimeState.Running)]
    [InlineData(true, true, false, TimeState.Paused)]
    [InlineData(true, false, true, TimeState.Paused)]
    public void APauseComesFirstThenWorkThenTheWalk(bool paused, bool busy, bool onTheWay, TimeState state) =>
        Assert.Equal(state, TimeReadout.Of(paused, busy, onTheWay));

    /// <summary>
    /// One solar panel, not complete and at 40 percent, makes the scene place a site with a
    /// BuildButton marker.
    /// </summary>
    private static PlanetXML WithSite() => PlanetRun.Colony(p =>
    {
        (p.solars, p.solarcomplete[0], p.solarlvl[0], p.solarpercent[0]) = (1, false, 0, 40);
    });

    [Fact]
    public void TheLineFollowsTheAstronautFromIdleThroughTheWalkToWorkAndThePause()
    {
        using var run = new PlanetRun(WithSite(), prefs: p => { p.SetInt(PrefKeys.Speed, 4); p.SetInt(PrefKeys.TimeHint, 1); });
        string Line() => run.H.TextOf("timestate");
        run.H.Step();
        Assert.Equal("Time stands still: the astronaut is idle", Line());
        run.H.Click("bsleep");
        Assert.Equal("Time stands still: the astronaut is walking", Line());
        run.StepUntil(() => run.Player.haveaction);
        // The wait ends in the frame in which the action starts; one more lets the line catch up.
        run.H.Step();
        Assert.Equal("Time runs ×4", Line());
        // The line shows the speed in force and not the chosen one: the open menu holds time at ×1
        // though ×4 stays chosen.
        run.H.Click("bactions");
        Assert.Equal("Time runs ×1", Line());
        run.H.Click("bactionsclose");
        // Pauses once by button and once by the back key; after both resumes the line must be back
        // at the chosen ×4.
        run.H.Click("bpause");
        run.H.Click("bresume");
        run.H.Context.Input.SetBack(true);
        run.H.Step();
        run.H.Context.Input.SetBack(false);
        run.H.Click("bresume");
        Assert.Equal("Time runs ×4", Line());
        run.Player.Death("O2");
        run.H.Step();
        // Death reads as a pause and not as idle.
        Assert.Equal("Time is paused", Line());
    }

    [Fact]
    public void TheResumeMarkerBeatsWhileTheAstronautIsIdleAndComesBackToItsSizeWhenHeWorks()
    {
        using var run = new PlanetRun(WithSite(), prefs: p => p.SetInt(PrefKeys.TimeHint, 1));
        var marker = run.H.Scene.FindGameObjectsWithTag(MachineKinds.SiteTag).Single().Transform.Find("BuildButton")!;
        var time = run.H.Controller<TimeReadout>();
        run.H.Step();
        Assert.True(time.Calling);
        // Collects the distinct sizes over 20 frames; a marker at rest would leave just one.
        var sizes = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            run.H.Step();
            sizes.Add(marker.LocalScale.X);
        }
        Assert.True(sizes.Count > 5, "the marker beats");
        run.H.Click("bsleep");
        run.H.Step();
        Assert.False(time.Calling);
        var rest = marker.LocalScale;
        run.H.Step(10);
        Assert.Equal(rest, marker.LocalScale);
        // The beat only grows the marker from its resting size, and 20 samples may miss the exact
        // low point. The smallest sample may therefore lie up to 2 percent above rest: if it is
        // 1.01, a resting size from about 0.990 passes.
        Assert.InRange(rest.X, sizes.Min() / 1.02f, sizes.Min() + 1e-4f);
    }

    [Fact]
    public void TheHintShowsTheFirstTimeTimeStandsStillAndNeverAgain()
    {
        using var first = new PlanetRun(WithSite());
        var hint = first.H.Find("TimeHint");
        first.H.Step();
        Assert.True(hint.ActiveSelf);
        // The hint is marked as seen when it appears, before the player closes it.
        Assert.Equal(1, new Prefs(Path.Combine(first.H.Folder, "prefs.json")).GetInt(PrefKeys.TimeHint));
        first.H.Click("btimehint");
        Assert.False(hint.ActiveSelf);
        first.H.Click("bsleep");
        // Waits for a whole sleep to end. Right after the click he also has no action and the name
        // "None", so without the hour test the wait would end before he reached the bed.
        first.StepUntil(() => !first.Player.haveaction && first.Player.actionname == "None" && first.Planet.hour != 0, 3000);
        Assert.False(hint.ActiveSelf);

        // A second run with the stored mark stands for the next start of the game; idling must not
        // bring the hint back.
        using var again = new PlanetRun(WithSite(), prefs: p => p.SetInt(PrefKeys.TimeHint, 1));
        again.H.Step(5);
        Assert.False(again.H.Find("TimeHint").ActiveSelf);
    }

    [Fact]
    public void TheHintWaitsForTheTutorialToEnd()
    {
        // A new run starts with the tutorial.
        using var run = new PlanetRun(WithSite(), prefs: p => p.SetInt(PrefKeys.NewGame, 1));
        Assert.True(run.Planet.tutorial!.Enabled);
        // He is idle all this time, so it is the tutorial that holds the hint back; one frame
        // after it ends, the hint shows.
        run.H.Step(5);
        Assert.False(run.H.Find("TimeHint").ActiveSelf);
        run.Planet.tutorial.Enabled = false;
        run.H.Step();
        Assert.True(run.H.Find("TimeHint").ActiveSelf);
    }
}
