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

    /// <summary>A real number with min ≤ x ≤ max, both bounds reachable.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; scaling by the next representable step above 1 lets max come out.
        double t = random.NextDouble() * (1.0 + 1e-7);
        if (t > 1.0) t = 1.0;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
