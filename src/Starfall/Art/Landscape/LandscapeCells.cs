namespace Starfall.Art;

/// <summary>
/// Jittered-grid cells (Voronoi) that wrap sideways over a tile: basalt columns, ice plates.
/// The cell centres are placed once, so a pixel only measures its nine neighbours.
/// </summary>
public sealed class LandscapeCells
{
    private readonly int columns, rows;
    private readonly float size;
    private readonly float[] centreX, centreY, tones;

    public LandscapeCells(int seed, float cellSize, float tileWidth, float height)
    {
        var hash = new Noise(seed);
        columns = Math.Max(1, (int)MathF.Round(tileWidth / cellSize));
        size = tileWidth / columns;
        // One spare row above and below, for the neighbours of the edge cells.
        rows = (int)MathF.Ceiling(height / size) + 2;
        centreX = new float[columns * rows];
        centreY = new float[columns * rows];
        tones = new float[columns * rows];
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int k = j * columns + i, gy = j - 1;
                centreX[k] = (i + 0.15f + 0.7f * hash.Hash(i, gy)) * size;
                centreY[k] = (gy + 0.15f + 0.7f * hash.Hash(i + 7919, gy)) * size;
                tones[k] = hash.Hash(i + 104729, gy);
            }
    }

    /// <summary>
    /// Distance from the nearest cell border (F2 minus F1, halved) and a steady random tone in [0, 1) for the cell
    /// under the point.
    /// </summary>
    public (float Edge, float Tone) At(float x, float y)
    {
        int cx = (int)MathF.Floor(x / size), cy = (int)MathF.Floor(y / size);
        float f1 = float.MaxValue, f2 = float.MaxValue, tone = 0;
        for (int j = cy - 1; j <= cy + 1; j++)
        {
            int row = Math.Clamp(j + 1, 0, rows - 1);
            for (int i = cx - 1; i <= cx + 1; i++)
            {
                int wrapped = ((i % columns) + columns) % columns, k = row * columns + wrapped;
                // Cells past the seam sit a whole tile away.
                float px = centreX[k] + (i - wrapped) * size, py = centreY[k];
                float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < f1)
                {
                    f2 = f1;
                    f1 = d;
                    tone = tones[k];
                }
                else if (d < f2) f2 = d;
            }
        }
        return ((f2 - f1) / 2, tone);
    }
}
