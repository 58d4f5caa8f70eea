using NAudio.Wave.SampleProviders;
using static Starfall.Audio.Synth;

namespace Starfall.Audio;

/// <summary>
/// The colony's machines. The engines are steady loops: the code raises their pitch as a machine speeds up,
/// so every tone in them fits whole cycles into the loop and any pitch wraps as cleanly.
/// </summary>
public static class MachineSounds
{
    /// <summary>A ground robot's electric drive: a geared motor's saw and whine, its load pulsing eight times a second.</summary>
    public static Tape RobotEngine(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds;
        var pulse = (Func<float, float>)(x => 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 16 * x / len));
        t.LayPeriodic(Shape(Low(Mix(Tone(SignalGeneratorType.SawTooth, t.Cycles(110), 0.5), Tone(SignalGeneratorType.Square, t.Cycles(55), 0.2)), 900), pulse));
        t.LayPeriodic(Shape(Sine(t.Cycles(880), 0.12), pulse));
        t.LayEndless(Low(Noise(s.Seed), 400), 0.25f);
        return t.Normalize(0.45f);
    }

    /// <summary>A drone's rotors: a buzz chopped by the blades forty-five times a second over a whoosh of air.</summary>
    public static Tape DroneEngine(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds;
        float blades = (float)Math.Round(45 * len) / len;
        var chop = (Func<float, float>)(x => 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * blades * x));
        t.LayPeriodic(Shape(Low(Tone(SignalGeneratorType.SawTooth, t.Cycles(150), 0.5), 1600), chop));
        t.LayEndless(Shape(Band(Noise(s.Seed), 1200, 0.7f), chop), 0.5f);
        return t.Normalize(0.45f);
    }

    /// <summary>Goods into the store: two bell notes rising a fourth.</summary>
    public static Tape Store(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Instruments.Bell(988, 0.3f), 0, 0.6, 0.8f);
        t.Lay(Instruments.Bell(1319, 0.3f), 0.09, 0.51);
        t.Lay(Strike(Band(Noise(s.Seed), 5000, 2f), 0.01f), 0, 0.05, 0.3f);
        return t.Normalize(0.5f).Edges(0.0005, 0.05);
    }

    /// <summary>A haul shown: a pop and three quick plucks up the major chord.</summary>
    public static Tape Loot(SoundSpec s)
    {
        var t = s.NewTape();
        t.Lay(Strike(Glide(x => 300 + 900 * (1 - Decay(x, 0.02f))), 0.03f), 0, 0.06, 0.5f);
        int[] notes = [72, 76, 79];
        for (int i = 0; i < notes.Length; i++) t.Lay(Instruments.Pluck(Hz(notes[i]), 0.08f), 0.03 + i * 0.06, 0.37 - i * 0.06);
        return t.Normalize(0.5f).Edges(0.0005, 0.06);
    }
}
