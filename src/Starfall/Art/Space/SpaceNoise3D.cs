namespace Starfall.Art;

/// <summary>
/// Seeded value noise in three dimensions. Planet surfaces sample it at points of the sphere, so their
/// features wrap round the globe without the pinching a flat map shows at the poles.
/// </summary>
public sealed class SpaceNoise3D
{
    private readonly uint seed;

    public SpaceNoise3D(int seed) => this.seed = (uint)seed;

    /// <summary>A hash of a lattice point, in [0, 1).</summary>
    public float Hash(int x, int y, int z)
    {
        unchecked
        {
            uint h = seed * 374761393u + (uint)x * 668265263u + (uint)y * 2246822519u + (uint)z * 3266489917u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1).</summary>
    public float Value(float x, float y, float z)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y), iz = (int)MathF.Floor(z);
        float fx = x - ix, fy = y - iy, fz = z - iz;
        float ux = fx * fx * (3 - 2 * fx), uy = fy * fy * (3 - 2 * fy), uz = fz * fz * (3 - 2 * fz);
        float a = Lerp(Hash(ix, iy, iz), Hash(ix + 1, iy, iz), ux);
        float b = Lerp(Hash(ix, iy + 1, iz), Hash(ix + 1, iy + 1, iz), ux);
        float c = Lerp(Hash(ix, iy, iz + 1), Hash(ix + 1, iy, iz + 1), ux);
        float d = Lerp(Hash(ix, iy + 1, iz + 1), Hash(ix + 1, iy + 1, iz + 1), ux);
        return Lerp(Lerp(a, b, uy), Lerp(c, d, uy), uz);
    }

    /// <summary>Fractal noise of <paramref name="octaves"/> layers, in [0, 1).</summary>
    public float Fbm(float x, float y, float z, int octaves)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, z) * amp;
            norm += amp;
            x = x * 2.03f + 1.7f;
            y = y * 2.03f - 3.1f;
            z = z * 2.03f + 5.3f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Thin bright ridges where the noise crosses its middle: cracks, veins, rivers.</summary>
    public float Ridge(float x, float y, float z, int octaves) => 1 - MathF.Abs(2 * Fbm(x, y, z, octaves) - 1);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
