using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A horizontal value control: a track, a fill and a handle that follows the pointer.</summary>
public sealed class Slider : Graphic, IPointerDownHandler, IDragHandler
{
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public Color FillColor { get; set; } = new(0.3f, 0.85f, 1f, 1f);
    public Color HandleColor { get; set; } = Color.White;
    public bool ShowHandle { get; set; } = true;
    /// <summary>How far one press of an arrow key moves the value; a twentieth of the range when unset.</summary>
    public float KeyStep { get; set; }
    public UIEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>Under the pointer: the fill lightens and the handle grows, as a button lightens.</summary>
    internal bool Hovered { get; set; }

    public float Value
    {
        // Clamped on reading too, because Min or Max may have changed since the value was stored.
        // Math.Clamp throws if Min is greater than Max.
        get => Math.Clamp(value, Min, Max);
        set
        {
            float v = Math.Clamp(value, Min, Max);
            if (WholeNumbers) v = MathF.Round(v);
            // Compared after clamping and rounding, so a drag that stays on one whole number
            // raises no event.
            if (v == this.value) return;
            this.value = v;
            onValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => Max > Min ? (Value - Min) / (Max - Min) : 0f;

    protected internal override void OnCloned(Objects.Component original)
    {
        base.OnCloned(original);
        // The clone gets an event of its own with the same handlers; listeners added to it later
        // do not reach the template.
        onValueChanged = ((Slider)original).onValueChanged.Copy();
    }

    public void OnPointerDown(PointerEventData e) => Follow(e.Position);
    public void OnDrag(PointerEventData e) => Follow(e.Position);

    /// <summary>The keyboard's move: <paramref name="steps"/> key steps up (or down, when negative).</summary>
    public void StepBy(int steps)
    {
        if (!Interactable) return;
        float step = KeyStep > 0 ? KeyStep : (Max - Min) / 20f;
        Value += steps * (WholeNumbers ? MathF.Max(1, MathF.Round(step)) : step);
    }

    private void Follow(Vector2 p)
    {
        if (!Interactable) return;
        var r = Rect.WorldRect;
        float t = r.Width > 0 ? Math.Clamp((p.X - r.Min.X) / r.Width, 0f, 1f) : 0f;
        // From 10 to 20, a quarter of the way along gives 12.5, stored as 12 with WholeNumbers
        // because MathF.Round takes halves to the even number.
        Value = Min + t * (Max - Min);
    }

    public override void Draw(IRenderer renderer, RectF r)
    {
        float h = r.Height;
        bool lit = Hovered && Interactable;
        var track = new RectF(new(r.Min.X, r.Min.Y + h * 0.3f), new(r.Width, h * 0.4f));
        renderer.FillRect(track, Color * Tint, h * 0.2f);
        var fill = new RectF(track.Min, new(track.Width * NormalizedValue, track.Height));
        if (fill.Width > 0) renderer.FillRect(fill, FillColor * Tint * (lit ? Selectable.HoverLook : Color.White), h * 0.2f);
        if (ShowHandle) renderer.DrawCircle(new(r.Min.X + r.Width * NormalizedValue, r.Center.Y), h * (lit ? 0.55f : 0.45f), HandleColor * Tint);
    }
}
