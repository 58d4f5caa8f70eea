/*
 * Drives the synthesis station's exchange on the planet's actions menu and checks amounts, stores,
 * labels and the saved record. Run prepares a colony with a station of a given level, and Open
 * clicks through to the exchange page and returns its controller. A test then enters an amount by
 * the buttons or by the Plus, Minus and Allin methods and carries it out with MakeChange. Amounts
 * are whole units, and what is received is the amount given divided by the level's rate, rounded
 * down.
 */
using Starfall.Machines;
using Starfall.Records;
using Starfall.Tests.Planet;
using static Starfall.Tests.Machines.UpgradeColony;

namespace Starfall.Tests.Machines;

/// <summary>The synthesis station's exchange through the actions menu: rates, refusals, the overlay and the save.</summary>
[Collection("Locale")]
public sealed class ExchangeFlowTests
{
    /// <summary>
    /// The station is written first and the test's change after it, so a change can undo the
    /// station again, as the unfinished cases do.
    /// </summary>
    private static PlanetRun Run(int level, Action<PlanetXML>? change = null) =>
        new(PlanetRun.Colony(p =>
        {
            Synthstation(p, level);
            change?.Invoke(p);
        }));

    private static Exchange Open(PlanetRun run)
    {
        run.H.Click("bactions");
        run.H.Click("btabexchange");
        return run.Planet.exchange;
    }

    [Fact]
    public void TwentyThreeFuelEnteredByTheButtonsBringTenEnergyAtLevelOneAndTheStoresAreSaved()
    {
        using var run = Run(1, p => (p.fuel, p.energy) = (200, 100));
        var ex = Open(run);
        Assert.False(ex.block.ActiveSelf);
        Assert.Equal("Given for each unit received: 2.3", run.H.TextOf("rate"));
        Assert.Equal(("Fuel: 200 l", "Energy: 100 kWh"), (ex.givestores[0].Value, ex.getstores[0].Value));
        run.H.Click("step+10");
        run.H.Click("step+10");
        run.H.Click("step+1");
        run.H.Click("step+1");
        run.H.Click("step+1");
        run.H.Click("step+1");
        // Two tens and four ones make 24, and one step back gives 23. At the rate of 2.3 that is
        // 10 energy.
        run.H.Click("step−1");
        Assert.Equal(("23", "10"), (ex.fuel1.Value, ex.energy1.Value));

        run.H.Click("exchangebutton");
        Assert.Equal((177f, 110f), (run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value));
        Assert.Equal(("0", "0"), (ex.fuel1.Value, ex.energy1.Value));
        Assert.Equal(("Fuel: 177 l", "Energy: 110 kWh"), (run.H.TextOf("fueltext"), run.H.TextOf("energytext")));
        Assert.Equal(("Fuel: 177 l", "Energy: 110 kWh"), (ex.givestores[0].Value, ex.getstores[0].Value));
        // The record is read back to show that the exchange itself saves, with no further step by
        // the player.
        var saved = run.Saved();
        Assert.Equal((177f, 110f), (saved.fuel, saved.energy));
    }

    [Theory]
    [InlineData(3, "2", 37f, 202f)]
    [InlineData(1, "0", 40f, 200f)]
    public void AtLevelFiveThreeOrganicMatterBringTwoFuelAndOneBringsNothing(int given, string shown, float organic, float fuel)
    {
        using var run = Run(5, p => (p.organic, p.fuel) = (40, 200));
        var ex = Open(run);
        ex.PlusOrganic(given);
        Assert.Equal(shown, ex.fuel2.Value);
        ex.MakeChange("Organic");
        Assert.Equal((organic, fuel), (run.Planet.Stores.Organic.Value, run.Planet.Stores.Fuel.Value));
        Assert.Equal((organic, fuel), (run.Saved().organic, run.Saved().fuel));
        // Only goods that changed hands ring the station's chime.
        Assert.Equal(organic < 40 ? 1 : 0, run.Planet.astore!.PlayCount);
    }

    [Fact]
    public void AllInOfSevenPointSixOxygenEntersSeven()
    {
        using var run = Run(1, p => p.o2 = 7.6f);
        var ex = Open(run);
        ex.Allin("O2");
        // Only whole units are entered, so 7.6 gives 7. Divided by 2.3 that is 3.04, shown as 3,
        // and 0.6 stays in the store.
        Assert.Equal(("7", "3"), (ex.o23.Value, ex.fuel3.Value));
        ex.MakeChange("O2");
        Assert.Equal(0.6f, run.Planet.Stores.O2.Value, 4);
    }

    [Fact]
    public void OrganicMatterExchangedAwayDimsTheFarmsOrderBesideIt()
    {
        using var run = Run(1, p => p.organic = 40);
        var ex = Open(run);
        Assert.True(run.H.Find("bcreatePonica").Require<Starfall.Platform.UI.Button>().Interactable);
        ex.Allin("Organic");
        ex.MakeChange("Organic");
        // All 40 are given: 40 / 2.3 is 17.39, so 17 fuel joins the 200 already there. With no
        // organic matter left, the farm can no longer be ordered.
        Assert.Equal((0f, 217f), (run.Planet.Stores.Organic.Value, run.Planet.Stores.Fuel.Value));
        Assert.False(run.H.Find("bcreatePonica").Require<Starfall.Platform.UI.Button>().Interactable);
    }

    [Fact]
    public void PlusStopsAtTheStoreAndMinusAtNothing()
    {
        using var run = Run(1, p => p.fuel = 15.5f);
        var ex = Open(run);
        ex.PlusFuel(10);
        ex.PlusFuel(10);
        // The second ten would make 20, but the store holds 15.5, so the row stops at 15. Going
        // down, it passes 5 and stops at 0.
        Assert.Equal(15, ex.give[0]);
        ex.MinusFuel(10);
        ex.MinusFuel(10);
        Assert.Equal(("0", "0"), (ex.fuel1.Value, ex.energy1.Value));
    }

    [Fact]
    public void TheAmountIsTheRowsOwnNumberNotWhatItsLabelSays()
    {
        using var run = Run(1, p => p.fuel = 100);
        var ex = Open(run);
        ex.PlusFuel(23);
        // The labels are overwritten on purpose. The exchange must still use the 23 entered,
        // leaving 77 fuel and adding 10 energy to 500.
        ex.fuel1.Value = "99";
        ex.energy1.Value = "0";
        ex.MakeChange("Fuel");
        Assert.Equal((77f, 510f), (run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value));
    }

    [Fact]
    public void AStoreThatFellBelowTheAmountSinceItWasEnteredRefusesAndKeepsTheRow()
    {
        using var run = Run(1, p => p.fuel = 23);
        var ex = Open(run);
        ex.Allin("Fuel");
        // Half a unit short is enough to refuse the 23. Nothing is taken in part, and the row
        // keeps its numbers.
        run.Planet.Stores.Fuel.Value = 22.5f;
        ex.MakeChange("Fuel");
        Assert.Equal((22.5f, 500f), (run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value));
        Assert.Equal(("23", "10"), (ex.fuel1.Value, ex.energy1.Value));
    }

    /// <summary>
    /// Changes to the record that leave the station unusable, applied on top of a finished one. The
    /// tests receive the key and look the change up, so a case is named by its text in the results.
    /// </summary>
    public static readonly Dictionary<string, Action<PlanetXML>> Unfinished = new()
    {
        ["no station"] = p => (p.sstation, p.sstationcomplete, p.sstationlvl) = (0, false, 0),
        ["a site at 40 %"] = p => (p.sstationcomplete, p.sstationpercent, p.sstationlvl) = (false, 40, 0),
        ["a station being taken apart"] = p => (p.sstationcomplete, p.sstationpercent) = (false, -60),
    };

    public static TheoryData<string> UnfinishedNames => new(Unfinished.Keys);

    [Theory]
    [MemberData(nameof(UnfinishedNames))]
    public void WithoutAFinishedStationTheOverlayCoversThePageAndNothingIsExchanged(string name)
    {
        using var run = Run(1, p =>
        {
            Unfinished[name](p);
            p.fuel = 100;
        });
        var ex = Open(run);
        Assert.True(ex.block.ActiveSelf);
        Assert.Equal("Build the synthesis station to exchange resources.", run.H.TextOf("blocktext"));
        // The methods are called directly, past the overlay, so the refusal must come from the
        // exchange itself and not just from covered buttons.
        ex.PlusFuel(23);
        ex.MakeChange("Fuel");
        Assert.Equal((100f, 500f), (run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value));
    }

    [Fact]
    public void TheStationTakenApartFromTheOpenMenuCoversTheExchangeAtOnce()
    {
        using var run = Run(1, p => p.fuel = 100);
        var ex = Open(run);
        // The amount is entered while the station still stands, so the later refusal cannot be due
        // to an empty row.
        ex.PlusFuel(23);
        run.Planet.Disas("Synthstation", 0);
        run.H.Step();
        Assert.True(ex.block.ActiveSelf);
        ex.MakeChange("Fuel");
        Assert.Equal((100f, 500f), (run.Planet.Stores.Fuel.Value, run.Planet.Stores.Energy.Value));
    }

    [Fact]
    public void OpeningTheMenuClearsTheRowsAndANewLevelChangesTheRateOfWhatIsEntered()
    {
        using var run = Run(1, p => (p.fuel, p.metal) = (100, 1000));
        var ex = Open(run);
        ex.PlusFuel(21);
        // 21 / 2.3 is 9.13, shown as 9. At level 2 the rate is 2.1 and the result exactly 10, a
        // case where a quotient falling just under ten would show 9.
        Assert.Equal("9", ex.energy1.Value);
        run.Planet.SstationUpgrade(0);
        run.H.Step();
        Assert.Equal("10", ex.energy1.Value);
        Assert.Equal("Given for each unit received: 2.1", run.H.TextOf("rate"));

        run.H.Click("bactionsclose");
        // Opening the menu again clears the 21 entered before, so an old amount is not carried
        // into a new visit.
        Open(run);
        Assert.Equal(("0", "0"), (ex.fuel1.Value, ex.energy1.Value));
    }

    [Fact]
    public void AfterTheDeathAnExchangeLeavesTheSavedRecordAtTheNewRunsValues()
    {
        using var run = Run(1, p => (p.fuel, p.organic) = (555, 77));
        var ex = Open(run);
        ex.PlusFuel(23);
        run.Planet.GameOver("O2");
        // Taken after the death and before the exchanges, this is the record that must come
        // through them unchanged.
        var reset = run.Saved();
        ex.MakeChange("Fuel");
        ex.MakeChange("Organic");
        var saved = run.Saved();
        Assert.Equal((reset.fuel, reset.energy, reset.organic, reset.o2), (saved.fuel, saved.energy, saved.organic, saved.o2));
        // The live store keeps its 555 as well, so the exchange was refused altogether and not
        // merely left unsaved.
        Assert.Equal(555f, run.Planet.Stores.Fuel.Value);
    }
}
