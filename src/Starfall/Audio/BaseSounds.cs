using NAudio.Dsp;
using NAudio.Wave.SampleProviders;
using static Starfall.Audio.Synth;

namespace Starfall.Audio;

/// <summary>The astronaut's and the base's sounds, and the planet's wind.</summary>
public static class BaseSounds
{
    /// <summary>A short soft tick: a high blip over a breath of noise.</summary>
    public static Tape Click(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Strike(Sine(2300, 0.6), 0.018f), 0, 0.1);
        t.Lay(Strike(Band(Noise(s.Seed), 4200, 1.5f), 0.006f), 0, 0.05, 0.5f);
        return t.Normalize(0.5f).Edges(0.0005, 0.02);
    }

    /// <summary>An electric arc: hiss and a mains buzz under random crackles, as an endless loop.</summary>
    public static Tape Welding(SoundSpec s)
    {
        var t = s.NewTape();
        var r = new Random(s.Seed);
        // The buzz fits whole cycles in the loop, so it wraps cleanly; the hiss is blended round the wrap.
        t.LayPeriodic(Low(Tone(SignalGeneratorType.SawTooth, t.Cycles(100), 0.25), 1800));
        t.LayEndless(Shape(High(Noise(s.Seed), 2500), x => 0.5f + 0.25f * MathF.Sin(x * 2 * MathF.PI * 7)), 0.5f);
        for (int i = 0; i < 140; i++)
            t.Lay(Strike(Band(Noise(s.Seed + i, 1f), 1500 + (float)r.NextDouble() * 5000, 2f), 0.004f + (float)r.NextDouble() * 0.01f),
                r.NextDouble() * s.Seconds, 0.05, 0.3f + (float)r.NextDouble() * 0.7f);
        return t.Normalize(0.45f);
    }

    /// <summary>A ratchet: five metal ticks, each with a short ring.</summary>
    public static Tape Wrench(SoundSpec s)
    {
        var t = s.NewTape();
        for (int i = 0; i < 5; i++)
        {
            double at = 0.01 + i * 0.055;
            float g = 1f - i * 0.12f;
            t.Lay(Strike(Band(Noise(s.Seed + i), 3600, 2f), 0.008f), at, 0.05, g);
            t.Lay(Strike(Sine(2480 - i * 30, 0.3), 0.03f), at, 0.08, g);
        }
        return t.Normalize(0.6f).Edges(0.0005);
    }

    /// <summary>A blow on metal: a thud, a clank of inharmonic partials, a crack of noise.</summary>
    public static Tape Hammer(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Strike(Glide(x => 90 + 120 * Decay(x, 0.02f)), 0.12f), 0, 0.3);
        foreach (var (hz, g, ring) in new[] { (820f, 0.4f, 0.28f), (1390f, 0.3f, 0.2f), (2270f, 0.2f, 0.14f), (3710f, 0.1f, 0.08f) })
            t.Lay(Strike(Sine(hz, g), ring), 0, 0.3);
        t.Lay(Strike(High(Noise(s.Seed), 1200), 0.01f), 0, 0.05, 0.6f);
        return t.Normalize(0.75f).Edges(0.0005, 0.03);
    }

    /// <summary>The oven hums and its fan whirs while the plate turns; then the bell rings.</summary>
    public static Tape Microwave(SoundSpec s)
    {
        var t = s.NewTape();
        var run = (Func<float, float>)(x => Math.Clamp(x / 0.15f, 0, 1) * Math.Clamp((5.2f - x) / 0.1f, 0, 1));
        t.Lay(Shape(Mix(Sine(120, 0.5), Sine(240, 0.25), Low(Tone(SignalGeneratorType.Square, 120, 0.1), 700)),
            x => run(x) * (0.85f + 0.15f * MathF.Sin(x * 2 * MathF.PI * 0.7f))), 0, 5.3);
        t.Lay(Shape(Band(Noise(s.Seed), 900, 0.6f), run), 0, 5.3, 0.35f);
        t.Lay(Strike(Low(Noise(s.Seed + 1), 500), 0.05f), 5.2, 0.1, 0.5f);
        t.Lay(Instruments.Bell(1318, 0.7f), 5.3, 0.7, 0.8f);
        // Six steady seconds: at the short sounds' peak it stood about 5 dB over the music.
        return t.Normalize(0.31f).Edges(0.01, 0.05);
    }

    /// <summary>A snore: a fluttering breath in, a soft breath out, then quiet until the next one.</summary>
    public static Tape Snoring(SoundSpec s)
    {
        var t = s.NewTape();
        // The palate's flutter: breath noise through a low band, beaten at 28 times a second.
        t.Lay(Shape(Mix(Band(Noise(s.Seed), 180, 1.2f), Low(Tone(SignalGeneratorType.SawTooth, 84, 0.3), 500)),
            x => Swell(x, 0.2f, 1.7f) * (0.55f + 0.45f * MathF.Sin(x * 2 * MathF.PI * 28))), 0, 2);
        t.Lay(Shape(Band(Noise(s.Seed + 1), 700, 0.7f), x => Swell(x, 0.0f, 1.3f) * 0.5f), 2.1, 1.5);
        return t.Normalize(0.5f);
    }

    /// <summary>The door slides open: a motor winding up, a hiss of air, a stop.</summary>
    public static Tape DoorOpen(SoundSpec s) => Door(s, 260, 520, 0.62);

    /// <summary>The door slides shut: the motor winding down and a heavier stop.</summary>
    public static Tape DoorClose(SoundSpec s) => Door(s, 520, 260, 0.66);

    private static Tape Door(SoundSpec s, float from, float to, double stop)
    {
        var t = s.NewTape();
        float run = (float)stop;
        t.Lay(Shape(Low(Glide(x => from + (to - from) * Math.Clamp(x / run, 0, 1), LfoWaveform.Sawtooth), 1400),
            x => Swell(x, 0, run) * 0.3f), 0, stop);
        t.Lay(Shape(Band(Noise(s.Seed), 2500, 0.7f), x => Swell(x, 0, run) * 0.25f), 0, stop);
        t.Lay(Strike(Glide(x => 70 + 90 * Decay(x, 0.015f)), 0.1f), stop, 0.15, from < to ? 0.6f : 0.9f);
        t.Lay(Strike(Sine(1100, 0.2), 0.04f), stop, 0.1);
        return t.Normalize(0.6f).Edges(0.003, 0.02);
    }

    /// <summary>Air rushing through the lock: a burst of noise whose band falls as the pressure evens out.</summary>
    public static Tape Airlock(SoundSpec s)
    {
        var t = s.NewTape();
        var burst = (Func<float, float>)(x => Math.Clamp(x / 0.05f, 0, 1) * Decay(x, 0.45f));
        t.Lay(Shape(Band(Noise(s.Seed), x => 800 + 2600 * Decay(x, 0.5f), 0.8f), burst), 0, 1.5);
        t.Lay(Shape(Low(Noise(s.Seed + 1), 220), burst), 0, 1.5, 0.7f);
        return t.Normalize(0.6f).Edges(0.002, 0.1);
    }

    /// <summary>Crunching: bites of band-limited noise at an eating pace.</summary>
    public static Tape Eat(SoundSpec s)
    {
        var t = s.NewTape();
        var r = new Random(s.Seed);
        double at = 0.05;
        for (int i = 0; at < 1.8; i++, at += 0.22 + r.NextDouble() * 0.12)
        {
            t.Lay(Strike(Band(Noise(s.Seed + i), 1500 + (float)r.NextDouble() * 1500, 1.2f), 0.05f), at, 0.12, 0.6f + (float)r.NextDouble() * 0.4f);
            t.Lay(Strike(Low(Noise(s.Seed + 100 + i), 300), 0.04f), at, 0.1, 0.4f);
        }
        return t.Normalize(0.7f).Edges(0.002, 0.05);
    }

    /// <summary>
    /// Wind: noise through a band that wanders and a whistle that comes and goes. The wandering is made of
    /// whole cycles over the loop, so the wind is the same at its end as at its start.
    /// </summary>
    public static Tape Wind(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds;
        float Wave(float x, float cycles, float phase) => MathF.Sin(2 * MathF.PI * (cycles * x / len + phase));
        var gust = (Func<float, float>)(x => 0.6f + 0.25f * Wave(x, 3, 0.1f) + 0.15f * Wave(x, 7, 0.6f));
        t.LayEndless(Shape(Band(Noise(s.Seed), x => 350 + 300 * Wave(x, 2, 0) + 150 * Wave(x, 5, 0.3f), 0.6f), gust));
        t.LayEndless(Shape(Band(Noise(s.Seed + 1), x => 900 + 250 * Wave(x, 4, 0.2f), 12f),
            x => Math.Max(0, Wave(x, 3, 0.7f)) * 0.9f), 1f);
        t.LayEndless(Shape(Low(Noise(s.Seed + 2), 120), gust), 0.8f);
        return t.Normalize(0.55f);
    }

    /// <summary>Rises over the first part, falls over the rest: 0 at <paramref name="from"/> and <paramref name="to"/>.</summary>
    private static float Swell(float x, float from, float to) =>
        x <= from || x >= to ? 0 : MathF.Sin(MathF.PI * (x - from) / (to - from));
}
