using Starfall.Machines.Kinds;

namespace Starfall.Machines.Rules;

/// <summary>What a dismantled machine pays back, from the level it had.</summary>
public static class RefundRules
{
    public static int Metal(MachineKind kind, int level) => kind.RefundBase + kind.RefundStep * level;

    public static int Organic(MachineKind kind) => kind.RefundOrganic;
}
