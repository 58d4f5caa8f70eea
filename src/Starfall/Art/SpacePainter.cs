using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Paints <see cref="SpaceShapes"/> into a canvas: flat fills, vertical gradients and dark outlines.</summary>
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

    /// <summary>Fills the shape with a gradient from <paramref name="top"/> at row y0 to <paramref name="bottom"/> at row y1.</summary>
    public static void FillVertical(PixelCanvas canvas, SpaceShapes.Shape shape, Color top, Color bottom, float y0, float y1)
    {
        for (int y = 0; y < canvas.Height; y++)
        {
            var c = Color.Lerp(top, bottom, Math.Clamp((y + 0.5f - y0) / (y1 - y0), 0, 1));
            for (int x = 0; x < canvas.Width; x++)
            {
                float cover = Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0, 1);
                if (cover > 0) canvas.Blend(x, y, c, cover);
            }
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
