using Starfall.Machines.Rules;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// Each research subject multiplies its own part of a robot's haul: metallurgy the metal, botany the organic
/// matter, oil the fuel. Skills that differ tell the three apart, in the formula and at the dock.
/// </summary>
[Collection("Locale")]
public sealed class HaulSkillTests
{
    /// <summary>A level-1 robot's full 12-hour trip; the figures worked by hand from the planet's number.</summary>
    [Theory]
    [InlineData(0, 2f, 3f, 5f, 100 * 2 / 3.33, 10 / 4.0 * 3 / 3.33, 18 * 5 / 3.33)]
    [InlineData(3, 2f, 3f, 5f, 25 * 2 / 3.33, 10 * 3 / 3.33, 4 * 5 / 3.33)]
    [InlineData(1, 5f, 2f, 3f, 50 * 5 / 3.33, 10 / 3.0 * 2 / 3.33, 9 * 3 / 3.33)]
    public void EachSkillMultipliesItsOwnResource(int cp, float learn1, float learn2, float learn3, double metal, double organic, double fuel)
    {
        var haul = LootRules.Robot(1, 12, cp, learn1, learn2, learn3, 0, 0, 0);
        Assert.Equal(metal, haul.Metal, 3);
        Assert.Equal(organic, haul.Organic, 3);
        Assert.Equal(fuel, haul.Fuel, 3);
    }

    /// <summary>A robot called home after half its battery docks on planet 3 with metallurgy 2, botany 3 and oil 5.</summary>
    [Fact]
    public void ADockedRobotBringsEachResourceByItsOwnSkill()
    {
        using var run = new PlanetRun(RobotColony.Record(change: p =>
        {
            (p.rstate[0], p.rcharge[0]) = ("work", 6);
            (p.learn1, p.learn2, p.learn3) = (2f, 3f, 5f);
        }));
        run.H.Step();
        var (metal, organic, fuel) = (run.Planet.metal, run.Planet.organic, run.Planet.fuel);
        run.Planet.RobotHome(0);
        run.Until(() => run.Planet.planetxml.rstate[0] == "charge");

        // Half of 100 / 4 metal, of 10 organic matter and of 18 \ 4 fuel, each by its skill over 3.33.
        Assert.Equal(metal + 0.5 * 25 * 2 / 3.33, run.Planet.metal, 3);
        Assert.Equal(organic + 0.5 * 10 * 3 / 3.33, run.Planet.organic, 3);
        Assert.Equal(fuel + 0.5 * 4 * 5 / 3.33, run.Planet.fuel, 3);
    }
}
