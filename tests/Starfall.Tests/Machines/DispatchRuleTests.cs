/*
 * Checks the dispatch panel's arithmetic on plain numbers, without a scene. Room sets how much a
 * robot may carry, Range the bounds of a find, Pick cuts a find to the space left, and Size and
 * Fit turn three stored amounts into a shown size and a valid cargo.
 */
using Starfall.Machines.Rules;
using static Starfall.Machines.Rules.DispatchRules;

namespace Starfall.Tests.Machines;

/// <summary>The dispatch panel's cargo room, sizes, find bounds and the repair of a damaged cargo.</summary>
public sealed class DispatchRuleTests
{
    /// <summary>
    /// For level 3: 12 × 3 + 28 = 64.
    /// </summary>
    [Theory]
    [InlineData(1, 40)]
    [InlineData(3, 64)]
    [InlineData(5, 88)]
    public void TheRoomIsTwelveALevelAndTwentyEight(int level, int room) => Assert.Equal(room, Room(level));

    /// <summary>
    /// Slots count from 1 here and planets from 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Find.Metal, 50, 100)]
    [InlineData(0, 2, Find.Metal, 50, 100)]
    [InlineData(0, 3, Find.Metal, 50, 100)]
    [InlineData(0, 1, Find.Fuel, 6, 15)]
    [InlineData(0, 2, Find.Fuel, 5, 6)]
    [InlineData(0, 1, Find.Organic, 2.5, 12.5)]
    [InlineData(0, 2, Find.Organic, 12.5, 25)]
    [InlineData(3, 1, Find.Organic, 10, 50)]
    [InlineData(3, 3, Find.Organic, 50, 100)]
    [InlineData(4, 1, Find.Metal, 10, 20)]
    [InlineData(4, 3, Find.Fuel, 25, 30)]
    [InlineData(-1, 1, Find.Metal, 50, 100)]   // a damaged planet number reads as the first
    public void TheFindBoundsBySlotAndPlanet(int cp, int slot, Find find, double low, double high)
    {
        var (l, h) = Range(slot, find, cp);
        Assert.Equal(low, l, 4);
        Assert.Equal(high, h, 4);
    }

    [Theory]
    [InlineData(12, 35, 40, 5)]    // 35 on board of 40: a find of 12 is cut to 5
    [InlineData(3, 35, 40, 3)]
    [InlineData(9, 40, 40, 0)]
    [InlineData(9, 45, 40, 0)]     // never a negative pick
    public void APickIsCutToTheRoomLeft(float find, int size, int room, float picked) => Assert.Equal(picked, Pick(find, size, room));

    /// <summary>
    /// Rounding happens once, after adding: three times 10.2 is 30.6 and gives 31, where rounding
    /// each part first would give 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0)]  // ties to even
    [InlineData(1.5f, 0f, 0f, 2)]
    [InlineData(10.2f, 10.2f, 10.2f, 31)]
    public void TheCargoSizeIsTheRoundedSum(float fuel, float metal, float organic, int size) => Assert.Equal(size, Size(fuel, metal, organic));

    /// <summary>
    /// NaN, infinite and negative amounts become 0 one by one. A sum above the room is then scaled
    /// in proportion: 30 + 30 + 20 is 80 against 40, so each is halved.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, -3f, 1, 0f, 1f, 0f)]
    [InlineData(80f, 0f, 0f, 1, 40f, 0f, 0f)]
    [InlineData(30f, 30f, 20f, 1, 15f, 15f, 10f)]
    [InlineData(10f, 10f, 10f, 1, 10f, 10f, 10f)]
    [InlineData(float.PositiveInfinity, 5f, 5f, 0, 0f, 5f, 5f)]
    public void ADamagedCargoIsMadeToFit(float metal, float organic, float fuel, int level, float m, float o, float f)
    {
        var fit = Fit(metal, organic, fuel, level);
        // Fit takes metal, organic, fuel, whereas Size takes fuel, metal, organic; all are floats,
        // so the compiler will not catch a swap.
        Assert.Equal((m, o, f), fit);
        Assert.True(fit.Metal + fit.Organic + fit.Fuel <= Room(Math.Max(level, 1)) + 0.001f);
    }
}
