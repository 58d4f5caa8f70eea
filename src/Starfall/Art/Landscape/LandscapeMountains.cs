/*
 * Paints one sideways-tiling mountain sprite for an index, from a row of LandscapeMountainStyle.
 * Paint lays down the back ridge, rolls the landforms, sorts them by height and blends them back
 * to front. Both stages hand single pixel columns to Column, which does the light, strata, snow
 * and haze. One LandscapeRock serves the whole picture, so overlapping landforms share the same
 * texture at a pixel.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Distant mountains: 38.4 x 6 units, tiling sideways, transparent above the ridges. A rolling back ridge and
/// then the landforms from the tallest (farthest, hazier) to the lowest (nearest, clearest), each overlapping the
/// ones behind; the light comes from the upper left, so left flanks are lit.
/// </summary>
public static class LandscapeMountains
{
    public const float WidthUnits = 38.4f;
    public const float HeightUnits = 6f;
    public const float Ppu = 50f;

    private const float Top = HeightUnits - 0.25f;
    private static readonly Color Haze = new(0.90f, 0.91f, 0.95f);

    public static int Count => LandscapeMountainStyle.All.Length;

    /// <summary>
    /// The index must not be negative. Past the last row the style repeats, but the full index
    /// still seeds the random numbers, so index 19 has the style of 0 with its own layout.
    /// </summary>
    public static Sprite Paint(int index)
    {
        var style = LandscapeMountainStyle.All[index % Count];
        var rng = new SpaceRandom("mountains", index);
        var canvas = new PixelCanvas((int)(WidthUnits * Ppu), (int)(HeightUnits * Ppu));
        var detail = new Noise(rng.NextSeed());
        var rock = new LandscapeRock(detail, canvas.Width, canvas.Height);
        PaintBackRidge(canvas, style, detail, rock, style.MinHeight * 0.8f);
        var forms = new List<(LandscapeLandform Kind, float X, float H, float W, float Skew)>();
        for (int i = 0; i < style.Count; i++)
        {
            // Spread evenly with jitter, so no stretch of the tile stays bare.
            float x = (i + rng.Range(0.1f, 0.9f)) / style.Count * WidthUnits;
            var kind = style.Forms[rng.Int(style.Forms.Length)];
            float h = MathF.Min(rng.Range(style.MinHeight, style.MaxHeight), Top);
            forms.Add((kind, x, h, rng.Range(style.MinWidth, style.MaxWidth), rng.Range(-0.3f, 0.3f)));
        }
        // Later forms cover earlier ones, so the tallest must come first or it would hide the
        // lower ones.
        forms.Sort((a, b) => b.H.CompareTo(a.H));
        for (int i = 0; i < forms.Count; i++)
        {
            // Fog runs from 0.38 on the first form to 0 on the last; Max avoids dividing by zero
            // when there is only one.
            float fog = 0.38f * (1 - i / (float)Math.Max(1, forms.Count - 1));
            PaintForm(canvas, style, detail, rock, forms[i], fog);
        }
        return canvas.ToSprite($"mountains{index}", Ppu);
    }

    private static void PaintBackRidge(PixelCanvas canvas, LandscapeMountainStyle style, Noise detail, LandscapeRock rock, float height)
    {
        for (int c = 0; c < canvas.Width; c++)
        {
            float x = (c + 0.5f) / Ppu, u = x / WidthUnits;
            float h = height * (0.6f + 0.8f * detail.Fbm(u * 6, 8.5f, 4, 6));
            // Passing no half-width selects Column's flat, even light.
            Column(canvas, style, rock, c, h, h, 0, false, 0.6f);
        }
    }

    private static void PaintForm(PixelCanvas canvas, LandscapeMountainStyle style, Noise detail, LandscapeRock rock, (LandscapeLandform Kind, float X, float H, float W, float Skew) f, float fog)
    {
        int c0 = (int)MathF.Floor((f.X - f.W) * Ppu), c1 = (int)MathF.Ceiling((f.X + f.W) * Ppu);
        bool smooth = LandscapeProfiles.Smooth(f.Kind);
        float jag = smooth ? 0.2f : 1f;
        for (int cc = c0; cc <= c1; cc++)
        {
            // Wraps columns beyond either side, so -5 lands on 1915 of 1920. The position t still
            // uses the unwrapped cc, which keeps the outline whole across the seam.
            int c = ((cc % canvas.Width) + canvas.Width) % canvas.Width;
            float x = (cc + 0.5f) / Ppu, t = (x - f.X) / f.W;
            // Lean the summit off centre, so no two landforms are mirror-true.
            t = t < f.Skew ? (t - f.Skew) / (1 + f.Skew) : (t - f.Skew) / (1 - f.Skew);
            // The lean leaves the feet at -1 and 1: with Skew 0.2 the summit moves to 0.2, while
            // the ends still map to -1 and 1.
            float shape = LandscapeProfiles.Shape(f.Kind, t);
            if (shape <= 0) continue;
            float wx = (c + 0.5f) / Ppu / WidthUnits;
            // The noise is read at the wrapped position with matching periods, 26 and 110, so the
            // ragged ridge also meets at the seam.
            float rough = style.Roughness * jag * (0.5f + f.H / 4) * (1.6f * (detail.Fbm(wx * 26, 3.5f + f.X, 3, 26) - 0.5f) + (detail.Fbm(wx * 110, 6.5f, 3, 110) - 0.5f));
            // Roughness fades where shape is under a third, so the feet taper into the ground.
            float h = MathF.Min(f.H * shape + rough * MathF.Min(1, shape * 3), Top);
            Column(canvas, style, rock, c, h, f.H, t, smooth, fog, f.Kind == LandscapeLandform.Mesa, f.W);
        }
    }

    /// <summary>Paints one pixel column of a landform from the ground up to its ridge height.</summary>
    private static void Column(PixelCanvas canvas, LandscapeMountainStyle style, LandscapeRock rock, int c, float h, float top, float t,
        bool smooth, float fog, bool mesa = false, float halfWidth = WidthUnits)
    {
        for (int r = canvas.Height - 1; r >= 0; r--)
        {
            float y = (canvas.Height - r - 0.5f) / Ppu;
            float cover = Math.Clamp((h - y) * Ppu + 0.5f, 0f, 1f);
            // Cover only shrinks going up, so every row above is clear too.
            if (cover <= 0) break;
            float depth = h - y;
            float wobble = rock.Wobble(c, r, y);
            float light;
            // Faceted forms turn from 0.95 to 0.25 in a narrow band near the summit line, which
            // drifts left with depth.
            if (halfWidth >= WidthUnits) light = 0.5f;
            else if (smooth) light = 0.75f - 0.5f * Math.Clamp(t + wobble, -1f, 1f) - 0.15f * depth / top;
            else if (mesa && depth < 0.08f * top) light = 1f;
            else light = 0.95f - 0.7f * LandscapeTones.SmoothStep(-0.03f, 0.03f, t + wobble + 0.1f * depth / halfWidth);
            var col = style.Shadow.Mix(style.Lit, light);
            float k = rock.Grain(c, r, y);
            k += style.Strata * 0.06f * MathF.Sin((y + 0.3f * rock.StrataShift(c)) * 9f);
            // Shading precedes snow and rim, so grain and strata hardly mark the white.
            col = col.Shade(k);
            if (style.Snow && y > top * (0.68f + 0.14f * rock.SnowLine(c)))
                col = col.Mix(light > 0.6f ? new Color(1, 1, 1) : new Color(0.78f, 0.82f, 0.92f), 0.9f);
            if (depth < 0.035f) col = col.Mix(new Color(1, 1, 1), 0.3f);
            // Ground haze takes up to 30% of what fog leaves, and ends at 2.4 units.
            float haze = fog + (1 - fog) * 0.3f * (1 - LandscapeTones.SmoothStep(0f, 2.4f, y));
            canvas.Blend(c, r, col.Mix(Haze, haze), cover);
        }
    }
}
