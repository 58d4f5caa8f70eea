using Raylib_cs;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>The mouse as the game's pointer and Escape as its back key, Enter and the arrows for dialogs.</summary>
internal static class RaylibInput
{
    public static void Read(PointerInput input, in Letterbox box)
    {
        input.SetPointer(box.ToCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);
        input.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(Keys.Confirm, Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter));
        input.SetKey(Keys.Up, Raylib.IsKeyDown(KeyboardKey.Up));
        input.SetKey(Keys.Down, Raylib.IsKeyDown(KeyboardKey.Down));
    }
}
