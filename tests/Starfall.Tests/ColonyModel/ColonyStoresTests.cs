/*
 * Tests the table of store rows and the working stores built on it. A row ties a store to one
 * field of the planet record and to its label and unit texts; Load copies the record's amounts
 * into the stores and writes their labels, and Keep copies amounts back. The expected read-outs
 * are English, so the constructor sets the language before each test.
 */
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Tests.ColonyModel;

/// <summary>The store table and the working stores: one row per record field, loaded and kept in one place, read-outs that follow.</summary>
[Collection("Locale")]
public sealed class ColonyStoresTests
{
    public ColonyStoresTests()
    {
        Locale.LoadLangbase();
        Locale.SetLocale(Lang.EN);
    }

    /// <summary>
    /// Gives each store a label of its own before use, because Load and setting Value write their
    /// text into it.
    /// </summary>
    private static ColonyStores Labelled()
    {
        var stores = new ColonyStores();
        foreach (var store in stores.All) store.label = new Text();
        return stores;
    }

    [Fact]
    public void EveryRowKeepsItsOwnRecordFieldAndHasItsTexts()
    {
        var record = new PlanetXML();
        var rows = StoreRows.All;
        // Field hands back a reference into the record, so assigning to it writes the field. A
        // different number for each row shows up two rows that share one.
        for (int i = 0; i < rows.Length; i++) rows[i].Field(record) = i + 1;
        Assert.Equal((1f, 2f, 3f, 4f, 5f), (record.metal, record.organic, record.fuel, record.energy, record.o2));
        Assert.Equal(rows.Length, rows.Select(r => r.Name).Distinct().Count());
        foreach (var row in rows)
        {
            // A description equal to its own code is taken to mean that no text was found.
            Assert.NotEqual(row.LabelCode, Locale.GetDescription(row.LabelCode));
            Assert.NotEqual(row.UnitCode, Locale.GetDescription(row.UnitCode));
        }
    }

    [Fact]
    public void LoadingWritesEveryReadOutAndKeepingGivesBackEveryAmount()
    {
        var record = new PlanetXML { metal = 1000f, organic = 40.5f, fuel = 200f, energy = 499.125f, o2 = 0.1f };
        var stores = Labelled();
        stores.Load(record);
        // 499.125 reads as 499.12, so the label is shortened to two decimals, while Keep below
        // must return the amount in full.
        Assert.Equal(
            ["Metal: 1000 kg", "Organic matter: 40.5 kg", "Fuel: 200 l", "Energy: 499.12 kWh", "Oxygen: 0.1 m³"],
            stores.All.ToArray().Select(s => s.label.Value));

        var back = new PlanetXML();
        stores.Keep(back);
        Assert.Equal((1000f, 40.5f, 200f, 499.125f, 0.1f), (back.metal, back.organic, back.fuel, back.energy, back.o2));
    }

    [Fact]
    public void SettingAnAmountWritesItsReadOutAndKeepingSomeLeavesTheOthers()
    {
        var stores = Labelled();
        stores.Load(new PlanetXML { metal = 10f, fuel = 5f });
        stores.Metal.Value -= 2.5f;
        stores.Fuel.Value += 1f;
        Assert.Equal(("Metal: 7.5 kg", "Fuel: 6 l"), (stores.Metal.label.Value, stores.Fuel.label.Value));

        var record = new PlanetXML { metal = 10f, fuel = 5f };
        // Only the named store is written: fuel stands at 6 in the stores, but the record keeps
        // its 5.
        stores.Keep(record, stores.Metal);
        Assert.Equal((7.5f, 5f), (record.metal, record.fuel));
    }

    [Fact]
    public void EachRowFindsItsStoreAndAForeignRowIsRefused()
    {
        var stores = new ColonyStores();
        foreach (var store in stores.All) Assert.Same(store, stores[store.Row]);
        // The copy differs from the real row by its name alone, which is enough for it to be
        // refused.
        Assert.Throws<ArgumentException>(() => stores[StoreRows.Metal with { Name = "copper" }]);
    }
}
