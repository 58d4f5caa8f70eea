using Starfall.Machines.Kinds;
using Starfall.Records;

namespace Starfall.Machines.Rules;

/// <summary>
/// Whether an order or a dismantling may go ahead. The machines of a kind always fill the indices 0 to count − 1:
/// an order takes index count, so it waits while one of the kind is being taken apart, and only the top index
/// is ever dismantled, so no site is left above a gap.
/// </summary>
public static class OrderRules
{
    public static bool CanOrder(MachineKind kind, PlanetXML p, float metal, float organic) =>
        Refusal(kind, p, metal, organic) == OrderRefusal.None;

    /// <summary>Why an order would be refused, the first reason that holds; what the order card's tooltip says.</summary>
    public static OrderRefusal Refusal(MachineKind kind, PlanetXML p, float metal, float organic)
    {
        int n = kind.Count(p);
        // A damaged record without room for the next index is as full as the limit.
        if (n < 0 || n >= kind.Limit || !kind.Holds(p, n)) return OrderRefusal.Limit;
        if (BeingDismantled(kind, p)) return OrderRefusal.Dismantling;
        if (metal < kind.MetalCost) return OrderRefusal.Metal;
        if (organic < kind.OrganicCost) return OrderRefusal.Organic;
        return OrderRefusal.None;
    }

    /// <summary>
    /// Whether a machine of this kind would make nothing where the colony stands: the order is still allowed,
    /// but the card and its tooltip warn before it is paid.
    /// </summary>
    public static bool Wasted(MachineKind kind, SpaceXML space) => kind.NeedsAtmosphere && !YieldRules.Atmosphere(space);

    public static bool BeingDismantled(MachineKind kind, PlanetXML p)
    {
        int n = kind.Usable(p);
        for (int i = 0; i < n; i++)
            if (!kind.Complete(p, i) && kind.Progress(p, i) < 0) return true;
        return false;
    }

    /// <summary>The index the dismantle list offers: the kind's top index, if that machine is finished; else −1.</summary>
    public static int Dismantlable(MachineKind kind, PlanetXML p)
    {
        int top = kind.Usable(p) - 1;
        return top >= 0 && kind.Count(p) - 1 == top && kind.Complete(p, top) ? top : -1;
    }

    public static bool CanDismantle(MachineKind kind, PlanetXML p, int id) => id >= 0 && Dismantlable(kind, p) == id;
}
