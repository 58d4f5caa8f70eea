namespace Starfall;

/// <summary>
/// Tells the window's Alt+Enter (full screen) from the dialogs' Enter. An Enter that goes down with Alt held
/// belongs to the window until it is let go, even when Alt is let go first, so it never presses a dialog's
/// default button on its way up.
/// </summary>
public sealed class AltEnter
{
    private bool forWindow, wasDown;

    /// <summary>Enter went down with Alt held this frame: the window toggles full screen.</summary>
    public bool Toggle { get; private set; }

    /// <summary>Enter is down for the game (its confirm key).</summary>
    public bool Confirm { get; private set; }

    /// <summary>Enter went down and up again between two frames, for the game: a confirm as short as a tap.</summary>
    public bool ConfirmTapped { get; private set; }

    /// <summary>Takes one frame's keys; <paramref name="tapped"/> says Enter went down and up again since the last.</summary>
    public void Read(bool enterDown, bool altDown, bool tapped = false)
    {
        Toggle = ((enterDown && !wasDown) || tapped) && altDown;
        ConfirmTapped = tapped && !enterDown && !altDown;
        if (!enterDown) forWindow = false;
        else if (altDown) forWindow = true;
        Confirm = enterDown && !forWindow;
        wasDown = enterDown;
    }
}
