using NAudio.Wave;
using Starfall.Platform.Audio;

namespace Starfall.Audio;

/// <summary>
/// The buffer a sound is recorded onto: exactly as many samples as the clip will hold. Parts are laid on it at
/// sample offsets; a looping tape lays what runs past its end back onto its start, so nothing is cut at the wrap.
/// </summary>
public sealed class Tape
{
    public const int Rate = 44100;
    public static readonly WaveFormat Format = WaveFormat.CreateIeeeFloatWaveFormat(Rate, 1);

    private readonly float[] read = new float[4096];

    public Tape(double seconds, bool loop)
    {
        Samples = new float[Math.Max(1, At(seconds))];
        Loop = loop;
    }

    public float[] Samples { get; }
    public bool Loop { get; }
    public int Length => Samples.Length;

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Lays <paramref name="seconds"/> of a source on the tape from <paramref name="start"/> seconds on.</summary>
    public void Lay(ISampleProvider source, double start, double seconds, float gain = 1f) => LaySamples(source, At(start), At(seconds), gain);

    public void LaySamples(ISampleProvider source, int at, int count, float gain = 1f)
    {
        int done = 0;
        while (done < count)
        {
            int n = source.Read(read.AsSpan(0, Math.Min(read.Length, count - done)));
            if (n <= 0) break;
            for (int i = 0; i < n; i++) Put(at + done + i, read[i] * gain);
            done += n;
        }
    }

    /// <summary>
    /// Lays a steady source that repeats in whole cycles over the tape (a hum, a drone) along its whole length,
    /// after a moment for its filters to settle, so its end runs on into its start.
    /// </summary>
    public void LayPeriodic(ISampleProvider source, float gain = 1f)
    {
        var skip = new float[At(0.05)];
        source.Read(skip);
        LaySamples(source, 0, Length, gain);
    }

    /// <summary>A pitch moved to the nearest one that fits whole cycles into the tape.</summary>
    public double Cycles(double hertz) => Math.Max(1, Math.Round(hertz * Length / Rate)) * Rate / Length;

    private void Put(int index, float value)
    {
        if (Loop) Samples[((index % Length) + Length) % Length] += value;
        else if (index >= 0 && index < Length) Samples[index] += value;
    }

    /// <summary>Scales the tape so its loudest sample reaches <paramref name="peak"/>; a silent tape stays silent.</summary>
    public Tape Normalize(float peak)
    {
        float max = 0;
        foreach (float s in Samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0) Scale(peak / max);
        return this;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
    }

    /// <summary>Short fades at both ends of a one-shot, so it neither starts nor stops with a click.</summary>
    public Tape Edges(double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int a = Math.Min(At(fadeIn), Length / 2), b = Math.Min(At(fadeOut), Length / 2);
        for (int i = 0; i < a; i++) Samples[i] *= i / (float)a;
        for (int i = 0; i < b; i++) Samples[Length - 1 - i] *= i / (float)b;
        return this;
    }

    /// <summary>
    /// Makes a loop of an endless sound (noise, a hum): the source is recorded a little longer than the tape and
    /// its overhang is blended into the start with equal power, so the end runs straight on into the start.
    /// </summary>
    public void LayEndless(ISampleProvider source, float gain = 1f, double blend = 0.25)
    {
        int x = Math.Min(At(blend), Length / 2);
        var take = new float[Length + x];
        int got = 0;
        while (got < take.Length)
        {
            int n = source.Read(take.AsSpan(got));
            if (n <= 0) break;
            got += n;
        }
        for (int i = 0; i < Length; i++)
        {
            float v = take[i];
            if (i < x)
            {
                float w = (i + 0.5f) / x;
                v = take[i] * MathF.Sqrt(w) + take[Length + i] * MathF.Sqrt(1 - w);
            }
            Samples[i] += v * gain;
        }
    }

    public SoundClip ToClip(string name) => new(name, Samples, Rate);
}
