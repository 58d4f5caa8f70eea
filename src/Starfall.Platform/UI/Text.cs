using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A text label. It does not take the pointer unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 36;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;

    public override void Draw(IRenderer renderer, RectF r)
    {
        if (Value.Length == 0) return;
        var color = Color * Tint;
        if (color.A <= 0f) return;
        renderer.DrawText(Value, r, FontSize, color, Alignment, Wrap);
    }

    public override string ToString() => Value;
}
