using System.Numerics;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Keeps scrolling texture offsets inside [0, 1) however long a scene runs.</summary>
public static class OffsetWrap
{
    public static Vector2 Wrap(Vector2 v) => new(Wrap(v.X), Wrap(v.Y));

    public static float Wrap(float x)
    {
        float r = x % 1f;
        if (r < 0) r += 1f;
        // A tiny negative remainder plus one rounds up to exactly 1 in single precision.
        return r >= 1f ? 0f : r;
    }
}
