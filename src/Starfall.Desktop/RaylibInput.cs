using Raylib_cs;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>
/// The mouse as the game's pointer and Escape as its back key, Enter and the arrows for dialogs, and whether
/// the window is in sight; F11 and Alt+Enter belong to the window.
/// </summary>
internal static class RaylibInput
{
    private static bool enterForWindow;

    public static bool FullscreenPressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) || (AltDown() && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));

    public static void Read(PointerInput input, in Letterbox box)
    {
        input.SetFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        input.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
        // Alt+Enter changes the window and presses no dialog's default button, even when Alt is let go first.
        bool enter = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
        if (!enter) enterForWindow = false;
        else if (AltDown()) enterForWindow = true;
        input.SetKey(Keys.Confirm, enter && !enterForWindow);
        input.SetKey(Keys.Up, Raylib.IsKeyDown(KeyboardKey.Up));
        input.SetKey(Keys.Down, Raylib.IsKeyDown(KeyboardKey.Down));
    }

    private static bool AltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
