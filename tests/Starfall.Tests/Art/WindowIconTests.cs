/*
 * Paints the window icon at three sizes and reads its pixel bytes back to check the size, the
 * clear corners, the solid middle and the number of colours.
 */
using Starfall.Art;

namespace Starfall.Tests.Art;

public sealed class WindowIconTests
{
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    [InlineData(128)]
    public void TheIconIsARoundedOpaqueTileWithAPictureOnIt(int size)
    {
        var icon = WindowIcon.Paint(size);
        // Pixels lie row by row, four bytes each with alpha last: at size 32, pixel (16, 0) has
        // its alpha at byte 67.
        byte Alpha(int x, int y) => icon.Pixels[(y * size + x) * 4 + 3];

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, 0));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Planet, star and sky: a picture, not a flat tile.
        var colours = Enumerable.Range(0, size * size).Select(i => (icon.Pixels[i * 4], icon.Pixels[i * 4 + 1], icon.Pixels[i * 4 + 2])).Distinct().Count();
        Assert.True(colours > size, $"only {colours} colours");
    }
}
