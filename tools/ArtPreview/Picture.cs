/*
 * Holds an image as rows of RGBA bytes and composites sprites onto it in software. Callers fill
 * the background with Checkerboard or Clear first, because a new buffer is all zero, alpha
 * included, and Draw blends the three colour channels without touching alpha. For each target
 * pixel Draw takes a sample from Box when either axis shrinks and from Bilinear otherwise. Both
 * samplers return colour in 0 to 255 and alpha in 0 to 1, with the colour not multiplied by alpha,
 * as the blend expects.
 */
using Starfall.Platform.Rendering;

namespace ArtPreview;

/// <summary>An opaque RGBA work image: a checkerboard or black to paint sprites onto.</summary>
public sealed class Picture
{
    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void Checkerboard(int square = 16)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                byte v = ((x / square + y / square) & 1) == 0 ? (byte)90 : (byte)120;
                int i = (y * Width + x) * 4;
                Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = v;
                Pixels[i + 3] = 255;
            }
    }

    public void Clear(byte grey)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = grey;
            Pixels[i + 3] = 255;
        }
    }

    /// <summary>
    /// Draws the sprite "over" into the rectangle (x, y, w, h), sampling it bilinearly when enlarged and
    /// averaging boxes when shrunk, the way a filtered texture would look.
    /// </summary>
    public void Draw(Sprite sprite, int x0, int y0, int w, int h)
    {
        // Source pixels per target pixel: a sprite 200 wide drawn 100 wide gives sx = 2, so target
        // column 3 averages source columns 6 and 7.
        float sx = sprite.Width / (float)w, sy = sprite.Height / (float)h;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = sx > 1 || sy > 1
                    ? Box(sprite, x * sx, y * sy, (x + 1) * sx, (y + 1) * sy)
                    : Bilinear(sprite, (x + 0.5f) * sx - 0.5f, (y + 0.5f) * sy - 0.5f);
                int px = x0 + x, py = y0 + y;
                // The casts turn negative coordinates into huge values, so one comparison per axis
                // clips both sides and a sprite may hang over the edge.
                if ((uint)px >= (uint)Width || (uint)py >= (uint)Height) continue;
                int i = (py * Width + px) * 4;
                Pixels[i] = (byte)(r * a + Pixels[i] * (1 - a) + 0.5f);
                Pixels[i + 1] = (byte)(g * a + Pixels[i + 1] * (1 - a) + 0.5f);
                Pixels[i + 2] = (byte)(b * a + Pixels[i + 2] * (1 - a) + 0.5f);
            }
    }

    private static (float, float, float, float) Box(Sprite s, float x0, float y0, float x1, float y1)
    {
        float r = 0, g = 0, b = 0, a = 0;
        int n = 0;
        // Reads at least one row even when the span lies inside a single source pixel: 2.25 to
        // 2.75 reads row 2.
        for (int y = (int)y0; y < Math.Max((int)y0 + 1, (int)y1); y++)
            for (int x = (int)x0; x < Math.Max((int)x0 + 1, (int)x1); x++)
            {
                int i = (Math.Min(y, s.Height - 1) * s.Width + Math.Min(x, s.Width - 1)) * 4;
                float pa = s.Pixels[i + 3] / 255f;
                // Average premultiplied, so clear pixels do not darken the edges.
                r += s.Pixels[i] * pa;
                g += s.Pixels[i + 1] * pa;
                b += s.Pixels[i + 2] * pa;
                a += pa;
                n++;
            }
        // Dividing by the alpha sum undoes the weighting: one opaque and one clear pixel keep the
        // full colour at alpha 0.5. The test avoids 0 / 0.
        return a > 0 ? (r / a, g / a, b / a, a / n) : (0, 0, 0, 0);
    }

    private static (float, float, float, float) Bilinear(Sprite s, float fx, float fy)
    {
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float tx = fx - x, ty = fy - y;
        float r = 0, g = 0, b = 0, a = 0;
        for (int k = 0; k < 4; k++)
        {
            // Bit 0 of k picks the right column and bit 1 the lower row; clamping repeats the
            // border pixels.
            int px = Math.Clamp(x + (k & 1), 0, s.Width - 1), py = Math.Clamp(y + (k >> 1), 0, s.Height - 1);
            float w = ((k & 1) != 0 ? tx : 1 - tx) * ((k >> 1) != 0 ? ty : 1 - ty);
            int i = (py * s.Width + px) * 4;
            r += s.Pixels[i] * w;
            g += s.Pixels[i + 1] * w;
            b += s.Pixels[i + 2] * w;
            a += s.Pixels[i + 3] / 255f * w;
        }
        return (r, g, b, a);
    }
}
