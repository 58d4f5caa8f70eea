using System.Collections.Immutable;
using Starfall.Machines;
using Starfall.Machines.Kinds;

namespace Starfall.Planet;

/// <summary>
/// The machines' share of the hour, in its fixed order. A machine finished in one phase is already found by the
/// later ones, so a panel built in a daylight hour yields in it.
/// </summary>
public static class HourPhases
{
    public static readonly ImmutableArray<HourPhase> All =
    [
        new(HourStep.Each, MachineKinds.RobotTag),
        new(HourStep.Each, MachineKinds.DroneTag),
        new(HourStep.EnergyReadout),
        new(HourStep.Each, MachineKinds.SiteTag),
        new(HourStep.Each, MachineKinds.DisassemblyTag),
        new(HourStep.SolarYield, BuildKinds.Solar.Tag),
        new(HourStep.Each, BuildKinds.Ponica.Tag),
        // The farms run at night too: what they used shows at once.
        new(HourStep.EnergyReadout),
        new(HourStep.Single, BuildKinds.O2station.Tag),
        new(HourStep.Ship, MachineKinds.ShipTag),
    ];
}
