using Starfall.ColonyModel;

namespace Starfall.Machines.Kinds;

/// <summary>One row of the exchange: the store it gives from and the store it fills.</summary>
public sealed record ExchangeRow
{
    /// <summary>"Fuel", "Organic" or "O2": the row's key on its buttons.</summary>
    public required string Key { get; init; }
    public required StoreRow Give { get; init; }
    public required StoreRow Get { get; init; }
}
