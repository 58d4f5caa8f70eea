using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Drifts in a direction drawn once between two bounds and turns steadily about an axis.</summary>
public sealed class ParralaxItem : Component
{
    public Vector3 minDirection;
    public Vector3 maxDirection;
    public Vector3 rotationAxis = Vector3.UnitZ;
    public float rotationSpeed;
    public Vector3 direction;
    public float scale = 1f;

    protected override void Start()
    {
        var rnd = Context.Random;
        direction = new Vector3(
            rnd.Range(minDirection.X, maxDirection.X),
            rnd.Range(minDirection.Y, maxDirection.Y),
            rnd.Range(minDirection.Z, maxDirection.Z));
    }

    protected override void Update()
    {
        float dt = Context.Clock.DeltaTime;
        Transform.Position += direction * dt * scale;
        // No axis means no turn; normalising a zero axis would poison the rotation with NaN.
        if (rotationSpeed != 0 && rotationAxis != Vector3.Zero) Transform.Rotate(rotationAxis, rotationSpeed * dt);
    }
}
