/*
 * Paints one band from an index, which picks the style and seeds the generator that the steps
 * share in turn. The crest is built first because it decides which pixels are rock; the face is
 * then coloured pixel by pixel, and the features go on top at the same crest heights. Positions
 * are in units with y upwards, while canvas rows run downwards.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The foreground ground bands: 38.4 x 4 units, tiling sideways. The walking line (where feet and machines stand)
/// is <see cref="WalkLine"/> units above the bottom edge; the crest rises and falls above it, and everything above
/// the crest is transparent so the mountains and sky show through.
/// </summary>
public static class LandscapeGround
{
    public const float WidthUnits = 38.4f;
    public const float HeightUnits = 4f;
    public const float Ppu = 50f;

    /// <summary>The flights stand closer to the ground: their band is painted at twice the planet's detail.</summary>
    public const float ClosePpu = 100f;
    public const float WalkLine = 1.7f;

    public static int Count => LandscapeGroundStyle.All.Length;

    public static Sprite Paint(int index) => Paint(index, Ppu, $"ground{index}");

    /// <summary>The same band as <see cref="Paint(int)"/>, in the flights' closer detail.</summary>
    public static Sprite PaintClose(int index) => Paint(index, ClosePpu, $"closeground{index}");

    private static Sprite Paint(int index, float ppu, string name)
    {
        var style = LandscapeGroundStyle.All[index % Count];
        // The seed takes the whole index, so an index past the style table reuses a style with
        // other shapes. It leaves out ppu, so both sizes show the same ground.
        var rng = new SpaceRandom("ground", index);
        var pen = new MachinePen(WidthUnits, HeightUnits, ppu);
        float[] crest = LandscapeGroundCrest.Build(style, rng, pen.Canvas.Width, ppu);
        PaintFace(pen, style, rng, crest, ppu);
        LandscapeGroundFeatures.Paint(pen, style, rng, crest);
        return pen.ToSprite(name);
    }

    private static void PaintFace(MachinePen pen, LandscapeGroundStyle style, SpaceRandom rng, float[] crest, float ppu)
    {
        var canvas = pen.Canvas;
        var grain = new Noise(rng.NextSeed());
        var strataShift = new Noise(rng.NextSeed());
        var cells = new LandscapeCells(rng.NextSeed(), style.Feature == LandscapeGroundFeature.Cracks ? 0.55f : 0.35f, WidthUnits, HeightUnits);
        bool cracks = style.Feature is LandscapeGroundFeature.Cracks or LandscapeGroundFeature.Ice;
        for (int c = 0; c < canvas.Width; c++)
        {
            float x = (c + 0.5f) / ppu;
            // A higher crest raises the shift, which bends the strata slightly down beneath it:
            // 0.08 units for each unit of crest.
            float shift = 0.35f * (strataShift.Fbm(x / WidthUnits * 10, 3.1f, 3, 10) - 0.5f) + 0.08f * (crest[c] - WalkLine);
            for (int r = 0; r < canvas.Height; r++)
            {
                float y = (canvas.Height - r - 0.5f) / ppu;
                // Softens the crest over one pixel: cover is 0.5 with the pixel's centre on the
                // crest, 1 half a pixel below and 0 half a pixel above.
                float cover = Math.Clamp((crest[c] - y) * ppu + 0.5f, 0f, 1f);
                if (cover <= 0) continue;
                float depth = crest[c] - y;
                var col = style.Surface.Mix(style.Mid, LandscapeTones.SmoothStep(0f, 0.7f, depth))
                    .Mix(style.Deep, LandscapeTones.SmoothStep(0.7f, 3f, depth));
                // The multiplier on x / WidthUnits and the last argument must stay equal (58, 307)
                // for the grain to meet at the seam.
                float k = 0.9f + 0.2f * grain.Fbm(x / WidthUnits * 58, y * 1.5f, 4, 58) + 0.06f * (grain.Value(x / WidthUnits * 307, y * 8 + 40, 307) - 0.5f);
                float band = (y + shift) * 2.6f;
                // Each layer is 1 / 2.6, about 0.38 units, thick: its lower part darkens by 0.04
                // of Strata, its upper part brightens by 0.05.
                float bandEdge = LandscapeTones.SmoothStep(0.42f, 0.5f, band - MathF.Floor(band));
                k += style.Strata * (0.09f * bandEdge - 0.04f + 0.03f * MathF.Sin(band * 9.4f));
                k *= FeatureTone(style.Feature, grain, x, y, depth);
                if (cracks)
                {
                    var (edge, tone) = cells.At(x, y);
                    k *= 0.62f + 0.38f * LandscapeTones.SmoothStep(0.012f, 0.04f, edge);
                    if (style.Feature == LandscapeGroundFeature.Cracks) k *= 0.92f + 0.16f * tone;
                }
                col = col.Shade(k);
                // A white edge fades from 45% at the crest to none at 0.07, then a faint dark line
                // recovers from 0.94 to full brightness at 0.3.
                if (depth < 0.07f) col = col.Mix(new Color(1, 1, 1), 0.45f * (1 - depth / 0.07f));
                else if (depth < 0.3f) col = col.Shade(0.94f + 0.06f * (depth - 0.07f) / 0.23f);
                if (y < 0.6f) col = col.Shade(0.86f + 0.14f * y / 0.6f);
                canvas.Set(c, r, col.WithAlpha(cover));
            }
        }
    }

    /// <summary>Brightness of the rock face where a feature changes its texture.</summary>
    private static float FeatureTone(LandscapeGroundFeature f, Noise grain, float x, float y, float depth)
    {
        switch (f)
        {
            case LandscapeGroundFeature.Ripples:
                return 1f + 0.05f * MathF.Sin((depth * 9f + 2.5f * grain.Value(x / WidthUnits * 23, 7, 23)) * MathF.Tau);
            case LandscapeGroundFeature.Lichen:
                // Patches drop at once to 0.86 and lighten inwards, so a spot of 0.8 gives 0.92.
                float spot = grain.Fbm(x / WidthUnits * 115, y * 3f + 90, 3, 115);
                return spot > 0.6f ? 0.86f + 0.3f * (spot - 0.6f) : 1f;
            case LandscapeGroundFeature.Ice:
                // Sixteen whole waves cross the tile, so the slanted sheen joins at the seam.
                return 1f + 0.08f * MathF.Max(0, MathF.Sin(x / WidthUnits * 16 * MathF.Tau - y * 5f));
            case LandscapeGroundFeature.Pores:
                float hole = grain.Value(x / WidthUnits * 346, y * 9f + 300, 346);
                // The narrow range below the hole's threshold becomes a bright rim around it.
                return hole > 0.72f ? 0.72f : hole > 0.66f ? 1.1f : 1f;
            default:
                return 1f;
        }
    }
}
