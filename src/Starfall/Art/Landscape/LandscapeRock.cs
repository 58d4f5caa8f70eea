namespace Starfall.Art;

/// <summary>
/// The rock texture of a mountain picture, worked out once per pixel however many landforms overlap there:
/// the wobble of the light-to-shadow line, the grain, and per column the strata shift and the snow line.
/// </summary>
public sealed class LandscapeRock
{
    private readonly Noise noise;
    private readonly int width;
    private readonly float[] wobble, grain, strataShift, snowLine;

    public LandscapeRock(Noise noise, int width, int height)
    {
        this.noise = noise;
        this.width = width;
        wobble = new float[width * height];
        grain = new float[width * height];
        Array.Fill(wobble, float.NaN);
        Array.Fill(grain, float.NaN);
        strataShift = new float[width];
        snowLine = new float[width];
        for (int c = 0; c < width; c++)
        {
            float u = (c + 0.5f) / width;
            strataShift[c] = noise.Value(u * 31, 11, 31);
            snowLine[c] = noise.Value(u * 115, 40, 115);
        }
    }

    /// <summary>Offset in [−0.07, 0.07] that makes the lit flank's edge ragged.</summary>
    public float Wobble(int c, int r, float y)
    {
        ref float v = ref wobble[r * width + c];
        if (float.IsNaN(v)) v = 0.14f * (noise.Fbm((c + 0.5f) / width * 50, y * 2.2f, 3, 50) - 0.5f);
        return v;
    }

    /// <summary>Brightness of the rock's grain, about 0.9 to 1.08.</summary>
    public float Grain(int c, int r, float y)
    {
        ref float v = ref grain[r * width + c];
        if (float.IsNaN(v)) v = 0.9f + 0.18f * noise.Fbm((c + 0.5f) / width * 92, y * 0.55f, 3, 92);
        return v;
    }

    public float StrataShift(int c) => strataShift[c];

    public float SnowLine(int c) => snowLine[c];
}
