using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Paints <see cref="SpaceShapes"/> into a canvas: flat fills and dark outlines.</summary>
public static class SpacePainter
{
    /// <summary>Fills the shape grown by <paramref name="grow"/> pixels with <paramref name="c"/>.</summary>
    public static void Fill(PixelCanvas canvas, SpaceShapes.Shape shape, Color c, float grow = 0)
    {
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                float cover = Math.Clamp(0.5f + grow - shape(x + 0.5f, y + 0.5f), 0, 1);
                if (cover > 0) canvas.Blend(x, y, c, cover);
            }
    }

    /// <summary>
    /// Draws parts with one shared dark outline: every outline first, then every fill, so the outline runs
    /// round the silhouette and not between touching parts.
    /// </summary>
    public static void Outlined(PixelCanvas canvas, Color outline, float width, params (SpaceShapes.Shape Shape, Color Fill)[] parts)
    {
        Fill(canvas, SpaceShapes.Union(Array.ConvertAll(parts, p => p.Shape)), outline, width);
        foreach (var (shape, fill) in parts) Fill(canvas, shape, fill);
    }
}
