using Starfall.Machines.Rules;

namespace Starfall.Tests.Machines;

/// <summary>The loot formulas and the batteries, by tables of cases.</summary>
public sealed class LootRuleTests
{
    /// <summary>A level-1 robot's full trip of 12 hours with every skill at 1, on each planet.</summary>
    [Theory]
    [InlineData(0, 100 / 3.33, 10 / 4.0 / 3.33, 18 / 3.33)]
    [InlineData(1, 50 / 3.33, 10 / 3.0 / 3.33, 9 / 3.33)]
    [InlineData(2, 100 / 3.0 / 3.33, 10 / 2.0 / 3.33, 6 / 3.33)]
    [InlineData(3, 25 / 3.33, 10 / 3.33, 4 / 3.33)]
    [InlineData(4, 20 / 3.33, 10 / 2.0 / 3.33, 3 / 3.33)]
    [InlineData(5, 100 / 6.0 / 3.33, 10 / 3.0 / 3.33, 3 / 3.33)]
    public void AFullLevelOneTripYieldsByThePlanetsNumber(int cp, double metal, double organic, double fuel)
    {
        var haul = LootRules.Robot(1, 12, cp, 1, 1, 1, 0, 0, 0);
        Assert.Equal(metal, haul.Metal, 3);
        Assert.Equal(organic, haul.Organic, 3);
        Assert.Equal(fuel, haul.Fuel, 3);
    }

    [Fact]
    public void TheFiguresPlayersSeeForTheFirstAndTheFifthPlanet()
    {
        var first = LootRules.Robot(1, 12, 0, 1, 1, 1, 0, 0, 0);
        Assert.Equal(("30.03", "0.75", "5.41"), (Starfall.Planet.Readout.Amount(first.Metal), Starfall.Planet.Readout.Amount(first.Organic), Starfall.Planet.Readout.Amount(first.Fuel)));
        // 18 whole-divided by 5 is 3: the fuel of the fifth planet is 3 / 3.33, not 3.6 / 3.33.
        Assert.Equal("0.9", Starfall.Planet.Readout.Amount(LootRules.Robot(1, 12, 4, 1, 1, 1, 0, 0, 0).Fuel));
    }

    [Theory]
    [InlineData(7, 3, 0.5)]      // half the battery, half the haul
    [InlineData(0, 3, 0)]        // back before any hour: only the extra cargo
    [InlineData(16, 5, 1)]       // a level-5 robot's full battery
    public void TheHaulIsTheShareOfTheBatteryUsed(int rcharge, int rlvl, double share)
    {
        var full = LootRules.Robot(rlvl, rlvl + 11, 0, 2, 2, 2, 0, 0, 0);
        var part = LootRules.Robot(rlvl, rcharge, 0, 2, 2, 2, 0, 0, 0);
        Assert.Equal(share * full.Metal, part.Metal, 3);
        Assert.Equal(share * full.Fuel, part.Fuel, 3);
    }

    [Fact]
    public void ADamagedPlanetNumberReadsAsTheFirst() =>
        Assert.Equal(LootRules.Robot(1, 12, 0, 1, 1, 1, 0, 0, 0), LootRules.Robot(1, 12, -1, 1, 1, 1, 0, 0, 0));

    [Fact]
    public void TheExtraCargoComesOnTopOfTheHaul()
    {
        var haul = LootRules.Robot(1, 0, 0, 1, 1, 1, 5, 6, 7);
        Assert.Equal(new LootRules.Haul(5, 6, 7), haul);
    }

    [Theory]
    [InlineData(1, 6, 30000, 1.5)]
    [InlineData(1, 2, 30000, 0.5)]     // recalled after 2 of its 6 hours
    [InlineData(5, 10, 15000, 15)]
    [InlineData(1, 6, 0, 0)]           // a damaged record: no radius gives nothing, not an endless gain
    [InlineData(1, 6, -30000, 0)]
    public void ADronesSurveyGain(int dlvl, int dcharge, int radius, double gain) =>
        Assert.Equal(gain, LootRules.Drone(dlvl, dcharge, radius), 4);

    [Theory]
    [InlineData(3, 7, 43)]    // a level-2 drone with 3 hours left: 42.86 rounds to 43
    [InlineData(12, 12, 100)]
    [InlineData(0, 12, 0)]
    [InlineData(6, 12, 50)]
    [InlineData(1, 8, 12)]    // 12.5 rounds to the even 12
    [InlineData(15, 12, 100)] // never over 100, whatever the record holds
    [InlineData(-2, 12, 0)]
    public void TheBatteryPercent(int stored, int battery, int percent) => Assert.Equal(percent, TripRules.Percent(stored, battery));

    [Theory]
    [InlineData(12, 0, 12)]
    [InlineData(12, 12, 0)]
    [InlineData(12, 13, 0)]   // a charge past the battery stores empty
    [InlineData(12, -1, 12)]  // a recharge past full stores full, never 117 %
    public void TheStoredBatteryStaysWithinTheBattery(int battery, int charge, int stored) =>
        Assert.Equal(stored, TripRules.Stored(battery, charge));

    [Theory]
    [InlineData(1, 12, 6, 1f)]
    [InlineData(5, 16, 10, 1.8f)]
    public void BatteriesAndSpeedByLevel(int level, int robot, int drone, float koeff) =>
        Assert.Equal((robot, drone, koeff), (TripRules.RobotBattery(level), TripRules.DroneBattery(level), TripRules.SpeedKoeff(level)));
}
