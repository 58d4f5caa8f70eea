/*
 * Draws a rounded background and over it a fill, inset by 4 units on each side, whose width
 * follows fillAmount; the value is clamped only while drawing, so callers may store one outside 0
 * to 1.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A bar filled from the left by a value from 0 to 1.</summary>
public sealed class LoadingBar : Graphic
{
    public LoadingBar() => RaycastTarget = false;

    public float fillAmount { get; set; }
    public Color FillColor { get; set; } = new(0.35f, 0.9f, 1f, 1f);
    public Sprite? FillSprite { get; set; }
    public float CornerRadius { get; set; } = 12;

    public override void Draw(IRenderer renderer, RectF r)
    {
        renderer.FillRect(r, Color * Tint, CornerRadius);
        float f = Math.Clamp(fillAmount, 0f, 1f);
        if (f <= 0) return;
        var inner = new RectF(r.Min + new System.Numerics.Vector2(4, 4), r.Size - new System.Numerics.Vector2(8, 8));
        // In a bar 208 wide the inner width is 200, so 0.25 gives a fill 50 wide.
        var fill = new RectF(inner.Min, new(inner.Width * f, inner.Height));
        if (FillSprite is not null) renderer.DrawSprite(FillSprite, Quad.FromRect(fill), FillColor * Tint, UvRect.Full, BlendMode.Alpha);
        else renderer.FillRect(fill, FillColor * Tint, Math.Max(0, CornerRadius - 4));
    }
}
