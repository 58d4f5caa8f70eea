using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Opaque night skies, 38.4 x 10 units, tiling sideways: a dark gradient, a faint band of nebula haze and a
/// sprinkling of stars, and the moon. The day sky fades out over it at dusk, and the twinkling stars are particles on top.
/// </summary>
public static class LandscapeNightSky
{
    public const float WidthUnits = 38.4f;
    public const float HeightUnits = 10f;
    public const float Ppu = 40f;

    /// <summary>Zenith, horizon and the two nebula hues, as hue (turns), saturation, value.</summary>
    private static readonly (float H, float S, float V)[][] Palettes =
    [
        [(0.64f, 0.80f, 0.10f), (0.62f, 0.60f, 0.28f), (0.78f, 0.60f, 0.60f), (0.55f, 0.60f, 0.55f)],
        [(0.75f, 0.75f, 0.10f), (0.85f, 0.50f, 0.26f), (0.92f, 0.55f, 0.65f), (0.70f, 0.55f, 0.55f)],
        [(0.52f, 0.80f, 0.08f), (0.50f, 0.55f, 0.24f), (0.45f, 0.60f, 0.55f), (0.60f, 0.50f, 0.60f)],
        [(0.68f, 0.70f, 0.07f), (0.60f, 0.45f, 0.22f), (0.05f, 0.55f, 0.60f), (0.75f, 0.50f, 0.50f)],
        [(0.58f, 0.65f, 0.12f), (0.72f, 0.40f, 0.30f), (0.85f, 0.45f, 0.60f), (0.50f, 0.55f, 0.60f)],
        [(0.80f, 0.60f, 0.08f), (0.95f, 0.45f, 0.24f), (0.10f, 0.50f, 0.55f), (0.88f, 0.50f, 0.55f)],
    ];

    public static int Count => Palettes.Length;

    public static Sprite Paint(int index)
    {
        var p = Palettes[index % Count];
        var rng = new SpaceRandom("nightsky", index);
        var zenith = LandscapeTones.Hsv(p[0].H, p[0].S, p[0].V);
        var horizon = LandscapeTones.Hsv(p[1].H, p[1].S, p[1].V);
        var nebulaA = LandscapeTones.Hsv(p[2].H, p[2].S, p[2].V);
        var nebulaB = LandscapeTones.Hsv(p[3].H, p[3].S, p[3].V);
        var canvas = new PixelCanvas((int)(WidthUnits * Ppu), (int)(HeightUnits * Ppu));
        var cloud = new Noise(rng.NextSeed());
        var hue = new Noise(rng.NextSeed());
        // The nebula band winds across the sky at a slant that must close on itself over the tile.
        float bandY = rng.Range(5.5f, 7.5f), bandAmp = rng.Range(0.8f, 1.8f), bandPhase = rng.Range(0, MathF.Tau);
        for (int r = 0; r < canvas.Height; r++)
        {
            float y = (canvas.Height - r - 0.5f) / Ppu;
            var baseCol = horizon.Mix(zenith, MathF.Pow(y / HeightUnits, 0.7f));
            for (int c = 0; c < canvas.Width; c++)
            {
                float x = (c + 0.5f) / Ppu, u = x / WidthUnits;
                float centre = bandY + bandAmp * MathF.Sin(u * MathF.Tau + bandPhase);
                float across = MathF.Exp(-(y - centre) * (y - centre) / 2.2f);
                float n = cloud.Fbm(u * 24, y * 0.6f, 5, 24);
                float density = across * LandscapeTones.SmoothStep(0.38f, 0.8f, n);
                var neb = nebulaA.Mix(nebulaB, hue.Fbm(u * 6, y * 0.3f, 2, 6));
                canvas.Set(c, r, baseCol.Mix(neb, density * 0.45f));
            }
        }
        PaintStars(canvas, rng);
        // Drawn after the stars, so the stars of every sky stand where they always stood.
        LandscapeMoon.Paint(canvas, rng, Ppu);
        return canvas.ToSprite($"nightsky{index}", Ppu);
    }

    private static void PaintStars(PixelCanvas canvas, SpaceRandom rng)
    {
        for (int i = 0; i < 420; i++)
        {
            // Kept off the side edges so no glow is cut where the tiles meet.
            float x = 4 + rng.Float() * (canvas.Width - 8), y = rng.Float() * canvas.Height;
            // Fewer stars low down, where the horizon glow washes them out.
            float fade = y / canvas.Height;
            float b = rng.Float();
            if (rng.Float() < fade * 0.7f) continue;
            var tint = new Color(0.85f + 0.15f * rng.Float(), 0.88f + 0.1f * rng.Float(), 1f);
            float bright = 0.25f + 0.75f * b * b * b;
            canvas.Add((int)x, (int)y, tint, bright);
            if (b > 0.9f)
            {
                canvas.Glow(x, y, 3.5f, tint.WithAlpha(0.6f), 2f);
                canvas.Glow(x, y, 1.6f, tint, 1.5f);
            }
        }
    }
}
