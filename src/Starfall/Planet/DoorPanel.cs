using System.Numerics;
using Starfall.Platform.Animation;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

/// <summary>
/// Slides an airlock door by its animator's state: the panel retracts up into the lintel while "opening" and
/// comes down while "closing", so the door shows where it is in its travel.
/// </summary>
public sealed class DoorPanel : Component
{
    public Animator door = null!;
    /// <summary>Height of the closed panel and the y of its top edge, in scene units.</summary>
    public float height = 2f;
    public float top;
    /// <summary>How much of the panel still shows when it is fully open.</summary>
    public float openRemains = 0.08f;

    protected override void LateUpdate()
    {
        float length = door.CurrentClip?.Length ?? 1f;
        float t = Math.Clamp(door.StateTime / length, 0f, 1f);
        float openness = door.CurrentState switch
        {
            "open" => 1f,
            "opening" => t,
            "closing" => 1f - t,
            _ => 0f,
        };
        float shown = 1f - (1f - openRemains) * openness;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, shown, s.Z);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, top - height * shown / 2f, p.Z);
    }
}
