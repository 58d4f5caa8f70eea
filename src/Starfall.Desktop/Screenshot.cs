using System.Globalization;
using Raylib_cs;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Image = Raylib_cs.Image;

namespace Starfall.Desktop;

/// <summary>The canvas of the last frame as a PNG, and beside it every text that frame drew and every control it shows, one a line, for CI to search.</summary>
internal static unsafe class Screenshot
{
    public static int Save(RaylibRenderer renderer, string file, Scene? scene)
    {
        string full = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, Png(renderer.Canvas));
            var lines = new List<string>(renderer.DrawnTexts.Count);
            foreach (var text in renderer.DrawnTexts) lines.Add(text.ReplaceLineEndings(" "));
            File.WriteAllLines(full + ".txt", lines);
            File.WriteAllLines(full + ".controls", Controls(scene));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"starfall: could not write the screenshot {full}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Every control the frame shows, one a line: its name, then its middle and size as a --tap takes them (canvas
    /// pixels from the top left), so a script presses a control where it is rather than at a remembered pixel.
    /// </summary>
    private static IEnumerable<string> Controls(Scene? scene)
    {
        if (scene is null) yield break;
        float height = GameContext.ScreenSize.Y;
        foreach (var go in scene.Objects)
        {
            if (go.GetComponent<Selectable>() is not { IsActiveAndEnabled: true } || go.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.WorldRect;
            yield return string.Create(CultureInfo.InvariantCulture, $"{go.Name} {r.Center.X:0} {height - r.Center.Y:0} {r.Width:0} {r.Height:0}");
        }
    }

    /// <summary>The canvas texture as PNG bytes, right way up and opaque, whatever the file is called.</summary>
    public static byte[] Png(Texture2D canvas)
    {
        Image image = Raylib.LoadImageFromTexture(canvas);
        Raylib.ImageFlipVertical(&image);
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        if (png == null) throw new IOException("the canvas could not be encoded as PNG");
        var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
        Raylib.MemFree(png);
        return bytes;
    }
}
