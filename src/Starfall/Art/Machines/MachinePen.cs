using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Anti-aliased shapes on a <see cref="PixelCanvas"/>, measured in world units with y up, so the planet's machines,
/// base and astronaut are laid out at the size they stand in the scene. The canvas's bottom-left corner sits at
/// (<see cref="Left"/>, <see cref="Bottom"/>), which lets a picture be drawn in the scene's own coordinates.
/// Every shape is a signed distance field (negative inside); its edge gets one pixel of soft coverage.
/// </summary>
public sealed class MachinePen
{
    public delegate float Field(float x, float y);

    public delegate Color Paint(float x, float y);

    public MachinePen(float widthUnits, float heightUnits, float pixelsPerUnit = 100f, float left = 0, float bottom = 0)
    {
        Ppu = pixelsPerUnit;
        Left = left;
        Bottom = bottom;
        Canvas = new PixelCanvas((int)MathF.Round(widthUnits * pixelsPerUnit), (int)MathF.Round(heightUnits * pixelsPerUnit));
    }

    public PixelCanvas Canvas { get; }
    public float Ppu { get; }
    public float Left { get; }
    public float Bottom { get; }
    public float Width => Canvas.Width / Ppu;
    public float Height => Canvas.Height / Ppu;

    /// <summary>Paints <paramref name="paint"/> wherever <paramref name="field"/> is inside, within the given bounds.</summary>
    public void Fill(Field field, float x0, float y0, float x1, float y1, Paint paint) => Fill(field, x0, y0, x1, y1, paint, 0, default);

    /// <summary>
    /// Like <see cref="Fill(Field, float, float, float, float, Paint)"/>, with a band of <paramref name="outline"/>
    /// colour <paramref name="line"/> wide around the shape, in one pass over the field.
    /// </summary>
    public void Fill(Field field, float x0, float y0, float x1, float y1, Paint paint, float line, Color outline)
    {
        x0 -= line;
        y0 -= line;
        x1 += line;
        y1 += line;
        int c0 = Math.Max(0, (int)MathF.Floor((x0 - Left) * Ppu) - 1), c1 = Math.Min(Canvas.Width - 1, (int)MathF.Ceiling((x1 - Left) * Ppu) + 1);
        int r0 = Math.Max(0, (int)MathF.Floor(Canvas.Height - (y1 - Bottom) * Ppu) - 1);
        int r1 = Math.Min(Canvas.Height - 1, (int)MathF.Ceiling(Canvas.Height - (y0 - Bottom) * Ppu) + 1);
        // Big shapes are tested a tile at a time: a tile whose centre lies well clear of the edge is wholly in or out.
        float clear = (Tile * 0.75f + 1f) / Ppu;
        for (int tr = r0; tr <= r1; tr += Tile)
            for (int tc = c0; tc <= c1; tc += Tile)
            {
                int tr1 = Math.Min(r1, tr + Tile - 1), tc1 = Math.Min(c1, tc + Tile - 1);
                float d = field(X(tc + Tile / 2f - 0.5f), Y(tr + Tile / 2f - 0.5f));
                if (d - line > clear) continue;
                bool inside = d < -clear;
                for (int r = tr; r <= tr1; r++)
                {
                    float y = Y(r);
                    for (int c = tc; c <= tc1; c++)
                    {
                        float x = X(c);
                        if (inside)
                        {
                            Canvas.Blend(c, r, paint(x, y));
                            continue;
                        }
                        float f = field(x, y) * Ppu;
                        if (line > 0)
                        {
                            float outer = Math.Clamp(0.5f - f + line * Ppu, 0f, 1f);
                            if (outer > 0f) Canvas.Blend(c, r, outline, outer);
                        }
                        float cov = Math.Clamp(0.5f - f, 0f, 1f);
                        if (cov > 0f) Canvas.Blend(c, r, paint(x, y), cov);
                    }
                }
            }
    }

    private const int Tile = 8;

    private float X(float column) => (column + 0.5f) / Ppu + Left;

    private float Y(float row) => (Canvas.Height - row - 0.5f) / Ppu + Bottom;

    /// <summary>A band of <paramref name="width"/> along the edge of <paramref name="field"/>.</summary>
    public void Stroke(Field field, float x0, float y0, float x1, float y1, float width, Color color)
    {
        float h = width / 2;
        Fill((x, y) => MathF.Abs(field(x, y)) - h, x0 - h, y0 - h, x1 + h, y1 + h, (_, _) => color);
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color, float radius = 0) =>
        Rect(x0, y0, x1, y1, (_, _) => color, radius);

    public void Rect(float x0, float y0, float x1, float y1, Paint paint, float radius = 0) =>
        Fill(BoxField(x0, y0, x1, y1, radius), x0, y0, x1, y1, paint);

    /// <summary>A rectangle shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void VRect(float x0, float y0, float x1, float y1, Color bottom, Color top, float radius = 0) =>
        Rect(x0, y0, x1, y1, Vertical(y0, bottom, y1, top), radius);

    /// <summary>A rectangle shaded from <paramref name="left"/> to <paramref name="right"/>, like a lit cylinder.</summary>
    public void HRect(float x0, float y0, float x1, float y1, Color left, Color right, float radius = 0) =>
        Rect(x0, y0, x1, y1, Horizontal(x0, left, x1, right), radius);

    public void Circle(float cx, float cy, float r, Color color) => Circle(cx, cy, r, (_, _) => color);

    public void Circle(float cx, float cy, float r, Paint paint) =>
        Fill(CircleField(cx, cy, r), cx - r, cy - r, cx + r, cy + r, paint);

    public void Ellipse(float cx, float cy, float rx, float ry, Color color) => Ellipse(cx, cy, rx, ry, (_, _) => color);

    public void Ellipse(float cx, float cy, float rx, float ry, Paint paint) =>
        Fill(EllipseField(cx, cy, rx, ry), cx - rx, cy - ry, cx + rx, cy + ry, paint);

    public void Ring(float cx, float cy, float r, float width, Color color) =>
        Stroke(CircleField(cx, cy, r), cx - r, cy - r, cx + r, cy + r, width, color);

    public void Line(float ax, float ay, float bx, float by, float width, Color color) =>
        Capsule(ax, ay, bx, by, width / 2, width / 2, color);

    public void Capsule(float ax, float ay, float bx, float by, float ra, float rb, Color color) =>
        Capsule(ax, ay, bx, by, ra, rb, (_, _) => color);

    public void Capsule(float ax, float ay, float bx, float by, float ra, float rb, Paint paint)
    {
        float r = Math.Max(ra, rb);
        Fill(CapsuleField(ax, ay, bx, by, ra, rb), Math.Min(ax, bx) - r, Math.Min(ay, by) - r, Math.Max(ax, bx) + r, Math.Max(ay, by) + r, paint);
    }

    /// <summary>A filled polygon from x, y pairs.</summary>
    public void Poly(Color color, params float[] xy) => Poly((_, _) => color, xy);

    public void Poly(Paint paint, params float[] xy)
    {
        var (x0, y0, x1, y1) = Bounds(xy);
        Fill(PolyField(xy), x0, y0, x1, y1, paint);
    }

    public void PolyStroke(float width, Color color, params float[] xy)
    {
        var (x0, y0, x1, y1) = Bounds(xy);
        Stroke(PolyField(xy), x0, y0, x1, y1, width, color);
    }

    /// <summary>Additive light, for lamps, screens and flames: falls off as (1 - d/r)^falloff.</summary>
    public void Glow(float cx, float cy, float r, Color color, float falloff = 2f)
    {
        float pcx = (cx - Left) * Ppu, pcy = Canvas.Height - (cy - Bottom) * Ppu, pr = r * Ppu;
        int x0 = Math.Max(0, (int)(pcx - pr)), x1 = Math.Min(Canvas.Width - 1, (int)(pcx + pr) + 1);
        int y0 = Math.Max(0, (int)(pcy - pr)), y1 = Math.Min(Canvas.Height - 1, (int)(pcy + pr) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - pcx, dy = y + 0.5f - pcy, dd = dx * dx + dy * dy;
                if (dd >= pr * pr) continue;
                float t = 1 - MathF.Sqrt(dd) / pr;
                // The usual falloffs without a power call: glows cover many pixels.
                float k = falloff == 2f ? t * t : falloff == 1f ? t : MathF.Pow(t, falloff);
                Canvas.Add(x, y, color, k);
            }
    }

    public Sprite ToSprite(string name, Vector2? pivot = null) => Canvas.ToSprite(name, Ppu, pivot);

    public static Paint Vertical(float y0, Color c0, float y1, Color c1) =>
        (_, y) => Color.Lerp(c0, c1, Math.Clamp((y - y0) / (y1 - y0), 0f, 1f));

    public static Paint Horizontal(float x0, Color c0, float x1, Color c1) =>
        (x, _) => Color.Lerp(c0, c1, Math.Clamp((x - x0) / (x1 - x0), 0f, 1f));

    /// <summary>A sphere lit from the upper left: <paramref name="lit"/> at the highlight, <paramref name="dark"/> at the far rim.</summary>
    public static Paint Ball(float cx, float cy, float r, Color lit, Color dark) =>
        (x, y) =>
        {
            float dx = x - (cx - 0.35f * r), dy = y - (cy + 0.4f * r);
            return Color.Lerp(lit, dark, Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / (1.6f * r), 0f, 1f));
        };

    public static Field BoxField(float x0, float y0, float x1, float y1, float radius = 0)
    {
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
        float hx = (x1 - x0) / 2 - radius, hy = (y1 - y0) / 2 - radius;
        return (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        };
    }

    public static Field CircleField(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Field EllipseField(float cx, float cy, float rx, float ry) =>
        (x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = MathF.Sqrt(px * px + py * py);
            float k1 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
        };

    /// <summary>A segment from a to b whose radius runs from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public static Field CapsuleField(float ax, float ay, float bx, float by, float ra, float rb)
    {
        float ex = bx - ax, ey = by - ay, ee = MathF.Max(ex * ex + ey * ey, 1e-9f);
        return (x, y) =>
        {
            float wx = x - ax, wy = y - ay;
            float t = Math.Clamp((wx * ex + wy * ey) / ee, 0f, 1f);
            float dx = wx - ex * t, dy = wy - ey * t;
            return MathF.Sqrt(dx * dx + dy * dy) - (ra + (rb - ra) * t);
        };
    }

    public static Field PolyField(float[] xy)
    {
        int n = xy.Length / 2;
        return (x, y) =>
        {
            float d = float.MaxValue, s = 1;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                float vix = xy[2 * i], viy = xy[2 * i + 1], vjx = xy[2 * j], vjy = xy[2 * j + 1];
                float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
                float t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-9f), 0f, 1f);
                float bx = wx - ex * t, by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = y >= viy, c2 = y < vjy, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };
    }

    public static Field Union(Field a, Field b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    private static (float, float, float, float) Bounds(float[] xy)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < xy.Length; i += 2)
        {
            x0 = MathF.Min(x0, xy[i]);
            x1 = MathF.Max(x1, xy[i]);
            y0 = MathF.Min(y0, xy[i + 1]);
            y1 = MathF.Max(y1, xy[i + 1]);
        }
        return (x0, y0, x1, y1);
    }
}
