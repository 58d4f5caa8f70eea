using System.Collections.Immutable;
using Starfall.ColonyModel;

namespace Starfall.Machines.Kinds;

/// <summary>The synthesis station's three conversions: fuel into energy, organic matter and oxygen into fuel.</summary>
public static class ExchangeRows
{
    public static readonly ExchangeRow Fuel = new() { Key = "Fuel", Give = StoreRows.Fuel, Get = StoreRows.Energy };
    public static readonly ExchangeRow Organic = new() { Key = "Organic", Give = StoreRows.Organic, Get = StoreRows.Fuel };
    public static readonly ExchangeRow O2 = new() { Key = "O2", Give = StoreRows.O2, Get = StoreRows.Fuel };

    /// <summary>In the order the panel shows them.</summary>
    public static readonly ImmutableArray<ExchangeRow> All = [Fuel, Organic, O2];

    /// <summary>The row's place in <see cref="All"/>, or −1 for a key no row has.</summary>
    public static int IndexOf(string? key)
    {
        for (int i = 0; i < All.Length; i++)
            if (All[i].Key == key) return i;
        return -1;
    }
}
