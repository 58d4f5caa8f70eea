using Starfall.Planet;

namespace Starfall.Machines.Kinds;

/// <summary>One row of the exchange: the store it gives from, the store it fills, and how each is written.</summary>
public sealed record ExchangeRow
{
    /// <summary>"Fuel", "Organic" or "O2": the row's key on its buttons.</summary>
    public required string Key { get; init; }
    public required StoreField Give { get; init; }
    public required StoreField Get { get; init; }
    public required string GiveLabel { get; init; }
    public required string GiveUnit { get; init; }
    public required string GetLabel { get; init; }
    public required string GetUnit { get; init; }
    /// <summary>The main screen's read-outs of the two stores.</summary>
    public required Action<OnPlanet> WriteGive { get; init; }
    public required Action<OnPlanet> WriteGet { get; init; }
}
