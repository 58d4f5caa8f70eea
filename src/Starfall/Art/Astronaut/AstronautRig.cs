using System.Numerics;

namespace Starfall.Art;

/// <summary>
/// The astronaut's skeleton for one pose, in sprite units: the hip, spine, shoulder and the joints of the four
/// limbs, placed so the lowest part of the body rests on the pose's floor.
/// </summary>
public sealed class AstronautRig
{
    public const float Thigh = 0.30f, Shin = 0.29f, UpperArm = 0.25f, Forearm = 0.23f, Spine = 0.42f;
    public const float HelmetRadius = 0.245f, TorsoRadius = 0.175f, BootRadius = 0.055f;

    public AstronautRig(AstronautPose pose, float centreX)
    {
        Pose = pose;
        Place(new Vector2(centreX + pose.HipX, 0.64f));
        // Rest the lowest part of the body on the floor, whatever the pose.
        float lowest = float.MaxValue;
        foreach (var (p, r) in Extents()) lowest = MathF.Min(lowest, p.Y - r);
        Place(new Vector2(centreX + pose.HipX, 0.64f + pose.Floor + pose.Lift - lowest));
    }

    public AstronautPose Pose { get; }
    public Vector2 Hip { get; private set; }
    public Vector2 Neck { get; private set; }
    public Vector2 Shoulder { get; private set; }
    public Vector2 Head { get; private set; }

    /// <summary>Unit vector from hip to neck.</summary>
    public Vector2 Up { get; private set; }

    /// <summary>Unit vector to the astronaut's front, square to <see cref="Up"/>.</summary>
    public Vector2 Front { get; private set; }

    public AstronautLimb FrontArm { get; private set; }
    public AstronautLimb BackArm { get; private set; }
    public AstronautLimb FrontLeg { get; private set; }
    public AstronautLimb BackLeg { get; private set; }

    /// <summary>Direction at <paramref name="degrees"/> from straight down, turning towards the front (+x).</summary>
    public static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    private void Place(Vector2 hip)
    {
        var p = Pose;
        Hip = hip;
        Up = Dir(180 - p.Lean);
        Front = new Vector2(Up.Y, -Up.X);
        Neck = hip + Up * Spine;
        Shoulder = hip + Up * (Spine - 0.11f);
        Head = Neck + Vector2.Transform(Up, Matrix3x2.CreateRotation(-p.HeadTilt * MathF.PI / 180)) * 0.19f;
        // Limb angles are given in the torso's frame; the world angle subtracts the lean.
        FrontArm = AstronautLimb.Arm(Shoulder, p.FrontShoulder - p.Lean, p.FrontElbow);
        BackArm = AstronautLimb.Arm(Shoulder - Front * 0.03f, p.BackShoulder - p.Lean, p.BackElbow);
        FrontLeg = AstronautLimb.Leg(hip + Front * 0.04f, p.FrontHip - p.Lean, p.FrontKnee, p.FrontAnkle);
        BackLeg = AstronautLimb.Leg(hip - Front * 0.04f, p.BackHip - p.Lean, p.BackKnee, p.BackAnkle);
    }

    /// <summary>Points with the radius of the body part around them, for finding the lowest point.</summary>
    private IEnumerable<(Vector2, float)> Extents()
    {
        yield return (Hip, TorsoRadius);
        yield return (Neck, TorsoRadius);
        yield return (Head, HelmetRadius);
        yield return (Hip + Up * 0.24f - Front * 0.2f, 0.12f);
        foreach (var leg in new[] { FrontLeg, BackLeg })
        {
            yield return (leg.Middle, 0.08f);
            yield return (leg.Heel, BootRadius);
            yield return (leg.Toe, BootRadius);
        }
        yield return (FrontArm.End, 0.05f);
        yield return (BackArm.End, 0.05f);
    }
}
