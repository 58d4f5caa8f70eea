/*
 * Drives the pointer and keys through the harness's input and checks what the UI makes of them:
 * which objects are hit and in what order, when a button clicks, and how long a key counts as
 * pressed. Input is set first and takes effect in the next Step, so a press, a move and a release
 * seen separately need a frame each. Positions are in screen units with y pointing up, and the hit
 * list is read back from the engine's event system.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class PointerTests
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen. Controls placed at anchor (0.5, 0.5) with no offset are
    /// centred on it.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so canvases and pointer state don't
    /// carry over from one test to another.
    /// </summary>
    private readonly EngineHarness h = new(_ => { });

    private Image Panel(GameObject parent, string name, Vector2 size, Vector2? position = null)
    {
        var image = UIFactory.Panel(parent, name, Color.White);
        image.Rect.Place(new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, size);
        return image;
    }

    /// <summary>
    /// The frame is needed because hits are worked out as it runs. The names are copied into an
    /// array, so the result doesn't change when a later Step moves on.
    /// </summary>
    private IEnumerable<string> HitNamesAt(Vector2 point)
    {
        h.Context.Input.SetPointer(point, false);
        h.Step();
        return h.Engine.Events.Hits.Select(g => g.Name).ToArray();
    }

    [Fact]
    public void HitsListTheTopmostFirstAcrossSiblingsChildrenAndCanvases()
    {
        var high = UIFactory.Canvas(h.Scene, "High", sortOrder: 5);
        var low = UIFactory.Canvas(h.Scene, "Low", sortOrder: 0);
        var back = Panel(low, "Back", new Vector2(600, 600));
        Panel(back.GameObject, "BackChild", new Vector2(300, 300));
        UIFactory.Label(back.GameObject, "Caption", "not a target");
        Panel(low, "Front", new Vector2(400, 400));
        var glass = Panel(low, "Glass", new Vector2(800, 800));
        // Three panels cover the tested point and must still be missing from the hits, each for
        // its own reason: not a raycast target, an inactive object, a disabled component.
        glass.RaycastTarget = false;
        Panel(low, "Hidden", new Vector2(800, 800)).GameObject.SetActive(false);
        Panel(low, "Off", new Vector2(800, 800)).Enabled = false;
        Panel(high, "Overlay", new Vector2(200, 200));

        // The canvas with the higher sort order comes first. Within a canvas the later sibling
        // precedes the earlier one, and a child precedes its parent. The label over the centre
        // isn't listed.
        Assert.Equal(new[] { "Overlay", "Front", "BackChild", "Back" }, HitNamesAt(Middle));
        // At 250 from the centre only Back is still under the pointer: it reaches 300 each way,
        // against 200 for Front, 150 for BackChild and 100 for Overlay.
        Assert.Equal(new[] { "Back" }, HitNamesAt(Middle + new Vector2(250, 250)));
        Assert.True(h.Engine.Events.PointerOverUI);
        Assert.Empty(HitNamesAt(new Vector2(10, 10)));
        Assert.False(h.Engine.Events.PointerOverUI);
    }

    [Fact]
    public void CanvasesOfEqualOrderStackByCreation()
    {
        var first = UIFactory.Canvas(h.Scene, "First");
        var second = UIFactory.Canvas(h.Scene, "Second");
        // The panels are made in the opposite order to their canvases, so the result shows that
        // the canvas's age decides and not the panel's.
        Panel(second, "Later", new Vector2(100, 100));
        Panel(first, "Earlier", new Vector2(100, 100));

        Assert.Equal(new[] { "Later", "Earlier" }, HitNamesAt(Middle));
    }

    [Fact]
    public void AScrollAreasViewportClipsTheHitsOfItsContent()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var scroll = UIFactory.Scroll(canvas, "List", Color.Black);
        scroll.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        scroll.Content!.SizeDelta = new Vector2(0, 900);
        var visible = UIFactory.Panel(scroll.Content.GameObject, "Visible", Color.White);
        // Anchored to the top edge of the content, so a negative y counts downwards from 690, the
        // top of the viewport.
        visible.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(300, 100), new Vector2(0.5f, 0.5f));
        var below = UIFactory.Panel(scroll.Content.GameObject, "BelowView", Color.White);
        below.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(300, 100), new Vector2(0.5f, 0.5f));

        // The viewport spans y 390..690; "Visible" sits at 640, "BelowView" at 190, outside it.
        Assert.Equal(new[] { "Visible", "List" }, HitNamesAt(new Vector2(960, 640)));
        Assert.Empty(HitNamesAt(new Vector2(960, 190)));

        // Scrolling by 400 lifts the content by as much: BelowView goes from 190 to 590, inside
        // the viewport, and Visible from 640 to 1040, out of it.
        scroll.Offset = 400;
        Assert.Equal(new[] { "BelowView", "List" }, HitNamesAt(new Vector2(960, 590)));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOverIt()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var outside = new Vector2(100, 100);

        h.Tap(Middle);
        Assert.Equal(1, clicks);

        // The first drag presses on the button and lets go outside, the second does the reverse.
        // Neither half is enough for a click.
        Drag(Middle, outside);
        Drag(outside, Middle);
        Assert.Equal(1, clicks);

        h.Context.Input.SetPointer(Middle, true);
        h.Step(5);
        Assert.Equal(1, clicks);
        // The pointer moves and lets go in the same frame. The offset (90, 40) is still inside the
        // button's half size of (100, 50), so it counts as released over it.
        h.Context.Input.SetPointer(Middle + new Vector2(90, 40), false);
        h.Step();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void OnlyTheTopmostButtonClicks()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var under = UIFactory.Button(canvas, "Under", "", Color.White);
        under.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var over = UIFactory.Button(canvas, "Over", "", Color.White);
        over.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var log = new List<string>();
        under.onClick.AddListener(() => log.Add("under"));
        over.onClick.AddListener(() => log.Add("over"));

        h.Tap(Middle);
        // 150 to the right is past the upper button, which reaches 50, but within the lower one,
        // which reaches 200.
        h.Tap(Middle + new Vector2(150, 0));

        Assert.Equal(new[] { "over", "under" }, log);
    }

    [Fact]
    public void AButtonThatIsNotInteractableIgnoresThePointerAndStillCoversWhatIsBelow()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var under = UIFactory.Button(canvas, "Under", "", Color.White);
        under.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var button = UIFactory.Button(canvas, "Off", "Off", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // A click that fell through would add 100, so the totals below tell which button received
        // it.
        under.onClick.AddListener(() => clicks += 100);
        button.Interactable = false;

        h.Tap(Middle);
        // Zero rules out both: the disabled button didn't click, and it kept the tap from the one
        // beneath.
        Assert.Equal(0, clicks);

        button.Interactable = true;
        h.Tap(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Takes three frames, so the engine sees the press at the start point, the pointer held at the
    /// end point, and the release there as separate steps.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        h.Context.Input.SetPointer(from, true);
        h.Step();
        h.Context.Input.SetPointer(to, true);
        h.Step();
        h.Context.Input.SetPointer(to, false);
        h.Step();
    }

    [Fact]
    public void APressAndAReleaseBetweenTwoFramesMakeOneClick()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var input = h.Context.Input;

        // The host saw the button go down, and it reads up again at the frame's end.
        input.SetPointer(Middle, false);
        // AddPress reports a press that the pointer's state, already up again, no longer shows.
        // The next frame turns it into a whole click.
        input.AddPress();
        h.Step();
        Assert.Equal(1, clicks);
        Assert.False(input.IsHeld);
        // The reported press is used up by the frame that handled it, so further frames add no
        // click.
        h.Step(3);
        Assert.Equal(1, clicks);

        // A press the frame also reads as held is one press, and clicks once on its release.
        input.SetPointer(Middle, true);
        input.AddPress();
        h.Step();
        // Still held, so no click yet. Had the reported press been treated as a second one, the
        // count would already have moved.
        Assert.Equal(1, clicks);
        input.SetPointer(Middle, false);
        h.Step();
        Assert.Equal(2, clicks);

        // A quick press over nothing clicks nothing.
        input.SetPointer(new Vector2(100, 100), false);
        input.AddPress();
        h.Step();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void KeysTappedBetweenTwoFramesGoDownOnceInTheNext()
    {
        var input = h.Context.Input;
        input.AddBackPress();
        // Several keys can be reported in one call, because Keys values combine as flags.
        input.AddKeyPress(Keys.Confirm | Keys.Down);
        h.Step();
        Assert.True(input.BackPressed);
        Assert.True(input.KeyPressed(Keys.Confirm));
        Assert.True(input.KeyPressed(Keys.Down));
        Assert.False(input.KeyPressed(Keys.Up));
        // KeyPressed and BackPressed hold for a single frame, so one more Step clears them.
        h.Step();
        Assert.False(input.BackPressed);
        Assert.False(input.KeyPressed(Keys.Confirm));

        // A key the frame reads as held, and also reported as tapped, goes down once.
        input.SetKey(Keys.Up, true);
        input.AddKeyPress(Keys.Up);
        h.Step();
        Assert.True(input.KeyPressed(Keys.Up));
        // Up is never let go here, yet KeyPressed turns false: it tells of the key going down, not
        // of its being held.
        h.Step();
        Assert.False(input.KeyPressed(Keys.Up));
    }
}
