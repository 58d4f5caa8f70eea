namespace Starfall.Art;

/// <summary>
/// One frame of the astronaut as joint angles in degrees. Limb angles are measured from the torso's "down",
/// positive towards the front (he faces right); knees bend the shin back, elbows bend the forearm forward.
/// <see cref="Lean"/> tips the whole torso forward (negative tips it back; ±90 lies him down). The rig puts the
/// lowest point of the body on <see cref="Floor"/> (units above his feet's line), so poses need no hip height.
/// </summary>
public sealed record AstronautPose
{
    public float Lean { get; init; } = 3;
    public float HeadTilt { get; init; }
    public float FrontShoulder { get; init; } = 8;
    public float FrontElbow { get; init; } = 14;
    public float BackShoulder { get; init; } = -8;
    public float BackElbow { get; init; } = 12;
    public float FrontHip { get; init; } = 3;
    public float FrontKnee { get; init; } = 4;
    public float BackHip { get; init; } = -3;
    public float BackKnee { get; init; } = 4;
    public float FrontAnkle { get; init; }
    public float BackAnkle { get; init; }

    /// <summary>Sideways shift of the hip from the sprite's pivot, in units.</summary>
    public float HipX { get; init; }

    public float Floor { get; init; }

    /// <summary>Extra lift above the floor, for hops and bounces.</summary>
    public float Lift { get; init; }

    public AstronautTool Tool { get; init; }
    public AstronautEyes Eyes { get; init; }

    /// <summary>Which flicker of the welding flame or of the sleeper's "z"s to draw.</summary>
    public int Flicker { get; init; }

    public bool Snoring { get; init; }
    public bool Bowl { get; init; }
}
