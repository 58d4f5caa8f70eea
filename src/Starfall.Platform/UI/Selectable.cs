using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;

namespace Starfall.Platform.UI;

/// <summary>
/// A control that can be switched off: it then ignores the pointer and shows itself dimmed. Its face shows
/// whether the pointer is over it or pressing it; the keyboard's focus ring is drawn around it by the drawer.
/// </summary>
public abstract class Selectable : Component, ISubmitHandler
{
    private bool interactable = true, hovered, pressed;

    /// <summary>Faces: dimmed while off, lighter under the pointer, darker while pressed.</summary>
    public static readonly Color OffLook = new(0.55f, 0.55f, 0.55f, 0.6f);
    public static readonly Color HoverLook = new(1.22f, 1.22f, 1.22f, 1f);
    public static readonly Color PressedLook = new(0.7f, 0.7f, 0.7f, 1f);

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>A key that presses this control wherever the pointer is, while nothing covers it.</summary>
    public Keys Hotkey { get; set; }

    public Graphic? TargetGraphic => GameObject.GetComponent<Graphic>();

    internal bool Hovered
    {
        get => hovered;
        set { hovered = value; ApplyTint(); }
    }

    protected bool Pressed
    {
        get => pressed;
        set { pressed = value; ApplyTint(); }
    }

    protected internal override void Awake() => ApplyTint();

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        ApplyTint();
    }

    /// <summary>Enter or Space on the focused control, or its hotkey: what a click on it does.</summary>
    public abstract void OnSubmit();

    private void ApplyTint()
    {
        if (TargetGraphic is not Graphic g) return;
        g.Tint = !interactable ? OffLook : pressed ? PressedLook : hovered ? HoverLook : Color.White;
    }
}
