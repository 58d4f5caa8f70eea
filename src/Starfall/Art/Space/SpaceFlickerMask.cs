using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The star fields' twinkle: a small tile of soft dark patches, stretched over the field and scrolled across
/// it, so the stars under a passing patch dim and brighten again. One picture serves every scene.
/// </summary>
public static class SpaceFlickerMask
{
    // About twenty screen pixels a cell when stretched over the screen: a patch covers a star or two, not a region.
    public const int Width = 96, Height = 54;

    private static readonly Lazy<Sprite> shared = new(Paint);

    public static Sprite Shared => shared.Value;

    private static Sprite Paint()
    {
        var rnd = new SpaceRandom("flicker", 0);
        var canvas = new PixelCanvas(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Most cells leave the stars alone; the rest dim them by up to three quarters. The host's smooth
                // filter and the texture's wrap make soft patches that tile without a seam.
                float v = Math.Clamp(rnd.Float() * 1.7f - 0.7f, 0, 1);
                canvas.Set(x, y, new Color(0, 0, 0, 0.75f * v));
            }
        return canvas.ToSprite("flickermask");
    }
}
