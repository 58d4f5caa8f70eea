using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Translucent cloud bands, 38.4 x 4 units, tiling sideways, with clear sky between the clouds and above and below
/// the band. Six cloud forms in three colourings; a density map is built first, then lit from above.
/// </summary>
public static class LandscapeClouds
{
    public const float WidthUnits = 38.4f;
    public const float HeightUnits = 4f;
    public const float Ppu = 50f;

    private enum Form
    {
        Heaps,
        Sheets,
        Wisps,
        Lenses,
        Puffs,
        Rows,
    }

    /// <summary>Lit tops and shaded bellies: white, rosy, cool.</summary>
    private static readonly (Color Lit, Color Shade)[] Colourings =
    [
        (new Color(1f, 1f, 1f), new Color(0.78f, 0.80f, 0.88f)),
        (new Color(1f, 0.94f, 0.90f), new Color(0.86f, 0.70f, 0.76f)),
        (new Color(0.94f, 0.98f, 1f), new Color(0.64f, 0.74f, 0.84f)),
    ];

    public static int Count => 18;

    public static Sprite Paint(int index)
    {
        var form = (Form)(index % 6);
        var (lit, shade) = Colourings[index / 6 % Colourings.Length];
        var rng = new SpaceRandom("clouds", index);
        int w = (int)(WidthUnits * Ppu), h = (int)(HeightUnits * Ppu);
        var density = new float[w * h];
        switch (form)
        {
            case Form.Heaps or Form.Puffs:
                Heaps(density, w, h, rng, form == Form.Puffs);
                break;
            case Form.Lenses:
                Lenses(density, w, h, rng);
                break;
            case Form.Rows:
                Rows(density, w, h, rng);
                break;
            default:
                Fields(density, w, h, rng, form);
                break;
        }
        var canvas = new PixelCanvas(w, h);
        float opacity = rng.Range(0.6f, 0.85f);
        int lift = (int)(0.12f * Ppu);
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                float d = density[r * w + c];
                if (d <= 0.001f) continue;
                float above = r >= lift ? density[(r - lift) * w + c] : 0;
                float light = Math.Clamp(0.65f + (d - above) * 2.2f, 0f, 1f);
                float a = LandscapeTones.SmoothStep(0f, 0.35f, d) * opacity;
                canvas.Set(c, r, shade.Mix(lit, light).WithAlpha(a));
            }
        return canvas.ToSprite($"clouds{index}", Ppu);
    }

    /// <summary>Noise clouds: soft sheets or long stretched wisps.</summary>
    private static void Fields(float[] density, int w, int h, SpaceRandom rng, Form form)
    {
        var noise = new Noise(rng.NextSeed());
        var warp = new Noise(rng.NextSeed());
        float centre = rng.Range(1.6f, 2.4f);
        for (int r = 0; r < h; r++)
        {
            float y = (h - r - 0.5f) / Ppu;
            for (int c = 0; c < w; c++)
            {
                float u = (c + 0.5f) / w;
                float d;
                if (form == Form.Sheets)
                {
                    float n = noise.Fbm(u * 12, y * 0.9f, 3, 12) + 0.15f * (noise.Value(u * 96, y * 6, 96) - 0.5f);
                    d = Envelope(y, centre, 0.9f) * LandscapeTones.SmoothStep(0.5f, 0.66f, n) * 1.2f;
                }
                else
                {
                    float bend = 0.6f * warp.Fbm(u * 8, 2.5f, 2, 8);
                    d = Envelope(y, centre, 1.3f) * (noise.Fbm(u * 10, (y + bend) * 3.5f, 5, 10) - 0.5f) * 2.6f;
                }
                density[r * w + c] = Math.Clamp(d, 0f, 1f);
            }
        }
    }

    /// <summary>
    /// Heaped clouds: clusters of round puffs on flat bases, or smaller fair-weather tufts, wider than high, whose
    /// puffs run into one another with soft edges (small round puffs with crisp rims read as pebbles).
    /// </summary>
    private static void Heaps(float[] density, int w, int h, SpaceRandom rng, bool small)
    {
        var noise = new Noise(rng.NextSeed());
        int clusters = small ? 20 : 11;
        for (int i = 0; i < clusters; i++)
        {
            float cx = (i + rng.Range(0.1f, 0.9f)) / clusters * WidthUnits;
            float baseY = rng.Range(1.0f, 1.8f), size = small ? rng.Range(0.3f, 0.55f) : rng.Range(0.6f, 1.1f);
            float width = size * (small ? rng.Range(3.5f, 5.5f) : rng.Range(2.2f, 4f));
            int puffs = small ? 8 : 9;
            for (int k = 0; k < puffs; k++)
            {
                float t = k / (float)(puffs - 1) - 0.5f;
                float px = cx + t * width + rng.Range(-0.15f, 0.15f) * size;
                float pr = size * (0.55f + 0.45f * MathF.Cos(t * MathF.PI)) * rng.Range(0.75f, 1.1f);
                if (small) Blob(density, w, h, px, baseY + pr * 0.4f, pr * 1.3f, pr * 0.8f, baseY, noise, Soft);
                else Blob(density, w, h, px, baseY + pr * 0.55f, pr, pr, baseY, noise);
            }
        }
    }

    /// <summary>Lens clouds: smooth saucers stacked two or three high, as over mountain winds.</summary>
    private static void Lenses(float[] density, int w, int h, SpaceRandom rng)
    {
        var noise = new Noise(rng.NextSeed());
        int count = 7;
        for (int i = 0; i < count; i++)
        {
            float cx = (i + rng.Range(0.2f, 0.8f)) / count * WidthUnits, y = rng.Range(1.2f, 2.2f);
            float rx = rng.Range(1.6f, 3f), ry = rng.Range(0.12f, 0.2f);
            int layers = 1 + rng.Int(3);
            // Thin layers with sky between them and a drift sideways, so a stack never reads as a pile of stones.
            for (int k = 0; k < layers; k++)
                Blob(density, w, h, cx + rng.Range(-0.2f, 0.2f) + 0.35f * k, y + k * ry * 2.3f, rx * (1 - 0.2f * k), ry * (1 - 0.15f * k), float.MinValue, noise, Soft * 0.8f);
        }
    }

    /// <summary>
    /// Rows of flattened puffs, the dappled sky before a change of weather: each row a drifting band of soft
    /// tufts that overlap into one another, broken into patches where the sky shows through.
    /// </summary>
    private static void Rows(float[] density, int w, int h, SpaceRandom rng)
    {
        var noise = new Noise(rng.NextSeed());
        for (int row = 0; row < 3; row++)
        {
            float y = 1.3f + row * 0.5f + rng.Range(-0.1f, 0.1f);
            for (float x = rng.Range(0, 0.4f); x < WidthUnits; x += rng.Range(0.25f, 0.45f))
            {
                float patch = noise.Fbm(x / WidthUnits * 10, row * 3.7f, 2, 10);
                if (patch < 0.45f) continue;
                float rx = rng.Range(0.35f, 0.55f) + 0.6f * (patch - 0.45f);
                Blob(density, w, h, x, y + rng.Range(-0.08f, 0.08f), rx, rx * rng.Range(0.3f, 0.42f), float.MinValue, noise, Soft);
            }
        }
    }

    /// <summary>How fast a blob's density rises inside its rim: heaps are crisp, the flat forms fade in like vapour.</summary>
    private const float Crisp = 3f, Soft = 1.3f;

    /// <summary>
    /// Adds one soft elliptical blob, cut flat below <paramref name="floor"/>, wrapping across the tile's seam.
    /// </summary>
    private static void Blob(float[] density, int w, int h, float px, float py, float rx, float ry, float floor, Noise noise, float rise = Crisp)
    {
        // The ragged edge reaches a little past the ellipse, so the box is padded to keep it whole.
        float padX = rx * 1.1f, padY = ry * 1.1f;
        int c0 = (int)MathF.Floor((px - padX) * Ppu) - 1, c1 = (int)MathF.Ceiling((px + padX) * Ppu) + 1;
        float bottom = MathF.Max(floor - 0.1f, py - padY);
        int r0 = Math.Max(0, (int)(h - (py + padY) * Ppu) - 1), r1 = Math.Min(h - 1, (int)(h - bottom * Ppu) + 1);
        for (int r = r0; r <= r1; r++)
        {
            float y = (h - r - 0.5f) / Ppu;
            for (int cc = c0; cc <= c1; cc++)
            {
                float x = (cc + 0.5f) / Ppu;
                int c = ((cc % w) + w) % w;
                float edge = 0.12f * (noise.Fbm((c + 0.5f) / w * 192, y * 5, 2, 192) - 0.5f);
                float dx = (x - px) / rx, dy = (y - py) / ry;
                float d = (1 - MathF.Sqrt(dx * dx + dy * dy) + edge) * rise;
                if (floor > float.MinValue) d *= LandscapeTones.SmoothStep(floor - 0.1f, floor + 0.15f, y);
                int i = r * w + c;
                if (d > density[i]) density[i] = MathF.Min(1, d);
            }
        }
    }

    /// <summary>Keeps a band of clouds around <paramref name="centre"/> and clears the top and bottom of the picture.</summary>
    private static float Envelope(float y, float centre, float half)
    {
        float t = (y - centre) / half;
        float edge = LandscapeTones.SmoothStep(0f, 0.4f, y) * LandscapeTones.SmoothStep(HeightUnits, HeightUnits - 0.4f, y);
        return MathF.Max(0, 1 - t * t) * edge;
    }
}
