/*
 * Counts the drawing calls of a frame and draws nothing. Begin zeroes the counter, sprite, shape
 * and text calls each add one, and clips and End leave it as it is.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Bench;

/// <summary>Takes every drawing call and does nothing, so a benchmark measures the game's side of a frame.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// Still readable after End, until the next Begin: FillRect, PushClip, DrawText and PopClip
    /// together leave 2.
    /// </summary>
    public int Calls { get; private set; }
    public void Begin(Color background) => Calls = 0;
    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, UvRect uv, BlendMode blend) => Calls++;
    public void DrawSliced(Sprite sprite, RectF rect, float border, Color tint) => Calls++;
    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls++;
    public void DrawRectLines(RectF rect, float thickness, Color color, float cornerRadius = 0) => Calls++;
    public void DrawCircle(Vector2 center, float radius, Color color) => Calls++;
    public void DrawText(string text, RectF rect, float size, Color color, TextAlign align, bool wrap) => Calls++;
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    public void End() { }
}
