using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Pictures of the story and the final scene: the home planet (blue seas, green and brown land, white clouds),
/// the red world the story's ship falls towards, and two full-screen webs of cracked glass for the cockpit.
/// The worlds are 512-pixel discs lit from the upper left; the cracks are 1920 x 1080 at half resolution.
/// </summary>
public static class StoryArt
{
    public const int WorldSize = 512, CrackWidth = 960, CrackHeight = 540;

    /// <summary>Pixels of the worlds' pictures for each pixel of <see cref="WorldSize"/>.</summary>
    private const int Detail = 2;

    public static Sprite Home() => World("homeplanet", 7,
        new Color(0.08f, 0.25f, 0.62f), new Color(0.25f, 0.55f, 0.22f), new Color(0.62f, 0.52f, 0.34f), new Color(0.55f, 0.75f, 1f), 0.5f);

    public static Sprite Red() => World("storyplanet", 19,
        new Color(0.45f, 0.14f, 0.08f), new Color(0.78f, 0.36f, 0.18f), new Color(0.95f, 0.7f, 0.45f), new Color(1f, 0.62f, 0.42f), 0.15f);

    private static Sprite World(string name, int seed, Color sea, Color land, Color high, Color air, float clouds)
    {
        var noise = new Noise(seed);
        var cloudNoise = new Noise(seed + 100);
        var sun = Vector3.Normalize(new Vector3(-0.6f, 0.5f, 0.62f));
        // The canvas leaves room round the disc for the halo to fade out, so no edge of the picture shows; it is
        // painted at twice the pixels of its size in the world, since the final scene shows the home planet large.
        int size = WorldSize * 5 / 4 * Detail;
        var canvas = new PixelCanvas(size, size);
        float r = WorldSize * 0.45f * Detail, c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float nx = (x + 0.5f - c) / r, ny = (c - y - 0.5f) / r, d2 = nx * nx + ny * ny;
                float d = MathF.Sqrt(d2);
                if (d > 1)
                {
                    // The atmosphere's halo just outside the rim.
                    float halo = MathF.Exp(-(d - 1) * 18) * 0.7f;
                    if (halo > 0.01f) canvas.Set(x, y, air.WithAlpha(halo));
                    continue;
                }
                var n = new Vector3(nx, ny, MathF.Sqrt(1 - d2));
                // Surface by noise on the sphere, squeezed towards the rim so the land wraps round.
                float u = MathF.Atan2(n.X, n.Z) * 2.2f + 5, v = n.Y * 3 + 5;
                float h = noise.Fbm(u, v, 5);
                // Coasts blend over a narrow band of height rather than stepping from one pixel to the next.
                var ground = sea.Shade(0.8f + 0.4f * MathF.Min(h, 0.5f)).Mix(land.Mix(high, MathF.Max(0, h - 0.5f) * 3.5f), LandscapeTones.SmoothStep(0.49f, 0.51f, h));
                float cl = LandscapeTones.SmoothStep(0.55f, 0.75f, cloudNoise.Fbm(u * 1.6f, v * 2.2f, 4)) * clouds;
                var surface = ground.Mix(new Color(0.97f, 0.98f, 1f), cl);
                float lit = Math.Clamp(Vector3.Dot(n, sun), 0, 1) * 0.95f + 0.04f;
                float rim = MathF.Pow(1 - n.Z, 3) * 0.6f;
                var col = new Color(Math.Min(1, surface.R * lit + air.R * rim), Math.Min(1, surface.G * lit + air.G * rim), Math.Min(1, surface.B * lit + air.B * rim));
                // The rim's pixels lie over the halo's brightest edge, so no gap opens between the two.
                float cover = Math.Clamp((1 - d) * r, 0, 1);
                if (cover < 1) canvas.Set(x, y, air.WithAlpha(0.7f));
                canvas.Blend(x, y, col, cover);
            }
        return canvas.ToSprite(name, 100f * Detail);
    }

    /// <summary>Cracks running out from a blow; the two pictures strike at different points of the glass.</summary>
    public static Sprite Crack(int index)
    {
        var canvas = new PixelCanvas(CrackWidth, CrackHeight);
        var rnd = new SpaceRandom("cracks", index);
        float cx = index == 0 ? CrackWidth * 0.3f : CrackWidth * 0.72f, cy = index == 0 ? CrackHeight * 0.35f : CrackHeight * 0.6f;
        var glass = new Color(0.92f, 0.96f, 1f);
        int rays = 11 + index * 3;
        for (int i = 0; i < rays; i++)
        {
            float a = (i + rnd.Range(-0.3f, 0.3f)) / rays * MathF.Tau;
            Branch(canvas, rnd, cx, cy, a, rnd.Range(220, 520), 2.2f, glass, 2);
        }
        // Rings of short cracks round the blow.
        for (int ring = 1; ring <= 3; ring++)
        {
            float rr = ring * 38f;
            for (int s = 0; s < 14 + ring * 4; s++)
            {
                float a = rnd.Range(0, MathF.Tau), b = a + rnd.Range(0.15f, 0.45f);
                Segment(canvas, cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr, cx + MathF.Cos(b) * rr, cy + MathF.Sin(b) * rr, 1.2f, glass.WithAlpha(0.7f));
            }
        }
        canvas.Glow(cx, cy, 60, new Color(1, 1, 1, 0.35f), 2f);
        return canvas.ToSprite("crack" + (index + 1), 54f);
    }

    private static void Branch(PixelCanvas canvas, SpaceRandom rnd, float x, float y, float angle, float length, float width, Color c, int depth)
    {
        while (length > 8)
        {
            float step = rnd.Range(18, 42);
            angle += rnd.Range(-0.35f, 0.35f);
            float nx = x + MathF.Cos(angle) * step, ny = y + MathF.Sin(angle) * step;
            Segment(canvas, x, y, nx, ny, width, c);
            if (depth > 0 && rnd.Range(0f, 1f) < 0.18f)
                Branch(canvas, rnd, nx, ny, angle + rnd.Range(-0.9f, 0.9f), length * 0.45f, width * 0.6f, c.WithAlpha(c.A * 0.8f), depth - 1);
            x = nx;
            y = ny;
            length -= step;
            width = MathF.Max(0.8f, width * 0.96f);
        }
    }

    private static void Segment(PixelCanvas canvas, float ax, float ay, float bx, float by, float width, Color c)
    {
        float len = MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay));
        int steps = Math.Max(1, (int)(len * 2));
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float x = ax + (bx - ax) * t, y = ay + (by - ay) * t;
            int x0 = (int)MathF.Floor(x - width), x1 = (int)MathF.Ceiling(x + width);
            int y0 = (int)MathF.Floor(y - width), y1 = (int)MathF.Ceiling(y + width);
            for (int py = y0; py <= y1; py++)
                for (int px = x0; px <= x1; px++)
                {
                    if (px < 0 || py < 0 || px >= canvas.Width || py >= canvas.Height) continue;
                    float d = MathF.Sqrt((px + 0.5f - x) * (px + 0.5f - x) + (py + 0.5f - y) * (py + 0.5f - y));
                    float cov = Math.Clamp(width * 0.5f - d + 0.5f, 0, 1);
                    if (cov > 0) canvas.Blend(px, py, c, cov * 0.5f);
                }
        }
    }
}
