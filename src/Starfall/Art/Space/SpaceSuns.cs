using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Suns for the menu backdrop: a white-hot disc that cools to its colour at the limb, under a rayed corona.
/// The first five match the light colours the menu casts with them.
/// </summary>
public static class SpaceSuns
{
    public const int Size = 512;
    /// <summary>The disc's radius in the picture's pixels.</summary>
    public const float Radius = 112f;

    private static readonly Color[] Tints =
    [
        new(1.00f, 0.55f, 0.58f), // rose
        new(0.68f, 0.55f, 1.00f), // violet
        new(1.00f, 0.82f, 0.28f), // gold
        new(1.00f, 0.92f, 0.62f), // white-yellow
        new(0.88f, 0.38f, 1.00f), // magenta
        new(0.42f, 0.94f, 1.00f), // cyan
    ];

    public static Sprite Paint(int index)
    {
        var rnd = new SpaceRandom("suns", index);
        var tint = Tints[index % Tints.Length];
        var surface = new Noise(rnd.NextSeed());
        var rays = new Noise(rnd.NextSeed());
        var canvas = new PixelCanvas(Size, Size);
        const float C = Size / 2f, Edge = C / Radius;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f - C) / Radius, dy = (y + 0.5f - C) / Radius;
                float d = MathF.Sqrt(dx * dx + dy * dy);

                // Corona: a tight bright ring, long streamers from noise around the rim, and a wide soft halo,
                // all fading out before the sprite's edge.
                float angle = MathF.Atan2(dy, dx);
                float beyond = MathF.Max(0, d - 1);
                float ray = SpaceMath.SmoothStep(0.35f, 0.75f, rays.Fbm(MathF.Cos(angle) * 7 + 20 + beyond * 0.5f, MathF.Sin(angle) * 7 + 20, 4));
                float corona = (MathF.Exp(-beyond * 6f) * 0.9f + MathF.Exp(-beyond * 2.2f) * (0.1f + 0.7f * ray) + MathF.Exp(-beyond * 0.9f) * 0.16f)
                    * SpaceMath.SmoothStep(Edge, Edge * 0.75f, d);
                var glow = Color.Lerp(tint, Color.White, MathF.Exp(-beyond * 8) * 0.35f);
                var outside = glow.WithAlpha(Math.Clamp(corona, 0, 1));

                float cover = Math.Clamp((1 - d) * Radius + 0.5f, 0, 1);
                if (cover <= 0)
                {
                    canvas.Set(x, y, outside);
                    continue;
                }
                // Limb darkening and fine granulation; the centre burns white.
                float mu = MathF.Sqrt(MathF.Max(0, 1 - d * d));
                float grain = surface.Fbm(x * 0.14f, y * 0.14f, 3);
                float heat = (0.9f + 0.1f * MathF.Sqrt(mu)) * (0.95f + 0.08f * grain);
                var disc = Color.Lerp(tint, Color.White, 0.25f + 0.6f * MathF.Pow(mu, 0.7f));
                disc = new Color(MathF.Min(1, disc.R * heat), MathF.Min(1, disc.G * heat), MathF.Min(1, disc.B * heat));
                canvas.Set(x, y, outside);
                canvas.Blend(x, y, disc, cover);
            }
        return canvas.ToSprite("suns" + index);
    }
}
