/*
 * Colours rocky, icy, sandy and crystalline worlds from one point on the unit sphere, reached
 * through Sample. Besides albedo and gloss, three of them return a bump, a tilt in the planet's
 * own frame that Paint turns back to the view and adds to the sphere normal. The craters, dune
 * direction and noise seeds are fixed in the constructor and only read here, so neighbouring
 * pixels agree on the same features.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

public sealed partial class SpacePlanetSurface
{
    private static readonly Color RockLight = new(0.80f, 0.78f, 0.75f), RockDark = new(0.55f, 0.53f, 0.52f);
    private static readonly Color IceWhite = new(0.93f, 0.96f, 1.00f), IceBlue = new(0.70f, 0.82f, 0.92f);
    private static readonly Color SandLight = new(0.95f, 0.84f, 0.64f), SandDark = new(0.82f, 0.66f, 0.48f), Outcrop = new(0.62f, 0.52f, 0.44f);
    private static readonly Color CrystalLight = new(0.88f, 0.76f, 1.00f), CrystalDeep = new(0.58f, 0.44f, 0.86f);

    private SpaceSurface Rock(Vector3 p)
    {
        float mottle = Fbm(p, 4, 5);
        float maria = SpaceMath.SmoothStep(0.52f, 0.6f, Fbm(p + new Vector3(7), 1.6f, 3));
        var albedo = Color.Lerp(RockLight, RockDark, Math.Clamp(mottle * 1.3f - 0.2f + maria * 0.45f, 0, 1));
        // Bump and brightness gather over the whole crater list, so overlapping craters stack.
        var bump = Vector3.Zero;
        float brightness = 1;
        foreach (var (centre, radius) in craters)
        {
            float cos = Vector3.Dot(p, centre);
            // A cheap cull before the square root: 0.7 is a chord of about 0.77, while the widest
            // crater reaches 0.25 * 1.4 = 0.35, so none that touches p is lost.
            if (cos < 0.7f) continue;
            // For unit vectors the squared chord is 2 - 2 * cos, and Max stops rounding from
            // taking it below zero. Divided by the radius, t is 0 at the centre and 1 at the rim.
            float t = MathF.Sqrt(MathF.Max(0, 2 - 2 * cos)) / radius;
            if (t >= 1.4f) continue;
            var away = p - centre;
            if (t < 1)
            {
                // Bowl: walls lean towards the centre, the floor is a little darker.
                bump -= away * (2.2f / radius) * t * 0.35f;
                brightness *= 0.9f + 0.1f * t;
            }
            else
            {
                // Raised rim and a faint bright ejecta ring.
                bump += away * (1.5f / radius) * (1.4f - t) * 0.5f;
                brightness *= 1.04f;
            }
        }
        return new SpaceSurface(Shade(albedo, brightness), Color.Clear, 0, bump);
    }

    private SpaceSurface Ice(Vector3 p)
    {
        float frost = Fbm(p, 3, 5);
        var albedo = Color.Lerp(IceWhite, IceBlue, Math.Clamp(frost * 1.6f - 0.5f, 0, 1));
        float cracks = MathF.Pow(Ridge(p, 3.5f, 4), 14) + 0.5f * MathF.Pow(Ridge(p + new Vector3(3), 8, 3), 18);
        albedo = Color.Lerp(albedo, new Color(0.50f, 0.66f, 0.80f), Math.Clamp(cracks, 0, 0.8f));
        float caps = SpaceMath.SmoothStep(0.6f, 0.8f, MathF.Abs(p.Y) + Fbm(p, 5, 3) * 0.2f);
        albedo = Color.Lerp(albedo, Color.White, caps * 0.7f);
        return new SpaceSurface(albedo, Color.Clear, 0.35f, Vector3.Zero);
    }

    private SpaceSurface Desert(Vector3 p)
    {
        float patches = Fbm(p, 2.5f, 5);
        var albedo = Color.Lerp(SandLight, SandDark, Math.Clamp(patches * 1.8f - 0.5f, 0, 1));
        // Dune ridges run across one wind direction, bent by noise.
        float phase = Vector3.Dot(p, dunes) * 55 + Fbm(p, 3, 3) * 14;
        float wave = MathF.Sin(phase);
        // Cosine is the slope of the sine in wave, so the tilt peaks between crest and trough and
        // vanishes on both.
        var bump = dunes * (MathF.Cos(phase) * 0.18f);
        albedo = Shade(albedo, 0.96f + 0.05f * wave);
        float rocks = SpaceMath.SmoothStep(0.6f, 0.66f, Fbm(p + new Vector3(11), 3.5f, 4));
        albedo = Color.Lerp(albedo, Outcrop, rocks * 0.85f);
        return new SpaceSurface(albedo, Color.Clear, 0, bump * (1 - rocks));
    }

    private SpaceSurface Crystal(Vector3 p)
    {
        // Voronoi cells on the sphere; each cell is one flat facet with its own tilt.
        var q = p * 5;
        int bx = (int)MathF.Floor(q.X), by = (int)MathF.Floor(q.Y), bz = (int)MathF.Floor(q.Z);
        float best = float.MaxValue, second = float.MaxValue;
        int cx = 0, cy = 0, cz = 0;
        for (int z = bz - 1; z <= bz + 1; z++)
            for (int y = by - 1; y <= by + 1; y++)
                for (int x = bx - 1; x <= bx + 1; x++)
                {
                    // Each lattice cell holds one site at a hashed offset in [0, 1). The
                    // neighbours are searched too, because their sites can lie nearer to q than
                    // the one in its own cell.
                    var site = new Vector3(x + detail.Hash(x, y, z), y + detail.Hash(y, z, x), z + detail.Hash(z, x, y));
                    float d = Vector3.DistanceSquared(q, site);
                    if (d < best)
                    {
                        second = best;
                        best = d;
                        (cx, cy, cz) = (x, y, z);
                    }
                    else if (d < second) second = d;
                }
        // Hashing the winning cell rather than p gives the whole facet one shade and one tilt.
        float shade = noise.Hash(cx, cy, cz);
        var albedo = Color.Lerp(CrystalLight, CrystalDeep, shade);
        var tilt = new Vector3(noise.Hash(cy, cz, cx) - 0.5f, noise.Hash(cz, cx, cy) - 0.5f, noise.Hash(cx, cz, cy) - 0.5f) * 0.9f;
        // Both values are squared, so the roots come first. The gap is 0 on the border between two
        // cells, where edge is 1, and edge fades to 0 once the gap reaches 0.12.
        float edge = 1 - SpaceMath.SmoothStep(0f, 0.12f, MathF.Sqrt(second) - MathF.Sqrt(best));
        albedo = Color.Lerp(albedo, new Color(0.98f, 0.92f, 1.00f), edge * 0.7f);
        return new SpaceSurface(albedo, Color.Clear, 0.8f, tilt);
    }
}
