using System.Text.Json;
using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>
/// The window's size and mode, kept between runs in window.json. A damaged or odd file means the defaults:
/// a bad window file must never keep the game from starting.
/// </summary>
internal sealed class WindowState
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinWidth = 320;
    private const int MinHeight = 180;
    private const int MaxSide = 16384;

    /// <summary>The windowed size, also while full screen, so leaving full screen returns to it.</summary>
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public bool Fullscreen { get; private set; }

    public static WindowState Load(string path)
    {
        var state = new WindowState();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return state;
            // A size is taken only whole: a width without its height would give a strange window.
            int w = Side(root, "width", MinWidth), h = Side(root, "height", MinHeight);
            if (w > 0 && h > 0) (state.Width, state.Height) = (w, h);
            if (root.TryGetProperty("fullscreen", out var fs) && fs.ValueKind is JsonValueKind.True or JsonValueKind.False)
                state.Fullscreen = fs.GetBoolean();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Missing or damaged: the defaults stand.
        }
        return state;
    }

    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, $"{{\"width\":{Width},\"height\":{Height},\"fullscreen\":{(Fullscreen ? "true" : "false")}}}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"starfall: could not keep the window size in {path}: {e.Message}");
        }
    }

    /// <summary>Opens the window as it was left; false when there is no display to open it on.</summary>
    public bool Open(string title)
    {
        if (!DisplayCheck.Available()) return false;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The start-up report of the window and GL is noise to a player; later warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (Fullscreen) Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>Follows the user's resizing of the window, once a frame.</summary>
    public void Track()
    {
        if (Fullscreen || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w >= MinWidth && h >= MinHeight && w <= MaxSide && h <= MaxSide) (Width, Height) = (w, h);
    }

    public void ToggleFullscreen()
    {
        Track();
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
        if (!Fullscreen) Raylib.SetWindowSize(Width, Height);
    }

    /// <summary>The side in pixels, or 0 when missing, not a whole number or out of reason.</summary>
    private static int Side(JsonElement root, string name, int min) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= min && n <= MaxSide
            ? n : 0;
}
