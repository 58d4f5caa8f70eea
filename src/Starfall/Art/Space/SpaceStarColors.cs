using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Star tints by rough temperature, weighted the way a night sky looks: mostly white, a few blue and red.</summary>
public static class SpaceStarColors
{
    private static readonly (float Weight, Color Tint)[] Table =
    [
        (0.16f, new(0.70f, 0.80f, 1.00f)),
        (0.40f, new(0.95f, 0.97f, 1.00f)),
        (0.24f, new(1.00f, 0.95f, 0.82f)),
        (0.13f, new(1.00f, 0.82f, 0.62f)),
        (0.07f, new(1.00f, 0.66f, 0.56f)),
    ];

    public static Color Pick(SpaceRandom rnd)
    {
        float w = rnd.Float();
        foreach (var (weight, tint) in Table)
        {
            if (w < weight) return tint;
            w -= weight;
        }
        return Table[^1].Tint;
    }
}
