using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>
/// Drifts an object about its start in slow loops and rocks it by a small angle, for pictures that cannot
/// scroll endlessly (a nebula, a sky of big stars): it never strays further than <see cref="amplitude"/>.
/// </summary>
public sealed class Sway : Component
{
    /// <summary>How far it strays on each axis, in world units.</summary>
    public Vector2 amplitude;
    /// <summary>The largest turn either way, in degrees.</summary>
    public float angle;
    /// <summary>Seconds of one loop sideways; the other axis and the turn keep their own, longer beats.</summary>
    public float period = 40f;
    /// <summary>Where in its loop it starts, in seconds.</summary>
    public float phase;

    private Vector3 start;
    private Vector3 startAngles;
    private float time;

    protected override void Start()
    {
        start = Transform.LocalPosition;
        startAngles = Transform.LocalEulerAngles;
        time = phase;
        Apply();
    }

    protected override void Update()
    {
        time += Context.Clock.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        float w = 2 * MathF.PI / period;
        // Beats in ratios that do not repeat soon, so the drift never reads as a loop.
        Transform.LocalPosition = start + new Vector3(amplitude.X * MathF.Sin(w * time), amplitude.Y * MathF.Sin(w * 0.73f * time + 1.1f), 0);
        if (angle != 0) Transform.LocalEulerAngles = startAngles with { Z = startAngles.Z + angle * MathF.Sin(w * 0.61f * time + 2.3f) };
    }
}
