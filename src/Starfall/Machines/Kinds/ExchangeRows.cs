using System.Collections.Immutable;

namespace Starfall.Machines.Kinds;

/// <summary>The synthesis station's three conversions: fuel into energy, organic matter and oxygen into fuel.</summary>
public static class ExchangeRows
{
    public static readonly ExchangeRow Fuel = new()
    {
        Key = "Fuel", Give = p => ref p.fuel, Get = p => ref p.energy,
        GiveLabel = "onplanet4", GiveUnit = "onplanet13", GetLabel = "onplanet5", GetUnit = "onplanet14",
        WriteGive = p => p.WriteFuel(), WriteGet = p => p.WriteEnergy(),
    };

    public static readonly ExchangeRow Organic = new()
    {
        Key = "Organic", Give = p => ref p.organic, Get = p => ref p.fuel,
        GiveLabel = "onplanet3", GiveUnit = "onplanet12", GetLabel = "onplanet4", GetUnit = "onplanet13",
        WriteGive = p => p.WriteOrganic(), WriteGet = p => p.WriteFuel(),
    };

    public static readonly ExchangeRow O2 = new()
    {
        Key = "O2", Give = p => ref p.o2, Get = p => ref p.fuel,
        GiveLabel = "onplanet7", GiveUnit = "onplanet15", GetLabel = "onplanet4", GetUnit = "onplanet13",
        WriteGive = p => p.WriteO2(), WriteGet = p => p.WriteFuel(),
    };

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
