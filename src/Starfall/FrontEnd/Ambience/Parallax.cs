using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Slides an object left by up to one tile and jumps it back, endlessly, in step with game time.</summary>
public sealed class Parallax : Component
{
    public float scrollSpeed;
    public float tileSizeZ = 1f;
    public Vector3 startPosition;

    protected override void Start() => startPosition = Transform.Position;

    protected override void Update()
    {
        float travelled = Context.Clock.Time * scrollSpeed;
        float t = Math.Clamp(travelled - tileSizeZ * MathF.Floor(travelled / tileSizeZ), 0f, tileSizeZ);
        Transform.Position = startPosition + new Vector3(-1, 0, 0) * t;
    }
}
