using System.Collections;
using System.Numerics;
using Starfall.Platform.Routines;

namespace Starfall.Machines;

/// <summary>A robot block's ground robot: it rolls off once its walk plays and parks once its idle plays.</summary>
public sealed class RobotMoves : TripCore
{
    public int robotid;

    public RobotMoves() => speed = 0.02f;

    public override int Index => robotid;
    protected override int BatteryBase => Rules.TripRules.RobotBase;
    protected override string?[] States => colony.Record.rstate;
    protected override int[] Charges => colony.Record.rcharge;
    protected override float CruisePitch => 1.5f;
    protected override Vector3 WorkSpot => new(WorkPoint.Position.X, Transform.Position.Y, Transform.Position.Z);

    protected override IEnumerator LeaveDock()
    {
        while (anim.CurrentState != "robotwalk") yield return Wait.NextFrame;
    }

    protected override IEnumerator SettleIn()
    {
        while (anim.CurrentState != "robotidle") yield return Wait.NextFrame;
    }

    protected override void Deliver(int used) => colony.RobotLoot(lvl, used, this);

    public override void SendOut() => colony.RobotWork(robotid);

    /// <summary>One of the three labels of a haul: metal, organic matter or fuel.</summary>
    public void Loot(string header, float count, float waitTime, bool isDay) => Label(LootFly.Text(header, count), waitTime, isDay);
}
