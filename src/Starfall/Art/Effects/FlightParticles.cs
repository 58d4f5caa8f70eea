using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The flights' particle pictures, soft and a little larger than they show: the engines' flame, the sand the
/// exhaust blows off the ground, and the grey smoke of the story's damaged ship.
/// </summary>
public static class FlightParticles
{
    /// <summary>A white-hot core in an orange glow, 0.4 units across; drawn additively, so it brightens what it crosses.</summary>
    public static Sprite Flame()
    {
        var canvas = new PixelCanvas(48, 48);
        canvas.Glow(24, 24, 24, new Color(1f, 0.45f, 0.1f, 0.7f), 1.6f);
        canvas.Glow(24, 24, 12, new Color(1f, 0.85f, 0.45f, 0.9f), 1.8f);
        canvas.Glow(24, 24, 5, new Color(1f, 1f, 0.95f), 1.2f);
        return canvas.ToSprite("flame", 120f);
    }

    /// <summary>A grainy clump of sand, 0.5 units across: a soft cloud sprinkled with darker grains.</summary>
    public static Sprite Sand()
    {
        const int size = 64;
        var noise = new Noise(41);
        var canvas = new PixelCanvas(size, size);
        var tint = new Color(0.86f, 0.74f, 0.56f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy) + 0.3f * (noise.Fbm(x / 10f, y / 10f, 3) - 0.5f);
                float a = LandscapeTones.SmoothStep(0.95f, 0.25f, d) * 0.75f;
                if (a <= 0) continue;
                float grain = noise.Hash(x, y);
                var c = grain > 0.82f ? tint.Shade(0.6f) : tint.Shade(0.95f + 0.1f * grain);
                canvas.Set(x, y, c.WithAlpha(grain > 0.82f ? Math.Min(1, a * 1.4f) : a));
            }
        return canvas.ToSprite("sand", 128f);
    }

    /// <summary>A grey, lumpy smoke cloud, 0.8 units across.</summary>
    public static Sprite Smoke()
    {
        const int size = 96;
        var noise = new Noise(57);
        var canvas = new PixelCanvas(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float n = noise.Fbm(x / 14f, y / 14f, 4);
                float d = MathF.Sqrt(dx * dx + dy * dy) + 0.45f * (n - 0.5f);
                float a = LandscapeTones.SmoothStep(0.95f, 0.15f, d) * 0.8f;
                if (a > 0) canvas.Set(x, y, new Color(0.42f, 0.42f, 0.45f).Shade(0.8f + 0.4f * n).WithAlpha(a));
            }
        return canvas.ToSprite("smoke", 120f);
    }
}
