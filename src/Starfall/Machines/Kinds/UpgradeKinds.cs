/*
 * Ties each upgrade row to a level in the record and to the machine in the scene. Level returns a
 * reference into the record, so a write through it changes the stored level, while Raise copies a
 * level into the live component; neither does the other's work. Find turns a type string into its
 * kind, and Rows pairs the kinds with indices.
 */
using System.Collections.Immutable;

namespace Starfall.Machines.Kinds;

/// <summary>The six kinds of upgrade row, each with the level field it raises.</summary>
public static class UpgradeKinds
{
    public static readonly UpgradeKind Robot = new()
    {
        Type = "Robot", Machine = BuildKinds.Roboblock, TitleCode = "onplanet41", NextCode = "onplanet77",
        Icon = s => s.roboticon, Level = (p, i) => ref p.rlvl[i],
        Raise = (block, lvl) => Trip(block.GetComponentInChildren<RobotMoves>(), lvl),
    };

    public static readonly UpgradeKind Drone = new()
    {
        Type = "Drone", Machine = BuildKinds.Roboblock, TitleCode = "onplanet42", NextCode = "onplanet78",
        Icon = s => s.droneicon, Level = (p, i) => ref p.dlvl[i],
        Raise = (block, lvl) => Trip(block.GetComponentInChildren<DroneMoves>(), lvl),
    };

    /// <summary>
    /// No Raise is set, so the default empty action runs and only the record carries a panel's
    /// level.
    /// </summary>
    public static readonly UpgradeKind Solar = new()
    {
        Type = MachineKinds.Solar, Machine = BuildKinds.Solar, TitleCode = "onplanet24", NextCode = "onplanet79",
        Icon = s => s.solaricon, Level = (p, i) => ref p.solarlvl[i],
    };

    public static readonly UpgradeKind Ponica = new()
    {
        Type = MachineKinds.Ponica, Machine = BuildKinds.Ponica, TitleCode = "onplanet26", NextCode = "onplanet80",
        Icon = s => s.ponicaicon, Level = (p, i) => ref p.ponicalvl[i],
        Raise = (farm, lvl) => farm.Require<Machines.Ponica>().lvl = lvl,
    };

    /// <summary>
    /// The index is ignored because the record has one level field. The station's own copy feeds
    /// its next hourly yield.
    /// </summary>
    public static readonly UpgradeKind O2station = new()
    {
        Type = MachineKinds.O2station, Machine = BuildKinds.O2station, TitleCode = "onplanet28", NextCode = "onplanet79",
        Icon = s => s.o2stationicon, Level = (p, _) => ref p.o2stlvl,
        Raise = (station, lvl) => station.Require<Machines.O2station>().lvl = lvl,
    };

    public static readonly UpgradeKind Synthstation = new()
    {
        Type = MachineKinds.Synthstation, Machine = BuildKinds.Synthstation, TitleCode = "onplanet30", NextCode = "onplanet81",
        Icon = s => s.synthstationicon, Level = (p, _) => ref p.sstationlvl,
    };

    /// <summary>
    /// Must stay below the six fields: static initialisers run in textual order, so an earlier list
    /// would capture nulls.
    /// </summary>
    public static readonly ImmutableArray<UpgradeKind> All = [Robot, Drone, Solar, Ponica, O2station, Synthstation];

    private static void Trip(TripCore? machine, int lvl)
    {
        // A block without the robot or drone component is left alone.
        if (machine is null) return;
        machine.lvl = lvl;
        // Runs after the assignment, so it finds the new level in place.
        machine.Upgrade();
    }

    /// <summary>
    /// Matches exactly, case included; null or an unknown type gives null.
    /// </summary>
    public static UpgradeKind? Find(string? type)
    {
        foreach (var k in All)
            if (k.Type == type) return k;
        return null;
    }

    /// <summary>
    /// The rows in the list's order: each block's robot then its drone, then the panels, the farms and the two
    /// stations, every index the kind may hold.
    /// </summary>
    public static IEnumerable<(UpgradeKind kind, int id)> Rows()
    {
        for (int i = 0; i < BuildKinds.Roboblock.Limit; i++)
        {
            yield return (Robot, i);
            yield return (Drone, i);
        }
        // Skips both robot and drone, whose rows the loop above has already interleaved by block.
        foreach (var kind in All)
            if (kind.Machine != BuildKinds.Roboblock)
                for (int i = 0; i < kind.Machine.Limit; i++) yield return (kind, i);
    }
}
