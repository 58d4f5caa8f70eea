namespace Starfall.Platform.Services;

/// <summary>
/// The game's one source of chance. Seeded, so a test or a <c>--seed</c> run repeats every draw.
/// </summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int? seed = null)
    {
        random = seed is int s ? new Random(s) : new Random();
    }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A whole number with min ≤ n &lt; max; max ≤ min gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    // Points evenly spaced from min to max, both ends included: each end comes out as often as any
    // other point (a scaled NextDouble almost never gives min, nor max, exactly).
    private const int Steps = 1 << 23;

    /// <summary>A real number with min ≤ x ≤ max, both bounds reachable.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        int k = random.Next(0, Steps + 1);
        if (k == 0) return min;
        if (k == Steps) return max;
        return Math.Clamp((float)(min + ((double)max - min) * k / Steps), min, max);
    }

    /// <summary>A real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
