using static Starfall.Audio.Instruments;

namespace Starfall.Audio;

/// <summary>
/// The planet's ambient beds, one for the day and one for the night. Both lie on the same drone, made from
/// the same seed, and keep their own parts out of the loop's first and last moments: there the two beds are
/// the same samples, so the music can pass from one to the other at the wrap without a seam.
/// </summary>
public static class PlanetBeds
{
    private const double Bpm = 60;
    private const int Beats = 32;
    /// <summary>Seconds at each end of the loop where only the shared drone sounds.</summary>
    public const float Joint = 0.5f;
    private const float Settle = 0.2f;
    /// <summary>A fixed level rather than a peak match: the shared drone must come out the same in both beds.</summary>
    private const float Level = 1.3f;

    public static double Seconds => Beats * 60 / Bpm;

    /// <summary>Day: the drone, warm major pads (D, G, A, D) and a plucked tune walking the pentatonic scale.</summary>
    public static Tape Day(SoundSpec s)
    {
        var tune = Bed(out var own, echo: 0.75f);
        int[][] chords = [[50, 54, 57], [55, 59, 62], [57, 61, 64], [50, 54, 57]];
        for (int k = 0; k < 4; k++)
            foreach (int n in chords[k]) tune.Note(own.pads, Pad, 1 + k * 7, n, 5.5, 0.14f);
        var r = new Random(s.Seed);
        int[] scale = [62, 64, 66, 69, 71, 74, 76, 78];
        int step = 3;
        for (double at = 2; at < 27; at += r.NextDouble() < 0.6 ? 0.5 : 1)
        {
            if (r.NextDouble() < 0.35) continue;
            step = Math.Clamp(step + r.Next(-2, 3), 0, scale.Length - 1);
            tune.Note(own.lead, Pluck, at, scale[step], 0.4, 0.28f);
        }
        return Finish(tune, presence: 3f);
    }

    /// <summary>Night: the drone, cold glass chords (Dm, Bb, Gm, A) and a few low bells far apart.</summary>
    public static Tape Night(SoundSpec s)
    {
        var tune = Bed(out var own, echo: 1.5f);
        int[][] chords = [[50, 53, 57], [46, 50, 53], [43, 50, 55], [45, 49, 52]];
        for (int k = 0; k < 4; k++)
            foreach (int n in chords[k]) tune.Note(own.pads, Glass, 1 + k * 7, n, 5, 0.16f);
        var r = new Random(s.Seed);
        int[] tones = [62, 65, 69, 72, 74];
        for (double at = 2.5; at < 26; at += 2 + r.Next(0, 3))
            tune.Note(own.lead, Bell, at, tones[r.Next(tones.Length)], 1, 0.22f);
        // Cold glass and far bells give the exciter little to work on: it works the harder.
        return Finish(tune, presence: 6f);
    }

    /// <summary>The tune the bed's own parts are laid on, pads and lead, kept out of the loop's ends.</summary>
    private static Tune Bed(out (Tape pads, Tape lead) own, float echo)
    {
        var tune = new Tune(Bpm, Beats, Synth.Seed("planetbed"));
        float len = (float)Seconds;
        // The own parts end a moment before the joint: the voicing's filters ring on a little after them.
        Func<float, float> gate = x => Math.Clamp((x - Joint) / 1f, 0, 1) * Math.Clamp((len - Joint - Settle - x) / 1.5f, 0, 1);
        own = (tune.Bus(gate: gate), tune.Bus(echoBeats: echo, feedback: 0.45f, wet: 0.4f, gate: gate));
        return tune;
    }

    /// <summary>The drone under both beds, from the same seed.</summary>
    private static Tape Drone()
    {
        var tune = new Tune(Bpm, Beats, Synth.Seed("planetbed"));
        var drone = tune.Bus();
        for (int k = 0; k < 4; k++)
        {
            // Each drone note is held past the next one's start, so the drone never dips between them.
            tune.Note(drone, Pad, k * 8, 38, 8.6, 0.3f);
            tune.Note(drone, Glass, k * 8, 45, 8.6, 0.12f);
        }
        return tune.Mix();
    }

    private static Tape Finish(Tune own, float presence)
    {
        // Voiced apart, so in the joint the drone comes out as the same samples in both beds.
        var t = Drone().Voiced(presence: 3f);
        var parts = own.Mix().Voiced(presence);
        for (int i = 0; i < t.Length; i++) t.Samples[i] += parts.Samples[i];
        t.Scale(Level);
        return t;
    }
}
