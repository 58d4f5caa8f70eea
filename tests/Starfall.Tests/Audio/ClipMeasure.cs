namespace Starfall.Tests.Audio;

/// <summary>What the sound tests measure of a clip's samples.</summary>
internal static class ClipMeasure
{
    public static float Peak(float[] s)
    {
        float max = 0;
        foreach (float v in s) max = float.IsFinite(v) ? Math.Max(max, Math.Abs(v)) : float.PositiveInfinity;
        return max;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * (double)v;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>The largest step between neighbouring samples in the last and first <paramref name="seconds"/>, the wrap left out.</summary>
    public static float StepsAroundWrap(float[] s, double seconds)
    {
        int w = (int)(seconds * 44100);
        float max = 0;
        for (int i = 0; i < w; i++)
        {
            max = Math.Max(max, Math.Abs(s[i + 1] - s[i]));
            max = Math.Max(max, Math.Abs(s[^(i + 1)] - s[^(i + 2)]));
        }
        return max;
    }

    /// <summary>The step between neighbouring samples that only one step in a thousand exceeds.</summary>
    public static float TypicalMaxStep(float[] s)
    {
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        return steps[(int)(steps.Length * 0.999)];
    }
}
