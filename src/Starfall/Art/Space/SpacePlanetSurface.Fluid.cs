/*
 * Colours molten, watery, banded and murky worlds from one point on the unit sphere. Sample picks
 * the method by material number, and each one layers fractal noise into an albedo, then returns it
 * as a SpaceSurface for Paint to light. The methods only read the noise fields seeded in the
 * constructor, so the same point gives the same colour on each call.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

public sealed partial class SpacePlanetSurface
{
    private static readonly Color Crust = new(0.46f, 0.42f, 0.40f), CrustDark = new(0.30f, 0.28f, 0.28f);
    private static readonly Color Magma = new(1.00f, 0.42f, 0.10f), MagmaHot = new(1.00f, 0.85f, 0.45f);
    private static readonly Color Deep = new(0.25f, 0.45f, 0.80f), Shallow = new(0.40f, 0.70f, 0.88f);
    private static readonly Color Lowland = new(0.50f, 0.70f, 0.40f), Highland = new(0.76f, 0.68f, 0.50f);
    private static readonly Color[] GasBands =
    [
        new(0.96f, 0.92f, 0.82f), new(0.86f, 0.74f, 0.60f), new(0.93f, 0.84f, 0.70f), new(0.78f, 0.62f, 0.52f), new(0.90f, 0.88f, 0.84f),
    ];
    private static readonly Color ToxicPale = new(0.86f, 0.95f, 0.50f), ToxicDeep = new(0.48f, 0.68f, 0.30f), ToxicMurk = new(0.66f, 0.72f, 0.36f);

    private SpaceSurface Lava(Vector3 p)
    {
        float crust = Fbm(p, 4, 4);
        var albedo = Color.Lerp(Crust, CrustDark, Math.Clamp(crust * 1.5f - 0.3f, 0, 1));
        // The 16th power keeps only the crest of the ridge noise: 0.95 still gives about 0.44,
        // while 0.8 drops to 0.03, which leaves thin cracks.
        float cracks = MathF.Pow(Ridge(p, 2.5f, 5), 16);
        float lakes = SpaceMath.SmoothStep(0.66f, 0.72f, Fbm(p + new Vector3(5), 2, 4));
        float heat = Math.Clamp(cracks * 1.3f + lakes, 0, 1);
        var glow = Color.Lerp(Magma, MagmaHot, heat * heat);
        // Scaling by heat takes the glow to black on cold crust; Paint adds glow after lighting,
        // so any remainder would show on the night side.
        glow = Shade(glow, heat * 1.1f);
        albedo = Shade(albedo, 1 - 0.6f * heat);
        return new SpaceSurface(albedo, glow, 0, Vector3.Zero);
    }

    private SpaceSurface Ocean(Vector3 p)
    {
        float h = Fbm(p, 1.8f, 6);
        float polar = SpaceMath.SmoothStep(0.78f, 0.88f, MathF.Abs(p.Y) + (Fbm(p, 6, 2) - 0.5f) * 0.2f);
        Color ground;
        float gloss;
        // One noise value shapes both sides of the coast: water reaches full Shallow just as h
        // gets to 0.52, where land takes over.
        if (h < 0.52f)
        {
            ground = Color.Lerp(Deep, Shallow, SpaceMath.SmoothStep(0.38f, 0.52f, h));
            gloss = 0.7f;
        }
        else
        {
            ground = Color.Lerp(Lowland, Highland, SpaceMath.SmoothStep(0.55f, 0.66f, h + (Fbm(p, 8, 3) - 0.5f) * 0.1f));
            gloss = 0;
        }
        ground = Color.Lerp(ground, Color.White, polar * 0.9f);
        // Clouds: swirled streaks over everything.
        float swirl = Fbm(p, 2, 3);
        float cloud = SpaceMath.SmoothStep(0.55f, 0.75f, Fbm(p + new Vector3(swirl * 2.5f, 0, swirl), 4, 5));
        ground = Color.Lerp(ground, new Color(0.97f, 0.98f, 1.00f), cloud * 0.85f);
        // Cloud and polar ice each mask the gloss, so the sun glints off open water only.
        return new SpaceSurface(ground, Color.Clear, gloss * (1 - cloud) * (1 - polar), Vector3.Zero);
    }

    private SpaceSurface Gas(Vector3 p)
    {
        float turbulence = Fbm(p, 3, 5) - 0.5f;
        float band = p.Y * 4.2f + turbulence * 0.9f + 10;
        // The offset of 10 keeps band between about 5.3 and 14.7, so the index cannot go negative.
        // A band of 12.6 gives i = 12 and blends entry 2 towards entry 3.
        int i = (int)MathF.Floor(band);
        float f = SpaceMath.SmoothStep(0.3f, 0.7f, band - i);
        var albedo = Color.Lerp(GasBands[i % GasBands.Length], GasBands[(i + 1) % GasBands.Length], f);
        float streaks = Fbm(new Vector3(p.X * 0.5f, p.Y * 14, p.Z * 0.5f), 2, 3);
        albedo = Shade(albedo, 0.93f + 0.12f * streaks);
        // One great storm in the southern belt.
        float storm = new Vector3(p.X + 0.3f, (p.Y - 0.28f) * 2.2f, p.Z - 0.91f).Length() + turbulence * 0.06f;
        float rim = SpaceMath.SmoothStep(0.3f, 0.16f, storm);
        float eye = SpaceMath.SmoothStep(0.2f, 0.04f, storm);
        albedo = Color.Lerp(albedo, new Color(0.98f, 0.94f, 0.88f), rim * 0.5f);
        albedo = Color.Lerp(albedo, new Color(0.86f, 0.52f, 0.42f), eye * 0.9f);
        return SpaceSurface.Matte(albedo);
    }

    private SpaceSurface Toxic(Vector3 p)
    {
        float q = Fbm(p, 2, 4);
        // Shifting the sample point by noise curls the pattern; the murk below reads the same
        // warped point, so it follows the same swirls.
        var warped = p + new Vector3(q * 3, q * 1.2f, -q * 2);
        float r = Fbm(warped, 2.5f, 5);
        float bands = MathF.Sin(p.Y * 9 + r * 6) * 0.5f + 0.5f;
        var albedo = Color.Lerp(ToxicDeep, ToxicPale, SpaceMath.SmoothStep(0.3f, 0.75f, r * 0.8f + bands * 0.3f));
        albedo = Color.Lerp(albedo, ToxicMurk, SpaceMath.SmoothStep(0.55f, 0.8f, Fbm(warped, 6, 3)) * 0.6f);
        return new SpaceSurface(albedo, Color.Clear, 0.15f, Vector3.Zero);
    }
}
