using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>
/// The smaller copies of a glyph atlas, made on the CPU so they need no window: the driver's first mipmap
/// run compiles a shader, which cost the main thread tens of milliseconds before the first frame. Each level
/// halves the one above by the filter the GL driver's own run uses (two rounding halfway blends, across and
/// then down), so text looks the same either way.
/// </summary>
internal static unsafe class AtlasMipmaps
{
    /// <summary>Whether the atlas's sides allow it: only sides that halve exactly down to one pixel.</summary>
    public static bool Fits(in Image atlas) =>
        atlas.Format == PixelFormat.UncompressedGrayAlpha && atlas.Mipmaps == 1 && IsPowerOfTwo(atlas.Width) && IsPowerOfTwo(atlas.Height);

    /// <summary>Replaces the atlas's pixels with the whole chain of levels, down to one pixel, as the texture loader reads them.</summary>
    public static void Add(ref Image atlas)
    {
        if (!Fits(atlas)) throw new ArgumentException("The atlas's sides do not halve down to one pixel.", nameof(atlas));
        const int channels = 2;
        int levels = 1, total = 0;
        for (int w = atlas.Width, h = atlas.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += w * h * channels;
            if (w == 1 && h == 1) break;
        }
        var chain = (byte*)Raylib.MemAlloc((uint)total);
        new Span<byte>(atlas.Data, atlas.Width * atlas.Height * channels).CopyTo(new Span<byte>(chain, total));
        byte* from = chain;
        for (int w = atlas.Width, h = atlas.Height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* to = from + w * h * channels;
            // A side already one pixel wide blends its pixel with itself.
            int right = w > 1 ? channels : 0, below = h > 1 ? w * channels : 0;
            for (int y = 0; y < nh; y++)
            {
                byte* row = from + (h > 1 ? 2 * y : y) * w * channels;
                byte* output = to + y * nw * channels;
                for (int x = 0; x < nw; x++)
                {
                    byte* p = row + (w > 1 ? 2 * x : x) * channels;
                    for (int c = 0; c < channels; c++)
                        output[x * channels + c] = (byte)Blend(Blend(p[c], p[c + right]), Blend(p[c + below], p[c + below + right]));
                }
            }
            from = to;
            (w, h) = (nw, nh);
        }
        Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = levels;
    }

    /// <summary>Halfway between two values, a tie going to the second.</summary>
    private static int Blend(int a, int b) => a + ((b - a + 1) >> 1);

    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;
}
