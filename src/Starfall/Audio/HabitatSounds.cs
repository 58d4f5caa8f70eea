using NAudio.Dsp;
using static Starfall.Audio.Synth;

namespace Starfall.Audio;

/// <summary>The habitat's quiet loops: the television's programme and the room while the astronaut sleeps.</summary>
public static class HabitatSounds
{
    /// <summary>
    /// A programme heard from the sofa: a voice talking in syllables (a wavering buzz through two formants with
    /// breath on its consonants) over a soft music bed. Every part is silent at the wrap, so the loop has no seam.
    /// </summary>
    public static Tape Television(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds;
        var r = new Random(s.Seed);
        var syllables = new List<(float at, float length, float level)>();
        for (float at = 0.15f; at < len - 0.5f;)
        {
            float length = 0.1f + 0.16f * (float)r.NextDouble();
            syllables.Add((at, length, 0.6f + 0.4f * (float)r.NextDouble()));
            // Words run together; now and then the speaker draws breath.
            at += length + (r.NextDouble() < 0.15 ? 0.35f : 0.04f);
        }
        float Speech(float x)
        {
            foreach (var (at, length, level) in syllables)
                if (x >= at && x < at + length) return level * MathF.Sin(MathF.PI * (x - at) / length);
            return 0;
        }
        var voice = Glide(x => 140 + 25 * MathF.Sin(x * 2.3f) + 15 * MathF.Sin(x * 7.1f), LfoWaveform.Sawtooth);
        t.Lay(Shape(Mix(Band(voice, 650, 1.4f), Band(Glide(x => 140 + 25 * MathF.Sin(x * 2.3f), LfoWaveform.Sawtooth), 1700, 2.5f)), Speech), 0, len, 0.8f);
        t.Lay(Shape(Band(Noise(s.Seed), 3500, 1.5f), x => Speech(x) * Speech(x) * 0.25f), 0, len);
        // The bed: two soft chords, an octave apart from the voice.
        for (int k = 0; k < 2; k++)
            foreach (int n in new[] { 60, 64, 67 })
                t.Lay(Shape(Sine(Hz(n + 5 * k), 0.04), x => MathF.Sin(MathF.PI * Math.Clamp(x / (len / 2), 0, 1))), k * len / 2, len / 2);
        return t.Normalize(0.4f);
    }

    /// <summary>Sleep: slow breathing, in and out twice over the loop, over the low hush of the air system.</summary>
    public static Tape SleepRoom(SoundSpec s)
    {
        var t = s.NewTape();
        float len = (float)s.Seconds, breath = len / 2;
        float Swell(float x, float from, float to) => x <= from || x >= to ? 0 : MathF.Sin(MathF.PI * (x - from) / (to - from));
        t.LayEndless(Low(Noise(s.Seed), 350), 0.25f);
        for (int k = 0; k < 2; k++)
        {
            float at = k * breath;
            t.Lay(Shape(Band(Noise(s.Seed + 1 + k), 900, 0.8f), x => Swell(x, 0, 1.4f) * 0.5f), at + 0.2, 1.5);
            t.Lay(Shape(Band(Noise(s.Seed + 3 + k), 550, 0.7f), x => Swell(x, 0, 1.9f) * 0.7f), at + 1.7, 2);
        }
        return t.Normalize(0.3f);
    }
}
