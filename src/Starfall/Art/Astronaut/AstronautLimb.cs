using System.Numerics;

namespace Starfall.Art;

/// <summary>
/// One arm or leg in world angles: start (shoulder or hip), middle (elbow or knee) and end (hand or ankle);
/// a leg also has the heel and toe of its boot.
/// </summary>
public readonly record struct AstronautLimb(Vector2 Start, Vector2 Middle, Vector2 End, float OuterAngle, Vector2 Heel, Vector2 Toe)
{
    public static AstronautLimb Arm(Vector2 shoulder, float angle, float elbow)
    {
        var elbowAt = shoulder + AstronautRig.Dir(angle) * AstronautRig.UpperArm;
        var hand = elbowAt + AstronautRig.Dir(angle + elbow) * AstronautRig.Forearm;
        return new AstronautLimb(shoulder, elbowAt, hand, angle + elbow, hand, hand);
    }

    public static AstronautLimb Leg(Vector2 hip, float angle, float knee, float ankle)
    {
        var kneeAt = hip + AstronautRig.Dir(angle) * AstronautRig.Thigh;
        float shin = angle - knee;
        var ankleAt = kneeAt + AstronautRig.Dir(shin) * AstronautRig.Shin;
        var foot = AstronautRig.Dir(shin + 90 + ankle);
        var down = AstronautRig.Dir(shin) * 0.03f;
        return new AstronautLimb(hip, kneeAt, ankleAt, shin, ankleAt - foot * 0.05f + down, ankleAt + foot * 0.1f + down);
    }
}
