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

    /// <summary>The share of a sound's energy between two frequencies, from its spectrum (the whole clip, zero-padded).</summary>
    public static double EnergyShare(float[] s, double fromHz, double toHz, int rate = 44100)
    {
        int n = 1;
        while (n < s.Length) n <<= 1;
        var z = new System.Numerics.Complex[n];
        for (int i = 0; i < s.Length; i++) z[i] = s[i];
        Fft(z);
        double band = 0, all = 0;
        for (int k = 1; k < n / 2; k++)
        {
            double e = z[k].Magnitude * z[k].Magnitude, f = k * (double)rate / n;
            all += e;
            if (f >= fromHz && f < toHz) band += e;
        }
        return all > 0 ? band / all : 0;
    }

    private static void Fft(System.Numerics.Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = System.Numerics.Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                System.Numerics.Complex u = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var t = a[i + k + len / 2] * u;
                    a[i + k + len / 2] = a[i + k] - t;
                    a[i + k] += t;
                    u *= w;
                }
            }
        }
    }
}
