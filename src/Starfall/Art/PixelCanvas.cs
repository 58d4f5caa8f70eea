using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// A float RGBA pixel buffer that the generators paint into before it becomes a <see cref="Sprite"/>.
/// Row 0 is the top. Painting blends "over", the way layers stack.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] px;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public Color Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public void Set(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        px[i] = c.R;
        px[i + 1] = c.G;
        px[i + 2] = c.B;
        px[i + 3] = c.A;
    }

    /// <summary>Paints <paramref name="c"/> over the pixel with its alpha times <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float da = px[i + 3];
        float oa = a + da * (1 - a);
        if (oa <= 0f) return;
        px[i] = (c.R * a + px[i] * da * (1 - a)) / oa;
        px[i + 1] = (c.G * a + px[i + 1] * da * (1 - a)) / oa;
        px[i + 2] = (c.B * a + px[i + 2] * da * (1 - a)) / oa;
        px[i + 3] = oa;
    }

    /// <summary>Adds light: brightens colour and raises opacity, for glows and stars.</summary>
    public void Add(int x, int y, Color c, float amount = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        float k = Math.Clamp(c.A * amount, 0f, 1f);
        px[i] = Math.Min(1f, px[i] + c.R * k);
        px[i + 1] = Math.Min(1f, px[i + 1] + c.G * k);
        px[i + 2] = Math.Min(1f, px[i + 2] + c.B * k);
        px[i + 3] = Math.Min(1f, px[i + 3] + k);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Set(x, y, c);
    }

    /// <summary>Vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillVertical(Color top, Color bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Set(x, y, c);
        }
    }

    public void FillRect(int x0, int y0, int w, int h, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                Blend(x, y, c);
    }

    /// <summary>A filled disc with a one-pixel soft edge.</summary>
    public void FillCircle(float cx, float cy, float r, Color c)
    {
        int x0 = (int)MathF.Floor(cx - r - 1), x1 = (int)MathF.Ceiling(cx + r + 1);
        int y0 = (int)MathF.Floor(cy - r - 1), y1 = (int)MathF.Ceiling(cy + r + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                float cov = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (cov > 0) Blend(x, y, c, cov);
            }
    }

    /// <summary>
    /// A ball seen face on, painted pixel by pixel: <paramref name="shade"/> gets the surface's normal there
    /// (x right, y up, z towards the viewer) and gives its colour; the rim pixels are blended by how much of
    /// them the disc covers.
    /// </summary>
    public void Ball(float cx, float cy, float r, Func<System.Numerics.Vector3, Color> shade)
    {
        int x0 = (int)(cx - r - 1), x1 = (int)(cx + r + 1), y0 = (int)(cy - r - 1), y1 = (int)(cy + r + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / r, dy = (cy - y - 0.5f) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float cover = Math.Clamp((1 - d) * r + 0.5f, 0, 1);
                if (cover > 0) Blend(x, y, shade(new System.Numerics.Vector3(dx, dy, MathF.Sqrt(MathF.Max(0, 1 - d * d)))), cover);
            }
    }

    /// <summary>A radial glow whose light falls off as (1 - d/r)^falloff.</summary>
    public void Glow(float cx, float cy, float r, Color c, float falloff = 2f)
    {
        int x0 = (int)MathF.Floor(cx - r), x1 = (int)MathF.Ceiling(cx + r);
        int y0 = (int)MathF.Floor(cy - r), y1 = (int)MathF.Ceiling(cy + r);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                if (d >= r) continue;
                Add(x, y, c, MathF.Pow(1 - d / r, falloff));
            }
    }

    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, System.Numerics.Vector2? pivot = null)
    {
        var bytes = new byte[px.Length];
        for (int i = 0; i < px.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(px[i] * 255f), 0, 255);
        return new Sprite(name, Width, Height, bytes, pixelsPerUnit, pivot);
    }
}
