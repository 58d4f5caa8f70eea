using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>
/// Shows the tooltip of what the pointer rests on after <see cref="Delay"/> seconds (or of the keyboard's
/// focus, under it), inside the screen and never over the pointer: it sits wholly to one side of it.
/// </summary>
public sealed class Tooltips
{
    public const float Delay = 0.5f;
    private const float Pad = 18, Margin = 8, MaxWidth = 680;
    private static readonly Vector2 Screen = Services.GameContext.ScreenSize;

    /// <summary>How often a shown tooltip reads its source again.</summary>
    private const float Reread = 0.25f;

    private Tooltip? over;
    private float rest, read;
    private bool pressed;

    public float FontSize { get; set; } = 28;
    public Color Face { get; set; } = new(0.03f, 0.05f, 0.1f, 1f);
    public Color Edge { get; set; } = new(0.42f, 0.78f, 1f, 1f);
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The tooltip shown this frame and where; null while none is.</summary>
    public Tooltip? Shown { get; private set; }
    public RectF Box { get; private set; }

    internal void Process(EventSystem events, Services.PointerInput input, ITextMeasure measure, float delta)
    {
        var hits = events.Hits;
        Tooltip? now = null;
        Vector2? anchor = null;
        if (hits.Count > 0) now = hits[0].GetComponentInParent<Tooltip>();
        if (now is null && events.Focus.Current is { } focused) now = focused.GameObject.GetComponent<Tooltip>();
        else if (now is not null) anchor = input.Position;
        if (now != over)
        {
            (over, rest, pressed) = (now, 0, false);
        }
        rest += delta;
        // A press answers the question the tooltip would: it stays away until the pointer leaves.
        if (input.PressedThisFrame) pressed = true;
        bool due = over is { IsActiveAndEnabled: true } && rest >= Delay && !pressed;
        if (!due)
        {
            Shown = null;
            return;
        }
        if (Shown != over || (read += delta) >= Reread)
        {
            over!.Refresh();
            read = 0;
        }
        Shown = over!.Text.Length > 0 ? over : null;
        if (Shown is null) return;
        var size = Measure(measure, Shown.Text);
        Box = anchor is Vector2 point ? Place(size, point) : Beside(size, KeyboardFocus.Rect(events.Focus.Current!));
    }

    internal void Draw(IRenderer renderer)
    {
        if (Shown is null) return;
        renderer.FillRect(Box, Face, 10);
        renderer.DrawRectLines(Box, 2, Edge, 10);
        renderer.DrawText(Shown.Text, new RectF(Box.Min + new Vector2(Pad), Box.Size - new Vector2(2 * Pad)), FontSize, TextColor, TextAlign.MiddleLeft, true);
    }

    /// <summary>The box of a focused control's tooltip: under the control, or over it where under has no room.</summary>
    public static RectF Beside(Vector2 size, RectF control)
    {
        float x = Math.Clamp(control.Center.X - size.X / 2, Margin, Screen.X - Margin - size.X);
        float y = control.Min.Y - 10 - size.Y >= Margin ? control.Min.Y - 10 - size.Y : control.Max.Y + 10;
        return new RectF(new Vector2(x, Math.Min(y, Screen.Y - Margin - size.Y)), size);
    }

    /// <summary>
    /// The box beside a point: to its right, or to its left where the right has no room, so it never covers
    /// it; below it, or above where below has no room; and kept on the screen.
    /// </summary>
    public static RectF Place(Vector2 size, Vector2 point)
    {
        // Room for the arrow of the pointer under its tip.
        float x = point.X + 20 + size.X <= Screen.X - Margin ? point.X + 20 : point.X - 20 - size.X;
        float y = point.Y - 36 - size.Y >= Margin ? point.Y - 36 - size.Y : point.Y + 20;
        x = Math.Clamp(x, Margin, Screen.X - Margin - size.X);
        y = Math.Clamp(y, Margin, Screen.Y - Margin - size.Y);
        return new RectF(new Vector2(x, y), size);
    }

    /// <summary>The box's size for a text as the renderer sets it: its widest line, and its lines one under the other.</summary>
    private Vector2 Measure(ITextMeasure measure, string text)
    {
        float inner = MaxWidth - 2 * Pad;
        float width = Math.Min(inner, measure.Widest(text, inner, FontSize));
        int lines = Math.Max(1, measure.Lines(text, inner, FontSize));
        // A hair over the width measured, so the renderer's own rounding never breaks a line the measure kept whole.
        return new Vector2(MathF.Ceiling(width) + 2 + 2 * Pad, lines * FontSize + 2 * Pad);
    }
}
