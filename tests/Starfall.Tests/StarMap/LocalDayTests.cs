using Starfall.StarMap;

namespace Starfall.Tests.StarMap;

public sealed class LocalDayTests
{
    // Two thirds of the planet's day are light: a 24-hour day darkens at its 16th hour, a 12-hour one at its 8th;
    // the colony's clock counts 24-hour days whatever the planet's.
    [Theory]
    [InlineData(24, 0, 0, false)]
    [InlineData(24, 0, 15, false)]
    [InlineData(24, 0, 16, true)]
    [InlineData(24, 3, 23, true)]
    [InlineData(12, 0, 7, false)]
    [InlineData(12, 0, 8, true)]
    [InlineData(12, 1, 3, false)]
    [InlineData(12, 1, 9, true)]
    [InlineData(5, 0, 3, true)]
    [InlineData(36, 0, 23, false)]
    [InlineData(36, 1, 0, true)]
    [InlineData(0, 0, 16, true)]
    [InlineData(-7, 0, 15, false)]
    [InlineData(24, int.MaxValue, 23, true)]
    public void NightFallsInTheLastThirdOfThePlanetsDay(int period, int day, int hour, bool night) =>
        Assert.Equal(night, LocalDay.IsNight(period, day, hour));
}
