/*
 * Checks that one pointer press on a scrolling list ends either as a click or as a scroll, not as
 * both. The builder lays out a list with a button in it, the tests play a tap or a drag, and then
 * they compare the click count with the list's offset.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>A list of buttons: a tap presses a button, a drag that starts on one scrolls the list instead.</summary>
public sealed class ScrollDragTests
{
    private readonly EngineHarness h;
    private ScrollRect scroll = null!;
    private int clicks;

    public ScrollDragTests()
    {
        h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            scroll = UIFactory.Scroll(canvas, "List", Color.Black);
            scroll.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            scroll.Content!.SizeDelta = new Vector2(0, 900);
            var button = UIFactory.Button(scroll.Content.GameObject, "Tile", "tile", Color.White);
            // The list spans y 390 to 690, so a centre 150 below the content's top lies at (960,
            // 540), where the tests press.
            button.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(300, 200), new Vector2(0.5f, 0.5f));
            button.onClick.AddListener(() => clicks++);
        });
    }

    /// <summary>
    /// Gives the press, each part of the way and the release a frame of their own, since the input
    /// is read once per step.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        h.Context.Input.SetPointer(from, true);
        h.Step();
        for (int i = 1; i <= steps; i++)
        {
            h.Context.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            h.Step();
        }
        h.Context.Input.SetPointer(to, false);
        h.Step();
    }

    [Fact]
    public void ATapOnATileInAListPressesIt()
    {
        h.Tap(new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Equal(0f, scroll.Offset);
    }

    [Fact]
    public void ADragThatStartsOnATileScrollsTheListAndPressesNothing()
    {
        Drag(new Vector2(960, 500), new Vector2(960, 700), steps: 10);
        Assert.Equal(0, clicks);
        // The pointer travels 200 units; the range leaves open how much of that passes before the
        // drag is recognised.
        Assert.InRange(scroll.Offset, 150f, 200f);
    }

    [Fact]
    public void AShakeSmallerThanTheThresholdIsStillATap()
    {
        // The pointer moves 5 units each way, about 7 in all.
        Drag(new Vector2(960, 540), new Vector2(965, 545), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, scroll.Offset);
    }
}
