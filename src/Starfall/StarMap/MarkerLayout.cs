using System.Numerics;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

/// <summary>
/// Where the current planet's marker goes, in world units. The sight is as large as it may be, up to its full
/// size, without reaching the star or another planet, but never so small that its ring touches its own planet.
/// Its label takes the first place round the sight (above, below, to the sides, then the corners, then the same
/// a little further out) where it clears the star, every planet, the sight and the edges of the map's view; with
/// none clear, the place that comes closest.
/// </summary>
public static class MarkerLayout
{
    /// <summary>Space kept between a label or sight and what it must clear.</summary>
    public const float Margin = 0.06f;

    private static readonly Vector2[] Sides =
    [
        new(0, 1), new(0, -1), new(1, 0), new(-1, 0),
        new(1, 1), new(-1, 1), new(1, -1), new(-1, -1),
    ];

    /// <summary>A round thing on the map: the star or a planet's disc.</summary>
    public readonly record struct Disc(Vector2 Centre, float Radius);

    /// <param name="SightScale">The sight's size as a share of its full size.</param>
    /// <param name="Label">The label's box.</param>
    public readonly record struct Placement(float SightScale, RectF Label);

    /// <summary>
    /// An upper bound of a one-line label's width: capitals of the Latin and Cyrillic letters average below 0.62
    /// of the line height, the Korean ones take a whole line height.
    /// </summary>
    public static float LabelWidth(string text, float lineHeight)
    {
        float em = 0;
        foreach (char c in text) em += c >= '\u1100' ? 1f : 0.62f;
        return em * lineHeight;
    }

    /// <param name="planet">The current planet's drawn disc.</param>
    /// <param name="others">The star and the other planets.</param>
    /// <param name="sightReach">How far the sight reaches from its centre at full size.</param>
    /// <param name="sightRing">The radius of the sight's ring at full size.</param>
    /// <param name="label">The label's width and height.</param>
    /// <param name="view">The part of the world the map shows free of its controls.</param>
    public static Placement Place(Disc planet, ReadOnlySpan<Disc> others, float sightReach, float sightRing, Vector2 label, RectF view)
    {
        float room = float.PositiveInfinity;
        foreach (var d in others) room = MathF.Min(room, Vector2.Distance(d.Centre, planet.Centre) - d.Radius - Margin);
        float smallest = MathF.Min(1f, (planet.Radius + Margin) / sightRing);
        float scale = Math.Clamp(room / sightReach, smallest, 1f);
        float reach = sightReach * scale;

        RectF best = default;
        float bestClearance = float.NegativeInfinity;
        for (int step = 0; step < 4; step++)
        {
            foreach (var side in Sides)
            {
                var box = Around(planet.Centre, side, reach + Margin + step * 0.3f, label);
                float clearance = Clearance(box, others, view);
                if (clearance >= Margin) return new Placement(scale, box);
                if (clearance > bestClearance) (best, bestClearance) = (box, clearance);
            }
        }
        return new Placement(scale, best);
    }

    /// <summary>How far the box stays from the nearest disc and inside the view; negative when it overlaps or leaves.</summary>
    public static float Clearance(RectF box, ReadOnlySpan<Disc> discs, RectF view)
    {
        float clear = MathF.Min(MathF.Min(box.Min.X - view.Min.X, view.Max.X - box.Max.X), MathF.Min(box.Min.Y - view.Min.Y, view.Max.Y - box.Max.Y));
        foreach (var d in discs) clear = MathF.Min(clear, Distance(box, d.Centre) - d.Radius);
        return clear;
    }

    /// <summary>From a point to the nearest point of the box; 0 inside it.</summary>
    public static float Distance(RectF box, Vector2 point) => Vector2.Distance(Vector2.Clamp(point, box.Min, box.Max), point);

    // The box beside a circle of that radius on the given side: touching it straight above, below or beside, and
    // corner to the circle's diagonal at the corners.
    private static RectF Around(Vector2 centre, Vector2 side, float radius, Vector2 size)
    {
        var offset = side.X != 0 && side.Y != 0
            ? new Vector2(side.X * (radius * 0.7072f + size.X / 2), side.Y * (radius * 0.7072f + size.Y / 2))
            : new Vector2(side.X * (radius + size.X / 2), side.Y * (radius + size.Y / 2));
        return new RectF(centre + offset - size / 2, size);
    }
}
