using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>Small glowing pieces of the star map: the current-planet marker, orbit lines and a soft dot.</summary>
public static class SpaceMapMarks
{
    private static readonly Color MarkerColor = new(0.40f, 1.00f, 0.80f);

    /// <summary>A ring with four arrow heads pointing in at it, like a target sight.</summary>
    public static Sprite PaintMarker()
    {
        const int Size = 128;
        const float C = Size / 2f;
        var arrows = new List<SpaceShapes.Shape> { SpaceShapes.Ring(C, C, 34, 2.5f) };
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2, ux = MathF.Cos(a), uy = MathF.Sin(a), vx = -uy, vy = ux;
            arrows.Add(SpaceShapes.Polygon(
                (C + ux * 42, C + uy * 42),
                (C + ux * 56 + vx * 8, C + uy * 56 + vy * 8),
                (C + ux * 56 - vx * 8, C + uy * 56 - vy * 8)));
        }
        var shape = SpaceShapes.Union([.. arrows]);
        var canvas = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = shape(x + 0.5f, y + 0.5f);
                float core = Math.Clamp(0.5f - d, 0, 1);
                float glow = MathF.Exp(-MathF.Max(d, 0) / 4.5f) * 0.55f;
                var c = Color.Lerp(MarkerColor, new Color(0.85f, 1, 0.95f), core * 0.7f);
                canvas.Set(x, y, c.WithAlpha(MathF.Max(core, glow)));
            }
        return canvas.ToSprite("marker");
    }

    /// <summary>A thin white circle touching the sprite's edges; the map tints and scales it per orbit.</summary>
    public static Sprite PaintOrbitRing()
    {
        const int Size = 1024;
        const float C = Size / 2f, R = C - 6;
        var canvas = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - C, dy = y + 0.5f - C;
                float d = MathF.Sqrt(dx * dx + dy * dy) - R;
                float a = SpaceMath.Gauss(d * 0.7f) * 0.8f + SpaceMath.Gauss(d * 0.22f) * 0.2f;
                canvas.Set(x, y, Color.White.WithAlpha(a));
            }
        return canvas.ToSprite("orbitring");
    }

    /// <summary>A soft white dot with a bright core, for particles and twinkles.</summary>
    public static Sprite PaintGlowDot()
    {
        const int Size = 64;
        const float C = Size / 2f;
        var canvas = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - C) / C, dy = (y + 0.5f - C) / C;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = d >= 1 ? 0 : MathF.Pow(1 - d, 2.2f) * 0.75f + MathF.Exp(-d * d * 40) * 0.25f;
                canvas.Set(x, y, Color.White.WithAlpha(a));
            }
        return canvas.ToSprite("glowdot");
    }
}
