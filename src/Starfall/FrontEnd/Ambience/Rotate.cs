using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Spins an object about its vertical axis at 100 degrees a second; its other two angles stay.</summary>
public sealed class Rotate : Component
{
    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += 100f * Context.Clock.DeltaTime;
        Transform.LocalEulerAngles = angle;
    }
}
