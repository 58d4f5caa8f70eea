using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Cuts a picture down to where it has paint, keeping a clear margin for smooth filtering. The pivot moves
/// with the cut, so the picture stands exactly where it stood; only the empty pixels around it are gone.
/// </summary>
public static class SpriteTrim
{
    public static Sprite ToPaint(Sprite sprite, int margin = 2)
    {
        int w = sprite.Width, h = sprite.Height;
        var px = sprite.Pixels;
        int left = w, right = -1, top = h, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (px[(y * w + x) * 4 + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        if (right < 0) return sprite;
        left = Math.Max(0, left - margin);
        top = Math.Max(0, top - margin);
        right = Math.Min(w - 1, right + margin);
        bottom = Math.Min(h - 1, bottom + margin);
        int cw = right - left + 1, ch = bottom - top + 1;
        if (cw == w && ch == h) return sprite;
        var cut = new byte[cw * ch * 4];
        for (int y = 0; y < ch; y++)
            Array.Copy(px, ((top + y) * w + left) * 4, cut, y * cw * 4, cw * 4);
        // Pivots count from the bottom left; rows from the top.
        float pivotX = sprite.Pivot.X * w - left, pivotY = sprite.Pivot.Y * h - (h - 1 - bottom);
        return new Sprite(sprite.Name, cw, ch, cut, sprite.PixelsPerUnit, new Vector2(pivotX / cw, pivotY / ch));
    }
}
