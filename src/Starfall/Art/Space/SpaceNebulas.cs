using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Full-screen nebula clouds on a transparent background, the middle layer of every space backdrop.
/// Painted at half of 1920 x 1080: the clouds are soft and the host scales them smoothly.
/// </summary>
public static class SpaceNebulas
{
    public const int Width = 960, Height = 540;

    // Per picture: deep colour, main colour, hot core colour, and a second gas that tints part of the cloud.
    private static readonly (Color Deep, Color Main, Color Hot, Color Accent)[] Palettes =
    [
        (new(0.30f, 0.06f, 0.50f), new(0.95f, 0.25f, 0.55f), new(1.00f, 0.78f, 0.80f), new(0.30f, 0.45f, 1.00f)),
        (new(0.02f, 0.20f, 0.45f), new(0.10f, 0.75f, 0.72f), new(0.78f, 1.00f, 0.85f), new(0.45f, 0.35f, 0.95f)),
        (new(0.45f, 0.05f, 0.05f), new(1.00f, 0.42f, 0.12f), new(1.00f, 0.88f, 0.55f), new(0.90f, 0.15f, 0.30f)),
        (new(0.10f, 0.05f, 0.45f), new(0.55f, 0.28f, 1.00f), new(0.92f, 0.80f, 1.00f), new(0.95f, 0.30f, 0.70f)),
        (new(0.02f, 0.10f, 0.50f), new(0.20f, 0.50f, 1.00f), new(0.80f, 0.95f, 1.00f), new(0.15f, 0.85f, 0.85f)),
        (new(0.40f, 0.02f, 0.18f), new(1.00f, 0.22f, 0.30f), new(1.00f, 0.75f, 0.85f), new(1.00f, 0.55f, 0.15f)),
    ];

    public static Sprite Paint(int index)
    {
        var rnd = new SpaceRandom("nebulas", index);
        var (deep, main, hot, accent) = Palettes[index % Palettes.Length];
        var noise = new Noise(rnd.NextSeed());
        var warpNoise = new Noise(rnd.NextSeed());
        var shape = SpaceNebulaShape.Random(rnd);
        float ox = rnd.Range(0, 100), oy = rnd.Range(0, 100);
        const float S = 1f / Height;

        // Coarse fields first: where the cloud lies, how its gas is swirled, how its colour drifts.
        var mask = new SpaceField(Width, Height, 8, (x, y) => shape.At(x * S, y * S));
        var warpX = new SpaceField(Width, Height, 4, (x, y) => warpNoise.Fbm(x * S * 2.2f + ox, y * S * 2.2f, 4) - 0.5f);
        var warpY = new SpaceField(Width, Height, 4, (x, y) => warpNoise.Fbm(x * S * 2.2f, y * S * 2.2f + oy, 4) - 0.5f);
        var hue = new SpaceField(Width, Height, 8, (x, y) => warpNoise.Fbm(x * S * 1.4f + 40, y * S * 1.4f + 40, 3));

        // Fine fields every third pixel (still several samples per finest wave): gas density, bright filaments, dark dust.
        float U(float x, float y) => x * S + warpX[(int)x, (int)y] * 0.45f;
        float V(float x, float y) => y * S + warpY[(int)x, (int)y] * 0.45f;
        var gas = new SpaceField(Width, Height, 3, (x, y) => noise.Fbm(U(x, y) * 3.5f + ox, V(x, y) * 3.5f + oy, 5));
        var strands = new SpaceField(Width, Height, 3, (x, y) => noise.Fbm(U(x, y) * 7f + 11, V(x, y) * 7f + 7, 3));
        var dust = new SpaceField(Width, Height, 3, (x, y) => noise.Fbm(U(x, y) * 5f + 31, V(x, y) * 5f + 3, 4));

        var canvas = new PixelCanvas(Width, Height);
        float[] maskRow = new float[Width], hueRow = new float[Width], gasRow = new float[Width], strandRow = new float[Width], dustRow = new float[Width];
        for (int y = 0; y < Height; y++)
        {
            mask.Row(y, maskRow);
            hue.Row(y, hueRow);
            gas.Row(y, gasRow);
            strands.Row(y, strandRow);
            dust.Row(y, dustRow);
            for (int x = 0; x < Width; x++)
            {
                float m = maskRow[x];
                float g = Math.Clamp((gasRow[x] - 0.32f) * 2.2f, 0, 1);
                float ridge = 1 - MathF.Abs(2 * strandRow[x] - 1);
                ridge *= ridge;
                ridge *= ridge;
                float glow = m * (g * g * 2.4f + ridge * ridge * 0.8f * g);
                float absorb = SpaceMath.SmoothStep(0.5f, 0.68f, dustRow[x]) * m * SpaceMath.SmoothStep(0.1f, 0.5f, m);
                glow *= 1 - absorb * 0.85f;

                // Faint gas takes the deep colour; denser gas the main one; the densest burns towards white.
                float h = hueRow[x];
                float t = Math.Clamp(h * 1.8f - 0.45f, 0, 1);
                var body = Color.Lerp(main, accent, SpaceMath.SmoothStep(0.42f, 0.68f, h));
                var c = Color.Lerp(deep, body, Math.Clamp(glow * 1.2f + t * 0.5f, 0, 1));
                c = Color.Lerp(c, hot, SpaceMath.SmoothStep(0.8f, 2.6f, glow) * 0.9f);
                float emission = 0.85f * (1 - MathF.Exp(-glow * 1.5f));

                // Dust is dark and hides the stars behind it; light in front of it still shows.
                float shade = absorb * 0.55f;
                float a = emission + shade * (1 - emission);
                if (a > 0) c = new Color(c.R * emission / a, c.G * emission / a, c.B * emission / a);
                canvas.Set(x, y, c.WithAlpha(a));
            }
        }
        return canvas.ToSprite("nebulas" + index);
    }
}
