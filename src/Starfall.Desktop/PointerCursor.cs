using Raylib_cs;
using Starfall.Platform.UI;

namespace Starfall.Desktop;

/// <summary>The pointing hand over a control that takes a click now, the arrow everywhere else.</summary>
internal sealed class PointerCursor
{
    private bool hand;

    public void Follow(EventSystem events)
    {
        bool over = events.Hits.Count > 0 && events.Hits[0].GetComponentInParent<IPointerClickHandler>() switch
        {
            Selectable control => control.Interactable && control.IsActiveAndEnabled,
            Dropdown list => list.IsActiveAndEnabled,
            _ => false,
        };
        if (over == hand) return;
        hand = over;
        Raylib.SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
