/*
 * Checks the planet's speed setting: how it is read, chosen and stored, and when the scene falls
 * back to ×1. A speed is the number of simulation steps that run for one drawn frame, held in the
 * scene's Pace.StepsPerFrame. Clock.FrameCount counts those steps, so its growth over one H.Step,
 * which draws one frame, shows the speed really in force. PlanetSpeed.Chosen is the player's
 * choice, while the pace can be lower for as long as something stops the run.
 */
using Starfall.Planet;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>The planet's speeds: stored, chosen by buttons and keys, and run only while the colony's time may.</summary>
[Collection("Locale")]
public sealed class PlanetSpeedTests
{
    /// <summary>
    /// A null speed leaves the key missing, which differs from storing 0. The time hint is marked
    /// as seen by default, which keeps it from showing in these tests.
    /// </summary>
    private static PlanetRun Run(int? speed = null, bool hintSeen = true) => new(prefs: p =>
    {
        if (speed is int s) p.SetInt(PrefKeys.Speed, s);
        if (hintSeen) p.SetInt(PrefKeys.TimeHint, 1);
    });

    /// <summary>
    /// Only 1, 2, 4 and 8 are valid. A missing key and other numbers, such as 3, 0 or -8, give 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(3, 1)]
    [InlineData(0, 1)]
    [InlineData(-8, 1)]
    public void TheStoredSpeedIsOneOfTheFourAndAMissingKeyIsX1(int? stored, int speed)
    {
        using var run = Run(stored);
        Assert.Equal(speed, run.H.Controller<PlanetSpeed>().Chosen);
        Assert.Equal(speed, run.H.Scene.Pace!.StepsPerFrame);
    }

    /// <summary>
    /// Keys 3 and 4 stand for ×4 and ×8, so the digit is a position in the list and not the speed
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(Keys.D1, 1)]
    [InlineData(Keys.D2, 2)]
    [InlineData(Keys.D3, 4)]
    [InlineData(Keys.D4, 8)]
    public void TheKeysOneToFourChooseTheSpeedsAndTheChoiceIsStored(Keys key, int speed)
    {
        // The ×1 row starts at ×8 because ×1 is the default; otherwise the key would change
        // nothing and prove nothing.
        using var run = Run(speed == 1 ? 8 : null);
        run.H.Context.Input.SetKey(key, true);
        run.H.Step();
        run.H.Context.Input.SetKey(key, false);
        run.H.Step();
        Assert.Equal(speed, run.H.Controller<PlanetSpeed>().Chosen);
        Assert.Equal(speed, new Prefs(Path.Combine(run.H.Folder, "prefs.json")).GetInt(PrefKeys.Speed));
    }

    [Fact]
    public void TheButtonsChooseTheSpeedAndLightTheChosenOne()
    {
        using var run = Run();
        run.H.Click("bspeed4");
        var speed = run.H.Controller<PlanetSpeed>();
        Assert.Equal(4, speed.Chosen);
        // The faces stand in the order ×1, ×2, ×4, ×8, so ×4 lights the third one.
        Assert.Equal([speed.otherFace, speed.otherFace, speed.chosenFace, speed.otherFace], speed.faces.Select(f => f.Color));
        Assert.Equal(4, new Prefs(Path.Combine(run.H.Folder, "prefs.json")).GetInt(PrefKeys.Speed));
    }

    /// <summary>What lies over the main screen or stops the run, and whether the planet still runs fast under it.</summary>
    public static TheoryData<string> Stoppers => ["pause", "looked away", "actions menu", "research", "tutorial", "game over"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void PausePanelsTheTutorialAndTheGameOverRunAtX1(string stopper)
    {
        using var run = Run(8);
        var pace = run.H.Scene.Pace!;
        // Makes sure the planet runs fast first, so that the 1 below is a drop caused by the
        // stopper.
        Assert.Equal(8, pace.StepsPerFrame);
        switch (stopper)
        {
            case "pause": run.H.Click("bpause"); break;
            // Losing the focus is noticed while frames run, so this case needs steps of its own.
            case "looked away": run.H.Context.Input.SetFocus(false); run.H.Step(2); break;
            case "actions menu": run.H.Click("bactions"); break;
            case "research": run.H.Click("blearn"); break;
            case "tutorial": run.Planet.tutorial!.Enabled = true; break;
            case "game over": run.Player.Death("O2"); break;
        }
        Assert.Equal(1, pace.StepsPerFrame);
        long before = run.H.Context.Clock.FrameCount;
        run.H.Step(3);
        // Three drawn frames advance the clock by three steps, so ×1 holds in what really runs and
        // not just in the pace's number.
        Assert.Equal(3, run.H.Context.Clock.FrameCount - before);
    }

    [Fact]
    public void APauseWithinAFastFrameEndsItThereAndThePausedFramesRunOneStepEach()
    {
        using var run = Run(8);
        var clock = run.H.Context.Clock;
        long before = clock.FrameCount;
        run.H.Step();
        Assert.Equal(8, clock.FrameCount - before);
        // The back key is read in the frame's first step: it pauses, and the frame ends with its drawn step.
        run.H.Context.Input.SetBack(true);
        before = clock.FrameCount;
        run.H.Step();
        run.H.Context.Input.SetBack(false);
        Assert.Equal(2, clock.FrameCount - before);
        Assert.True(run.Planet.pausePanel.ActiveSelf);
        before = clock.FrameCount;
        run.H.Step(5);
        // Five paused frames give five steps, where ×8 would have given 40.
        Assert.Equal(5, clock.FrameCount - before);
    }

    [Fact]
    public void LeavingForTheMapRunsAtX1AndOnlyThePlanetHasAPace()
    {
        using var run = Run(8);
        var clock = run.H.Context.Clock;
        // The press and release are made by hand so that the count can begin between them, right
        // before the frame that handles the release.
        var map = run.H.Scene.Find("bmap")!.Rect().WorldRect.Center;
        run.H.Context.Input.SetPointer(map, true);
        run.H.Step();
        run.H.Context.Input.SetPointer(map, false);
        long before = clock.FrameCount;
        run.H.Step();
        // The release asks for the loading scene: the rest of that frame runs no fast step.
        Assert.Equal(2, clock.FrameCount - before);
        run.H.StepUntilScene(3);
        // Pace belongs to the planet's scene, so code that reads it must expect null elsewhere.
        Assert.Null(run.H.Scene.Pace);
    }
}
