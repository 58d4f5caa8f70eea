/*
 * Forwards each rendering call, arguments unchanged, to the renderer it wraps and adds the elapsed
 * time to one running total. Frame begin and end and clip changes count as well as the drawing
 * itself. The caller resets the total, draws through this object and then reads Ticks; without a
 * reset, successive frames add up.
 */
using System.Diagnostics;
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Desktop;

/// <summary>Passes drawing on and adds up the time it took, so a bench can tell the game's work from the drawing.</summary>
internal sealed class TimedRenderer : IRenderer
{
    private readonly IRenderer inner;

    public TimedRenderer(IRenderer inner) => this.inner = inner;

    /// <summary>Stopwatch ticks spent drawing since the last <see cref="Reset"/>.</summary>
    public long Ticks { get; private set; }

    /// <summary>
    /// Ticks are in Stopwatch units, not TimeSpan ticks: divide by Stopwatch.Frequency to get
    /// seconds.
    /// </summary>
    public void Reset() => Ticks = 0;

    public void Begin(Color background)
    {
        long t = Stopwatch.GetTimestamp();
        inner.Begin(background);
        // If the inner call throws, this line is skipped and the failed call adds nothing.
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, UvRect uv, BlendMode blend)
    {
        long t = Stopwatch.GetTimestamp();
        inner.DrawSprite(sprite, quad, tint, uv, blend);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void DrawSliced(Sprite sprite, RectF rect, float border, Color tint)
    {
        long t = Stopwatch.GetTimestamp();
        inner.DrawSliced(sprite, rect, border, tint);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    /// <summary>
    /// The default radius here serves calls made through this class; calls through IRenderer use
    /// what the interface declares.
    /// </summary>
    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
        long t = Stopwatch.GetTimestamp();
        inner.FillRect(rect, color, cornerRadius);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void DrawRectLines(RectF rect, float thickness, Color color, float cornerRadius = 0)
    {
        long t = Stopwatch.GetTimestamp();
        inner.DrawRectLines(rect, thickness, color, cornerRadius);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        long t = Stopwatch.GetTimestamp();
        inner.DrawCircle(center, radius, color);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void DrawText(string text, RectF rect, float size, Color color, TextAlign align, bool wrap)
    {
        long t = Stopwatch.GetTimestamp();
        inner.DrawText(text, rect, size, color, align, wrap);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void PushClip(RectF rect)
    {
        long t = Stopwatch.GetTimestamp();
        inner.PushClip(rect);
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void PopClip()
    {
        long t = Stopwatch.GetTimestamp();
        inner.PopClip();
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public void End()
    {
        // Work the inner renderer puts off until the end of the frame lands in this measurement,
        // so read the total after End.
        long t = Stopwatch.GetTimestamp();
        inner.End();
        Ticks += Stopwatch.GetTimestamp() - t;
    }
}
