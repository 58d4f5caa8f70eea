using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The surface of one planet material, sampled at points of the unit sphere in the planet's own frame.
/// Solid worlds live in one file, fluid and gaseous ones in the other.
/// </summary>
public sealed partial class SpacePlanetSurface
{
    private readonly int material;
    private readonly SpaceNoise3D noise;
    private readonly SpaceNoise3D detail;
    private readonly (Vector3 Centre, float Radius)[] craters;
    private readonly Vector3 dunes;

    public SpacePlanetSurface(int material, SpaceRandom rnd)
    {
        this.material = material;
        noise = new SpaceNoise3D(rnd.NextSeed());
        detail = new SpaceNoise3D(rnd.NextSeed());
        craters = MakeCraters(rnd, material == 0 ? 90 : 0);
        dunes = Vector3.Normalize(new Vector3(rnd.Range(-1, 1), rnd.Range(-0.3f, 0.3f), rnd.Range(-1, 1)));
    }

    public SpaceSurface Sample(Vector3 p) => material switch
    {
        0 => Rock(p),
        1 => Ice(p),
        2 => Desert(p),
        3 => Lava(p),
        4 => Ocean(p),
        5 => Gas(p),
        6 => Toxic(p),
        _ => Crystal(p),
    };

    private float Fbm(Vector3 p, float scale, int octaves) => noise.Fbm(p.X * scale, p.Y * scale, p.Z * scale, octaves);

    private float Ridge(Vector3 p, float scale, int octaves) => detail.Ridge(p.X * scale, p.Y * scale, p.Z * scale, octaves);

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static (Vector3, float)[] MakeCraters(SpaceRandom rnd, int count)
    {
        var list = new (Vector3, float)[count];
        for (int i = 0; i < count; i++)
        {
            var c = new Vector3(rnd.Range(-1, 1), rnd.Range(-1, 1), rnd.Range(-1, 1));
            if (c.LengthSquared() < 0.01f) c = Vector3.UnitZ;
            // Many small craters, few big ones.
            float s = rnd.Float();
            list[i] = (Vector3.Normalize(c), 0.03f + 0.22f * s * s * s);
        }
        return list;
    }
}
