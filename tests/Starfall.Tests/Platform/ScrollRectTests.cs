/*
 * Checks how far a list scrolls by wheel and by drag, and that it stops at both ends. The builder
 * makes a view 300 high over content 900 high with one row in it. The tests feed the pointer and
 * wheel through the harness input, step a frame and read the offset, which is 0 at the top and
 * grows as the content moves up.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class ScrollRectTests
{
    /// <summary>
    /// The middle of the list, which is also on the row: that spans x 810 to 1110 and y 490 to 590.
    /// </summary>
    private static readonly Vector2 Inside = new(960, 540);
    private readonly EngineHarness h;
    private ScrollRect scroll = null!;

    public ScrollRectTests()
    {
        h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            scroll = UIFactory.Scroll(canvas, "List", Color.Black);
            scroll.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            scroll.Content!.SizeDelta = new Vector2(0, 900);
            var row = UIFactory.Panel(scroll.Content.GameObject, "Row", Color.White);
            row.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 100), new Vector2(0.5f, 0.5f));
        });
    }

    /// <summary>
    /// The pointer is placed before the step, because its position decides what the wheel turns.
    /// </summary>
    private void Wheel(float notches, Vector2 at)
    {
        h.Context.Input.SetPointer(at, false);
        h.Context.Input.AddWheel(notches);
        h.Step();
    }

    [Fact]
    public void TheWheelScrollsWithinTheContentsBounds()
    {
        // Content height less view height: 900 - 300.
        Assert.Equal(600f, scroll.MaxOffset);

        Wheel(1, Inside);
        Assert.Equal(0f, scroll.Offset);
        // A notch is worth 90 units and negative notches scroll down, so two give 180; a hundred
        // would give far more than 600 and stop there.
        Wheel(-2, Inside);
        Assert.Equal(180f, scroll.Offset);
        Wheel(-100, Inside);
        Assert.Equal(600f, scroll.Offset);
        Wheel(1, Inside);
        Assert.Equal(510f, scroll.Offset);

        // This point lies outside the list, so the notch must not move it.
        Wheel(-1, new Vector2(100, 100));
        Assert.Equal(510f, scroll.Offset);
    }

    [Fact]
    public void TheWheelOverARowOfTheListScrollsTheList()
    {
        Wheel(-1, new Vector2(960, 540));

        // The row is what the pointer hits, yet the list around it scrolls.
        Assert.Contains("Row", h.Engine.Events.Hits.Select(g => g.Name));
        Assert.Equal(90f, scroll.Offset);
    }

    [Fact]
    public void DraggingMovesTheContentWithThePointerWithinBounds()
    {
        var rowBefore = h.Scene.Find("Row")!.GetComponent<RectTransform>()!.WorldRect;
        // Inside the list but beside the row, so the drag starts on the list itself.
        var start = new Vector2(800, 420);
        h.Context.Input.SetPointer(start, true);
        h.Step();
        h.Context.Input.SetPointer(start + new Vector2(0, 70), true);
        h.Step();

        Assert.Equal(70f, scroll.Offset);
        Assert.Equal(rowBefore.Min.Y + 70, h.Scene.Find("Row")!.GetComponent<RectTransform>()!.WorldRect.Min.Y, 3);

        // The press is still held, so the drag goes on far outside the list and the offset stops
        // at each end.
        h.Context.Input.SetPointer(start + new Vector2(0, 2000), true);
        h.Step();
        Assert.Equal(600f, scroll.Offset);
        h.Context.Input.SetPointer(start - new Vector2(0, 3000), true);
        h.Step();
        Assert.Equal(0f, scroll.Offset);
        h.Context.Input.SetPointer(start, false);
        h.Step();
    }

    [Fact]
    public void ContentShorterThanTheViewDoesNotScroll()
    {
        // Shorter than the view by 100, which must give a largest offset of 0 and not -100.
        scroll.Content!.SizeDelta = new Vector2(0, 200);

        Wheel(-3, Inside);

        Assert.Equal(0f, scroll.MaxOffset);
        Assert.Equal(0f, scroll.Offset);
    }
}
