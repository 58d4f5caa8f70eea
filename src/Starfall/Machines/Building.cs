using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;

namespace Starfall.Machines;

/// <summary>A construction site: after ten working hours the machine stands in its place, level 1.</summary>
public sealed class Building : SiteCore
{
    protected override bool Disassembly => false;

    public void ResumeBuild() => Resume();

    protected override void Complete(MachineKind kind)
    {
        CompletionRules.Build(kind, colony.Record, buildid);
        colony.PlaceMachine(kind, buildid);
        colony.Report(Planet.EventTexts.Built(kind, buildid));
    }
}
