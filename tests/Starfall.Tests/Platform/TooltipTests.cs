/*
 * Checks when a tooltip appears, what it says, and where its box lies. Timing is tested by resting
 * the pointer on a button, or focusing it by key, and counting frames until Shown is set.
 * Placement is tested directly through Place, for a pointer, and Beside, for a control, on a
 * screen of 1920 by 1080. The box's size is tested with a text measure that returns fixed numbers,
 * so it doesn't depend on a font.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class TooltipTests
{
    private readonly EngineHarness h = new(_ => { });

    [Fact]
    public void ATooltipShowsAfterHalfASecondOverItsControlAndAPressSendsItAway()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        button.GameObject.AddComponent(new Tooltip { Text = "Goes" });
        var tips = h.Engine.Events.Tooltips;
        var input = h.Context.Input;

        input.SetPointer(new Vector2(960, 540), false);
        // Brackets the delay closely: nothing after 14 frames, shown after 16.
        h.Step(14);
        Assert.Null(tips.Shown);
        h.Step(2);
        Assert.Equal("Goes", tips.Shown?.Text);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        Assert.Contains(renderer.OfKind("text"), c => c.Text == "Goes");

        h.Tap(new Vector2(960, 540));
        // The pointer still rests on the button, yet the tooltip stays away after the tap, even
        // over a wait long enough to show it again.
        h.Step(30);
        Assert.Null(tips.Shown);

        // Away and back: the wait starts again.
        input.SetPointer(new Vector2(10, 10), false);
        h.Step();
        input.SetPointer(new Vector2(980, 550), false);
        h.Step(16);
        Assert.NotNull(tips.Shown);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1915, 540)]
    [InlineData(5, 5)]
    [InlineData(1915, 5)]
    [InlineData(5, 1075)]
    [InlineData(1915, 1075)]
    public void ATooltipStaysOnTheScreenAndNeverCoversThePointer(float x, float y)
    {
        var point = new Vector2(x, y);
        // The box is 640 by 160 and the points lie up to 5 from the edges, so one fixed offset
        // from the pointer would push it off the screen in some cases.
        var box = Tooltips.Place(new Vector2(640, 160), point);
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= 1920 && box.Max.Y <= 1080, $"{box} leaves the screen");
        Assert.False(box.Contains(point), $"{box} covers the pointer at {point}");
        Assert.True(Vector2.Distance(box.Center, point) < 800, "the tooltip is beside the pointer");
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(210, 66)]
    [InlineData(1800, 1020)]
    public void AFocusedControlsTooltipLiesBesideItAndOnTheScreen(float x, float y)
    {
        // Centred on (x, y). At (210, 66) the control's lower edge is at 22, too low for a box 160
        // high beneath it, so the box has to go elsewhere.
        var control = new RectF(new Vector2(x - 140, y - 44), new Vector2(280, 88));
        var box = Tooltips.Beside(new Vector2(640, 160), control);
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= 1920 && box.Max.Y <= 1080, $"{box} leaves the screen");
        // Touching edges are allowed. It counts as covering only when the overlap has both width
        // and height.
        Assert.False(box.Intersect(control) is { Width: > 0, Height: > 0 }, $"{box} covers the control {control}");
    }

    [Fact]
    public void TheKeyboardsFocusShowsItsControlsTooltipUnderIt()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        button.GameObject.AddComponent(new Tooltip { Text = "Goes" });
        // Parks the pointer away from the button, so that only the keyboard's focus can bring up
        // the tooltip.
        h.Context.Input.SetPointer(new Vector2(10, 10), false);
        h.Context.Input.AddKeyPress(Starfall.Platform.Services.Keys.Tab);
        h.Step(16);
        var tips = h.Engine.Events.Tooltips;
        Assert.Equal("Goes", tips.Shown?.Text);
        // With y pointing up, "under" means that the box's top is no higher than the control's
        // bottom.
        Assert.True(tips.Box.Max.Y <= button.Rect().WorldRect.Min.Y, "under the control");
    }

    /// <summary>A measure that sets every text in lines of a fixed width.</summary>
    private sealed class FixedMeasure(int lines, float widest) : ITextMeasure
    {
        public int Lines(string text, float width, float size) => lines;
        /// <summary>
        /// Never reports more than the width it was offered, as wrapped text would behave.
        /// </summary>
        public float Widest(string text, float width, float size) => Math.Min(width, widest);
    }

    [Theory]
    [InlineData(1, 120f)]
    [InlineData(3, 500f)]
    [InlineData(4, 5000f)] // wider than a tooltip may be: it wraps at its widest
    public void ATooltipsBoxIsAsWideAsTheRenderersWidestLineAndAsTallAsItsLines(int lines, float widest)
    {
        // Set before the tooltip shows, because the box is sized from this measure.
        h.Context.TextMeasure = new FixedMeasure(lines, widest);
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        button.GameObject.AddComponent(new Tooltip { Text = "any text at all" });
        h.Context.Input.SetPointer(new Vector2(960, 540), false);
        h.Step(16);
        var tips = h.Engine.Events.Tooltips;
        // The box adds 36 to its text in both directions and is at most 680 wide, which leaves 644
        // for the text. A widest line of 120 stays 120, while 5000 is cut to 644.
        float inner = Math.Min(widest, 680 - 36);
        // The width may exceed the text by up to 4, but may not fall short of it, which would make
        // the widest line wrap.
        Assert.InRange(tips.Box.Width - 36, inner, inner + 4);
        Assert.Equal(lines * tips.FontSize + 36, tips.Box.Height, 0.01f);
    }

    [Fact]
    public void ATooltipWithASourceReadsItAsItShowsAndFollowsItWhileShown()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        int metal = 150;
        button.GameObject.AddComponent(new Tooltip { Source = () => $"you have {metal}" });
        h.Context.Input.SetPointer(new Vector2(960, 540), false);
        // Changed after the tooltip was made and the pointer placed, but before it shows. Reading
        // 160 proves that the source is called no earlier than that.
        metal = 160;
        h.Step(16);
        var tips = h.Engine.Events.Tooltips;
        Assert.Equal("you have 160", tips.Shown?.Text);
        metal = 200;
        // The pointer doesn't move, so the new text comes from reading the source again while the
        // tooltip is up.
        h.Step(10);
        Assert.Equal("you have 200", tips.Shown?.Text);
    }
}
