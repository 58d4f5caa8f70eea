using NAudio.Dsp;
using NAudio.Wave;

namespace Starfall.Audio;

/// <summary>
/// The sequencer of the game's tunes: notes and hits placed by beat on a looping tape of a whole number of
/// beats, so every tune wraps in time. Parts are laid on buses that can take an echo before the mix.
/// </summary>
public sealed class Tune
{
    private readonly double beat;
    private readonly List<(Tape bus, float echo, float feedback, float wet, Func<float, float>? gate)> buses = new();

    public Tune(double bpm, int beats, int seed)
    {
        beat = 60.0 / bpm;
        Beats = beats;
        Random = new Random(seed);
        Seed = seed;
    }

    public int Beats { get; }
    public int Seed { get; }
    public Random Random { get; }
    public double Seconds => Beats * beat;

    /// <summary>A bus of its own; an echo delay in beats (0: dry); a gain curve over the loop's seconds, applied after the echo.</summary>
    public Tape Bus(float echoBeats = 0, float feedback = 0.35f, float wet = 0.35f, Func<float, float>? gate = null)
    {
        var bus = new Tape(Seconds, loop: true);
        buses.Add((bus, echoBeats, feedback, wet, gate));
        return bus;
    }

    public void Note(Tape bus, Instruments.Instrument instrument, double at, int midi, double beats, float gain = 1f)
    {
        float len = (float)(beats * beat);
        bus.LaySamples(instrument(Synth.Hz(midi), len), Tape.At(at * beat), Tape.At(len + 4), gain);
    }

    public void Hit(Tape bus, ISampleProvider drum, double at, float gain = 1f) => bus.LaySamples(drum, Tape.At(at * beat), Tape.At(2), gain);

    /// <summary>A drum line from a step pattern ('x' loud, 'o' soft, anything else rest), repeated over the tune.</summary>
    public void Pattern(Tape bus, string steps, double stepBeats, Func<int, ISampleProvider> drum, float gain = 1f)
    {
        int total = (int)Math.Round(Beats / stepBeats);
        for (int i = 0; i < total; i++)
        {
            char c = steps[i % steps.Length];
            if (c is 'x' or 'o') Hit(bus, drum(Seed + i), i * stepBeats, c == 'x' ? gain : gain * 0.5f);
        }
    }

    /// <summary>All buses mixed to one looping tape; echoes run round the loop, so their tails wrap too.</summary>
    public Tape Mix()
    {
        var master = new Tape(Seconds, loop: true);
        foreach (var (bus, echo, fb, wet, gate) in buses)
        {
            if (echo > 0) Echo(bus.Samples, Tape.At(echo * beat), fb, wet);
            for (int i = 0; i < master.Length; i++)
                master.Samples[i] += bus.Samples[i] * (gate?.Invoke(i / (float)Tape.Rate) ?? 1f);
        }
        return master;
    }

    /// <summary>The library's delay line with feedback, run twice round the loop: the second pass hears the first one's tail.</summary>
    private static void Echo(float[] s, int delay, float feedback, float wet)
    {
        var line = new DelayLine(delay + 1);
        var dry = (float[])s.Clone();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++)
            {
                float echo = line.Read(delay);
                line.Write(dry[i] + echo * feedback);
                if (pass == 1) s[i] = dry[i] + echo * wet;
            }
    }
}
