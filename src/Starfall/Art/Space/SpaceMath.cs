namespace Starfall.Art;

/// <summary>Shaping functions the space painters share.</summary>
public static class SpaceMath
{
    /// <summary>0 below <paramref name="e0"/>, 1 past <paramref name="e1"/>, smooth between (either order).</summary>
    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// exp(-x²), cut to zero in the far tail: tails that decay into denormal floats slow every later multiply down
    /// by orders of magnitude.
    /// </summary>
    public static float Gauss(float x) => x * x > 30 ? 0 : MathF.Exp(-x * x);
}
