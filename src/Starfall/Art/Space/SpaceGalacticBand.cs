namespace Starfall.Art;

/// <summary>
/// The milky band of a star field: a broad soft stripe across the sky, clumped by noise and cut by dark dust,
/// where faint stars crowd together.
/// </summary>
public sealed class SpaceGalacticBand
{
    private readonly Noise noise;
    private readonly float nx, ny, offset, width;

    private SpaceGalacticBand(Noise noise, float angle, float offset, float width)
    {
        this.noise = noise;
        nx = -MathF.Sin(angle);
        ny = MathF.Cos(angle);
        this.offset = offset;
        this.width = width;
    }

    public static SpaceGalacticBand Random(SpaceRandom rnd, Noise noise) =>
        new(noise, rnd.Range(-0.6f, 0.6f), rnd.Range(-0.15f, 0.15f), rnd.Range(0.18f, 0.3f));

    /// <summary>Band strength in [0, 1] at (u, v), measured in screen heights.</summary>
    public float Density(float u, float v)
    {
        float d = ((u - 0.89f) * nx + (v - 0.5f) * ny - offset) / width;
        float core = SpaceMath.Gauss(d);
        float clumps = noise.Fbm(u * 4f, v * 4f, 4);
        float dust = Math.Clamp((noise.Fbm(u * 6f + 20, v * 6f + 20, 4) - 0.5f) * 5f, 0, 1);
        return Math.Clamp(core * (clumps * 1.6f - 0.2f) * (1 - dust * 0.9f), 0, 1);
    }

    /// <summary>The band's diffuse glow, softer than its star density.</summary>
    public float Glow(float u, float v) => Density(u, v) * 0.7f + 0.3f * SpaceMath.Gauss(((u - 0.89f) * nx + (v - 0.5f) * ny - offset) / (width * 1.8f));
}
