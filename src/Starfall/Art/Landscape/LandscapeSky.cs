using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Opaque day skies, 38.4 x 10 units, tiling sideways: a gradient of alien hues from the zenith down to a paler
/// horizon, thin haze streaks and a soft sun glow. Smooth pictures, so they are painted at a low resolution.
/// </summary>
public static class LandscapeSky
{
    public const float WidthUnits = 38.4f;
    public const float HeightUnits = 10f;
    public const float Ppu = 25f;

    /// <summary>Zenith, horizon and low-sky colours as hue (turns), saturation, value.</summary>
    private static readonly (float H, float S, float V)[][] Palettes =
    [
        [(0.50f, 0.75f, 0.55f), (0.42f, 0.30f, 0.95f), (0.40f, 0.25f, 0.85f)],
        [(0.76f, 0.70f, 0.45f), (0.93f, 0.35f, 0.98f), (0.96f, 0.30f, 0.88f)],
        [(0.07f, 0.80f, 0.75f), (0.13f, 0.45f, 1.00f), (0.11f, 0.40f, 0.92f)],
        [(0.58f, 0.80f, 0.70f), (0.55f, 0.12f, 1.00f), (0.56f, 0.15f, 0.90f)],
        [(0.88f, 0.65f, 0.60f), (0.06f, 0.35f, 1.00f), (0.04f, 0.30f, 0.90f)],
        [(0.30f, 0.65f, 0.50f), (0.18f, 0.40f, 0.95f), (0.20f, 0.35f, 0.85f)],
        [(0.68f, 0.70f, 0.45f), (0.74f, 0.22f, 0.95f), (0.76f, 0.20f, 0.85f)],
        [(0.99f, 0.75f, 0.55f), (0.07f, 0.55f, 1.00f), (0.05f, 0.45f, 0.90f)],
        [(0.47f, 0.70f, 0.60f), (0.11f, 0.25f, 0.98f), (0.10f, 0.25f, 0.88f)],
        [(0.62f, 0.70f, 0.55f), (0.02f, 0.40f, 1.00f), (0.08f, 0.50f, 0.95f)],
        [(0.15f, 0.60f, 0.55f), (0.14f, 0.20f, 0.98f), (0.12f, 0.22f, 0.88f)],
        [(0.82f, 0.55f, 0.40f), (0.48f, 0.30f, 0.92f), (0.50f, 0.28f, 0.84f)],
        [(0.03f, 0.65f, 0.55f), (0.02f, 0.25f, 0.92f), (0.05f, 0.30f, 0.85f)],
        [(0.55f, 0.45f, 0.80f), (0.72f, 0.15f, 1.00f), (0.70f, 0.15f, 0.90f)],
    ];

    public static int Count => Palettes.Length;

    public static Sprite Paint(int index)
    {
        var p = Palettes[index % Count];
        var rng = new SpaceRandom("sky", index);
        var zenith = LandscapeTones.Hsv(p[0].H, p[0].S, p[0].V);
        var horizon = LandscapeTones.Hsv(p[1].H, p[1].S, p[1].V);
        var low = LandscapeTones.Hsv(p[2].H, p[2].S, p[2].V);
        var canvas = new PixelCanvas((int)(WidthUnits * Ppu), (int)(HeightUnits * Ppu));
        var haze = new Noise(rng.NextSeed());
        // The horizon sits behind the mountains, a little below the middle of the view.
        float horizonY = rng.Range(3.2f, 4.4f);
        for (int r = 0; r < canvas.Height; r++)
        {
            float y = (canvas.Height - r - 0.5f) / Ppu;
            var baseCol = y > horizonY
                ? horizon.Mix(zenith, MathF.Pow((y - horizonY) / (HeightUnits - horizonY), 0.75f))
                : low.Mix(horizon, y / horizonY);
            for (int c = 0; c < canvas.Width; c++)
            {
                float x = (c + 0.5f) / Ppu;
                float streak = haze.Fbm(x / WidthUnits * 10, y * 1.2f, 4, 10);
                float band = LandscapeTones.SmoothStep(0.52f, 0.75f, streak) * (1 - LandscapeTones.SmoothStep(horizonY + 1, HeightUnits, y));
                canvas.Set(c, r, baseCol.Mix(horizon.Mix(new Color(1, 1, 1), 0.4f), band * 0.28f));
            }
        }
        float sunX = rng.Range(8f, WidthUnits - 8f), sunY = rng.Range(horizonY + 1.2f, 8.5f);
        var glow = horizon.Mix(new Color(1, 0.96f, 0.85f), 0.6f);
        float cx = sunX * Ppu, cy = canvas.Height - sunY * Ppu;
        canvas.Glow(cx, cy, 7f * Ppu, glow.WithAlpha(0.45f), 1.6f);
        canvas.Glow(cx, cy, 2.2f * Ppu, glow.WithAlpha(0.5f), 2.2f);
        if (index % 3 != 1) canvas.FillCircle(cx, cy, rng.Range(0.25f, 0.5f) * Ppu, new Color(1, 0.99f, 0.94f, 0.95f));
        else PaintMoon(canvas, rng, zenith, horizonY);
        return canvas.ToSprite($"sky{index}", Ppu);
    }

    /// <summary>A pale companion world hanging in the sky instead of a hard sun disc.</summary>
    private static void PaintMoon(PixelCanvas canvas, SpaceRandom rng, Color zenith, float horizonY)
    {
        float mx = rng.Range(6f, WidthUnits - 6f) * Ppu, my = canvas.Height - rng.Range(horizonY + 2.5f, 8.5f) * Ppu;
        float r = rng.Range(0.8f, 1.6f) * Ppu;
        canvas.FillCircle(mx, my, r, zenith.Mix(new Color(1, 1, 1), 0.7f).WithAlpha(0.7f));
        // The night side, lit only by the sky behind it.
        canvas.FillCircle(mx + r * 0.4f, my - r * 0.15f, r * 0.9f, zenith.Mix(new Color(1, 1, 1), 0.3f).WithAlpha(0.6f));
    }
}
