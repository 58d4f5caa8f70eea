using NAudio.Dsp;
using NAudio.Wave.SampleProviders;
using static Starfall.Audio.Synth;

namespace Starfall.Audio;

/// <summary>The ship's flight: start-up, the engines, the nozzles' servos, the touch-down, the jump, and the story's blast.</summary>
public static class ShipSounds
{
    /// <summary>Systems coming up: two checking beeps, a turbine winding up under a growing hiss, a thump of ignition, quiet after.</summary>
    public static Tape StartUp(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Env(Sine(880, 0.3), 0.08f, 0.005f, 0.05f, 0.8f, 0.02f), 0.1, 0.15);
        t.Lay(Env(Sine(1320, 0.3), 0.08f, 0.005f, 0.05f, 0.8f, 0.02f), 0.35, 0.15);
        var rise = (Func<float, float>)(x => Math.Clamp((x - 0.4f) / 1.8f, 0, 1));
        // After the ignition the hiss and the turbine die down, so the servos that follow are heard alone.
        var level = (Func<float, float>)(x => rise(x) * (x < 2.15f ? 1 : Decay(x - 2.15f, 0.08f)));
        t.Lay(Shape(Low(Glide(x => 60 + 380 * rise(x) * rise(x), LfoWaveform.Sawtooth), 1500), x => level(x) * 0.45f), 0, 2.5);
        t.Lay(Shape(Band(Noise(s.Seed), x => 600 + 3000 * rise(x), 0.7f), x => level(x) * 0.4f), 0, 2.5);
        t.Lay(Strike(Glide(x => 40 + 90 * Decay(x, 0.03f)), 0.25f), 2.15, 0.35, 0.9f);
        t.Lay(Strike(Low(Noise(s.Seed + 1), 400), 0.2f), 2.15, 0.35, 0.6f);
        return t.Normalize(0.7f).Edges(0.002, 0.05);
    }

    /// <summary>The engines' roar: deep filtered noise over a rumble and a crackle, endless.</summary>
    public static Tape Engine(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds;
        var throb = (Func<float, float>)(x => 0.85f + 0.15f * MathF.Sin(2 * MathF.PI * 6 * x / len));
        t.LayEndless(Shape(Low(Noise(s.Seed), 450, 0.9f), throb));
        t.LayPeriodic(Shape(Mix(Sine(t.Cycles(38), 0.5), Sine(t.Cycles(57), 0.25)), throb), 0.7f);
        t.LayEndless(Shape(High(Noise(s.Seed + 1), 2500), x => 0.3f + 0.2f * MathF.Sin(2 * MathF.PI * 9 * x / len)), 0.25f);
        return t.Voiced(presence: 0.4f, ease: 9f, body: 1.5f).Normalize(0.7f);
    }

    /// <summary>A servo turning the nozzles: a stepped motor whine, rising as it works, with a click at each end.</summary>
    public static Tape Servo(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Strike(Band(Noise(s.Seed), 3000, 2f), 0.01f), 0, 0.05, 0.6f);
        t.Lay(Shape(Low(Glide(x => 620 + 180 * x / 1.7f + 20 * MathF.Sin(x * 2 * MathF.PI * 12), LfoWaveform.Sawtooth), 2000),
            x => Math.Clamp(x / 0.05f, 0, 1) * Math.Clamp((1.72f - x) / 0.05f, 0, 1) * 0.35f), 0, 1.75);
        t.Lay(Strike(Band(Noise(s.Seed + 1), 2500, 2f), 0.015f), 1.72, 0.08, 0.8f);
        // A steady whine: a lower peak keeps it as loud as the short sounds around it and under the music.
        return t.Normalize(0.2f).Edges(0.0005, 0.02);
    }

    /// <summary>The touch-down: a heavy thud, the crunch of the ground, the struts' hydraulics sighing.</summary>
    public static Tape TouchDown(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Strike(Glide(x => 32 + 70 * Decay(x, 0.06f)), 0.45f), 0, 1);
        t.Lay(Strike(Low(Noise(s.Seed), x => 150 + 2500 * Decay(x, 0.08f)), 0.3f), 0, 1, 0.8f);
        t.Lay(Shape(Band(Noise(s.Seed + 1), x => 2200 - 900 * x, 1f), x => x < 0.4f ? 0 : Math.Clamp((x - 0.4f) / 0.1f, 0, 1) * Decay(x - 0.4f, 0.4f) * 0.4f), 0, 2);
        t.Lay(Strike(Sine(420, 0.15), 0.5f), 0.05, 0.8);
        return t.Normalize(0.8f).Edges(0.001, 0.1);
    }

    /// <summary>The jump: a sweep climbing four octaves with a shimmer over it, a blast, and the hush after.</summary>
    public static Tape Hyperdrive(SoundSpec s)
    {
        var t = s.NewTape();
        var climb = (Func<float, float>)(x => MathF.Pow(Math.Clamp(x / 2.3f, 0, 1), 2));
        var body = (Func<float, float>)(x => x < 2.3f ? 0.2f + 0.8f * climb(x) : Decay(x - 2.3f, 0.12f));
        t.Lay(Shape(Low(Glide(x => 110 * MathF.Pow(16, climb(x)), LfoWaveform.Sawtooth), x => 400 + 6000 * climb(x)), body), 0, 3, 0.5f);
        t.Lay(Shape(Glide(x => 1760 * MathF.Pow(2, climb(x)) + 40 * MathF.Sin(x * 40)), x => body(x) * climb(x) * 0.25f), 0, 3);
        t.Lay(Strike(Glide(x => 35 + 120 * Decay(x, 0.05f)), 0.5f), 2.3, 0.7, 0.9f);
        t.Lay(Strike(Low(Noise(s.Seed), x => 200 + 5000 * Decay(x, 0.1f)), 0.45f), 2.3, 0.7, 0.8f);
        return t.Normalize(0.8f).Edges(0.01, 0.05);
    }

    /// <summary>A blast: noise whose filter closes from bright to deep over a falling sub thump, with debris after.</summary>
    public static Tape Explosion(SoundSpec s)
    {
        var t = s.NewTape();
        var r = new Random(s.Seed);
        t.Lay(Strike(Glide(x => 25 + 60 * Decay(x, 0.15f)), 2.2f, 0.004f), 0, 2.5);
        t.Lay(Strike(Low(Noise(s.Seed), x => 150 + 6000 * Decay(x, 0.35f), 1.1f), 1.8f, 0.003f), 0, 2.5, 0.9f);
        for (int i = 0; i < 40; i++)
        {
            double at = 0.1 + r.NextDouble() * 1.6;
            t.Lay(Strike(Band(Noise(s.Seed + i + 1), 800 + (float)r.NextDouble() * 3000, 2f), 0.02f), at, 0.1, 0.35f * Decay((float)at, 0.7f));
        }
        return t.Voiced(presence: 0.3f, ease: 9f, body: 3f).Normalize(0.9f).Edges(0.001, 0.2);
    }
}
