using System.Numerics;

namespace Starfall.Platform.Services;

/// <summary>
/// The pointer and the keys the game listens to, filled by the host (or a test) before each frame.
/// Positions are canvas units: 1920 x 1080, origin bottom left, y up.
/// </summary>
public sealed class PointerInput
{
    private bool held, pressed, released, back, backPressed, focused = true, nextFocused = true;
    private Keys keys, keysPressed, nextKeys, nextKeyPresses;

    public Vector2 Position { get; private set; }
    public bool IsHeld => held;
    public bool PressedThisFrame => pressed;
    /// <summary>The button came up this frame; with a press that came and went between two frames, in the frame of the press.</summary>
    public bool ReleasedThisFrame => released;
    /// <summary>Wheel notches this frame; positive scrolls content up.</summary>
    public float Wheel { get; private set; }
    /// <summary>The device's back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => backPressed;

    /// <summary>
    /// The player is looking at the game: its window has the keyboard and is not minimised. A game with no
    /// window of its own (tests, recorded runs) always has it.
    /// </summary>
    public bool HasFocus => focused;

    /// <summary>One of the keys went down this frame, and nothing took it yet.</summary>
    public bool KeyPressed(Keys key) => (keysPressed & key) != 0;

    /// <summary>One of the keys is held.</summary>
    public bool KeyHeld(Keys key) => (keys & key) != 0;

    /// <summary>The interface acted on these keys: whatever reads the keys after it this frame does not see them go down.</summary>
    public void Consume(Keys key) => keysPressed &= ~key;

    private bool nextHeld, nextPress, nextBack, nextBackPress;
    private float nextWheel;
    private Vector2 nextPosition;

    public void SetPointer(Vector2 position, bool isHeld)
    {
        nextPosition = position;
        nextHeld = isHeld;
    }

    /// <summary>
    /// The button went down since the last frame, though it may be up again already: a tap shorter than a
    /// frame still presses and releases, both in the next frame.
    /// </summary>
    public void AddPress() => nextPress = true;

    public void AddWheel(float notches) => nextWheel += notches;
    public void SetBack(bool isDown) => nextBack = isDown;

    /// <summary>The back key went down since the last frame, though it may be up again already.</summary>
    public void AddBackPress() => nextBackPress = true;

    public void SetFocus(bool hasFocus) => nextFocused = hasFocus;

    public void SetKey(Keys key, bool isDown) => nextKeys = isDown ? nextKeys | key : nextKeys & ~key;

    /// <summary>The keys went down since the last frame, though they may be up again already.</summary>
    public void AddKeyPress(Keys key) => nextKeyPresses |= key;

    /// <summary>What the host has handed over for the next frame so far.</summary>
    public InputFrame Pending =>
        new(nextPosition, nextHeld, nextPress, nextWheel, nextBack, nextBackPress, nextKeys, nextKeyPresses, nextFocused);

    /// <summary>Hands over the next frame's readings at once, in place of whatever the host had set (a replay).</summary>
    public void Apply(in InputFrame frame)
    {
        (nextPosition, nextHeld, nextPress, nextWheel) = (frame.Position, frame.Held, frame.Press, frame.Wheel);
        (nextBack, nextBackPress, nextKeys, nextKeyPresses, nextFocused) = (frame.Back, frame.BackPress, frame.Keys, frame.KeyPresses, frame.Focus);
    }

    /// <summary>This frame nothing goes down or up and the wheel stands still; the readings carry on from the next.</summary>
    internal void Hold()
    {
        pressed = released = backPressed = false;
        keysPressed = Keys.None;
        Wheel = 0;
    }

    /// <summary>Takes the host's readings as this frame's state.</summary>
    internal void BeginFrame()
    {
        // A press reported while the button was already down is the same press.
        bool tap = nextPress && !held;
        pressed = (nextHeld && !held) || tap;
        released = (!nextHeld && held) || (tap && !nextHeld);
        held = nextHeld;
        backPressed = (nextBack && !back) || nextBackPress;
        back = nextBack;
        keysPressed = (nextKeys & ~keys) | nextKeyPresses;
        keys = nextKeys;
        nextPress = nextBackPress = false;
        nextKeyPresses = Keys.None;
        focused = nextFocused;
        Position = nextPosition;
        Wheel = nextWheel;
        nextWheel = 0;
    }
}
