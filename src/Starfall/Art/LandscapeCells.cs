namespace Starfall.Art;

/// <summary>
/// Jittered-grid cells (Voronoi) that wrap sideways over a tile: basalt columns, ice plates.
/// </summary>
public sealed class LandscapeCells
{
    private readonly Noise hash;
    private readonly int columns;
    private readonly float size;

    public LandscapeCells(int seed, float cellSize, float tileWidth)
    {
        hash = new Noise(seed);
        columns = Math.Max(1, (int)MathF.Round(tileWidth / cellSize));
        size = tileWidth / columns;
    }

    /// <summary>
    /// Distance from the nearest cell border (F2 minus F1, halved) and a steady random tone in [0, 1) for the cell
    /// under the point.
    /// </summary>
    public (float Edge, float Tone) At(float x, float y)
    {
        var (f1, f2, tone) = Nearest(x, y);
        return ((f2 - f1) / 2, tone);
    }

    private (float f1, float f2, float tone) Nearest(float x, float y)
    {
        int cx = (int)MathF.Floor(x / size), cy = (int)MathF.Floor(y / size);
        float f1 = float.MaxValue, f2 = float.MaxValue, tone = 0;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j, wx = ((gx % columns) + columns) % columns;
                float px = (gx + 0.15f + 0.7f * hash.Hash(wx, gy)) * size;
                float py = (gy + 0.15f + 0.7f * hash.Hash(wx + 7919, gy)) * size;
                float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < f1)
                {
                    f2 = f1;
                    f1 = d;
                    tone = hash.Hash(wx + 104729, gy);
                }
                else if (d < f2) f2 = d;
            }
        return (f1, f2, tone);
    }
}
