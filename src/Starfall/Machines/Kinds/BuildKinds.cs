/*
 * Holds the table that lets construction, dismantling and refund code treat the machine kinds
 * alike, reading prices, places and record fields from a row instead of branching on the kind. The
 * Count, Progress and Complete delegates return references into the PlanetXML passed in, so
 * assigning through them, as CompletionRules does, changes that record itself. Rows are shared and
 * keep no colony state. All must stay below the rows, because static fields initialize in textual
 * order and it would otherwise collect nulls.
 */
using System.Collections.Immutable;
using System.Numerics;
using Starfall.Records;

namespace Starfall.Machines.Kinds;

/// <summary>The five kinds the colony orders, dismantles and rebuilds, one row each.</summary>
public static class BuildKinds
{
    /// <summary>
    /// Level adds robot and drone, so a new block counts as 2 and refunds 100 + 50 × 2 = 200 metal.
    /// Room spans the state and charge arrays too, since building and dismantling write them
    /// without a bounds check; the extra cargo arrays are left out, and Dismantle tests their
    /// lengths itself.
    /// </summary>
    public static readonly MachineKind Roboblock = new()
    {
        Kind = MachineKinds.Roboblock, Tag = "Roboblock", Limit = 3, MetalCost = 200,
        NameCode = "onplanet22", DescCode = "onplanet23",
        SiteSpot = (i, _) => MachineSpots.Roboblock(i), SiteScale = new Vector3(0.62f, 0.62f, 0.5f),
        SiteSprite = s => s.buildrbblock, Icon = s => s.roboblockicon,
        RefundBase = 100, RefundStep = 50,
        UpgradeFactor = 100,
        Count = p => ref p.roboblocks,
        Progress = (p, i) => ref p.rbbpercent[i],
        Complete = (p, i) => ref p.rbbcomplete[i],
        Level = (p, i) => p.rlvl[i] + p.dlvl[i],
        Room = p => MachineKind.Shortest(p.rbbpercent, p.rbbcomplete, p.rlvl, p.dlvl, p.rstate, p.dstate, p.rcharge, p.dcharge),
    };

    /// <summary>
    /// The site ignores its index and draws x and z at random, so asking twice gives two places. At
    /// level 1 the refund is 50 + 25 = 75 metal.
    /// </summary>
    public static readonly MachineKind Solar = new()
    {
        Kind = MachineKinds.Solar, Tag = "Solar", Limit = 5, MetalCost = 100,
        NameCode = "onplanet24", DescCode = "onplanet25",
        SiteSpot = (_, rnd) => MachineSpots.SolarSite(rnd),
        SiteSprite = s => s.buildsolar, Icon = s => s.solaricon,
        RefundBase = 50, RefundStep = 25,
        UpgradeFactor = 50,
        Count = p => ref p.solars,
        Progress = (p, i) => ref p.solarpercent[i],
        Complete = (p, i) => ref p.solarcomplete[i],
        Level = (p, i) => p.solarlvl[i],
        Room = p => MachineKind.Shortest(p.solarpercent, p.solarcomplete, p.solarlvl),
    };

    /// <summary>
    /// Limit must not exceed the three entries of FarmSites, which SiteSpot indexes directly.
    /// </summary>
    public static readonly MachineKind Ponica = new()
    {
        Kind = MachineKinds.Ponica, Tag = "Ponica", Limit = 3, MetalCost = 100, OrganicCost = 30,
        NameCode = "onplanet26", DescCode = "onplanet27",
        SiteSpot = (i, _) => MachineSpots.FarmSites[i], SiteScale = new Vector3(0.46f, 0.46f, 0.5f),
        SiteSprite = s => s.buildponica, Icon = s => s.ponicaicon,
        RefundBase = 50, RefundStep = 25, RefundOrganic = 25,
        UpgradeFactor = 50,
        Count = p => ref p.ponicas,
        Progress = (p, i) => ref p.ponicapercent[i],
        Complete = (p, i) => ref p.ponicacomplete[i],
        Level = (p, i) => p.ponicalvl[i],
        Room = p => MachineKind.Shortest(p.ponicapercent, p.ponicacomplete, p.ponicalvl, p.ponicalife, p.woenergy),
    };

    /// <summary>
    /// A single station lives in plain fields, not arrays, so its delegates ignore the index and
    /// Room is always 1.
    /// </summary>
    public static readonly MachineKind O2station = new()
    {
        Kind = MachineKinds.O2station, Tag = "O2station", Limit = 1, MetalCost = 200,
        NameCode = "onplanet28", DescCode = "onplanet29", NeedsAtmosphere = true,
        SiteSpot = (_, _) => MachineSpots.O2stationSite, SiteScale = new Vector3(0.6f, 0.6f, 0.5f),
        SiteSprite = s => s.buildo2st, Icon = s => s.o2stationicon,
        RefundBase = 100, RefundStep = 25,
        UpgradeFactor = 50,
        Count = p => ref p.o2st,
        Progress = (p, _) => ref p.o2stpercent,
        Complete = (p, _) => ref p.o2stcomplete,
        Level = (p, _) => p.o2stlvl,
        Room = _ => 1,
    };

    /// <summary>
    /// Tag differs from Kind here: scene lookups need "SStation", while the record and Find use
    /// "Synthstation".
    /// </summary>
    public static readonly MachineKind Synthstation = new()
    {
        Kind = MachineKinds.Synthstation, Tag = "SStation", Limit = 1, MetalCost = 300,
        NameCode = "onplanet30", DescCode = "onplanet31",
        SiteSpot = (_, _) => MachineSpots.SynthstationSite,
        SiteSprite = s => s.buildsynthst, Icon = s => s.synthstationicon,
        RefundBase = 150, RefundStep = 75,
        UpgradeFactor = 150,
        Count = p => ref p.sstation,
        Progress = (p, _) => ref p.sstationpercent,
        Complete = (p, _) => ref p.sstationcomplete,
        Level = (p, _) => p.sstationlvl,
        Room = _ => 1,
    };

    /// <summary>In the order the menu lists them and the restore rebuilds them.</summary>
    public static readonly ImmutableArray<MachineKind> All = [Roboblock, Solar, Ponica, O2station, Synthstation];

    /// <summary>
    /// Matching is exact and case-sensitive. Null, an unknown string or "Ship", which has no row,
    /// gives null, so callers must check the result.
    /// </summary>
    public static MachineKind? Find(string? kind)
    {
        foreach (var k in All)
            if (k.Kind == kind) return k;
        return null;
    }
}
