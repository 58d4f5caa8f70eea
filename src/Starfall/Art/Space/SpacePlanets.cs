using System.Collections.Immutable;
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Planet discs for the star map and the planet panel, one per surface material, lit from the upper left.
/// Their colours stay light and fairly neutral because the game multiplies a random tint over them.
/// </summary>
public static class SpacePlanets
{
    public const int Size = 256;
    public const float Radius = 120f;

    /// <summary>The surface materials, in the order of the planet pictures.</summary>
    public static readonly ImmutableArray<string> Materials = ["rock", "ice", "desert", "lava", "ocean", "gas", "toxic", "crystal"];

    private static readonly Color[] Atmospheres =
    [
        new(0.80f, 0.85f, 0.92f), new(0.75f, 0.90f, 1.00f), new(1.00f, 0.86f, 0.66f), new(1.00f, 0.58f, 0.32f),
        new(0.55f, 0.76f, 1.00f), new(0.96f, 0.90f, 0.80f), new(0.78f, 1.00f, 0.45f), new(0.86f, 0.72f, 1.00f),
    ];

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.62f, -0.52f, 0.58f));
    private static readonly Vector3 Half = Vector3.Normalize(Sun + Vector3.UnitZ);

    public static Sprite Paint(int index)
    {
        var rnd = new SpaceRandom("planets", index);
        var surface = new SpacePlanetSurface(index, rnd);
        var atmosphere = Atmospheres[index];
        var spin = Matrix4x4.CreateRotationZ(rnd.Range(-0.35f, 0.35f)) * Matrix4x4.CreateRotationX(rnd.Range(-0.3f, 0.1f));
        var unspin = Matrix4x4.Transpose(spin);
        bool gaseous = index == 5 || index == 6;
        var canvas = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var (n, cover, beyond) = Geometry(x, y);
                // Thin atmosphere: a halo just outside the limb on the lit side, and a rim inside it.
                float edgeLight = SpaceMath.SmoothStep(-0.35f, 0.5f, Vector3.Dot(n, Sun));
                float halo = MathF.Exp(-beyond / 2.2f) * 0.6f * (0.25f + 0.75f * edgeLight);
                canvas.Set(x, y, atmosphere.WithAlpha(beyond > 0 ? halo : 0));
                if (cover <= 0) continue;

                var s = surface.Sample(Vector3.Transform(n, spin));
                var normal = s.Bump == Vector3.Zero ? n : Vector3.Normalize(n + Vector3.Transform(s.Bump, unspin));
                float lit = Light(n, normal, gaseous);
                float spec = s.Gloss * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Half)), 36) * SpaceMath.SmoothStep(0f, 0.3f, Vector3.Dot(n, Sun));
                float rim = MathF.Pow(1 - n.Z, 3) * (0.15f + 0.85f * edgeLight) * 0.8f;
                var c = new Color(
                    Math.Min(1, s.Albedo.R * lit + spec + s.Glow.R + atmosphere.R * rim),
                    Math.Min(1, s.Albedo.G * lit + spec + s.Glow.G + atmosphere.G * rim),
                    Math.Min(1, s.Albedo.B * lit + spec + s.Glow.B + atmosphere.B * rim));
                canvas.Blend(x, y, c, cover);
            }
        return canvas.ToSprite("planets" + index);
    }

    /// <summary>A black overlay for the same disc: clear where the sun falls, dark on the night side.</summary>
    public static Sprite PaintShadow()
    {
        var canvas = new PixelCanvas(Size, Size);
        var night = new Color(0.01f, 0.01f, 0.04f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var (n, cover, _) = Geometry(x, y);
                if (cover <= 0) continue;
                float terminator = SpaceMath.SmoothStep(-0.18f, 0.32f, Vector3.Dot(n, Sun));
                float diffuse = Math.Clamp(Vector3.Dot(n, Sun), 0, 1);
                canvas.Set(x, y, night.WithAlpha(cover * (0.93f * (1 - terminator) + 0.3f * terminator * (1 - diffuse))));
            }
        return canvas.ToSprite("planetshadow");
    }

    /// <summary>Sphere normal at a pixel, how much of the pixel the disc covers, and how far outside the limb it is.</summary>
    private static (Vector3 Normal, float Cover, float Beyond) Geometry(int x, int y)
    {
        float dx = x + 0.5f - Size / 2f, dy = y + 0.5f - Size / 2f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float nx = dx / Radius, ny = dy / Radius;
        float nz = MathF.Sqrt(MathF.Max(0, 1 - nx * nx - ny * ny));
        var n = Vector3.Normalize(new Vector3(nx, ny, nz + 1e-4f));
        return (n, Math.Clamp(Radius - d + 0.5f, 0, 1), MathF.Max(0, d - Radius));
    }

    /// <summary>Diffuse light with a soft terminator; gas giants darken more towards the limb.</summary>
    private static float Light(Vector3 sphere, Vector3 normal, bool gaseous)
    {
        float terminator = SpaceMath.SmoothStep(-0.18f, 0.32f, Vector3.Dot(sphere, Sun));
        float diffuse = Math.Clamp(Vector3.Dot(normal, Sun), 0, 1);
        float limb = gaseous ? 0.6f + 0.4f * MathF.Sqrt(sphere.Z) : 1;
        return 0.05f + 0.95f * terminator * (0.35f + 0.65f * diffuse) * limb;
    }
}
