/*
 * Checks the upgrade rules without a scene: the price of a step, when a step may be bought, when a
 * colony counts as full at level five, and the order of the rows. UpgradeKinds supplies each
 * kind's factor and the row list, UpgradeRules does the arithmetic and the checks, and
 * PlanetRun.Colony serves only as a source of records.
 */
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

public sealed class UpgradeRuleTests
{
    /// <summary>Each kind's price for every step, and what the four steps from 1 to 5 cost together.</summary>
    [Theory]
    [InlineData("Robot", new[] { 100, 200, 300, 400 }, 1000)]
    [InlineData("Drone", new[] { 100, 200, 300, 400 }, 1000)]
    [InlineData("Solar", new[] { 50, 100, 150, 200 }, 500)]
    [InlineData("Ponica", new[] { 50, 100, 150, 200 }, 500)]
    [InlineData("O2station", new[] { 50, 100, 150, 200 }, 500)]
    [InlineData("Synthstation", new[] { 150, 300, 450, 600 }, 1500)]
    public void ThePriceIsTheKindsFactorTimesTheLevel(string type, int[] prices, int total)
    {
        var kind = UpgradeKinds.Find(type)!;
        // Levels 1 to 4 are the ones an upgrade can start from; level 5 has no next price.
        var paid = Enumerable.Range(1, 4).Select(l => UpgradeRules.Price(kind.Factor, l)).ToArray();
        Assert.Equal(prices, paid);
        Assert.Equal(total, paid.Sum());
    }

    /// <summary>
    /// A step needs a level from 1 to 4 and metal of at least factor * level, so 150 at level 4
    /// takes 600. Levels outside that range refuse whatever the store holds, and NaN fails the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100f, true)]
    [InlineData(100, 1, 99.99f, false)]
    [InlineData(150, 4, 599f, false)]
    [InlineData(150, 4, 600f, true)]
    [InlineData(50, 5, 1e9f, false)]
    [InlineData(50, 7, 1e9f, false)]
    [InlineData(50, 0, 1e9f, false)]
    [InlineData(50, -1, 1e9f, false)]
    [InlineData(50, 2, float.NaN, false)]
    public void ALevelIsBoughtBelowTheTopWithTheMetalForIt(int factor, int lvl, float metal, bool allowed) =>
        Assert.Equal(allowed, UpgradeRules.CanUpgrade(factor, lvl, metal));

    /// <summary>
    /// Each change spoils one thing in an otherwise full colony. A level above 5 still counts,
    /// while a level array shorter than its slots must give false and not an exception.
    /// </summary>
    public static readonly Dictionary<string, (Action<PlanetXML> change, bool full)> Colonies = new()
    {
        ["every machine at 5"] = (_ => { }, true),
        ["every machine above 5 (a damaged record)"] = (p => p.sstationlvl = 6, true),
        ["the third drone at 4"] = (p => p.dlvl[2] = 4, false),
        ["the fifth panel at 4"] = (p => p.solarlvl[4] = 4, false),
        ["no third block"] = (p => (p.rlvl[2], p.dlvl[2]) = (0, 0), false),
        ["no fifth panel"] = (p => p.solarlvl[4] = 0, false),
        ["no third farm"] = (p => p.ponicalvl[2] = 0, false),
        ["no oxygen station"] = (p => p.o2stlvl = 0, false),
        ["no synthesis station"] = (p => p.sstationlvl = 0, false),
        ["a short level array"] = (p => p.solarlvl = [5, 5, 5], false),
    };

    /// <summary>
    /// The theory passes names because xUnit cannot serialise delegates as test data; the test
    /// looks the change up again.
    /// </summary>
    public static TheoryData<string> ColonyNames => new(Colonies.Keys);

    [Theory]
    [MemberData(nameof(ColonyNames))]
    public void TheAchievementWantsAFullColonyAtLevelFive(string name)
    {
        var (change, full) = Colonies[name];
        var p = PlanetRun.Colony(r =>
        {
            r.rlvl = [5, 5, 5];
            r.dlvl = [5, 5, 5];
            r.solarlvl = [5, 5, 5, 5, 5];
            r.ponicalvl = [5, 5, 5];
            r.o2stlvl = 5;
            r.sstationlvl = 5;
        });
        // The change comes after the setup above, which would otherwise overwrite it with fives.
        change(p);
        Assert.Equal(full, UpgradeRules.FullColony(p));
    }

    [Fact]
    public void TheListHoldsEachBlocksRobotThenItsDroneThenTheOtherKindsInOrder()
    {
        // Ids start at 0 within each kind, with three slots for blocks and farms and five for
        // panels.
        var rows = UpgradeKinds.Rows().Select(r => r.kind.Type + r.id).ToArray();
        Assert.Equal(
            ["Robot0", "Drone0", "Robot1", "Drone1", "Robot2", "Drone2", "Solar0", "Solar1", "Solar2", "Solar3", "Solar4",
             "Ponica0", "Ponica1", "Ponica2", "O2station0", "Synthstation0"], rows);
    }
}
