using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Interface skins: panels and buttons with rounded corners inside their 32-pixel nine-slice borders,
/// and a glossy bar fill.
/// </summary>
public static class SpaceInterface
{
    private static readonly Color Border = new(0.50f, 0.86f, 1.00f);

    public static Sprite PaintPanel() =>
        Skin("uipanel", 256, 256, 20, new Color(0.09f, 0.15f, 0.29f, 0.86f), new Color(0.035f, 0.06f, 0.14f, 0.9f), Border, 0);

    public static Sprite PaintButton() =>
        Skin("uibutton", 256, 96, 24, new Color(0.22f, 0.45f, 0.74f, 0.96f), new Color(0.10f, 0.24f, 0.50f, 0.96f), new Color(0.70f, 0.94f, 1.00f), 0.12f);

    public static Sprite PaintBar()
    {
        const int W = 256, H = 32;
        (float At, Color C)[] stops =
        [
            (0.00f, new(0.92f, 1.00f, 1.00f)), (0.42f, new(0.55f, 0.92f, 1.00f)),
            (0.52f, new(0.30f, 0.78f, 0.98f)), (1.00f, new(0.10f, 0.46f, 0.78f)),
        ];
        var canvas = new PixelCanvas(W, H);
        for (int y = 0; y < H; y++)
        {
            float t = (y + 0.5f) / H;
            int k = 1;
            while (k < stops.Length - 1 && t > stops[k].At) k++;
            var c = Color.Lerp(stops[k - 1].C, stops[k].C, Math.Clamp((t - stops[k - 1].At) / (stops[k].At - stops[k - 1].At), 0, 1));
            // A bright lip on top and a darker one below give the bar its bevel.
            if (y == 1) c = Color.Lerp(c, Color.White, 0.6f);
            if (y == H - 1) c = new Color(c.R * 0.6f, c.G * 0.6f, c.B * 0.7f);
            for (int x = 0; x < W; x++) canvas.Set(x, y, c);
        }
        return canvas.ToSprite("uibar");
    }

    /// <summary>
    /// A rounded rectangle with a vertical gradient fill, a soft inner glow, a 2-pixel border that is brighter
    /// on top, and an optional gloss over the upper half.
    /// </summary>
    private static Sprite Skin(string name, int w, int h, float radius, Color top, Color bottom, Color border, float gloss)
    {
        var shape = SpaceShapes.Box(1, 1, w - 1, h - 1, radius);
        var canvas = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
        {
            float v = (y + 0.5f) / h;
            var fill = Color.Lerp(top, bottom, v);
            var rim = Color.Lerp(border, Color.White, (1 - v) * 0.35f);
            for (int x = 0; x < w; x++)
            {
                float d = shape(x + 0.5f, y + 0.5f);
                float cover = Math.Clamp(0.5f - d, 0, 1);
                float glow = MathF.Exp(d / 7f) * 0.22f;
                var c = Color.Lerp(fill, rim, glow);
                float a = fill.A + (1 - fill.A) * glow;
                if (v < 0.5f && d < -3) c = Color.Lerp(c, Color.White, gloss * SpaceMath.SmoothStep(0.5f, 0.4f, v));
                float line = Math.Clamp(d + 2.5f, 0, 1);
                c = Color.Lerp(c, rim, line);
                a = a + (1 - a) * line;
                canvas.Set(x, y, c.WithAlpha(a * cover));
            }
        }
        return canvas.ToSprite(name);
    }
}
