namespace Starfall.StarMap;

/// <summary>
/// How large the map draws each planet. A drawn planet keeps its generated size unless it would come within
/// <c>gap</c> of a neighbour on the next orbit when the two line up; then the pair shrinks together, just
/// enough. The generated sizes (and all the figures made from them) stay as they are.
/// </summary>
public static class DrawnSizes
{
    /// <param name="sizes">The generated sizes, inner orbit first.</param>
    /// <param name="orbits">The orbits' radii, inner first, in world units.</param>
    /// <param name="discRadius">The drawn disc's radius for a planet of size 1.</param>
    /// <param name="gap">The least space between neighbours' discs, in world units.</param>
    public static float[] Scales(ReadOnlySpan<float> sizes, ReadOnlySpan<float> orbits, float discRadius, float gap)
    {
        var scales = sizes.ToArray();
        Span<float> fit = stackalloc float[sizes.Length];
        fit.Fill(1f);
        for (int i = 0; i + 1 < sizes.Length; i++)
        {
            float room = orbits[i + 1] - orbits[i] - gap;
            float both = (sizes[i] + sizes[i + 1]) * discRadius;
            if (both <= room) continue;
            float f = Math.Max(0, room) / both;
            fit[i] = Math.Min(fit[i], f);
            fit[i + 1] = Math.Min(fit[i + 1], f);
        }
        for (int i = 0; i < scales.Length; i++) scales[i] *= fit[i];
        return scales;
    }
}
