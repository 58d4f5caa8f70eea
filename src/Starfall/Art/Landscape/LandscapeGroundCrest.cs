namespace Starfall.Art;

/// <summary>The top edge of a ground band, one height (units above the bottom) per pixel column, wrapping sideways.</summary>
public static class LandscapeGroundCrest
{
    /// <summary>The crest never dips closer than this to the walking line, so feet always stand on rock.</summary>
    private const float Margin = 0.14f;

    public static float[] Build(LandscapeGroundStyle style, SpaceRandom rng, int width, float ppu)
    {
        var broad = new Noise(rng.NextSeed());
        var fine = new Noise(rng.NextSeed());
        float tile = width / ppu, phase = rng.Float();
        var crest = new float[width];
        for (int c = 0; c < width; c++)
        {
            float u = (c + 0.5f) / width;
            float h = Math.Clamp((broad.Fbm(u * 5, 0.5f, 4, 5) - 0.5f) * 2.4f + 0.5f, 0f, 1f);
            float rough = fine.Fbm(u * 60, 2.5f, 3, 60) - 0.5f;
            h = style.Feature switch
            {
                LandscapeGroundFeature.Ledges => Steps(h, 0.2f, 0.35f),
                LandscapeGroundFeature.Terraces => Steps(h, 0.25f, 0.15f),
                LandscapeGroundFeature.Ripples => 0.5f + 0.5f * Dune(u * 4 + phase) * (0.6f + 0.6f * h),
                _ => h,
            };
            crest[c] = LandscapeGround.WalkLine + Margin + style.CrestHeight * h * 1.6f + style.CrestRoughness * 0.22f * rough;
        }
        if (style.Feature == LandscapeGroundFeature.Craters) CarveCraters(crest, rng, tile, ppu);
        for (int c = 0; c < width; c++) crest[c] = MathF.Max(crest[c], LandscapeGround.WalkLine + Margin);
        return crest;
    }

    /// <summary>Quantises a height into flat shelves with short sloped risers.</summary>
    private static float Steps(float h, float step, float riser)
    {
        float s = h / step, f = s - MathF.Floor(s);
        return (MathF.Floor(s) + LandscapeTones.SmoothStep(1 - riser, 1, f)) * step;
    }

    /// <summary>A dune profile in [-1, 1]: long gentle windward slope, short steep lee.</summary>
    private static float Dune(float t)
    {
        float f = t - MathF.Floor(t);
        return f < 0.75f ? -1 + 2 * LandscapeTones.SmoothStep(0, 0.75f, f) : 1 - 2 * LandscapeTones.SmoothStep(0.75f, 1f, f);
    }

    private static void CarveCraters(float[] crest, SpaceRandom rng, float tile, float ppu)
    {
        int count = 6 + rng.Int(4);
        for (int k = 0; k < count; k++)
        {
            float cx = rng.Range(0, tile), r = rng.Range(0.5f, 1.4f), depth = r * rng.Range(0.18f, 0.3f);
            for (int c = 0; c < crest.Length; c++)
            {
                float x = (c + 0.5f) / ppu, dx = x - cx;
                dx -= MathF.Round(dx / tile) * tile;
                float t = MathF.Abs(dx) / r;
                if (t < 1) crest[c] -= depth * (1 - t * t);
                else if (t < 1.5f) crest[c] += depth * 0.45f * MathF.Sin((t - 1) / 0.5f * MathF.PI);
            }
        }
    }
}
