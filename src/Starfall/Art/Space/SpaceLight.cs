using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// An additive light buffer for stars, glows and coronas. Light adds up like it does on film; at the end it
/// becomes either an opaque picture or a transparent layer whose straight alpha brightens what lies under it.
/// </summary>
public sealed class SpaceLight
{
    private readonly float[] rgb;

    public SpaceLight(int width, int height)
    {
        Width = width;
        Height = height;
        rgb = new float[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }

    public void Add(int x, int y, float r, float g, float b)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 3;
        rgb[i] += r;
        rgb[i + 1] += g;
        rgb[i + 2] += b;
    }

    /// <summary>A point of light at a sub-pixel position, shared between its four pixels so it does not snap.</summary>
    public void AddPoint(float x, float y, Color c, float intensity)
    {
        x -= 0.5f;
        y -= 0.5f;
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        Splat(ix, iy, c, intensity * (1 - fx) * (1 - fy));
        Splat(ix + 1, iy, c, intensity * fx * (1 - fy));
        Splat(ix, iy + 1, c, intensity * (1 - fx) * fy);
        Splat(ix + 1, iy + 1, c, intensity * fx * fy);
    }

    /// <summary>A round glow whose light falls off as (1 - d/r)^falloff.</summary>
    public void AddGlow(float cx, float cy, float r, Color c, float intensity, float falloff = 2f)
    {
        int x0 = Math.Max(0, (int)(cx - r)), x1 = Math.Min(Width - 1, (int)(cx + r) + 1);
        int y0 = Math.Max(0, (int)(cy - r)), y1 = Math.Min(Height - 1, (int)(cy + r) + 1);
        float inv = 1f / r;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy;
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx;
                float t = 1 - MathF.Sqrt(dx * dx + dy * dy) * inv;
                if (t <= 0) continue;
                Splat(x, y, c, intensity * MathF.Pow(t, falloff));
            }
        }
    }

    /// <summary>
    /// A diffraction spike through (cx, cy): bright at the centre, thinning out to <paramref name="length"/>
    /// on both sides, <paramref name="width"/> pixels thick.
    /// </summary>
    public void AddSpike(float cx, float cy, float length, float angle, float width, Color c, float intensity)
    {
        float ux = MathF.Cos(angle), uy = MathF.Sin(angle);
        float ex = MathF.Abs(ux) * length + width * 3, ey = MathF.Abs(uy) * length + width * 3;
        int x0 = Math.Max(0, (int)(cx - ex)), x1 = Math.Min(Width - 1, (int)(cx + ex) + 1);
        int y0 = Math.Max(0, (int)(cy - ey)), y1 = Math.Min(Height - 1, (int)(cy + ey) + 1);
        float invW = 1f / width, invL = 1f / length;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy;
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - cx;
                float along = MathF.Abs(dx * ux + dy * uy) * invL;
                if (along >= 1) continue;
                float across = (dx * uy - dy * ux) * invW;
                // Thinner towards the tip, so the spike tapers instead of ending as a bar.
                float taper = 1 - along;
                float k = MathF.Exp(-across * across / (taper * taper + 0.05f)) * taper * taper * taper;
                if (k > 0.002f) Splat(x, y, c, intensity * k);
            }
        }
    }

    /// <summary>The light as an opaque picture; the buffer's own content is the background.</summary>
    public Sprite ToOpaqueSprite(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0, i = 0; p < bytes.Length; p += 4, i += 3)
        {
            bytes[p] = ToByte(Shoulder(rgb[i]));
            bytes[p + 1] = ToByte(Shoulder(rgb[i + 1]));
            bytes[p + 2] = ToByte(Shoulder(rgb[i + 2]));
            bytes[p + 3] = 255;
        }
        return new Sprite(name, Width, Height, bytes);
    }

    /// <summary>
    /// The light as a transparent layer. Alpha is the brightest channel and colour is light / alpha, so the
    /// layer drawn "over" a dark background adds its light almost exactly.
    /// </summary>
    public Sprite ToLayerSprite(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int p = 0, i = 0; p < bytes.Length; p += 4, i += 3)
        {
            float r = Shoulder(rgb[i]), g = Shoulder(rgb[i + 1]), b = Shoulder(rgb[i + 2]);
            float a = MathF.Max(r, MathF.Max(g, b));
            if (a <= 0.5f / 255f) continue;
            bytes[p] = ToByte(r / a);
            bytes[p + 1] = ToByte(g / a);
            bytes[p + 2] = ToByte(b / a);
            bytes[p + 3] = ToByte(a);
        }
        return new Sprite(name, Width, Height, bytes);
    }

    private void Splat(int x, int y, Color c, float k)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 3;
        rgb[i] += c.R * k;
        rgb[i + 1] += c.G * k;
        rgb[i + 2] += c.B * k;
    }

    // Light past 0.8 rolls off softly towards white instead of clipping into flat plateaus.
    private static float Shoulder(float v) => v < 0.8f ? v : 0.8f + 0.2f * (1 - MathF.Exp((0.8f - v) * 5f));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
