using System.Collections.Immutable;

namespace Starfall.ColonyModel;

/// <summary>The five stores, one row each: the only list of their record fields and text codes.</summary>
public static class StoreRows
{
    public static readonly StoreRow Metal = new() { Name = "metal", Field = p => ref p.metal, LabelCode = "onplanet2", UnitCode = "onplanet12" };
    public static readonly StoreRow Organic = new() { Name = "organic", Field = p => ref p.organic, LabelCode = "onplanet3", UnitCode = "onplanet12" };
    public static readonly StoreRow Fuel = new() { Name = "fuel", Field = p => ref p.fuel, LabelCode = "onplanet4", UnitCode = "onplanet13" };
    public static readonly StoreRow Energy = new() { Name = "energy", Field = p => ref p.energy, LabelCode = "onplanet5", UnitCode = "onplanet14" };
    public static readonly StoreRow O2 = new() { Name = "o2", Field = p => ref p.o2, LabelCode = "onplanet7", UnitCode = "onplanet15" };

    /// <summary>In the order of the main screen's read-outs.</summary>
    public static readonly ImmutableArray<StoreRow> All = [Metal, Organic, Fuel, Energy, O2];
}
