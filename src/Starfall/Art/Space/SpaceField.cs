namespace Starfall.Art;

/// <summary>
/// A smooth scalar field sampled every few pixels and blended in between. Large soft shapes (warps, colour
/// drift, masks) look the same that way and cost a fraction of evaluating noise at every pixel.
/// </summary>
public sealed class SpaceField
{
    private readonly float[] grid;
    private readonly int cols, step;

    /// <param name="f">The field at a pixel position (x, y).</param>
    public SpaceField(int width, int height, int step, Func<float, float, float> f)
    {
        this.step = step;
        cols = width / step + 2;
        int rows = height / step + 2;
        grid = new float[cols * rows];
        for (int gy = 0; gy < rows; gy++)
            for (int gx = 0; gx < cols; gx++)
                grid[gy * cols + gx] = f(gx * step, gy * step);
    }

    /// <summary>Fills <paramref name="row"/> with the field along row <paramref name="y"/>, faster than pixel by pixel.</summary>
    public void Row(int y, Span<float> row)
    {
        int gy = y / step;
        float fy = (y - gy * step) / (float)step, inv = 1f / step;
        int i = gy * cols;
        for (int x0 = 0, gx = 0; x0 < row.Length; x0 += step, gx++)
        {
            float left = grid[i + gx] + (grid[i + gx + cols] - grid[i + gx]) * fy;
            float right = grid[i + gx + 1] + (grid[i + gx + 1 + cols] - grid[i + gx + 1]) * fy;
            float slope = (right - left) * inv;
            int end = Math.Min(row.Length, x0 + step);
            for (int x = x0; x < end; x++) row[x] = left + slope * (x - x0);
        }
    }

    public float this[int x, int y]
    {
        get
        {
            int gx = x / step, gy = y / step;
            float fx = (x - gx * step) / (float)step, fy = (y - gy * step) / (float)step;
            int i = gy * cols + gx;
            float top = grid[i] + (grid[i + 1] - grid[i]) * fx;
            float bottom = grid[i + cols] + (grid[i + cols + 1] - grid[i + cols]) * fx;
            return top + (bottom - top) * fy;
        }
    }
}
