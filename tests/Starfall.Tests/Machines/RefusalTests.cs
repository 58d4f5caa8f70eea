/*
 * Checks the refusal rules for orders, upgrades, trips, ship designs, flights, exchanges and study
 * by calling them directly, with no scene running. Where a tooltip exists, the same inputs go to
 * the rule and to MachineTips, so the enum value and the sentence shown cannot drift apart. Small
 * helpers build the colony, ship and planet records that the rules read. The expected sentences
 * are English, so the language is switched before a case and put back after it.
 */
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Machines.Tiles;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// Why a control is dimmed, one case per reason: the same rules dim the controls and fill their tooltips,
/// so the tooltip names the reason that really holds, with its figures.
/// </summary>
[Collection("Locale")]
public sealed class RefusalTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language in force
    /// before the switch to English. The language is static state shared with other tests, and
    /// xUnit makes a new instance per case, so saving and restoring wrap every case.
    /// </summary>
    private readonly Lang before = Locale.currentLanguage;

    public RefusalTests()
    {
        Locale.LoadLangbase();
        Locale.SetLocale(Lang.EN);
    }

    public void Dispose() => Locale.SetLocale(before);

    /// <summary>
    /// Builds a colony with the given number of finished machines of one kind. Count, Complete and
    /// Progress return references, so the assignments write straight into the record. A machine
    /// being taken apart is one that is not complete and has negative progress: with a count of 2,
    /// index 0 stays finished and index 1 stands at -40.
    /// </summary>
    private static PlanetXML Colony(string kind, int count, bool lastBeingDismantled = false) => PlanetRun.Colony(r =>
    {
        var k = BuildKinds.Find(kind)!;
        k.Count(r) = count;
        // The smaller of count and limit keeps the index inside the kind's slots even if a case
        // asks for more machines than the limit.
        for (int i = 0; i < Math.Min(count, k.Limit); i++) k.Complete(r, i) = true;
        if (lastBeingDismantled && count > 0)
        {
            k.Complete(r, count - 1) = false;
            k.Progress(r, count - 1) = -40;
        }
    });

    /// <summary>
    /// Having exactly the price is enough: a farm costs 100 metal and 30 organic, so 100 and 12.5
    /// is refused for organic matter alone. When both are short the rule returns Metal, yet the
    /// tooltip lists both shortages, a line apiece. The limit and dismantling cases carry 1000
    /// metal, so price cannot be what refuses them.
    /// </summary>
    [Theory]
    [InlineData("Solar", 2, false, 100f, 0f, OrderRefusal.None, null)]
    [InlineData("Solar", 5, false, 1000f, 0f, OrderRefusal.Limit, "The colony already has as many as it may hold: 5.")]
    [InlineData("Solar", 2, true, 1000f, 0f, OrderRefusal.Dismantling, "One of these is being taken apart: wait until it is gone.")]
    [InlineData("Roboblock", 0, false, 150f, 0f, OrderRefusal.Metal, "Needs 200\u00a0kg of metal; you have 150.")]
    [InlineData("Ponica", 0, false, 100f, 12.5f, OrderRefusal.Organic, "Needs 30\u00a0kg of organic matter; you have 12.5.")]
    [InlineData("Ponica", 0, false, 40f, 10f, OrderRefusal.Metal, "Needs 100\u00a0kg of metal; you have 40.\nNeeds 30\u00a0kg of organic matter; you have 10.")]
    public void AnOrderCardSaysWhyItIsDimmed(string kind, int count, bool dismantling, float metal, float organic, OrderRefusal reason, string? said)
    {
        var k = BuildKinds.Find(kind)!;
        var p = Colony(kind, count, dismantling);
        Assert.Equal(reason, OrderRules.Refusal(k, p, metal, organic));
        Assert.Equal(reason == OrderRefusal.None, OrderRules.CanOrder(k, p, metal, organic));
        string tip = MachineTips.Order(k, p, PlanetRun.Space(), metal, organic);
        Assert.StartsWith(Locale.GetDescription(k.DescCode) + "\n" + PriceLabel.Text(k), tip);
        // An open order's tooltip is just the description and the price, hence exactly two lines;
        // a refusal adds its reason after them.
        if (said is null) Assert.Equal(2, tip.Split('\n').Length);
        else Assert.EndsWith("\n" + said, tip);
    }

    /// <summary>
    /// The price is factor times current level, so factor 100 at level 2 asks 200: 250 passes and
    /// 150 does not. The not-built and top-level cases carry 1e9 metal to show that no amount opens
    /// them. A NaN store must be refused too, although every ordered comparison with NaN is false.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 250f, UpgradeRefusal.None, null)]
    [InlineData(100, 0, 1e9f, UpgradeRefusal.NotBuilt, null)]
    [InlineData(100, 5, 1e9f, UpgradeRefusal.Top, "The machine is at the top level, 5.")]
    [InlineData(100, 2, 150f, UpgradeRefusal.Metal, "Needs 200\u00a0kg of metal; you have 150.")]
    [InlineData(100, 2, float.NaN, UpgradeRefusal.Metal, null)]
    public void AnUpgradeButtonSaysWhyItIsDimmed(int factor, int level, float metal, UpgradeRefusal reason, string? said)
    {
        Assert.Equal(reason, UpgradeRules.Refusal(factor, level, metal));
        Assert.Equal(reason == UpgradeRefusal.None, UpgradeRules.CanUpgrade(factor, level, metal));
        // Here a null sentence means the tooltip is left unchecked, not that it must be empty.
        if (said is null) return;
        // The case gives only a factor, so the first kind with that factor stands for it in the
        // tooltip.
        var kind = UpgradeKinds.All.First(k => k.Factor == factor);
        Assert.EndsWith(said, MachineTips.Upgrade(kind, level, metal, PlanetRun.Space()));
    }

    /// <summary>
    /// The atmosphere is written at index 3 whatever the current planet is. A case that passes 9 or
    /// -1 therefore makes the rules look up an index other than the one set here.
    /// </summary>
    private static SpaceXML Air(int atmosphere, int currentplanet = 3)
    {
        var s = PlanetRun.Space();
        s.atmos[3] = atmosphere;
        s.currentplanet = currentplanet;
        return s;
    }

    /// <summary>
    /// The exact English warning, shared by the order and upgrade tests below, so a change of
    /// wording in the language base has to be made here too.
    /// </summary>
    private const string NoAir = "This planet has no atmosphere: the station will make no oxygen here.";

    /// <summary>
    /// Only the oxygen station depends on the air, so the other kinds are not wasted even at
    /// atmosphere 0. The whole tooltip is compared, which proves that the warning stands third,
    /// after the price, and is absent otherwise.
    /// </summary>
    [Theory]
    [InlineData("O2station", 0, 3, true)]
    [InlineData("O2station", 1, 3, false)]
    [InlineData("Solar", 0, 3, false)]
    [InlineData("Ponica", 0, 3, false)]
    [InlineData("Synthstation", 0, 3, false)]
    [InlineData("Roboblock", 0, 3, false)]
    // A damaged index reads as no atmosphere, as the station itself reads it.
    [InlineData("O2station", 1, 9, true)]
    [InlineData("O2station", 1, -1, true)]
    public void AnOrderThatWouldMakeNothingHereSaysSoAndStaysOpen(string kind, int atmosphere, int currentplanet, bool wasted)
    {
        var k = BuildKinds.Find(kind)!;
        var p = Colony(kind, 0);
        var space = Air(atmosphere, currentplanet);
        Assert.Equal(wasted, OrderRules.Wasted(k, space));
        Assert.Equal(atmosphere == 1 && currentplanet == 3, YieldRules.Atmosphere(space));
        // The warning is no refusal: the order is open on 1000 kg of metal and 40 of organic matter all the same.
        Assert.Equal(OrderRefusal.None, OrderRules.Refusal(k, p, 1000f, 40f));
        string tip = MachineTips.Order(k, p, space, 1000f, 40f);
        Assert.Equal(wasted ? Locale.GetDescription(k.DescCode) + "\n" + PriceLabel.Text(k) + "\n" + NoAir : Locale.GetDescription(k.DescCode) + "\n" + PriceLabel.Text(k), tip);
    }

    /// <summary>
    /// One station is already the limit, so the order is both pointless and refused. The warning
    /// must come before the reason, because the reason is expected as the last line.
    /// </summary>
    [Fact]
    public void ARefusedOrderOnAnAirlessPlanetGivesTheWarningAndThenTheReason()
    {
        var k = BuildKinds.O2station;
        var tip = MachineTips.Order(k, Colony("O2station", 1), Air(0), 1000f, 0f);
        Assert.EndsWith("\n" + NoAir + "\nThe colony already has as many as it may hold: 1.", tip);
    }

    /// <summary>
    /// The warning appears at any level tested, the top one included, and comes before a refusal.
    /// At level 2 this station's upgrade costs 100 metal, so 10 falls short. The null reason at
    /// level 5 leaves the rest of that tooltip unchecked.
    /// </summary>
    [Theory]
    [InlineData(2, 1000f, 0, true, null)]
    [InlineData(2, 1000f, 1, false, null)]
    [InlineData(2, 10f, 0, true, "Needs 100\u00a0kg of metal; you have 10.")]
    [InlineData(5, 1000f, 0, true, null)]
    public void AnAirlessStationsUpgradeSaysItStillMakesNothing(int level, float metal, int atmosphere, bool warned, string? reason)
    {
        string tip = MachineTips.Upgrade(UpgradeKinds.O2station, level, metal, Air(atmosphere));
        Assert.Equal(warned, tip.Split('\n').Contains(NoAir));
        if (reason is not null) Assert.EndsWith(NoAir + "\n" + reason, tip);
        // Other machines say nothing of the air.
        Assert.DoesNotContain(NoAir, MachineTips.Upgrade(UpgradeKinds.Solar, level, metal, Air(atmosphere)));
    }

    /// <summary>
    /// Exploration stops drones only: at 100 % a ready robot may still go, while a ready drone is
    /// refused. The tooltip gains a second line only when there is a refusal.
    /// </summary>
    [Theory]
    [InlineData(true, "ready", 100f, TripRefusal.None, null)]
    [InlineData(false, "ready", 40f, TripRefusal.None, null)]
    [InlineData(true, "charge", 0f, TripRefusal.NotReady, "It goes out only when it is ready at the dock. Now: Charging.")]
    [InlineData(false, "work", 0f, TripRefusal.NotReady, "It goes out only when it is ready at the dock. Now: Working.")]
    [InlineData(false, "ready", 100f, TripRefusal.Explored, "The planet is explored to 100\u00a0%: there is nothing left for a drone to find.")]
    public void ASendOutButtonSaysWhyItIsDimmed(bool robot, string state, float explored, TripRefusal reason, string? said)
    {
        Assert.Equal(reason, TripRules.Work(robot, state, explored));
        string tip = MachineTips.Work(robot, state, explored);
        // The word for charging is taken from the language base, so this case follows the text
        // that the panel shows for that state.
        if (said is null) Assert.DoesNotContain("\n", tip);
        else Assert.EndsWith("\n" + said.Replace("Charging", Locale.GetDescription("onplanet47")), tip);
    }

    /// <summary>
    /// Only a machine in the state "work" can be recalled; one already on its way home, one at the
    /// dock and a null state are all refused alike. A line break in the tooltip marks the refusal.
    /// </summary>
    [Theory]
    [InlineData("work", TripRefusal.None)]
    [InlineData("ready", TripRefusal.NotOut)]
    [InlineData("tohome", TripRefusal.NotOut)]
    [InlineData(null, TripRefusal.NotOut)]
    public void ARecallButtonIsDimmedUnlessItIsOutAtWork(string? state, TripRefusal reason)
    {
        Assert.Equal(reason, TripRules.Home(state));
        Assert.Equal(reason == TripRefusal.None, !MachineTips.Home(state).Contains('\n'));
    }

    /// <summary>
    /// Builds a record with a ship of one cargo part, one tank and no hyper part. Zero engines
    /// means no ship, so its total metal is zero; otherwise the total is the design's cost, and
    /// shipmetal is how much of it has been put in so far.
    /// </summary>
    private static PlanetXML Ship(int engines, bool built, int shipmetal) => PlanetRun.Colony(r =>
    {
        (r.shipengine, r.shipcargo, r.shiptank, r.shiphyper) = (engines, 1, 1, 0);
        r.shiptotalmetal = engines == 0 ? 0 : ShipRules.DesignMetal(engines, 1, 1, 0);
        r.shipmetal = shipmetal;
        r.shipcomplete = built;
    });

    /// <summary>
    /// The count is the design's present number, before the plus is pressed: four engines or one
    /// hyper part is already the most. When open, the tooltip gives the cost of the next part
    /// instead of a reason.
    /// </summary>
    [Theory]
    [InlineData(ShipPart.Engine, 2, DesignRefusal.None, "One more: 200\u00a0kg of metal more to build.")]
    [InlineData(ShipPart.Engine, 4, DesignRefusal.AtMost, "A ship takes at most 4.")]
    [InlineData(ShipPart.Hyper, 1, DesignRefusal.AtMost, "A ship takes at most 1.")]
    public void ThePlusOfAPartSaysWhyItIsDimmed(ShipPart part, int count, DesignRefusal reason, string said)
    {
        Assert.Equal(reason, ShipRules.Plus(part, count));
        Assert.Equal(said, MachineTips.DesignPlus(part, count));
    }

    /// <summary>
    /// Limits differ by part: an engine may not go below 1, while a hyper part may go to 0 and is
    /// refused only when none is left. A finished ship raises the floor to what it has: with 3
    /// engines built, a design of 4 can drop one but a design of 3 cannot.
    /// </summary>
    [Theory]
    [InlineData(ShipPart.Engine, 2, 0, false, DesignRefusal.None, "One fewer: 200\u00a0kg of metal less to build.")]
    [InlineData(ShipPart.Engine, 1, 0, false, DesignRefusal.AtLeast, "A ship needs at least 1.")]
    [InlineData(ShipPart.Hyper, 0, 0, false, DesignRefusal.NoneLeft, "The design has none to take away.")]
    [InlineData(ShipPart.Engine, 3, 3, true, DesignRefusal.Built, "The ship already has 3 built, and built parts stay.")]
    [InlineData(ShipPart.Engine, 4, 3, true, DesignRefusal.None, "One fewer: 200\u00a0kg of metal less to build.")]
    public void TheMinusOfAPartSaysWhyItIsDimmed(ShipPart part, int count, int engines, bool built, DesignRefusal reason, string said)
    {
        // A finished ship gets its full design metal, so the record agrees with itself.
        var p = Ship(engines, built, built ? ShipRules.DesignMetal(engines, 1, 1, 0) : 0);
        Assert.Equal(reason, ShipRules.Minus(part, count, p));
        Assert.Equal(said, MachineTips.DesignMinus(part, count, p));
    }

    /// <summary>
    /// With no ship any design may be ordered. A ship with 100 metal in it is unfinished and blocks
    /// even a larger design. A finished two-engine ship refuses the same design again but accepts
    /// three engines, since an engine adds 200 metal.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1, DesignRefusal.None)]
    [InlineData(2, false, 100, 3, DesignRefusal.Building)]
    [InlineData(2, true, 1700, 2, DesignRefusal.NothingAdded)]
    [InlineData(2, true, 1700, 3, DesignRefusal.None)]
    public void TheDesignersOrderSaysWhyItIsDimmed(int engines, bool built, int shipmetal, int designEngines, DesignRefusal reason)
    {
        var p = Ship(engines, built, shipmetal);
        int design = ShipRules.DesignMetal(designEngines, 1, 1, 0);
        Assert.Equal(reason, ShipRules.Order(p, design));
        string tip = MachineTips.DesignOrder(p, design);
        // Open orders map to null, which below means a tooltip of a single line.
        string? said = reason switch
        {
            DesignRefusal.Building => "The ship on the pad is still being built: finish it first.",
            DesignRefusal.NothingAdded => "This design adds nothing to the ship on the pad: add a part first.",
            _ => null,
        };
        if (said is null) Assert.DoesNotContain("\n", tip);
        else Assert.EndsWith("\n" + said, tip);
    }

    /// <summary>
    /// Every refused case changes one value of the open case in the first row: the ship is
    /// unfinished, 2500 of cargo exceeds holds of 2000, 2600 of fuel exceeds tanks of 2500, or 700
    /// loaded is less than the 800 needed.
    /// </summary>
    [Theory]
    [InlineData(true, 1500, 2000, 800, 900, 2500, FlightRefusal.None)]
    [InlineData(false, 1500, 2000, 800, 900, 2500, FlightRefusal.NotBuilt)]
    [InlineData(true, 2500, 2000, 800, 900, 2500, FlightRefusal.Cargo)]
    [InlineData(true, 1500, 2000, 800, 2600, 2500, FlightRefusal.Tanks)]
    [InlineData(true, 1500, 2000, 800, 700, 2500, FlightRefusal.Fuel)]
    public void TheFlightSaysWhyItCannotStart(bool built, int cargo, int holds, int needed, int loaded, int tanks, FlightRefusal reason) =>
        Assert.Equal(reason, MapFigures.Flight(built, cargo, holds, needed, loaded, tanks));

    /// <summary>
    /// Giving 2 is something, but it buys 0 and so is too little; giving 10 from a store of 9.5 is
    /// more than there is. A NaN store is refused like a short one.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 100f, 1, ExchangeRefusal.None)]
    [InlineData(0, 0, 100f, 1, ExchangeRefusal.Nothing)]
    [InlineData(2, 0, 100f, 1, ExchangeRefusal.TooLittle)]
    [InlineData(10, 4, 9.5f, 1, ExchangeRefusal.Store)]
    [InlineData(10, 4, float.NaN, 1, ExchangeRefusal.Store)]
    public void AnExchangeSaysWhyItIsRefused(int given, int received, float store, int level, ExchangeRefusal reason)
    {
        Assert.Equal(reason, ExchangeRules.Refusal(given, received, store));
        Assert.Equal(reason == ExchangeRefusal.None, ExchangeRules.CanChange(given, received, store));
        // Pins the boundary: the least amount buys exactly 1, and one unit less buys nothing.
        Assert.Equal(1, ExchangeRules.Received(ExchangeRules.LeastGiven(level), level));
        Assert.Equal(0, ExchangeRules.Received(ExchangeRules.LeastGiven(level) - 1, level));
    }

    /// <summary>
    /// An hour of study adds about 1/(7 × level), and a started hour counts as a whole one. From
    /// 9.9 the missing 0.1 takes 6.3 hours at level 9, so 7. Values below 1 and at the cap have no
    /// next level to count to and give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 7)]
    [InlineData(1.5f, 4)]
    [InlineData(3f, 21)]
    [InlineData(9.9f, 7)]
    [InlineData(0f, 0)]
    [InlineData(10f, 0)]
    public void AStudyButtonCountsTheHoursToTheNextLevel(float value, int hours)
    {
        Assert.Equal(hours, ResearchRules.HoursToNextLevel(value));
        // The hour's own step reaches the next level in exactly that many hours.
        if (value < 1 || value >= ResearchRules.Cap) return;
        // Plays the hours one by one until the level changes. From 1.5 the skill passes about
        // 1.64, 1.79 and 1.93 and reaches 2.07 on the fourth step.
        float v = value;
        int n = 0;
        while (ResearchRules.Level(v) == ResearchRules.Level(value)) (v, n) = (Starfall.Planet.HourRules.SkillStep(v), n + 1);
        Assert.Equal(hours, n);
    }
}
