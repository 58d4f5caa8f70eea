using Raylib_cs;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>
/// The mouse as the game's pointer and Escape as its back key, Enter and the arrows for dialogs, the keys 1 to 4
/// (the planet's speeds), and whether
/// the window is in sight; F11 and Alt+Enter belong to the window.
/// </summary>
internal static class RaylibInput
{
    private static readonly AltEnter Enter = new();

    /// <summary>Hands this frame's mouse and keys to the game; true when the player asked to toggle full screen.</summary>
    public static bool Read(PointerInput input, in Letterbox box)
    {
        input.SetFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        input.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
        Enter.Read(Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter),
            Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        input.SetKey(Keys.Confirm, Enter.Confirm);
        input.SetKey(Keys.Up, Raylib.IsKeyDown(KeyboardKey.Up));
        input.SetKey(Keys.Down, Raylib.IsKeyDown(KeyboardKey.Down));
        input.SetKey(Keys.D1, Raylib.IsKeyDown(KeyboardKey.One) || Raylib.IsKeyDown(KeyboardKey.Kp1));
        input.SetKey(Keys.D2, Raylib.IsKeyDown(KeyboardKey.Two) || Raylib.IsKeyDown(KeyboardKey.Kp2));
        input.SetKey(Keys.D3, Raylib.IsKeyDown(KeyboardKey.Three) || Raylib.IsKeyDown(KeyboardKey.Kp3));
        input.SetKey(Keys.D4, Raylib.IsKeyDown(KeyboardKey.Four) || Raylib.IsKeyDown(KeyboardKey.Kp4));
        return Raylib.IsKeyPressed(KeyboardKey.F11) || Enter.Toggle;
    }
}
