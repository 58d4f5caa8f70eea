using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>The button over a ready robot or drone: a press sends it out, as its status row would.</summary>
public sealed class MachineButton : Component, IWorldPressHandler
{
    public TripCore machine = null!;

    public void OnWorldPress() => machine.SendOut();
}
