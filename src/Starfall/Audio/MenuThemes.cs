using static Starfall.Audio.Instruments;

namespace Starfall.Audio;

/// <summary>The calm themes of the main menu and the star map.</summary>
public static class MenuThemes
{
    private const double MenuBpm = 72, MapBpm = 64;
    private const int MenuBeats = 32, MapBeats = 32;

    public static double MenuSeconds => MenuBeats * 60 / MenuBpm;
    public static double MapSeconds => MapBeats * 60 / MapBpm;

    /// <summary>
    /// A minor, one chord a bar (Am F C G, Am F Esus E): a warm pad, a low bass note, a plucked arpeggio
    /// with an echo, and a slow bell tune over it.
    /// </summary>
    public static Tape Menu(SoundSpec s)
    {
        var tune = new Tune(MenuBpm, MenuBeats, s.Seed);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62], [57, 60, 64], [53, 57, 60], [52, 57, 59], [52, 56, 59]];
        var pads = tune.Bus();
        var bass = tune.Bus();
        var arp = tune.Bus(echoBeats: 0.75f, feedback: 0.4f, wet: 0.4f);
        var bells = tune.Bus(echoBeats: 1.5f, feedback: 0.35f, wet: 0.3f);
        int[] walk = [0, 1, 2, 1, 2, 0, 1, 2];
        for (int bar = 0; bar < 8; bar++)
        {
            var c = chords[bar];
            foreach (int n in c) tune.Note(pads, Pad, bar * 4, n, 3.8, 0.22f);
            tune.Note(bass, Bass, bar * 4, c[0] - 12, 3, 0.35f);
            for (int i = 0; i < 8; i++) tune.Note(arp, Pluck, bar * 4 + i * 0.5, c[walk[i]] + 12, 0.45, i % 2 == 0 ? 0.3f : 0.2f);
        }
        (double at, int note, double len)[] melody =
        [
            (0, 76, 2), (2, 72, 2), (4, 69, 3), (7, 72, 1), (8, 76, 2), (10, 79, 2), (12, 74, 4),
            (16, 76, 2), (18, 72, 2), (20, 69, 2), (22, 72, 2), (24, 71, 3), (27, 69, 1), (28, 68, 4),
        ];
        foreach (var (at, note, len) in melody) tune.Note(bells, Bell, at, note, len, 0.35f);
        return tune.Mix().Voiced(presence: 3f).Normalize(0.7f);
    }

    /// <summary>
    /// D dorian, two bars a chord (Dm9 Bbmaj7 Gm9 A7sus): glassy pads over a low D, and a bell picking chord
    /// tones at random with a long echo, like far signals.
    /// </summary>
    public static Tape Map(SoundSpec s)
    {
        var tune = new Tune(MapBpm, MapBeats, s.Seed);
        int[][] chords = [[50, 53, 57, 60, 64], [46, 50, 53, 57], [43, 46, 50, 53, 57], [45, 50, 52, 55]];
        var pads = tune.Bus();
        var drone = tune.Bus();
        var sparks = tune.Bus(echoBeats: 1.5f, feedback: 0.5f, wet: 0.45f);
        for (int k = 0; k < 4; k++)
        {
            foreach (int n in chords[k]) tune.Note(pads, Glass, k * 8, n, 7.5, 0.16f);
            tune.Note(drone, Pad, k * 8, 38, 7.8, 0.3f);
        }
        for (int b = 0; b < MapBeats; b++)
        {
            if (tune.Random.NextDouble() < 0.3) continue;
            var c = chords[b / 8];
            int note = c[tune.Random.Next(c.Length)] + 24;
            tune.Note(sparks, Bell, b + (tune.Random.NextDouble() < 0.3 ? 0.5 : 0), note, 1, 0.22f);
        }
        return tune.Mix().Voiced(presence: 3f).Normalize(0.65f);
    }
}
