namespace Starfall.Art;

/// <summary>
/// Signed distance shapes for icons and interface skins: negative inside, positive outside, in pixels.
/// Distances make clean anti-aliased edges and outlines (grow the shape) for free.
/// </summary>
public static class SpaceShapes
{
    public delegate float Shape(float x, float y);

    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse; the distance is approximate but exact on the axes, which is all an edge needs.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
    };

    /// <summary>A box from (x0, y0) to (x1, y1) with corners rounded by <paramref name="r"/>.</summary>
    public static Shape Box(float x0, float y0, float x1, float y1, float r = 0)
    {
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hx = (x1 - x0) / 2 - r, hy = (y1 - y0) / 2 - r;
        return (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        };
    }

    /// <summary>A line from a to b with round ends, <paramref name="r"/> pixels from its axis.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) => (x, y) =>
    {
        float px = x - ax, py = y - ay, ex = bx - ax, ey = by - ay;
        float t = Math.Clamp((px * ex + py * ey) / (ex * ex + ey * ey), 0, 1);
        float dx = px - ex * t, dy = py - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    };

    public static Shape Ring(float cx, float cy, float r, float halfWidth) => (x, y) =>
        MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - halfWidth;

    /// <summary>Any simple polygon, points in order.</summary>
    public static Shape Polygon(params (float X, float Y)[] pts) => (x, y) =>
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var (ax, ay) = pts[j];
            var (bx, by) = pts[i];
            float ex = bx - ax, ey = by - ay, px = x - ax, py = y - ay;
            float t = Math.Clamp((px * ex + py * ey) / (ex * ex + ey * ey), 0, 1);
            float dx = px - ex * t, dy = py - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);
            if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
        }
        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    };

    public static Shape Union(params Shape[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
}
