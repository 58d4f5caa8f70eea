using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Turns a finished ship part into its blueprint twin: the same outline and inner lines, traced in cyan over a
/// faint fill with a drafting grid, so a part still to be built sits exactly where the finished one will.
/// </summary>
public static class ShipBlueprint
{
    private static readonly Color Line = new(0.55f, 0.95f, 1f);
    private const int Grid = 10;

    public static Sprite From(PixelCanvas part, string name, float pixelsPerUnit)
    {
        int w = part.Width, h = part.Height;
        var alpha = new float[w * h];
        var light = new float[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = part.Get(x, y);
                alpha[y * w + x] = c.A;
                light[y * w + x] = (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) * c.A;
            }
        var plan = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = alpha[y * w + x];
                float edge = MathF.Max(Sobel(alpha, w, h, x, y), 0.8f * Sobel(light, w, h, x, y));
                float grid = a > 0.5f && (x % Grid == 0 || y % Grid == 0) ? 0.12f : 0;
                float strength = Math.Clamp(0.16f * a + grid + 1.4f * edge, 0f, 0.95f);
                if (strength > 0) plan.Set(x, y, Line.Mix(new Color(1, 1, 1), edge * 0.6f).WithAlpha(strength));
            }
        return plan.ToSprite(name, pixelsPerUnit);
    }

    /// <summary>Gradient strength of a channel at a pixel, 0 on flat areas.</summary>
    private static float Sobel(float[] v, int w, int h, int x, int y)
    {
        float At(int dx, int dy)
        {
            int xx = Math.Clamp(x + dx, 0, w - 1), yy = Math.Clamp(y + dy, 0, h - 1);
            return v[yy * w + xx];
        }
        float gx = At(1, -1) + 2 * At(1, 0) + At(1, 1) - At(-1, -1) - 2 * At(-1, 0) - At(-1, 1);
        float gy = At(-1, 1) + 2 * At(0, 1) + At(1, 1) - At(-1, -1) - 2 * At(0, -1) - At(1, -1);
        return MathF.Min(1f, MathF.Sqrt(gx * gx + gy * gy) / 4f);
    }
}
