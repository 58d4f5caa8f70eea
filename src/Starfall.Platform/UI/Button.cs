/*
 * Runs onClick from OnPointerClick, which EventSystem calls after OnPointerUp when the release
 * lands on the control that took the press.
 */
namespace Starfall.Platform.UI;

/// <summary>Calls its handlers when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent onClick { get; private set; } = new();

    protected internal override void OnCloned(Objects.Component original) => onClick = ((Button)original).onClick.Copy();

    public void OnPointerDown(PointerEventData e)
    {
        if (Interactable) ApplyTint(true);
    }

    /// <summary>
    /// Does not check Interactable, so a button disabled while held still drops its pressed tint.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => ApplyTint(false);

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable && IsActiveAndEnabled) onClick.Invoke();
    }
}
