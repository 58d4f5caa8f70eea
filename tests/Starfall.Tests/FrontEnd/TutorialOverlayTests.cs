/*
 * Tests the tutorial overlay on a bare canvas, without the star map around it. The constructor
 * builds two sets of targets, a dim panel with a text box each, and gives the overlay two short
 * tutorials; the tests then call its methods directly and read the targets. The frame numbers sent
 * by onFrameShown are gathered in a list.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// The constructor runs anew for each test, so no frame position or list entry passes from one test
/// to another.
/// </summary>
[Collection("Locale")]
public sealed class TutorialOverlayTests
{
    private readonly EngineHarness h;
    /// <summary>
    /// Filled by the scene callback that is handed to the harness, hence the null! until then.
    /// </summary>
    private TutorialOverlay overlay = null!;
    private GameObject dark = null!, box = null!, otherDark = null!, otherBox = null!, canvas = null!;
    private readonly List<int> shown = new();

    public TutorialOverlayTests()
    {
        h = new EngineHarness(scene =>
        {
            canvas = UIFactory.Canvas(scene, "Canvas");
            dark = UIFactory.Panel(canvas, "Dark", Color.Black).GameObject;
            box = UIFactory.Group(canvas, "Box");
            UIFactory.Label(box, "Text", "");
            otherDark = UIFactory.Panel(canvas, "OtherDark", Color.Black).GameObject;
            otherBox = UIFactory.Group(canvas, "OtherBox");
            UIFactory.Label(otherBox, "Text", "");
            // All targets start switched off, so one that is active later was turned on by the
            // overlay.
            foreach (var go in new[] { dark, box, otherDark, otherBox }) go.SetActive(false);
            overlay = canvas.AddComponent(new TutorialOverlay { canvas = canvas, dark = dark, textBox = box });
            // Only the middle frame has a delay, two seconds; the frames around it wait for
            // NextFrame.
            overlay.tutorials.Add([new("first0"), new("first1", AdvanceAfter: 2f), new("first2")]);
            overlay.tutorials.Add([new("second0"), new("second1")]);
            overlay.onFrameShown.AddListener(shown.Add);
        });
    }

    /// <summary>
    /// Includes inactive objects, because some tests read a box that is switched off.
    /// </summary>
    private static string TextIn(GameObject box) => box.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    [Fact]
    public void AStartedTutorialShowsItsFirstFrame()
    {
        overlay.StartTutorial(1);

        Assert.True(overlay.IsPlaying);
        Assert.Equal((1, 0), (overlay.CurrentTutorial, overlay.CurrentFrame));
        Assert.True(dark.ActiveSelf);
        Assert.True(box.ActiveSelf);
        Assert.Equal(Locale.GetDescription("second0"), TextIn(box));
        // The event carries the frame's index, not the tutorial's, and has come exactly once.
        Assert.Equal([0], shown);
    }

    [Fact]
    public void NextFrameAtTheLastFrameStops()
    {
        overlay.StartTutorial(1);
        overlay.NextFrame();
        Assert.Equal(1, overlay.CurrentFrame);
        Assert.Equal(Locale.GetDescription("second1"), TextIn(box));

        overlay.NextFrame();

        Assert.False(overlay.IsPlaying);
        // Stopping sets both numbers back to 0, so they can't tell a stopped overlay from the
        // first frame; IsPlaying can.
        Assert.Equal((0, 0), (overlay.CurrentTutorial, overlay.CurrentFrame));
        Assert.False(dark.ActiveSelf);
        Assert.False(box.ActiveSelf);
        // A further call on a stopped overlay must not start anything.
        overlay.NextFrame();
        Assert.False(overlay.IsPlaying);
    }

    /// <summary>
    /// The place is kept for each tutorial: the first stops at frame 2, the second is started and
    /// stopped in between, and the first still resumes at 2. Without fromLastStop it begins at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void AStopIsRememberedForAResumption(bool fromLastStop, int expectedFrame)
    {
        overlay.StartTutorial(0);
        overlay.NextFrame();
        // Called by hand, this leaves the delayed frame at once without waiting for its two
        // seconds.
        overlay.NextFrame();
        overlay.Stop();
        overlay.StartTutorial(1);
        overlay.Stop();

        overlay.StartTutorial(0, fromLastStop);

        Assert.Equal(expectedFrame, overlay.CurrentFrame);
        Assert.Equal(Locale.GetDescription("first" + expectedFrame), TextIn(box));
    }

    [Fact]
    public void AFrameWithADelayMovesOnByItself()
    {
        overlay.StartTutorial(0);
        overlay.NextFrame();

        // The change has to fall between 55 and 65 frames, which fits two seconds at 30 frames a
        // second.
        h.Step(55);
        Assert.Equal(1, overlay.CurrentFrame);
        h.Step(10);
        Assert.Equal(2, overlay.CurrentFrame);
        // The last frame has no delay, so even a long wait neither moves it on nor ends the
        // tutorial.
        h.Step(200);
        Assert.Equal(2, overlay.CurrentFrame);
    }

    [Fact]
    public void NewTargetsTakeTheNextFrame()
    {
        overlay.StartTutorial(0);
        // The old targets are switched off by hand, so the check at the end shows that the overlay
        // does not turn them on again.
        dark.SetActive(false);
        box.SetActive(false);

        overlay.SetTargets(canvas, otherDark, otherBox);
        // Changing the targets shows nothing by itself; the new box appears only with the next
        // frame.
        Assert.False(otherBox.ActiveSelf);
        overlay.NextFrame();

        Assert.True(otherDark.ActiveSelf);
        Assert.Equal(Locale.GetDescription("first1"), TextIn(otherBox));
        Assert.False(box.ActiveSelf);
        // The old box keeps its last text, so the new frame was written to the new box alone.
        Assert.Equal(Locale.GetDescription("first0"), TextIn(box));
    }
}
