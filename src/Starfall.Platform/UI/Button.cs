/*
 * Pointer clicks and keyboard submits both end in OnSubmit, which alone invokes onClick, so the
 * check for an interactable, active button covers both.
 */
namespace Starfall.Platform.UI;

/// <summary>Calls its handlers when pressed and released over it, or pressed from the keyboard.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent onClick { get; private set; } = new();

    protected internal override void OnCloned(Objects.Component original) => onClick = ((Button)original).onClick.Copy();

    public void OnPointerDown(PointerEventData e)
    {
        if (Interactable) Pressed = true;
    }

    /// <summary>
    /// Clears without asking Interactable, so a button disabled while held down does not stay
    /// pressed.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => Pressed = false;

    public void OnPointerClick(PointerEventData e) => OnSubmit();

    public override void OnSubmit()
    {
        if (Interactable && IsActiveAndEnabled) onClick.Invoke();
    }
}
