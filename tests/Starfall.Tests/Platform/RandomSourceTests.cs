/*
 * Checks RandomSource for repeatable seeding, bounds and even spread. Int ranges leave out the
 * upper bound while float ranges include it, so the two are tested separately. Fixed seeds make
 * the statistical checks give the same result on each run.
 */
using Starfall.Platform.Services;

namespace Starfall.Tests.Platform;

public sealed class RandomSourceTests
{
    /// <summary>
    /// Mixes int and float draws from one source, giving 2n values. It is lazy, so nothing is drawn
    /// until the result is enumerated.
    /// </summary>
    private static IEnumerable<float> Draws(RandomSource r, int n)
    {
        for (int i = 0; i < n; i++)
        {
            yield return r.Range(0, 100);
            yield return r.Range(-1f, 1f);
        }
    }

    [Fact]
    public void TheSameSeedRepeatsEveryDrawAndAnotherSeedDoesNot()
    {
        var a = Draws(new RandomSource(42), 200).ToList();

        Assert.Equal(a, Draws(new RandomSource(42), 200));
        Assert.NotEqual(a, Draws(new RandomSource(43), 200));

        var reseeded = new RandomSource(7);
        // ToList forces the draws, so the generator has really moved on before Reseed has to bring
        // it back to the start of seed 42.
        _ = Draws(reseeded, 50).ToList();
        reseeded.Reseed(42);
        Assert.Equal(a, Draws(reseeded, 200));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(1, 46)]
    public void WholeNumbersExcludeTheUpperBoundAndReachEveryOtherValue(int min, int max)
    {
        var r = new RandomSource(1);
        var seen = new HashSet<int>();

        for (int i = 0; i < 20_000; i++)
        {
            int n = r.Range(min, max);
            Assert.InRange(n, min, max - 1);
            seen.Add(n);
        }

        // For (1, 46) that is 45 distinct values, 1 to 45.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void RealNumbersStayWithinBothBoundsAndReachEach()
    {
        var r = new RandomSource(1);
        bool sawMin = false, sawMax = false;
        double sum = 0;
        // Landing exactly on 0 or 5 is rare, so it takes this many draws to see both.
        const int draws = 40_000_000;

        for (int i = 0; i < draws; i++)
        {
            float x = r.Range(0f, 5f);
            if (x < 0f || x > 5f) Assert.Fail($"{x} lies outside 0..5");
            sawMin |= x == 0f;
            sawMax |= x == 5f;
            sum += x;
        }

        Assert.True(sawMin, "the lower bound never came out");
        Assert.True(sawMax, "the upper bound never came out");
        Assert.Equal(2.5, sum / draws, 2);
    }

    [Fact]
    public void RealNumbersSpreadOverTheWholeRange()
    {
        var r = new RandomSource(3);
        var buckets = new int[10];

        for (int i = 0; i < 100_000; i++)
        {
            float v = r.Value;
            Assert.InRange(v, 0f, 1f);
            // Value may be exactly 1, which gives index 10; Min puts it in the last bucket.
            buckets[Math.Min(9, (int)(v * 10))]++;
        }

        // 100,000 draws over 10 buckets average 10,000, with 10% allowed either way.
        Assert.All(buckets, b => Assert.InRange(b, 9_000, 11_000));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void DegenerateWholeRangesGiveTheLowerBound(int min, int max)
    {
        var r = new RandomSource(1);

        // The lower bound means the first argument, even when it is the larger: (5, 2) gives 5.
        Assert.Equal(min, r.Range(min, max));
    }

    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(3f, -3f)]
    public void DegenerateRealRangesGiveTheLowerBound(float min, float max)
    {
        var r = new RandomSource(1);

        Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void ATinyRangeGivesOnlyItsBounds()
    {
        var r = new RandomSource(1);
        // No float lies between 1 and its BitIncrement, so each draw has to round to one of the
        // two.
        float min = 1f, max = MathF.BitIncrement(1f);
        var seen = new HashSet<float>();

        for (int i = 0; i < 1000; i++) seen.Add(r.Range(min, max));

        Assert.Equal(new[] { min, max }, seen.Order());
    }
}
