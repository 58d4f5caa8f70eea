using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The opaque back layer of space: a near-black sky with a faint galactic band and thousands of small stars.
/// Painted at full 1920 x 1080 so the stars stay sharp pin-points.
/// </summary>
public static class SpaceStarFields
{
    public const int Width = 1920, Height = 1080;

    // Sky base and galactic band glow, per picture.
    private static readonly (Color Sky, Color Band)[] Palettes =
    [
        (new(0.010f, 0.012f, 0.040f), new(0.16f, 0.14f, 0.26f)),
        (new(0.016f, 0.008f, 0.040f), new(0.24f, 0.12f, 0.26f)),
        (new(0.006f, 0.014f, 0.034f), new(0.10f, 0.18f, 0.26f)),
        (new(0.014f, 0.010f, 0.030f), new(0.22f, 0.18f, 0.16f)),
        (new(0.008f, 0.008f, 0.045f), new(0.14f, 0.12f, 0.32f)),
    ];

    public static Sprite Paint(int index)
    {
        var rnd = new SpaceRandom("stars", index);
        var (sky, bandTint) = Palettes[index % Palettes.Length];
        var noise = new Noise(rnd.NextSeed());
        var band = SpaceGalacticBand.Random(rnd, noise);
        const float S = 1f / Height;

        var light = new SpaceLight(Width, Height);
        var glow = new SpaceField(Width, Height, 8, (x, y) => band.Glow(x * S, y * S));
        var drift = new SpaceField(Width, Height, 16, (x, y) => noise.Fbm(x * S * 1.5f + 50, y * S * 1.5f, 3));
        var glowRow = new float[Width];
        var driftRow = new float[Width];
        for (int y = 0; y < Height; y++)
        {
            glow.Row(y, glowRow);
            drift.Row(y, driftRow);
            for (int x = 0; x < Width; x++)
            {
                float g = glowRow[x] * 0.55f, d = driftRow[x];
                // A little colour drift so the black is not a flat fill.
                light.Add(x, y, sky.R * (0.6f + d) + bandTint.R * g, sky.G * (0.6f + d) + bandTint.G * g, sky.B * (0.7f + d * 0.8f) + bandTint.B * g);
            }
        }

        // Dust of unresolved stars along the band.
        for (int i = 0; i < 90000; i++)
        {
            float x = rnd.Float() * Width, y = rnd.Float() * Height;
            if (rnd.Float() > band.Density(x * S, y * S)) continue;
            light.AddPoint(x, y, SpaceStarColors.Pick(rnd), 0.05f + 0.25f * rnd.Float() * rnd.Float());
        }

        // The field itself: many faint stars, fewer bright ones, crowding a little along the band.
        for (int i = 0; i < 10000; i++)
        {
            float x = rnd.Float() * Width, y = rnd.Float() * Height;
            if (i % 3 == 0 && rnd.Float() > band.Density(x * S, y * S)) continue;
            float b = rnd.Float();
            float intensity = 0.12f + 1.3f * b * b * b * b;
            var tint = SpaceStarColors.Pick(rnd);
            light.AddPoint(x, y, tint, intensity);
            if (intensity > 0.45f) light.AddGlow(x, y, 1.6f + intensity, tint, intensity * 0.45f, 2f);
        }

        // A handful of bright stars with a tiny glow.
        for (int i = 0; i < 30; i++)
        {
            float x = rnd.Float() * Width, y = rnd.Float() * Height;
            var tint = SpaceStarColors.Pick(rnd);
            float r = rnd.Range(5, 11);
            light.AddGlow(x, y, 2.5f, tint, 1.2f, 1.5f);
            light.AddGlow(x, y, r, tint, 0.22f, 2.5f);
        }
        return light.ToOpaqueSprite("stars" + index);
    }
}
