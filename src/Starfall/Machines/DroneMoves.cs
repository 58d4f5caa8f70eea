namespace Starfall.Machines;

/// <summary>A robot block's drone: its index and level, and the battery of the trip core.</summary>
public sealed class DroneMoves : TripCore
{
    public int droneid;

    public override int Index => droneid;
    protected override int BatteryBase => 5;
    protected override string?[] States => colony.Record.dstate;
    protected override int[] Charges => colony.Record.dcharge;
}
