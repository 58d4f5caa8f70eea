namespace Starfall.Machines;

/// <summary>A robot block's ground robot: its index and level, and the battery of the trip core.</summary>
public sealed class RobotMoves : TripCore
{
    public int robotid;

    public override int Index => robotid;
    protected override int BatteryBase => 11;
    protected override string?[] States => colony.Record.rstate;
    protected override int[] Charges => colony.Record.rcharge;
}
