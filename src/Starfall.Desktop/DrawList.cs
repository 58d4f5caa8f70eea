using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>
/// One frame's calls into Raylib as the renderer made them, written as text, one call a line, for the floor
/// program (bench/Starfall.Floor) to replay through the same calls: textures by size, quads, glyphs, fills,
/// clips and blend changes. Pixels are not kept; the floor paints its own textures of the same sizes.
/// </summary>
internal sealed class DrawList
{
    private readonly StringBuilder lines = new();
    private readonly Dictionary<uint, (int W, int H)> textures = new();

    /// <summary>Canvas pixels covered by the frame's textured quads and fills (each one's box, clipped to the canvas).</summary>
    public double Pixels { get; private set; }

    public void Texture(Texture2D t)
    {
        if (textures.TryAdd(t.Id, (t.Width, t.Height))) Line($"t {t.Id} {t.Width} {t.Height}");
    }

    public void Blend(int mode) => Line($"b {mode}");

    /// <summary>A sprite quad: four (u, v, x, y) corners in the order they were sent.</summary>
    public void Quad(Texture2D t, Color c, ReadOnlySpan<Vector4> corners)
    {
        Texture(t);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in corners) (x0, y0, x1, y1) = (MathF.Min(x0, v.Z), MathF.Min(y0, v.W), MathF.Max(x1, v.Z), MathF.Max(y1, v.W));
        Cover(new Rectangle(x0, y0, x1 - x0, y1 - y0));
        var sb = new StringBuilder($"q {t.Id} {C(c)}");
        foreach (var v in corners) sb.Append(' ').Append(F(v.X)).Append(' ').Append(F(v.Y)).Append(' ').Append(F(v.Z)).Append(' ').Append(F(v.W));
        Line(sb.ToString());
    }

    public void Glyph(Texture2D atlas, Rectangle source, Rectangle dest, Color c)
    {
        Texture(atlas);
        Cover(dest);
        Line($"g {atlas.Id} {R(source)} {R(dest)} {C(c)}");
    }

    public void NPatch(Texture2D t, NPatchInfo p, Rectangle dest, Color c)
    {
        Texture(t);
        Cover(dest);
        Line($"n {t.Id} {R(p.Source)} {p.Left} {p.Top} {p.Right} {p.Bottom} {R(dest)} {C(c)}");
    }

    public void Fill(Rectangle r, float roundness, Color c)
    {
        Cover(r);
        Line($"f {R(r)} {F(roundness)} {C(c)}");
    }

    public void Lines(Rectangle r, float roundness, float thickness, Color c) => Line($"l {R(r)} {F(roundness)} {F(thickness)} {C(c)}");

    public void Circle(Vector2 centre, float radius, Color c) => Line($"c {F(centre.X)} {F(centre.Y)} {F(radius)} {C(c)}");

    public void Clip(int x, int y, int w, int h) => Line($"s {x} {y} {w} {h}");

    public void NoClip() => Line("s-");

    public void Save(string file) => File.WriteAllText(file, lines.ToString());

    private void Cover(Rectangle r)
    {
        float w = MathF.Min(r.X + r.Width, Letterbox.CanvasWidth) - MathF.Max(r.X, 0);
        float h = MathF.Min(r.Y + r.Height, Letterbox.CanvasHeight) - MathF.Max(r.Y, 0);
        if (w > 0 && h > 0) Pixels += w * h;
    }

    private void Line(string line) => lines.Append(line).Append('\n');

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static string R(Rectangle r) => $"{F(r.X)} {F(r.Y)} {F(r.Width)} {F(r.Height)}";

    private static string C(Color c) => $"{c.R} {c.G} {c.B} {c.A}";
}
