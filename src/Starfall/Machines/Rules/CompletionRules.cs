using Starfall.Machines.Kinds;
using Starfall.Records;

namespace Starfall.Machines.Rules;

/// <summary>What the record learns when a site finishes: a machine stands, or a machine is gone and paid for.</summary>
public static class CompletionRules
{
    public const int RobotBattery = 12, DroneBattery = 6;

    /// <summary>A finished construction: the flag, level 1, and a robot block's two machines ready with full batteries.</summary>
    public static void Build(MachineKind kind, PlanetXML p, int id)
    {
        kind.Complete(p, id) = true;
        switch (kind.Kind)
        {
            case MachineKinds.Roboblock:
                p.robots += 1;
                p.drones += 1;
                p.rstate[id] = p.dstate[id] = "ready";
                p.rlvl[id] = p.dlvl[id] = 1;
                p.rcharge[id] = RobotBattery;
                p.dcharge[id] = DroneBattery;
                break;
            case MachineKinds.Solar:
                p.solarlvl[id] = 1;
                break;
            case MachineKinds.Ponica:
                p.ponicalvl[id] = 1;
                p.ponicalife[id] = 0;
                break;
            case MachineKinds.O2station:
                p.o2stlvl = 1;
                break;
            case MachineKinds.Synthstation:
                p.sstationlvl = 1;
                break;
        }
    }

    /// <summary>
    /// A finished disassembly: the refund from the level as it stands, and the machine's fields cleared. A robot
    /// block's extra cargo goes with it, so a later block at that index does not inherit it.
    /// </summary>
    public static (int metal, int organic) Dismantle(MachineKind kind, PlanetXML p, int id)
    {
        int metal = RefundRules.Metal(kind, kind.Level(p, id));
        int organic = RefundRules.Organic(kind);
        kind.Complete(p, id) = false;
        switch (kind.Kind)
        {
            case MachineKinds.Roboblock:
                p.robots -= 1;
                p.drones -= 1;
                p.rstate[id] = p.dstate[id] = "none";
                p.rlvl[id] = p.dlvl[id] = p.rcharge[id] = p.dcharge[id] = 0;
                if (id < p.addmetal.Length) p.addmetal[id] = 0;
                if (id < p.addorganic.Length) p.addorganic[id] = 0;
                if (id < p.addfuel.Length) p.addfuel[id] = 0;
                break;
            case MachineKinds.Solar:
                p.solarlvl[id] = 0;
                break;
            case MachineKinds.Ponica:
                p.ponicalvl[id] = 0;
                p.ponicalife[id] = 0;
                break;
            case MachineKinds.O2station:
                p.o2stlvl = 0;
                break;
            case MachineKinds.Synthstation:
                p.sstationlvl = 0;
                break;
        }
        kind.Count(p) -= 1;
        return (metal, organic);
    }
}
