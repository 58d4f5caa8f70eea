namespace Starfall.Platform.Services;

/// <summary>
/// The keys the game listens to besides the back key: confirm (Enter), the arrows of a list, and the number
/// keys 1 to 4 (the row above the letters or the keypad).
/// </summary>
[Flags]
public enum Keys
{
    None = 0,
    Confirm = 1,
    Up = 2,
    Down = 4,
    D1 = 8,
    D2 = 16,
    D3 = 32,
    D4 = 64,
}
