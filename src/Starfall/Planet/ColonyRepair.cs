using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// Brings a loaded record's machines back into agreement before they are rebuilt: counts within the limit and the
/// arrays, progress within −100..100, levels within 1..5 on a finished machine, and a known state for each
/// finished robot and drone. Every index below the count stays in use, so orders never meet a gap.
/// </summary>
public static class ColonyRepair
{
    public static void Repair(PlanetXML p)
    {
        PadArrays(p);
        foreach (var kind in BuildKinds.All)
        {
            int n = kind.Usable(p);
            kind.Count(p) = n;
            for (int i = 0; i < n; i++)
            {
                ref int progress = ref kind.Progress(p, i);
                progress = Math.Clamp(progress, SiteRules.DisassemblyStart, SiteRules.Built);
                Levels(kind, p, i, kind.Complete(p, i) ? 1 : 0);
            }
        }
    }

    /// <summary>A file may hold arrays shorter than the record's own: they grow to full length, keeping what they hold.</summary>
    private static void PadArrays(PlanetXML p)
    {
        Pad(ref p.rbbcomplete, 3);
        Pad(ref p.rbbpercent, 3);
        Pad(ref p.rlvl, 3);
        Pad(ref p.dlvl, 3);
        Pad(ref p.rstate, 3);
        Pad(ref p.dstate, 3);
        Pad(ref p.rcharge, 3);
        Pad(ref p.dcharge, 3);
        Pad(ref p.addmetal, 3);
        Pad(ref p.addorganic, 3);
        Pad(ref p.addfuel, 3);
        Pad(ref p.solarcomplete, 5);
        Pad(ref p.solarpercent, 5);
        Pad(ref p.solarlvl, 5);
        Pad(ref p.ponicacomplete, 3);
        Pad(ref p.ponicapercent, 3);
        Pad(ref p.ponicalvl, 3);
        Pad(ref p.ponicalife, 3);
        Pad(ref p.woenergy, 3);
    }

    private static void Pad<T>(ref T[] array, int length)
    {
        if (array is null) array = new T[length];
        else if (array.Length < length) Array.Resize(ref array, length);
    }

    private static void Levels(MachineKind kind, PlanetXML p, int i, int lowest)
    {
        switch (kind.Kind)
        {
            case MachineKinds.Roboblock:
                p.rlvl[i] = Math.Clamp(p.rlvl[i], lowest, MachineKinds.MaxLevel);
                p.dlvl[i] = Math.Clamp(p.dlvl[i], lowest, MachineKinds.MaxLevel);
                if (lowest == 0) return;
                // A finished machine with no state it could be in is at its dock, charged.
                if (!MachineKinds.IsState(p.rstate[i]) || p.rstate[i] is "none" or "ready") (p.rstate[i], p.rcharge[i]) = ("ready", p.rlvl[i] + 11);
                if (!MachineKinds.IsState(p.dstate[i]) || p.dstate[i] is "none" or "ready") (p.dstate[i], p.dcharge[i]) = ("ready", p.dlvl[i] + 5);
                p.rcharge[i] = Math.Clamp(p.rcharge[i], 0, p.rlvl[i] + 11);
                p.dcharge[i] = Math.Clamp(p.dcharge[i], 0, p.dlvl[i] + 5);
                break;
            case MachineKinds.Solar:
                p.solarlvl[i] = Math.Clamp(p.solarlvl[i], lowest, MachineKinds.MaxLevel);
                break;
            case MachineKinds.Ponica:
                p.ponicalvl[i] = Math.Clamp(p.ponicalvl[i], lowest, MachineKinds.MaxLevel);
                p.ponicalife[i] = Math.Clamp(p.ponicalife[i], 0, FarmRules.Cycle - 1);
                p.woenergy[i] = Math.Clamp(p.woenergy[i], 0, FarmRules.StarveHours);
                break;
            case MachineKinds.O2station:
                p.o2stlvl = Math.Clamp(p.o2stlvl, lowest, MachineKinds.MaxLevel);
                break;
            case MachineKinds.Synthstation:
                p.sstationlvl = Math.Clamp(p.sstationlvl, lowest, MachineKinds.MaxLevel);
                break;
        }
    }
}
