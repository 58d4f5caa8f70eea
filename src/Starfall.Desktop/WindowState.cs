using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>The window opened as it was left (size, place, maximised, full screen) and followed while it runs.</summary>
internal sealed class WindowState(WindowFile file)
{
    public static WindowState Load(string path) => new(WindowFile.Load(path));

    public void Save(string path) => file.Save(path, Console.Error);

    /// <summary>Opens the window as it was left; false when there is no display to open it on.</summary>
    public bool Open(string title)
    {
        if (!DisplayCheck.Available()) return false;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The start-up report of the window and GL is noise to a player; later warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(file.Width, file.Height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowFile.MinWidth, WindowFile.MinHeight);
        // A place on a monitor since unplugged would open the window out of sight; the system's place is better.
        // Placed before full screen, so full screen fills the monitor the window was on.
        if (file.PositionOn(Monitors()) is (int x, int y)) Raylib.SetWindowPosition(x, y);
        if (file.Maximized) Raylib.MaximizeWindow();
        if (file.Fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>Follows the user's moving and resizing of the window, once a frame.</summary>
    public void Track()
    {
        if (file.Fullscreen || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        var at = Raylib.GetWindowPosition();
        file.Seen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, Raylib.IsWindowMaximized());
    }

    public void ToggleFullscreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
        file.Fullscreen = !file.Fullscreen;
        if (file.Fullscreen) return;
        if (file.Maximized) Raylib.MaximizeWindow();
        else Raylib.SetWindowSize(file.Width, file.Height);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Monitors()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }
}
