using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Keeps an object upright while its parent turns: its world rotation is put back after every frame.</summary>
public sealed class NotRotate : Component
{
    public Quaternion rotation;

    protected override void Awake() => rotation = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = rotation;
}
