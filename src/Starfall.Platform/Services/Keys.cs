namespace Starfall.Platform.Services;

/// <summary>The keys a dialog answers to besides the back key: confirm (Enter) and the arrows of a list.</summary>
[Flags]
public enum Keys
{
    None = 0,
    Confirm = 1,
    Up = 2,
    Down = 4,
}
