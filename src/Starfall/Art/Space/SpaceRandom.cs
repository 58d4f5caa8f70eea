namespace Starfall.Art;

/// <summary>
/// A small deterministic random source for the painters. Seeded from a sprite's list name and index,
/// so every machine paints the same catalogue (string hashes and System.Random are not ours to rely on).
/// </summary>
public sealed class SpaceRandom
{
    private const ulong FixedSeed = 0x5EED_F411_2024UL;
    private ulong state;

    public SpaceRandom(string name, int index)
    {
        // FNV-1a over the name, then the index mixed in.
        ulong h = 14695981039346656037UL;
        foreach (char ch in name)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        state = h ^ FixedSeed ^ ((ulong)(uint)index * 0x9E3779B97F4A7C15UL);
        Next();
    }

    /// <summary>A seed for <see cref="Noise"/>, drawn from this source.</summary>
    public int NextSeed() => (int)(Next() >> 33);

    /// <summary>A number in [0, 1).</summary>
    public float Float() => (Next() >> 40) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * Float();

    /// <summary>A whole number with 0 ≤ n &lt; <paramref name="count"/>.</summary>
    public int Int(int count) => (int)((Next() >> 33) % (ulong)count);

    private ulong Next()
    {
        // SplitMix64: tiny, fast and well spread.
        unchecked
        {
            ulong z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
