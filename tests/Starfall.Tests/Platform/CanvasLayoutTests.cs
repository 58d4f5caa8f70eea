/*
 * Checks how Canvas turns a screen size into a scale factor and how RectTransform works out world
 * rectangles from anchors, pivots, positions and margins. Child makes a rectangle under a given
 * parent, and the tests compare its WorldRect with figures worked out by hand on the canvas's
 * default area of 1920 by 1080 units. A RectF holds the lower left corner and the size, with y
 * growing upwards.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class CanvasLayoutTests
{
    private readonly EngineHarness h = new(_ => { });

    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1920, 1080, 1f, 1f)]
    [InlineData(2048, 1536, 0f, 2048f / 1920f)]
    [InlineData(2048, 1536, 1f, 1536f / 1080f)]
    [InlineData(2560, 1080, 0f, 2560f / 1920f)]
    [InlineData(2560, 1080, 1f, 1f)]
    public void TheScaleFactorMatchesWidthOrHeight(int width, int height, float match, float expected)
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas", matchWidthOrHeight: match).Require<Canvas>();
        canvas.ScreenSize = new Vector2(width, height);

        // Match 0 takes width / 1920 and match 1 takes height / 1080. The root is the screen
        // divided by that scale: 2048 by 1536 at match 0 gives 1.0667 and a root of 1920 by 1440.
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        var root = canvas.RootRect;
        Assert.Equal(width / expected, root.Width, 2);
        Assert.Equal(height / expected, root.Height, 2);
        Assert.Equal(root, canvas.GameObject.Rect().WorldRect);
    }

    [Fact]
    public void AnEvenMatchBlendsTheTwoScalesGeometrically()
    {
        var canvas = new Canvas { MatchWidthOrHeight = 0.5f, ScreenSize = new Vector2(3840, 1080) };

        // Twice the width, the same height: half way between 2 and 1 on a log scale.
        Assert.Equal(MathF.Sqrt(2), canvas.ScaleFactor, 4);
    }

    private RectTransform Child(GameObject parent, string name) =>
        h.Scene.CreateObject(name, parent).AddComponent<RectTransform>();

    [Fact]
    public void PlacedRectanglesFollowAnchorPivotAndPosition()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        // With no pivot given, Place uses the anchor as the pivot. The right edge is 1920 - 20 =
        // 1900 and the top 1080 - 10 = 1070, so the lower left corner lies 200 and 100 units back,
        // at (1700, 970).
        var topRight = Child(canvas, "a").Place(new Vector2(1, 1), new Vector2(-20, -10), new Vector2(200, 100));
        var centred = Child(canvas, "b").Place(new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(50, 50));
        // The pivot is the rectangle's own top right corner, set at (10, 10), so the rest reaches
        // below and left of the canvas; nothing clips it.
        var pivoted = Child(canvas, "c").Place(new Vector2(0, 0), new Vector2(10, 10), new Vector2(100, 40), new Vector2(1, 1));

        Assert.Equal(new RectF(new Vector2(1700, 970), new Vector2(200, 100)), topRight.WorldRect);
        Assert.Equal(new RectF(new Vector2(1035, 515), new Vector2(50, 50)), centred.WorldRect);
        Assert.Equal(new RectF(new Vector2(-90, -30), new Vector2(100, 40)), pivoted.WorldRect);
    }

    [Fact]
    public void StretchedRectanglesKeepTheirMarginsAndNestInTheirParents()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        // Stretch takes left, bottom, right and top margins: the width is 1920 - 100 - 300 = 1520
        // and the height 1080 - 50 - 150 = 880.
        var panel = Child(canvas, "panel").Stretch(100, 50, 300, 150);
        var inner = Child(panel.GameObject, "inner").Stretch(10, 20, 30, 40);
        // This object has no RectTransform, so the bar below it is laid out against the nearest
        // ancestor that has one, inner.
        var skipped = h.Scene.CreateObject("plain", inner.GameObject);
        var bottomBar = Child(skipped, "bar");
        bottomBar.AnchorMin = new Vector2(0, 0);
        bottomBar.AnchorMax = new Vector2(1, 0);
        bottomBar.Pivot = new Vector2(0.5f, 0);
        // SizeDelta is added to the span between the anchors: x spans the full 1480 of the parent
        // and gets 0 more, while y spans nothing and so becomes 60.
        bottomBar.SizeDelta = new Vector2(0, 60);

        Assert.Equal(new RectF(new Vector2(100, 50), new Vector2(1520, 880)), panel.WorldRect);
        Assert.Equal(new RectF(new Vector2(110, 70), new Vector2(1480, 820)), inner.WorldRect);
        Assert.Equal(new RectF(new Vector2(110, 70), new Vector2(1480, 60)), bottomBar.WorldRect);
        Assert.Equal(new Vector2(10, 20), inner.OffsetMin);
        // The upper offset is measured from the upper anchor, so a margin inwards is negative.
        Assert.Equal(new Vector2(-30, -40), inner.OffsetMax);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndKeepTheOther()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var rect = Child(canvas, "r").Stretch(10, 10, 10, 10);

        // The upper corner stays at (1910, 1070), so the size becomes 1810 by 870. Setting
        // OffsetMax then keeps (100, 200) and moves the upper corner to (1420, 1000).
        rect.OffsetMin = new Vector2(100, 200);
        Assert.Equal(new RectF(new Vector2(100, 200), new Vector2(1810, 870)), rect.WorldRect);
        rect.OffsetMax = new Vector2(-500, -80);
        Assert.Equal(new RectF(new Vector2(100, 200), new Vector2(1320, 800)), rect.WorldRect);
    }

    [Fact]
    public void LayoutFollowsAParentMovedLater()
    {
        var canvas = UIFactory.Canvas(h.Scene, "Canvas");
        var panel = Child(canvas, "panel").Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
        var button = Child(panel.GameObject, "button").Place(new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50));

        // The button was placed before this change, so its rectangle must be worked out from the
        // parent's present values. The panel's top right is now (700, 300), and the 50 unit button
        // hangs from it at (650, 250).
        panel.AnchoredPosition = new Vector2(500, 100);
        panel.SizeDelta = new Vector2(200, 200);

        Assert.Equal(new RectF(new Vector2(650, 250), new Vector2(50, 50)), button.WorldRect);
    }
}
