using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Art;

namespace Starfall.Desktop;

/// <summary>The painted icon handed to the window in a few sizes, so the desktop picks a sharp one for each place.</summary>
internal static unsafe class WindowIcons
{
    private static readonly int[] Sizes = [32, 64, 128];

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
