using System.Numerics;

namespace Starfall.Platform.Services;

/// <summary>
/// What the host handed the game before one frame: the pointer and its button, the wheel, the back key, the
/// keys and whether the window is in sight. The presses, the wheel and the key presses belong to that frame
/// alone; the rest holds until the host says otherwise.
/// </summary>
public readonly record struct InputFrame(Vector2 Position, bool Held, bool Press, float Wheel, bool Back, bool BackPress, Keys Keys, Keys KeyPresses, bool Focus)
{
    /// <summary>This frame's readings without its one-frame parts: what the next frame sees when the host adds nothing.</summary>
    public InputFrame Lasting => this with { Press = false, Wheel = 0, BackPress = false, KeyPresses = Keys.None };
}
