using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Art;

namespace Starfall.Desktop;

/// <summary>The painted icon handed to the window in a few sizes, so the desktop picks a sharp one for each place.</summary>
internal static unsafe class WindowIcons
{
    private static readonly int[] Sizes = [32, 64, 128];

    /// <summary>The sizes a desktop's icon theme is given by the release's installer.</summary>
    public static readonly int[] ThemeSizes = [64, 128, 256, 512];

    /// <summary>Writes the icon at each theme size as DIR/starfall-N.png; needs no window.</summary>
    public static int Export(string dir, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"starfall: cannot make the folder {dir}: {e.Message}");
            return 1;
        }
        foreach (int size in ThemeSizes)
        {
            string file = Path.Combine(dir, $"starfall-{size}.png");
            fixed (byte* data = WindowIcon.Paint(size).Pixels)
            fixed (byte* name = System.Text.Encoding.UTF8.GetBytes(file + "\0"))
            {
                var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                if (!Raylib.ExportImage(image, (sbyte*)name))
                {
                    errors.WriteLine($"starfall: could not write the icon {file}");
                    return 1;
                }
            }
        }
        return 0;
    }

    public static void Apply()
    {
        var pixels = Sizes.Select(n => WindowIcon.Paint(n).Pixels).ToArray();
        var images = stackalloc Image[Sizes.Length];
        var pins = new GCHandle[Sizes.Length];
        try
        {
            for (int i = 0; i < Sizes.Length; i++)
            {
                pins[i] = GCHandle.Alloc(pixels[i], GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window copies the pixels, so they may go as soon as it has them.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var pin in pins)
                if (pin.IsAllocated) pin.Free();
        }
    }
}
