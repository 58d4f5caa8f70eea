using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Particle pictures, painted soft and a little larger than they show, since the effects scale and fade them:
/// wind dust, welding sparks, airlock puffs and the night's twinkling stars.
/// </summary>
public static class EffectParticles
{
    /// <summary>A soft brown-grey puff of dust, 0.5 units across.</summary>
    public static Sprite Dust() => Cloud("dust", new Color(0.72f, 0.64f, 0.56f), 0.8f, 11);

    /// <summary>A white puff of air, 0.5 units across.</summary>
    public static Sprite Puff() => Cloud("puff", new Color(1f, 1f, 1f), 0.9f, 23);

    /// <summary>A tiny white-hot streak with a yellow tail, 0.16 x 0.04 units, pointing right.</summary>
    public static Sprite Spark()
    {
        var canvas = new PixelCanvas(32, 8);
        for (int x = 0; x < 32; x++)
        {
            float t = x / 31f;
            var c = new Color(1f, 0.75f, 0.2f).Mix(new Color(1f, 1f, 0.9f), t);
            for (int y = 0; y < 8; y++)
            {
                float half = 0.8f + 2.6f * t, d = MathF.Abs(y + 0.5f - 4f);
                float a = Math.Clamp(half - d + 0.5f, 0f, 1f) * (0.25f + 0.75f * t);
                if (a > 0) canvas.Set(x, y, c.WithAlpha(a));
            }
        }
        return canvas.ToSprite("spark", 200f);
    }

    /// <summary>A tiny twinkle: a bright dot with a faint four-point glint, 0.1 units across.</summary>
    public static Sprite Star()
    {
        var canvas = new PixelCanvas(16, 16);
        canvas.Glow(8, 8, 8, new Color(0.8f, 0.88f, 1f, 0.6f), 2.5f);
        for (int i = 0; i < 16; i++)
        {
            float k = MathF.Pow(1 - MathF.Abs(i + 0.5f - 8) / 8, 3) * 0.7f;
            canvas.Add(i, 7, new Color(1, 1, 1), k * 0.5f);
            canvas.Add(i, 8, new Color(1, 1, 1), k * 0.5f);
            canvas.Add(7, i, new Color(1, 1, 1), k * 0.5f);
            canvas.Add(8, i, new Color(1, 1, 1), k * 0.5f);
        }
        canvas.Glow(8, 8, 2.5f, new Color(1, 1, 1), 1f);
        return canvas.ToSprite("star", 160f);
    }

    /// <summary>A round, lumpy, soft-edged cloudlet, lighter on top.</summary>
    private static Sprite Cloud(string name, Color tint, float opacity, int seed)
    {
        const int size = 64;
        var noise = new Noise(seed);
        var canvas = new PixelCanvas(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy) + 0.35f * (noise.Fbm(x / 12f, y / 12f, 3) - 0.5f);
                float a = LandscapeTones.SmoothStep(0.95f, 0.2f, d) * opacity;
                if (a > 0) canvas.Set(x, y, tint.Shade(1.05f - 0.15f * (dy + 1) / 2).WithAlpha(a));
            }
        return canvas.ToSprite(name, 128f);
    }
}
