using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A control that can be switched off: it then ignores the pointer and shows itself dimmed.</summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(false); }
    }

    public Graphic? TargetGraphic => GameObject.GetComponent<Graphic>();

    protected internal override void Awake() => ApplyTint(false);

    protected void ApplyTint(bool pressed)
    {
        if (TargetGraphic is not Graphic g) return;
        g.Tint = !interactable ? new Color(0.55f, 0.55f, 0.55f, 0.6f) : pressed ? new Color(0.78f, 0.78f, 0.78f, 1f) : Color.White;
    }
}
