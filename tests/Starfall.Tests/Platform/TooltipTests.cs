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
        h.Step(14);
        Assert.Null(tips.Shown);
        h.Step(2);
        Assert.Equal("Goes", tips.Shown?.Text);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        Assert.Contains(renderer.OfKind("text"), c => c.Text == "Goes");

        h.Tap(new Vector2(960, 540));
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
        var control = new RectF(new Vector2(x - 140, y - 44), new Vector2(280, 88));
        var box = Tooltips.Beside(new Vector2(640, 160), control);
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= 1920 && box.Max.Y <= 1080, $"{box} leaves the screen");
        Assert.False(box.Intersect(control) is { Width: > 0, Height: > 0 }, $"{box} covers the control {control}");
    }

    [Fact]
    public void TheKeyboardsFocusShowsItsControlsTooltipUnderIt()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        button.GameObject.AddComponent(new Tooltip { Text = "Goes" });
        h.Context.Input.SetPointer(new Vector2(10, 10), false);
        h.Context.Input.AddKeyPress(Starfall.Platform.Services.Keys.Tab);
        h.Step(16);
        var tips = h.Engine.Events.Tooltips;
        Assert.Equal("Goes", tips.Shown?.Text);
        Assert.True(tips.Box.Max.Y <= button.Rect().WorldRect.Min.Y, "under the control");
    }
}
