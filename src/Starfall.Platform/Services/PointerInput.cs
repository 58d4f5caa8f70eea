using System.Numerics;

namespace Starfall.Platform.Services;

/// <summary>
/// The pointer and the keys the game listens to, filled by the host (or a test) before each frame.
/// Positions are canvas units: 1920 x 1080, origin bottom left, y up.
/// </summary>
public sealed class PointerInput
{
    private bool held, wasHeld, back, wasBack, focused = true, nextFocused = true;
    private Keys keys, wasKeys, nextKeys;

    public Vector2 Position { get; private set; }
    public bool IsHeld => held;
    public bool PressedThisFrame => held && !wasHeld;
    public bool ReleasedThisFrame => !held && wasHeld;
    /// <summary>Wheel notches this frame; positive scrolls content up.</summary>
    public float Wheel { get; private set; }
    /// <summary>The device's back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => back && !wasBack;

    /// <summary>
    /// The player is looking at the game: its window has the keyboard and is not minimised. A game with no
    /// window of its own (tests, recorded runs) always has it.
    /// </summary>
    public bool HasFocus => focused;

    /// <summary>The key went down this frame.</summary>
    public bool KeyPressed(Keys key) => (keys & key) != 0 && (wasKeys & key) == 0;

    private bool nextHeld, nextBack;
    private float nextWheel;
    private Vector2 nextPosition;

    public void SetPointer(Vector2 position, bool isHeld)
    {
        nextPosition = position;
        nextHeld = isHeld;
    }

    public void AddWheel(float notches) => nextWheel += notches;
    public void SetBack(bool isDown) => nextBack = isDown;

    public void SetFocus(bool hasFocus) => nextFocused = hasFocus;

    public void SetKey(Keys key, bool isDown) => nextKeys = isDown ? nextKeys | key : nextKeys & ~key;

    /// <summary>This frame nothing goes down or up and the wheel stands still; the readings carry on from the next.</summary>
    internal void Hold()
    {
        wasHeld = held;
        wasBack = back;
        wasKeys = keys;
        Wheel = 0;
    }

    /// <summary>Takes the host's readings as this frame's state.</summary>
    internal void BeginFrame()
    {
        wasHeld = held;
        wasBack = back;
        held = nextHeld;
        back = nextBack;
        wasKeys = keys;
        keys = nextKeys;
        focused = nextFocused;
        Position = nextPosition;
        Wheel = nextWheel;
        nextWheel = 0;
    }
}
