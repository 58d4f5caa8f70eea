/*
 * Pins the star map's arithmetic in MapFigures with worked inputs and results, without opening a
 * scene.
 */
using Starfall.StarMap;

namespace Starfall.Tests.StarMap;

public sealed class MapFiguresTests
{
    [Theory]
    [InlineData(45123, 40, 50)]
    [InlineData(45999, 40, 50)]
    [InlineData(29058, 20, 30)]
    [InlineData(69542, 60, 70)]
    public void RadiusRanges(int radius, int low, int high) => Assert.Equal((low, high), MapFigures.RadiusRange(radius));

    /// <summary>
    /// The pairs fit the distance in thousands, cut down to a ten, then 50 either way: 123456 gives
    /// 120, so 70 to 170. A low end below zero is kept, as 30000 shows.
    /// </summary>
    [Theory]
    [InlineData(123456, 70, 170)]
    [InlineData(30000, -20, 80)]
    [InlineData(72000, 20, 120)]
    [InlineData(258000, 200, 300)]
    public void DistanceRanges(int tostar, int low, int high) => Assert.Equal((low, high), MapFigures.DistanceRange(tostar));

    /// <summary>
    /// The half-width fits 6 / (planet + 1) in whole numbers: 6, 3, 2, 1 and, for planet 5, 1.
    /// </summary>
    [Theory]
    [InlineData(48, 0, 42, 54)]
    [InlineData(24, 1, 21, 27)]
    [InlineData(16, 2, 14, 18)]
    [InlineData(12, 3, 11, 13)]
    [InlineData(8, 5, 7, 9)]
    public void DayLengthRangesNarrowOutwards(int period, int planet, int low, int high) =>
        Assert.Equal((low, high), MapFigures.PeriodRange(period, planet));

    [Theory]
    [InlineData(1f, "0.56", "1.39")]
    [InlineData(0.5f, "0.28", "0.7")]
    [InlineData(1.31f, "0.73", "1.82")]
    [InlineData(0.1f, "0.06", "0.14")]
    public void GravityRangesHaveTwoDecimalsAtMost(float sila, string low, string high)
    {
        // Compared as text because Number also drops trailing zeros: 0.5 x 1.39 = 0.695 reads 0.7.
        var (l, hi) = MapFigures.GravityRange(sila);
        Assert.Equal(low, MapFigures.Number(l));
        Assert.Equal(high, MapFigures.Number(hi));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(99.5f, 100)]
    [InlineData(-0.5f, 0)]
    public void HalvesGoToTheEvenNeighbour(float x, int expected) => Assert.Equal(expected, MapFigures.Round(x));

    [Fact]
    public void TheWorkedCargoWeighs1470()
    {
        // 1000 metal, one robot block, 100 organic and 1000 fuel.
        Assert.Equal(1470, MapFigures.CargoMass(1, 0, 0, 0, 0, 1000, 100, 0, 1000, 0));
        // One term per kind of block, 1845 in all, so a swapped weight shows.
        Assert.Equal(300 + 300 + 150 * 2 + 165 * 3 + 450, MapFigures.CargoMass(1, 1, 2, 3, 1, 0, 0, 0, 0, 0));
        Assert.Equal(0, MapFigures.CargoMass(0, 0, 0, 0, 0, 0, 0, 1, 0, 0));
    }

    /// <summary>
    /// Strength times mass over engines: 0.7 x 2970 / 1 = 2079. Without engines both rows equal
    /// strength times 3000, whatever the mass, so nothing divides by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1500, 1, 1500)]
    [InlineData(1f, 1500, 2, 750)]
    [InlineData(0.7f, 2970, 1, 2079)]
    [InlineData(1.2f, 1500, 0, 3600)]
    [InlineData(0.1f, 0, 0, 300)]
    public void LiftOffFuelFallsWithEngines(float sila, int mass, int engines, int expected) =>
        Assert.Equal(expected, MapFigures.LiftOffFuel(sila, mass, engines));
}
