namespace Starfall.ColonyModel;

/// <summary>One of the colony's five stores, as data: where the record keeps it and how its read-out names it.</summary>
public sealed record StoreRow
{
    public required string Name { get; init; }
    public required StoreField Field { get; init; }
    /// <summary>The read-out's label, as in "Metal: 1000 kg".</summary>
    public required string LabelCode { get; init; }
    public required string UnitCode { get; init; }
}
