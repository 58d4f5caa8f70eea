using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>A fan that whirs by a random few degrees every frame, paused game or not.</summary>
public sealed class Cooler : Component
{
    protected override void Update() => Transform.Rotate(Vector3.UnitZ, Context.Random.Range(4, 16));
}
