using System.Collections;
using System.Numerics;
using Starfall.Platform.Routines;

namespace Starfall.Machines;

/// <summary>A robot block's drone: it lifts off while its take-off plays and sinks back onto its pad.</summary>
public sealed class DroneMoves : TripCore
{
    /// <summary>The drone's height on its pad, in the pad's own units.</summary>
    public const float PadHeight = 3.38f;

    /// <summary>The animator's switch that holds while the drone sits on its pad.</summary>
    public const string Landed = "landed";

    public int droneid;

    public DroneMoves() => speed = 0.04f;

    public override int Index => droneid;
    protected override int BatteryBase => Rules.TripRules.DroneBase;
    protected override string?[] States => colony.Record.dstate;
    protected override int[] Charges => colony.Record.dcharge;
    protected override float CruisePitch => 2f;
    protected override Vector3 WorkSpot => new(WorkPoint.Position.X, 0.7f, Transform.Position.Z);

    protected override IEnumerator LeaveDock()
    {
        anim.SetBool(Landed, false);
        while (anim.CurrentState != "dronewalk")
        {
            var at = Transform.Position;
            Transform.Position = Step(at, new Vector3(at.X, 0f, at.Z), speed / 100f * Context.Clock.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    protected override IEnumerator SettleIn()
    {
        while (Transform.LocalPosition.Y != PadHeight)
        {
            var at = Transform.LocalPosition;
            Transform.LocalPosition = Step(at, new Vector3(at.X, PadHeight, at.Z), speed * 3f * Context.Clock.DeltaTime);
            yield return Wait.NextFrame;
        }
        anim.SetBool(Landed, true);
    }

    protected override void AtWork()
    {
        anim.SetBool(Landed, false);
        anim.Play("dronewalk");
    }

    protected override void Deliver(int used) => colony.DroneLoot(lvl, used, this);

    public override void SendOut() => colony.DroneWork(droneid);

    /// <summary>The survey label: "Survey: +1.5 %", the number held to its sign.</summary>
    public void Loot(float count, float waitTime, bool isDay) => Label(LootFly.Text("onplanet53", count, "\u00a0%"), waitTime, isDay);
}
