using Raylib_cs;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>
/// The mouse as the game's pointer and Escape as its back key, Enter, Space, Tab and the arrows for the
/// interface, letters and digits for hotkeys, and whether the window is in sight; F11 and Alt+Enter belong
/// to the window.
/// </summary>
/// <remarks>
/// Raylib reads the buttons' and keys' state once a frame, so a press let go again before the frame ends (a
/// touchpad's tap, a quick key) reads as up. The presses come from what sees every event instead: the key
/// queue for keys, and for the button the X server's own record of each press.
/// </remarks>
internal static class RaylibInput
{
    private static readonly AltEnter Enter = new();
    // The keys the queue gave this frame; a handful at most.
    private static readonly List<KeyboardKey> Queued = new();
    private static XPresses? presses;

    /// <summary>Starts listening for presses shorter than a frame, once the window is open.</summary>
    public static void Listen(TextWriter log)
    {
        if (OperatingSystem.IsLinux()) presses = XPresses.Open(log);
    }

    /// <summary>Hands this frame's mouse and keys to the game; true when the player asked to toggle full screen.</summary>
    public static bool Read(PointerInput input, in Letterbox box)
    {
        Queued.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Queued.Add((KeyboardKey)key);

        input.SetFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (ButtonTapped()) input.AddPress();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        input.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
        if (WentDown(KeyboardKey.Escape)) input.AddBackPress();
        bool enterDown = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
        bool enterTapped = !enterDown && (WentDown(KeyboardKey.Enter) || WentDown(KeyboardKey.KpEnter));
        Enter.Read(enterDown, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt), enterTapped);
        input.SetKey(Keys.Confirm, Enter.Confirm);
        if (Enter.ConfirmTapped) input.AddKeyPress(Keys.Confirm);
        Key(input, Keys.Up, KeyboardKey.Up);
        Key(input, Keys.Down, KeyboardKey.Down);
        Key(input, Keys.Left, KeyboardKey.Left);
        Key(input, Keys.Right, KeyboardKey.Right);
        Key(input, Keys.Tab, KeyboardKey.Tab);
        Key(input, Keys.Space, KeyboardKey.Space);
        // A modifier tapped with its key within one frame is up again when the frame reads it: it counts too.
        input.SetKey(Keys.Shift, Modifier(KeyboardKey.LeftShift, KeyboardKey.RightShift));
        // Hotkeys are plain letters and digits: with Ctrl or Alt held the key is someone else's.
        bool plain = !Modifier(KeyboardKey.LeftControl, KeyboardKey.RightControl) && !Modifier(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
        for (int i = 0; i < 26; i++)
            Key(input, (Keys)((ulong)Keys.A << i), plain ? KeyboardKey.A + i : KeyboardKey.Null);
        for (int i = 0; i < 10; i++)
            Key(input, (Keys)((ulong)Keys.D0 << i), plain ? KeyboardKey.Zero + i : KeyboardKey.Null);
        return WentDown(KeyboardKey.F11) || Enter.Toggle;
    }

    /// <summary>The key went down since the last frame, whether it is still down or already up again.</summary>
    public static bool WentDown(KeyboardKey key) => Queued.Contains(key) || Raylib.IsKeyPressed(key);

    private static bool Modifier(KeyboardKey left, KeyboardKey right) =>
        Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right) || WentDown(left) || WentDown(right);

    private static void Key(PointerInput input, Keys key, KeyboardKey raylibKey)
    {
        bool known = raylibKey != KeyboardKey.Null;
        input.SetKey(key, known && Raylib.IsKeyDown(raylibKey));
        if (known && WentDown(raylibKey)) input.AddKeyPress(key);
    }

    // Every press of the main button counts, once the window has the keyboard and the pointer is over it:
    // the server reports presses on every window.
    private static bool ButtonTapped()
    {
        bool down = presses?.MainButtonWentDown() == true;
        return down && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
    }
}
