using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A picture or a plain (optionally rounded) panel; with a fill below 1 it shows only part of itself.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    /// <summary>0 to 1: how much of the image shows, from the left (or bottom when <see cref="FillVertical"/>).</summary>
    public float FillAmount { get; set; } = 1f;
    public bool FillVertical { get; set; }
    /// <summary>Above 0: the sprite is drawn nine-sliced with borders of this many sprite pixels.</summary>
    public float SliceBorder { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>Corner radius of a plain panel (no sprite), in canvas units.</summary>
    public float CornerRadius { get; set; }
    /// <summary>An outline around a plain panel, in canvas units; 0 draws none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.White;
    /// <summary>A darker band this many canvas units tall along a plain panel's bottom, so a button stands off its window.</summary>
    public float Lip { get; set; }

    private static readonly Color LipShade = new(0.6f, 0.6f, 0.66f, 1f);

    public override void Draw(IRenderer renderer, RectF r)
    {
        var color = Color * Tint;
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill <= 0f || color.A <= 0f) return;
        var uv = UvRect.Full;
        if (fill < 1f)
        {
            // The filled part shows that part of the picture, not the whole picture squeezed into it.
            r = FillVertical ? new RectF(r.Min, new(r.Width, r.Height * fill)) : new RectF(r.Min, new(r.Width * fill, r.Height));
            uv = new UvRect(System.Numerics.Vector2.Zero, FillVertical ? new(1, fill) : new(fill, 1));
        }
        if (Sprite is null)
        {
            if (Lip > 0 && Lip < r.Height)
            {
                renderer.FillRect(r, color * LipShade, CornerRadius);
                // The face rides on the lip: y grows upwards here.
                renderer.FillRect(new RectF(r.Min + new System.Numerics.Vector2(0, Lip), new(r.Width, r.Height - Lip)), color, CornerRadius);
            }
            else renderer.FillRect(r, color, CornerRadius);
            if (Outline > 0) renderer.DrawRectLines(r, Outline, OutlineColor * Tint, CornerRadius);
            return;
        }
        if (SliceBorder > 0) { renderer.DrawSliced(Sprite, r, SliceBorder, color); return; }
        if (PreserveAspect)
        {
            float aspect = Sprite.Width / (float)Sprite.Height;
            var size = r.Width / r.Height > aspect ? new System.Numerics.Vector2(r.Height * aspect, r.Height) : new(r.Width, r.Width / aspect);
            r = new RectF(r.Center - size / 2, size);
        }
        renderer.DrawSprite(Sprite, Quad.FromRect(r), color, uv, BlendMode.Alpha);
    }
}
