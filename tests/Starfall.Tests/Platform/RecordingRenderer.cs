/*
 * Turns each drawing request into a DrawCall record, so tests can filter or compare what was drawn
 * without a screen. Begin empties Calls, which therefore holds the latest frame in call order,
 * clip changes included. The optional log receives frame begin and end alone, which places drawing
 * among other logged events.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Tests.Platform;

/// <summary>One drawing call as the layer made it.</summary>
public sealed record DrawCall(
    string Kind,
    RectF Rect = default,
    Color Color = default,
    Sprite? Sprite = null,
    Quad Quad = default,
    Vector2 Offset = default,
    BlendMode Blend = BlendMode.Alpha,
    string? Text = null,
    UvRect Uv = default);

/// <summary>A backend that only writes down what it is asked to draw, optionally into a shared log.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<string>? log;

    public RecordingRenderer(List<string>? log = null) => this.log = log;

    public List<DrawCall> Calls { get; } = new();
    public int Frames { get; private set; }

    /// <summary>
    /// Evaluated lazily over the live list, so copy the result if it must outlast the next Begin.
    /// </summary>
    public IEnumerable<DrawCall> OfKind(string kind) => Calls.Where(c => c.Kind == kind);

    public void Begin(Color background)
    {
        Calls.Clear();
        Frames++;
        log?.Add("draw:begin");
    }

    public void End() => log?.Add("draw:end");

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, UvRect uv, BlendMode blend) =>
        Calls.Add(new DrawCall("sprite", Color: tint, Sprite: sprite, Quad: quad, Offset: uv.Offset, Blend: blend, Uv: uv));

    /// <summary>
    /// The border is not recorded, so calls that differ only there compare equal; the same goes for
    /// corner radius, line thickness, and text size, alignment and wrapping.
    /// </summary>
    public void DrawSliced(Sprite sprite, RectF rect, float border, Color tint) =>
        Calls.Add(new DrawCall("sliced", rect, tint, sprite));

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls.Add(new DrawCall("fill", rect, color));

    public void DrawRectLines(RectF rect, float thickness, Color color, float cornerRadius = 0) =>
        Calls.Add(new DrawCall("lines", rect, color));

    /// <summary>
    /// Stored as the bounding square: centre (10, 10) with radius 2 becomes corner (8, 8) and size
    /// 4, so Rect.Center gives the centre back.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Calls.Add(new DrawCall("circle", new RectF(center - new Vector2(radius), new Vector2(radius * 2)), color));

    public void DrawText(string text, RectF rect, float size, Color color, TextAlign align, bool wrap) =>
        Calls.Add(new DrawCall("text", rect, color, Text: text));

    public void PushClip(RectF rect) => Calls.Add(new DrawCall("push-clip", rect));
    public void PopClip() => Calls.Add(new DrawCall("pop-clip"));
}
