/*
 * Scatters pebbles in the face and rocks along the crest for every style, then adds shards, spires
 * or pits where the style's feature asks for them. Later shapes cover earlier ones, so the order
 * of the loops is also the order of depth. Each shape is placed from the crest heights and goes
 * through one wrapping helper, which repeats it on the other side when it overhangs the seam.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Rocks, shards, spires and pits painted over a ground band's face, wrapped across the tile's seam.</summary>
public static class LandscapeGroundFeatures
{
    /// <summary>Nothing may rise into the top rows: the band must stay open above the crest.</summary>
    private const float Ceiling = LandscapeGround.HeightUnits - 0.2f;

    public static void Paint(MachinePen pen, LandscapeGroundStyle style, SpaceRandom rng, float[] crest)
    {
        float tile = pen.Width;
        float CrestAt(float x)
        {
            // The remainder keeps the sign of x, so negative columns need a tile added: with 1920
            // columns, -25 becomes 1895.
            int c = (int)MathF.Floor(x * pen.Ppu) % crest.Length;
            return crest[c < 0 ? c + crest.Length : c];
        }
        void Wrapped(float x, float reach, Action<float> draw)
        {
            // On a tile 38.4 wide, a shape at 0.2 with reach 0.5 is drawn at 0.2 and again at
            // 38.6. The copies must match, so callers draw their random values before the
            // callback.
            draw(x);
            if (x - reach < 0) draw(x + tile);
            if (x + reach > tile) draw(x - tile);
        }

        int pebbles = style.Feature is LandscapeGroundFeature.Pebbles or LandscapeGroundFeature.Boulders ? 140 : 50;
        for (int i = 0; i < pebbles; i++)
        {
            float x = rng.Range(0, tile), r = rng.Range(0.03f, 0.1f), y = CrestAt(x) - rng.Range(0.15f, 2.2f);
            float ry = r * rng.Range(0.55f, 0.8f);
            var tone = style.Mid.Mix(style.Surface, rng.Float()).Shade(rng.Range(0.92f, 1.05f)).WithAlpha(0.75f);
            Wrapped(x, r, px => Rock(pen, px, y, r, ry, tone));
        }

        int rocks = style.Feature == LandscapeGroundFeature.Boulders ? 22 : 7;
        for (int i = 0; i < rocks; i++)
        {
            float x = rng.Range(0, tile), rx = rng.Range(0.12f, style.Feature == LandscapeGroundFeature.Boulders ? 0.6f : 0.3f);
            // The centre stays within a fraction of ry of the crest, so the rock's lower part is
            // sunk in the ground.
            float ry = rx * rng.Range(0.55f, 0.8f), y = CrestAt(x) + ry * rng.Range(-0.2f, 0.35f);
            var tone = style.Surface.Mix(style.Mid, rng.Range(0.1f, 0.5f));
            Wrapped(x, rx, px => Rock(pen, px, y, rx, ry, tone));
        }

        // Styles without a case get their look from the crest, the face or the counts above.
        switch (style.Feature)
        {
            case LandscapeGroundFeature.Crystals:
            case LandscapeGroundFeature.Ice:
                for (int i = 0; i < 16; i++)
                {
                    float x = rng.Range(0, tile), size = rng.Range(0.3f, 0.85f);
                    var tint = style.Feature == LandscapeGroundFeature.Ice ? new Color(0.9f, 0.96f, 1f) : new Color(0.95f, 0.92f, 1f);
                    int shards = 3 + rng.Int(4);
                    // Shards draws its own random values, so it gets a seed to repeat the same
                    // clump for a copy across the seam.
                    float seed = rng.Float();
                    Wrapped(x, size, px => Shards(pen, px, CrestAt(px) - 0.06f, size, shards, seed, tint));
                }
                break;
            case LandscapeGroundFeature.Hoodoos:
                for (int i = 0; i < 8; i++)
                {
                    float x = rng.Range(0, tile), w = rng.Range(0.22f, 0.38f);
                    // The extra 0.2 leaves room for the cap stone, which rises w / 4 above the
                    // spire's top. With a base at 2.6 the height is held to 1.0.
                    float baseY = CrestAt(x) - 0.1f, h = MathF.Min(rng.Range(0.7f, 1.4f), Ceiling - 0.2f - baseY);
                    Wrapped(x, w * 2, px => Hoodoo(pen, style, px, baseY, w, h));
                }
                break;
            case LandscapeGroundFeature.Craters:
                for (int i = 0; i < 26; i++)
                {
                    float x = rng.Range(0, tile), r = rng.Range(0.06f, 0.3f), y = CrestAt(x) - rng.Range(0.3f, 2.1f);
                    Wrapped(x, r, px => Pit(pen, style, px, y, r));
                }
                break;
        }
    }

    /// <summary>A rock lit from the upper left, with a soft contact shadow.</summary>
    private static void Rock(MachinePen pen, float x, float y, float rx, float ry, Color tone)
    {
        // The shadow goes first and sits lower, so only a sliver shows, mainly below the rock and
        // to its right.
        pen.Ellipse(x + rx * 0.1f, y - ry * 0.35f, rx * 1.1f, ry * 0.8f, tone.Shade(0.5f).WithAlpha(0.25f));
        pen.Ellipse(x, y, rx, ry, MachinePen.Ball(x, y, MathF.Max(rx, ry), tone.Mix(new Color(1, 1, 1), 0.3f), tone.Shade(0.62f)));
    }

    /// <summary>A clump of pale crystal shards, each with a lit and a shaded facet.</summary>
    private static void Shards(MachinePen pen, float x, float y, float size, int count, float seed, Color tint)
    {
        var rng = new SpaceRandom("shards", (int)(seed * 100000));
        for (int i = 0; i < count; i++)
        {
            float bx = x + rng.Range(-0.5f, 0.5f) * size, w = size * rng.Range(0.16f, 0.28f);
            // Cuts the shard at the ceiling: from a base at 3.0 it can rise 0.8 at most.
            float h = MathF.Min(size * rng.Range(0.7f, 1.6f), Ceiling - y);
            float lean = rng.Range(-0.5f, 0.5f) * size;
            // The shoulder (mx, my) lies at three quarters of the height. Both facets share the
            // line from the base through it to the tip, so they meet without a gap.
            float tx = bx + lean, ty = y + h, mx = bx + lean * 0.7f + w * 0.1f, my = y + h * 0.75f;
            pen.Poly(tint.Shade(1.02f), bx - w, y, mx - w * 0.6f, my, tx, ty, mx, my, bx, y - w * 0.3f);
            pen.Poly(tint.Shade(0.78f), bx, y - w * 0.3f, mx, my, tx, ty, mx + w * 0.6f, my, bx + w, y);
            pen.Line(mx, my, tx, ty, 0.02f, new Color(1, 1, 1, 0.8f));
        }
    }

    /// <summary>A weathered rock spire with a harder cap stone.</summary>
    private static void Hoodoo(MachinePen pen, LandscapeGroundStyle style, float x, float y, float w, float h)
    {
        float top = y + h;
        var lit = style.Surface.Mix(style.Mid, 0.2f);
        pen.Poly(MachinePen.Horizontal(x - w * 1.4f, lit, x + w * 1.4f, style.Mid.Shade(0.8f)),
            x - w * 1.4f, y, x - w * 0.8f, y + h * 0.4f, x - w * 0.55f, top - w * 0.4f,
            x + w * 0.55f, top - w * 0.4f, x + w * 0.8f, y + h * 0.45f, x + w * 1.5f, y);
        for (int b = 1; b < 4; b++)
            pen.Line(x - w, y + h * b / 4.5f, x + w, y + h * b / 4.5f + 0.02f, 0.025f, style.Mid.Shade(0.85f).WithAlpha(0.5f));
        // Painted last to hide the body's flat end: the body stops at top - 0.4w, while the cap
        // reaches from top - 0.65w to top + 0.25w.
        pen.Ellipse(x, top - w * 0.2f, w * 1.2f, w * 0.45f, MachinePen.Ball(x, top, w * 1.2f, style.Surface, style.Deep));
    }

    /// <summary>A small impact pit: shaded bowl, lit lower rim.</summary>
    private static void Pit(MachinePen pen, LandscapeGroundStyle style, float x, float y, float r)
    {
        // The rim is a larger ellipse set slightly lower and painted first. The bowl then leaves
        // 0.18r of it showing below but only 0.02r above, which makes the lower edge look lit.
        pen.Ellipse(x, y - r * 0.08f, r * 1.15f, r * 0.55f, style.Surface.WithAlpha(0.55f));
        pen.Ellipse(x, y, r, r * 0.45f, MachinePen.Vertical(y - r * 0.45f, style.Mid.Shade(0.9f), y + r * 0.45f, style.Deep.Shade(0.75f)));
    }
}
