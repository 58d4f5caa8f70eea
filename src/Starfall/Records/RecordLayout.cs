using System.Reflection;
using Starfall.Machines.Kinds;

namespace Starfall.Records;

/// <summary>
/// The records' fixed array lengths. A damaged or edited file may hold fewer items than the layout, or none.
/// A planet record is made whole, keeping what it holds (readers index by machine slot, and the missing items
/// take their new-record values); a star system with planets missing, or numbers that are not numbers, is not
/// a system and counts as damage.
/// </summary>
internal static class RecordLayout
{
    // The machines' arrays are as long as the kinds table lets the colony build.
    internal static readonly int Blocks = BuildKinds.Roboblock.Limit;
    internal static readonly int Solars = BuildKinds.Solar.Limit;
    internal static readonly int Farms = BuildKinds.Ponica.Limit;
    internal const int Planets = 6;
    internal const int Colours = 3;

    /// <summary>Gives every array of the planet record at least its layout length. True when anything changed.</summary>
    internal static bool Complete(PlanetXML p)
    {
        bool changed = false;
        p.rbbcomplete = Sized(p.rbbcomplete, Blocks, ref changed);
        p.solarcomplete = Sized(p.solarcomplete, Solars, ref changed);
        p.ponicacomplete = Sized(p.ponicacomplete, Farms, ref changed);
        p.rbbpercent = Sized(p.rbbpercent, Blocks, ref changed);
        p.solarpercent = Sized(p.solarpercent, Solars, ref changed);
        p.solarlvl = Sized(p.solarlvl, Solars, ref changed);
        p.ponicapercent = Sized(p.ponicapercent, Farms, ref changed);
        p.rlvl = Sized(p.rlvl, Blocks, ref changed);
        p.dlvl = Sized(p.dlvl, Blocks, ref changed);
        p.rcharge = Sized(p.rcharge, Blocks, ref changed);
        p.dcharge = Sized(p.dcharge, Blocks, ref changed);
        p.ponicalvl = Sized(p.ponicalvl, Farms, ref changed);
        p.ponicalife = Sized(p.ponicalife, Farms, ref changed);
        p.woenergy = Sized(p.woenergy, Farms, ref changed);
        p.rstate = Sized(p.rstate, Blocks, ref changed);
        p.dstate = Sized(p.dstate, Blocks, ref changed);
        p.addmetal = Sized(p.addmetal, Blocks, ref changed);
        p.addorganic = Sized(p.addorganic, Blocks, ref changed);
        p.addfuel = Sized(p.addfuel, Blocks, ref changed);
        return changed;
    }

    private static readonly int PlanetFields = typeof(PlanetXML).GetFields(BindingFlags.Public | BindingFlags.Instance).Length;

    /// <summary>
    /// The fields a save file of this record lacks that it cannot do without; any one makes the file damage. A
    /// star system read from nothing (an empty root, fields in another namespace, a file cut after its first
    /// fields) would otherwise pass for a system of size-0 planets on day 0, so it needs every field but its
    /// name, which the writer leaves out when absent. A colony keeps the reading rule that a missing field takes
    /// its new-record value, unless the file holds none of its fields at all: then it is no record. A field
    /// appended to the star system later must be allowed here, or every older save would turn into damage.
    /// </summary>
    internal static IReadOnlyList<string> Lacking(Type record, IReadOnlyList<FieldInfo> absent)
    {
        var lacking = new List<string>();
        foreach (var field in absent)
            if (field.FieldType != typeof(string)) lacking.Add(field.Name);
        if (record != typeof(PlanetXML)) return lacking;
        return absent.Count == PlanetFields ? lacking : [];
    }

    /// <summary>Every planet's entry is there, and every real number is a number.</summary>
    internal static bool IsWhole(SpaceXML s)
    {
        int[]?[] ints = [s.planetsid, s.atmos, s.radiuses, s.tostars, s.periods, s.ground, s.mountains, s.clouds, s.sky, s.nightsky];
        float[]?[] reals = [s.pcolorsR, s.pcolorsG, s.pcolorsB, s.planetsizes, s.pointsz, s.silas, s.percents];
        foreach (var a in ints)
            if (a?.Length != Planets) return false;
        foreach (var a in reals)
            if (a?.Length != Planets || !AllFinite(a)) return false;
        return s.suncolors?.Length == Colours && AllFinite(s.suncolors) && s.pnames?.Length == Planets;
    }

    private static bool AllFinite(float[] values)
    {
        foreach (float v in values)
            if (!float.IsFinite(v)) return false;
        return true;
    }

    // Items past the layout belong to no machine; they are kept, since no reader goes past its slots.
    private static T[] Sized<T>(T[]? items, int length, ref bool changed)
    {
        if (items is not null && items.Length >= length) return items;
        changed = true;
        var sized = new T[length];
        if (items is not null) Array.Copy(items, sized, items.Length);
        return sized;
    }
}
