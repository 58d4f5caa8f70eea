using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The window's icon: a falling star streaking past a lit planet on a rounded night-blue tile. Painted small,
/// so every shape is large and the contrast strong enough to read at the size of a task bar.
/// </summary>
public static class WindowIcon
{
    public static Sprite Paint(int size = 64)
    {
        var canvas = new PixelCanvas(size, size);
        float s = size;
        canvas.FillVertical(new Color(0.04f, 0.06f, 0.2f), new Color(0.2f, 0.07f, 0.3f));
        canvas.Glow(s * 0.3f, s * 0.75f, s * 0.7f, new Color(0.45f, 0.2f, 0.6f, 0.35f), 2f);
        var rng = new SpaceRandom("windowicon", 0);
        for (int i = 0; i < 9; i++)
            canvas.Glow(rng.Range(0.05f, 0.95f) * s, rng.Range(0.05f, 0.6f) * s, s * 0.035f, new Color(1f, 1f, 1f, 0.9f), 1.5f);

        Planet(canvas, s * 0.38f, s * 0.64f, s * 0.27f);
        Streak(canvas, new Vector2(s * 0.95f, s * 0.05f), new Vector2(s * 0.66f, s * 0.34f), s);
        RoundCorners(canvas, s * 0.2f);
        return canvas.ToSprite("windowicon");
    }

    /// <summary>A teal world lit from the upper right, with a thin bright rim on its lit edge.</summary>
    private static void Planet(PixelCanvas canvas, float cx, float cy, float r)
    {
        var sun = Vector3.Normalize(new Vector3(0.7f, 0.6f, 0.5f));
        canvas.Ball(cx, cy, r, n =>
        {
            float light = Vector3.Dot(n, sun);
            float lit = 0.12f + 0.88f * LandscapeTones.SmoothStep(-0.15f, 0.6f, light);
            float band = 0.9f + 0.1f * MathF.Sin(n.Y * 9f + n.X * 2f);
            float rim = 0.5f * (1 - LandscapeTones.SmoothStep(0f, 0.6f, n.Z)) * MathF.Max(0, light);
            return new Color(Math.Min(1, 0.18f * lit * band + rim), Math.Min(1, 0.72f * lit * band + rim), Math.Min(1, 0.68f * lit * band + rim));
        });
    }

    /// <summary>A tail that thickens and brightens towards the head, then the head's glow.</summary>
    private static void Streak(PixelCanvas canvas, Vector2 tail, Vector2 head, float s)
    {
        int steps = (int)(Vector2.Distance(tail, head) * 2);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Vector2.Lerp(tail, head, t);
            canvas.Glow(p.X, p.Y, s * (0.02f + 0.05f * t), new Color(1f, 0.85f, 0.55f, 0.25f + 0.5f * t), 1.2f);
        }
        canvas.Glow(head.X, head.Y, s * 0.2f, new Color(1f, 0.8f, 0.45f, 0.7f), 2.2f);
        canvas.FillCircle(head.X, head.Y, s * 0.055f, new Color(1f, 0.98f, 0.9f));
    }

    /// <summary>Cuts the tile's corners round, with a soft one-pixel edge.</summary>
    private static void RoundCorners(PixelCanvas canvas, float radius)
    {
        float w = canvas.Width, h = canvas.Height;
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float qx = MathF.Max(0, MathF.Max(radius - px, px - (w - radius)));
                float qy = MathF.Max(0, MathF.Max(radius - py, py - (h - radius)));
                float cover = Math.Clamp(radius - MathF.Sqrt(qx * qx + qy * qy) + 0.5f, 0, 1);
                var c = canvas.Get(x, y);
                canvas.Set(x, y, c with { A = c.A * cover });
            }
    }
}
