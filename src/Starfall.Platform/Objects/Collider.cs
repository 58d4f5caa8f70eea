using System.Numerics;

namespace Starfall.Platform.Objects;

/// <summary>A tap area on a world object: a circle (radius) or a box (size), in the object's own units.</summary>
public sealed class Collider : Component
{
    public float Radius { get; set; } = 0.5f;
    /// <summary>When set, a box of this size instead of the circle.</summary>
    public Vector2? BoxSize { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var center = Transform.Position;
        var scale = Transform.LossyScale;
        var d = worldPoint - new Vector2(center.X, center.Y);
        if (BoxSize is Vector2 box)
        {
            var half = box * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / 2;
            return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
        }
        float r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return d.LengthSquared() <= r * r;
    }
}

/// <summary>Told when the pointer goes down on the object's collider, whatever lies over it.</summary>
public interface IWorldPressHandler
{
    void OnWorldPress();
}
