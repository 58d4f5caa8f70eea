using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>
/// Carries an object round a pivot at the distance it was placed at, turning it about itself as it goes.
/// <see cref="direction1"/> is the arm: its right-hand axis points from the pivot to the object.
/// </summary>
public abstract class OrbitMotion : Component
{
    public Transform pivotObject = null!;
    public float speed = 1f;
    public float distance;
    public float zrotate = 0.05f;
    public Transform direction1 = null!;

    protected override void Awake() => distance = Vector3.Distance(Transform.Position, pivotObject.Position);

    protected override void Update()
    {
        direction1.Rotate(Vector3.UnitZ, speed * Context.Clock.DeltaTime);
        Transform.Position = pivotObject.Position + direction1.Right * distance;
        // Per frame, not per second, as the spin always was.
        Transform.Rotate(Vector3.UnitZ, zrotate);
    }
}
