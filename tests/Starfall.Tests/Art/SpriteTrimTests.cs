using System.Numerics;
using Starfall.Art;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Art;

public sealed class SpriteTrimTests
{
    /// <summary>A 10 x 8 picture, pivot at its bottom middle, with paint in the given box (columns, rows from the top).</summary>
    private static Sprite Picture(int x0, int y0, int x1, int y1)
    {
        var px = new byte[10 * 8 * 4];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                px[(y * 10 + x) * 4 + 3] = 255;
        return new Sprite("p", 10, 8, px, 10f, new Vector2(0.5f, 0f));
    }

    [Theory]
    // Paint at columns 4..5, rows 2..4: with a margin of 1, columns 3..6 and rows 1..5 stay.
    [InlineData(4, 2, 5, 4, 1, 4, 5)]
    // Paint at a corner: the margin stops at the edge.
    [InlineData(0, 0, 0, 0, 2, 3, 3)]
    // Paint everywhere: nothing to cut.
    [InlineData(0, 0, 9, 7, 2, 10, 8)]
    public void ThePictureIsCutToItsPaintAndStandsWhereItStood(int x0, int y0, int x1, int y1, int margin, int width, int height)
    {
        var whole = Picture(x0, y0, x1, y1);
        var cut = SpriteTrim.ToPaint(whole, margin);
        Assert.Equal((width, height), (cut.Width, cut.Height));
        // The pivot marks the same spot of the painting: the whole picture's bottom middle, 5 px from its left.
        int left = Math.Max(0, x0 - margin), bottom = Math.Min(7, y1 + margin);
        Assert.Equal(5f - left, cut.Pivot.X * cut.Width, 3);
        Assert.Equal(-(7 - bottom), cut.Pivot.Y * cut.Height, 3);
        // And the paint comes across pixel for pixel.
        for (int y = 0; y < cut.Height; y++)
            for (int x = 0; x < cut.Width; x++)
                Assert.Equal(whole.Pixels[((y + Math.Max(0, y0 - margin)) * 10 + x + left) * 4 + 3], cut.Pixels[(y * cut.Width + x) * 4 + 3]);
    }

    [Fact]
    public void APictureWithoutPaintIsKeptAsItIs()
    {
        var empty = new Sprite("e", 4, 4, new byte[64]);
        Assert.Same(empty, SpriteTrim.ToPaint(empty));
    }
}
