using System.Text.Json;

namespace Starfall;

/// <summary>
/// The window as the player left it, kept between runs in window.json: its windowed size, its place on the
/// desktop and whether it was maximised or full screen. A damaged or odd file means the defaults: a bad window file must
/// never keep the game from starting.
/// </summary>
public sealed class WindowFile
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    /// <summary>A third of the canvas: below it the interface's body text would be under a dozen pixels high.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    private const int MaxSide = 16384;
    private const int MaxOffset = 4 * MaxSide;

    /// <summary>A window counts as on a monitor when this much of its top edge, the part taken to move it, is on one.</summary>
    private const int GripWidth = 160;
    private const int GripHeight = 40;

    /// <summary>The windowed size, also while full screen, so leaving full screen returns to it.</summary>
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Where the window's inside had its top left corner on the desktop; null until it was once seen.</summary>
    public (int X, int Y)? Position { get; private set; }

    public bool Fullscreen { get; set; }

    /// <summary>Maximised by the player; the size and place kept are those it had before, to return to.</summary>
    public bool Maximized { get; private set; }

    /// <summary>Follows the window; a size out of reason (a window manager's passing report) is not kept.</summary>
    public void Seen(int width, int height, int x, int y, bool maximized = false)
    {
        Maximized = maximized;
        if (maximized) return;
        if (width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide) (Width, Height) = (width, height);
        if (Math.Abs(x) <= MaxOffset && Math.Abs(y) <= MaxOffset) Position = (x, y);
    }

    /// <summary>The kept position when enough of the window's top edge lies on one of these monitors now, else null.</summary>
    public (int X, int Y)? PositionOn(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        if (Position is not (int x, int y)) return null;
        int grip = Math.Min(Width, GripWidth);
        foreach (var m in monitors)
        {
            int across = Math.Min(x + Width, m.X + m.Width) - Math.Max(x, m.X);
            if (across >= grip && y >= m.Y && y + GripHeight <= m.Y + m.Height) return Position;
        }
        return null;
    }

    public static WindowFile Load(string path)
    {
        var state = new WindowFile();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return state;
            // A size or a place is taken only whole: a width without its height would give a strange window.
            int? w = Number(root, "width", MinWidth, MaxSide), h = Number(root, "height", MinHeight, MaxSide);
            if (w is int width && h is int height) (state.Width, state.Height) = (width, height);
            int? x = Number(root, "x", -MaxOffset, MaxOffset), y = Number(root, "y", -MaxOffset, MaxOffset);
            if (x is int left && y is int top) state.Position = (left, top);
            state.Fullscreen = Flag(root, "fullscreen");
            state.Maximized = Flag(root, "maximized");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Missing or damaged: the defaults stand.
        }
        return state;
    }

    public void Save(string path, TextWriter errors)
    {
        string place = Position is (int x, int y) ? $",\"x\":{x},\"y\":{y}" : "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, $"{{\"width\":{Width},\"height\":{Height}{place},\"maximized\":{Json(Maximized)},\"fullscreen\":{Json(Fullscreen)}}}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"starfall: could not keep the window size in {path}: {e.Message}");
        }
    }

    private static bool Flag(JsonElement root, string name) => root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    private static string Json(bool value) => value ? "true" : "false";

    /// <summary>The whole number, or null when missing, not a whole number or out of reason.</summary>
    private static int? Number(JsonElement root, string name, int min, int max) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= min && n <= max
            ? n : null;
}
