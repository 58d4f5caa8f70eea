using Starfall.Records;

namespace Starfall.ColonyModel;

/// <summary>
/// The five working stores of the planet scene, made from the store table. They come from the record at the
/// start and go back into it here alone: whole at the end of the hour, or only the ones an operation saves.
/// </summary>
public sealed class ColonyStores
{
    public Store Metal { get; } = new(StoreRows.Metal);
    public Store Organic { get; } = new(StoreRows.Organic);
    public Store Fuel { get; } = new(StoreRows.Fuel);
    public Store Energy { get; } = new(StoreRows.Energy);
    public Store O2 { get; } = new(StoreRows.O2);

    private readonly Store[] all;

    public ColonyStores() => all = [Metal, Organic, Fuel, Energy, O2];

    /// <summary>In the table's order.</summary>
    public ReadOnlySpan<Store> All => all;

    /// <summary>The store of a row of the table.</summary>
    public Store this[StoreRow row]
    {
        get
        {
            foreach (var store in all)
                if (ReferenceEquals(store.Row, row)) return store;
            throw new ArgumentException($"No store for the row '{row.Name}'.", nameof(row));
        }
    }

    /// <summary>Every store takes the record's amount, and every read-out shows it.</summary>
    public void Load(PlanetXML record)
    {
        foreach (var store in all) store.Value = store.Row.Field(record);
    }

    /// <summary>Every store goes into the record.</summary>
    public void Keep(PlanetXML record)
    {
        foreach (var store in all) store.Row.Field(record) = store.Value;
    }

    /// <summary>Only the stores given go into the record; the others keep what the record last held.</summary>
    public void Keep(PlanetXML record, params ReadOnlySpan<Store> stores)
    {
        foreach (var store in stores) store.Row.Field(record) = store.Value;
    }
}
