using Starfall.Planet;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>The score of a run that ends in the final scene.</summary>
public static class FinalScore
{
    public static int Compute(PlanetXML p, SpaceXML s) => Breakdown(p, s).Total;

    /// <summary>The score's terms, which the final panel shows and <see cref="Compute"/> adds up.</summary>
    public static ScoreBreakdown Breakdown(PlanetXML p, SpaceXML s)
    {
        long machines = (long)p.roboblocks + p.ponicas + p.o2st + p.solars + p.sstation;
        // The faster the run, the larger the bonus; a record whose day counter never started counts as day 1.
        long bonus = AllExplored(s) && SpaceMap.ShipBuilt(p) ? 50000 + 5000000 / Math.Max(1, p.day) : 0;
        long levels = (long)p.o2stlvl + p.sstationlvl;
        for (int j = 0; j < 3; j++) levels += (long)RecordGuard.At(p.rlvl, j, 0) + RecordGuard.At(p.dlvl, j, 0) + RecordGuard.At(p.ponicalvl, j, 0);
        for (int j = 0; j < 5; j++) levels += RecordGuard.At(p.solarlvl, j, 0);
        long stores = Round(p.metal) + Round(0.7f * p.organic) + Round(0.5f * p.o2) + Round(0.5f * p.fuel) + Round(0.2f * p.energy);
        return new ScoreBreakdown(machines, null, levels, p.shipmetal, stores, bonus);
    }

    private static bool AllExplored(SpaceXML s)
    {
        if (s.percents is not { Length: >= 6 }) return false;
        for (int i = 0; i < 6; i++)
            if (!(s.percents[i] >= 100)) return false;
        return true;
    }

    // Halves go to the even neighbour; a store that is not a number counts nothing, and a damaged store's huge
    // amount is held where five of them cannot wrap the sum.
    private static long Round(float x) =>
        float.IsFinite(x) ? (long)Math.Clamp(Math.Round((double)x, MidpointRounding.ToEven), -1e15, 1e15) : 0;
}
