namespace Starfall.Art;

/// <summary>
/// Where a nebula lies on the screen: a winding band and a few round clouds, so each picture has a shape
/// and dark sky around it rather than an even fog.
/// </summary>
public sealed class SpaceNebulaShape
{
    private readonly float bandY, bandTilt, bandAmp, bandFreq, bandPhase, bandWidth;
    private readonly (float X, float Y, float R)[] blobs;

    private SpaceNebulaShape(float bandY, float bandTilt, float bandAmp, float bandFreq, float bandPhase, float bandWidth, (float, float, float)[] blobs)
    {
        this.bandY = bandY;
        this.bandTilt = bandTilt;
        this.bandAmp = bandAmp;
        this.bandFreq = bandFreq;
        this.bandPhase = bandPhase;
        this.bandWidth = bandWidth;
        this.blobs = blobs;
    }

    public static SpaceNebulaShape Random(SpaceRandom rnd)
    {
        var blobs = new (float, float, float)[2 + rnd.Int(2)];
        for (int i = 0; i < blobs.Length; i++)
            blobs[i] = (rnd.Range(0.15f, 1.6f), rnd.Range(0.15f, 0.85f), rnd.Range(0.18f, 0.35f));
        return new SpaceNebulaShape(rnd.Range(0.3f, 0.7f), rnd.Range(-0.35f, 0.35f), rnd.Range(0.05f, 0.15f),
            rnd.Range(2f, 4f), rnd.Range(0, 6.28f), rnd.Range(0.16f, 0.26f), blobs);
    }

    /// <summary>Cloud strength in [0, 1] at (u, v), measured in screen heights from the top left.</summary>
    public float At(float u, float v)
    {
        float centre = bandY + bandTilt * (u - 0.89f) + bandAmp * MathF.Sin(u * bandFreq + bandPhase);
        float d = (v - centre) / bandWidth;
        float m = SpaceMath.Gauss(d);
        foreach (var (x, y, r) in blobs)
        {
            float dx = (u - x) / r, dy = (v - y) / r;
            m = MathF.Max(m, SpaceMath.Gauss(MathF.Sqrt(dx * dx + dy * dy)) * 0.9f);
        }
        return m;
    }
}
