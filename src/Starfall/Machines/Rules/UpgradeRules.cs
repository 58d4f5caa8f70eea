using Starfall.Records;

namespace Starfall.Machines.Rules;

/// <summary>What the next level costs, whether it may be bought, and when the whole colony stands at the top.</summary>
public static class UpgradeRules
{
    /// <summary>Metal for the step from <paramref name="lvl"/> to the next: the kind's factor times the level.</summary>
    public static int Price(int factor, int lvl) => factor * lvl;

    /// <summary>A finished machine below the top level, and the metal for its next level in store.</summary>
    public static bool CanUpgrade(int factor, int lvl, float metal) => Refusal(factor, lvl, metal) == UpgradeRefusal.None;

    /// <summary>Why the next level may not be bought: no finished machine, the top level, or too little metal.</summary>
    public static UpgradeRefusal Refusal(int factor, int lvl, float metal) =>
        lvl < 1 ? UpgradeRefusal.NotBuilt
        : lvl >= MachineKinds.MaxLevel ? UpgradeRefusal.Top
        : !(metal >= Price(factor, lvl)) ? UpgradeRefusal.Metal
        : UpgradeRefusal.None;

    /// <summary>Every slot of the colony built (3 blocks, 5 panels, 3 farms, both stations) and every machine at level 5.</summary>
    public static bool FullColony(PlanetXML p) =>
        AllAtTop(p.rlvl, 3) && AllAtTop(p.dlvl, 3) && AllAtTop(p.solarlvl, 5) && AllAtTop(p.ponicalvl, 3)
        && p.o2stlvl >= MachineKinds.MaxLevel && p.sstationlvl >= MachineKinds.MaxLevel;

    private static bool AllAtTop(int[]? levels, int count)
    {
        if (levels is null || levels.Length < count) return false;
        for (int i = 0; i < count; i++)
            if (levels[i] < MachineKinds.MaxLevel) return false;
        return true;
    }
}
