namespace Starfall.Art;

/// <summary>Seeded value noise: the same seed paints the same picture on every machine.</summary>
public sealed class Noise
{
    private readonly int seed;

    public Noise(int seed) => this.seed = seed;

    /// <summary>A hash of a lattice point, in [0, 1).</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)seed * 374761393u + (uint)x * 668265263u + (uint)y * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1). <paramref name="periodX"/> &gt; 0 makes it wrap horizontally, for tiles.</summary>
    public float Value(float x, float y, int periodX = 0)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3 - 2 * fx), uy = fy * fy * (3 - 2 * fy);
        int x0 = Wrap(ix, periodX), x1 = Wrap(ix + 1, periodX);
        float a = Hash(x0, iy), b = Hash(x1, iy), c = Hash(x0, iy + 1), d = Hash(x1, iy + 1);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    /// <summary>Fractal noise of <paramref name="octaves"/> layers, in [0, 1).</summary>
    public float Fbm(float x, float y, int octaves, int periodX = 0)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, periodX) * amp;
            norm += amp;
            x *= 2;
            y *= 2;
            periodX *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    private static int Wrap(int v, int period) => period > 0 ? ((v % period) + period) % period : v;
}
