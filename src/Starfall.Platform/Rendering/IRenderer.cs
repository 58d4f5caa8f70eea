using System.Numerics;
using Starfall.Platform.UI;

namespace Starfall.Platform.Rendering;

/// <summary>
/// What the layer asks of a drawing backend. Coordinates are screen units of the 1920 x 1080 canvas,
/// origin bottom left, y up; the host maps them to its window.
/// </summary>
public interface IRenderer
{
    void Begin(Color background);

    /// <summary>
    /// A textured quad; corners in order bottom-left, bottom-right, top-right, top-left. <paramref name="uv"/> is the
    /// part of the texture it shows, in fractions from the bottom left; an offset outside 0..1 tiles the texture.
    /// </summary>
    void DrawSprite(Sprite sprite, in Quad quad, Color tint, UvRect uv, BlendMode blend);

    /// <summary>A sprite stretched with its borders kept (nine-slice); <paramref name="border"/> in sprite pixels.</summary>
    void DrawSliced(Sprite sprite, RectF rect, float border, Color tint);

    void FillRect(RectF rect, Color color, float cornerRadius = 0);
    void DrawRectLines(RectF rect, float thickness, Color color, float cornerRadius = 0);
    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>
    /// Text in a box; <paramref name="size"/> is the line height in screen units. A backend may set wrapped text
    /// smaller when its lines would spill out of the box.
    /// </summary>
    void DrawText(string text, RectF rect, float size, Color color, TextAlign align, bool wrap);

    void PushClip(RectF rect);
    void PopClip();
    void End();
}

public enum BlendMode { Alpha, Additive }

/// <summary>A part of a texture: where it starts (fractions from the bottom left) and how much of it is shown.</summary>
public readonly record struct UvRect(Vector2 Offset, Vector2 Scale)
{
    public static readonly UvRect Full = new(Vector2.Zero, Vector2.One);

    /// <summary>The whole texture moved by a scrolling offset.</summary>
    public static UvRect Shifted(Vector2 offset) => new(offset, Vector2.One);
}

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Four screen corners: bottom-left, bottom-right, top-right, top-left.</summary>
public readonly record struct Quad(Vector2 BL, Vector2 BR, Vector2 TR, Vector2 TL)
{
    public static Quad FromRect(RectF r, bool flipX = false) => flipX
        ? new Quad(new(r.Max.X, r.Min.Y), r.Min with { }, new(r.Min.X, r.Max.Y), r.Max)
        : new Quad(r.Min, new(r.Max.X, r.Min.Y), r.Max, new(r.Min.X, r.Max.Y));
}
