using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;

namespace Starfall.Machines;

/// <summary>A disassembly site: after ten working hours the machine's refund is paid and its record cleared.</summary>
public sealed class Disas : SiteCore
{
    protected override bool Disassembly => true;

    public void ResumeDisas() => Resume();

    protected override void Complete(MachineKind kind)
    {
        var (metal, organic) = CompletionRules.Dismantle(kind, colony.Record, buildid);
        colony.Stores.Metal.Value += metal;
        colony.Stores.Organic.Value += organic;
        colony.Report(Planet.EventTexts.Dismantled(kind, buildid));
        Incomplete();
    }

    protected override void Incomplete() => colony.Save();
}
