using static Starfall.Audio.Instruments;

namespace Starfall.Audio;

/// <summary>
/// The three tracks the astronaut dances to, sixteen seconds each: tempos chosen so a whole number of bars
/// fills the loop (120 bpm 8 bars, 90 bpm 6 bars, 150 bpm 10 bars).
/// </summary>
public static class DanceTracks
{
    /// <summary>Synth-pop: four on the floor, off-beat hats, an octave bass and a square lead (Am F G Em).</summary>
    public static Tape Disco(SoundSpec s)
    {
        var tune = new Tune(120, 32, s.Seed);
        var drums = tune.Bus();
        var bass = tune.Bus();
        var keys = tune.Bus(echoBeats: 0.75f, feedback: 0.3f, wet: 0.25f);
        var lead = tune.Bus(echoBeats: 0.5f, feedback: 0.3f, wet: 0.3f);
        tune.Pattern(drums, "x...x...x...x...", 0.25, Kick, 0.9f);
        tune.Pattern(drums, "....x.......x...", 0.25, Clap, 0.5f);
        tune.Pattern(drums, "..x...x...x...x.", 0.25, n => Hat(n, open: true), 0.25f);
        tune.Pattern(drums, "o.o.o.o.o.o.o.o.", 0.25, n => Hat(n), 0.2f);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 55, 59]];
        for (int bar = 0; bar < 8; bar++)
        {
            var c = chords[bar % 4];
            for (int i = 0; i < 8; i++) tune.Note(bass, Bass, bar * 4 + i * 0.5, c[0] - 24 + (i % 2) * 12, 0.4, 0.45f);
            foreach (int n in c)
            {
                tune.Note(keys, Pluck, bar * 4 + 1.5, n + 12, 0.3, 0.16f);
                tune.Note(keys, Pluck, bar * 4 + 3.5, n + 12, 0.3, 0.16f);
            }
        }
        (double at, int step, double len)[] riff = [(0, 76, 0.5), (0.5, 74, 0.5), (1, 72, 1), (2.5, 69, 0.5), (3, 72, 1), (4, 74, 0.5), (4.5, 72, 0.5), (5, 69, 1.5), (7, 67, 1)];
        for (int rep = 0; rep < 4; rep++)
            foreach (var (at, note, len) in riff)
                tune.Note(lead, Lead, rep * 8 + at, rep == 3 && at >= 4 ? note + 2 : note, len * 0.9, 0.22f);
        // The busiest of the three: a lower peak sits it level with the others.
        return tune.Mix().Voiced(presence: 1.5f, ease: 9f).Pressed(1.6f).Normalize(0.55f);
    }

    /// <summary>Funk: syncopated kick, back-beat snare, busy hats, a slapping bass riff and chord stabs (Em7 Em7 A7).</summary>
    public static Tape Funk(SoundSpec s)
    {
        var tune = new Tune(90, 24, s.Seed);
        var drums = tune.Bus();
        var bass = tune.Bus();
        var stabs = tune.Bus(echoBeats: 0.75f, feedback: 0.25f, wet: 0.2f);
        tune.Pattern(drums, "x.....x...x..x..", 0.25, Kick, 0.9f);
        tune.Pattern(drums, "....x.......x..o", 0.25, Snare, 0.6f);
        tune.Pattern(drums, "xoxoxoxoxoxoxoxo", 0.25, n => Hat(n), 0.22f);
        (double at, int semis, double len)[] riff = [(0, 0, 0.4), (0.75, 12, 0.2), (1, 0, 0.2), (1.5, 10, 0.4), (2.25, 7, 0.2), (2.5, 0, 0.4), (3.5, 3, 0.2), (3.75, 5, 0.2)];
        int[][] chords = [[52, 55, 59, 62], [52, 55, 59, 62], [57, 61, 64, 67]];
        for (int bar = 0; bar < 6; bar++)
        {
            var c = chords[bar % 3];
            foreach (var (at, semis, len) in riff) tune.Note(bass, Bass, bar * 4 + at, c[0] - 24 + semis, len, 0.5f);
            foreach (double at in new[] { 0.5, 1.75, 2.75 })
                foreach (int n in c) tune.Note(stabs, Pluck, bar * 4 + at, n + 12, 0.2, 0.14f);
        }
        return tune.Mix().Voiced(presence: 1.5f, ease: 9f).Pressed(1.6f).Normalize(0.75f);
    }

    /// <summary>Chip-tune: a march beat, a square bass, fast arpeggios up the chords and a pulse tune (C Am F G).</summary>
    public static Tape ChipTune(SoundSpec s)
    {
        var tune = new Tune(150, 40, s.Seed);
        var drums = tune.Bus();
        var bass = tune.Bus();
        var arp = tune.Bus();
        var lead = tune.Bus(echoBeats: 0.5f, feedback: 0.25f, wet: 0.25f);
        tune.Pattern(drums, "x...x...", 0.25, Kick, 0.8f);
        tune.Pattern(drums, "....x...", 0.25, Snare, 0.45f);
        tune.Pattern(drums, "o.o.o.o.", 0.25, n => Hat(n), 0.15f);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [53, 57, 60], [55, 59, 62]];
        int[] tuneNotes = [76, 79, 81, 79, 76, 74, 72, 74, 76, 72, 69, 72, 74, 71, 67, 71];
        for (int bar = 0; bar < 10; bar++)
        {
            var c = chords[bar];
            for (int i = 0; i < 8; i++) tune.Note(bass, Chip, bar * 4 + i * 0.5, c[0] - 24 + (i % 2 == 1 ? 12 : 0), 0.3, 0.35f);
            for (int i = 0; i < 16; i++) tune.Note(arp, Chip, bar * 4 + i * 0.25, c[i % 3] + 12, 0.18, 0.12f);
            for (int i = 0; i < 4; i++) tune.Note(lead, Chip, bar * 4 + i, tuneNotes[(bar * 4 + i) % tuneNotes.Length], 0.8, 0.2f);
        }
        return tune.Mix().Voiced(presence: 1.5f, ease: 9f).Pressed(1.6f).Normalize(0.75f);
    }
}
