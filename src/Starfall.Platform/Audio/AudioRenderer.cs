namespace Starfall.Platform.Audio;

/// <summary>
/// Mixes every sound player into one stereo stream, as the device plays it: each clip read at its own pace and
/// pitch, a crossfade's outgoing clip beside the new one, each gain slewed so that no change of volume, no stop
/// and no start in mid-clip is a step. <see cref="Follow"/> runs on the game's thread once a frame;
/// <see cref="Render"/> runs wherever the device asks for samples, and the two take turns under one lock.
/// Tests render through it offline exactly as the host does.
/// </summary>
public sealed class AudioRenderer
{
    public const int Rate = 44100;
    private readonly object gate = new();
    private readonly Dictionary<SoundPlayer, MixVoice> voices = new();
    private readonly List<SoundPlayer> done = new();
    private int frame;

    /// <summary>Voices still sounding, including those of players that are gone and are fading out.</summary>
    public int VoiceCount
    {
        get { lock (gate) return voices.Count; }
    }

    /// <summary>Takes this frame's state of every player: what plays, from where, and how loud on each side.</summary>
    public void Follow(AudioSystem audio)
    {
        lock (gate)
        {
            frame++;
            var players = audio.Players;
            for (int i = 0; i < players.Count; i++)
            {
                var p = players[i];
                if (p.Clip is not { SampleCount: > 0 }) continue;
                if (!voices.TryGetValue(p, out var v))
                {
                    // A player that never played needs no voice yet.
                    if (p.PlayCount == 0 && !p.IsPlaying) continue;
                    voices[p] = v = new MixVoice();
                }
                v.Follow(audio, p, frame);
            }
            foreach (var (p, v) in voices)
                if (v.Frame != frame) v.Release();
        }
    }

    /// <summary>Fills interleaved stereo samples (left, right), −1 to 1.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var (p, v) in voices)
                if (!v.Render(stereo) && v.Frame != frame) done.Add(p);
            foreach (var p in done) voices.Remove(p);
            done.Clear();
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>The left and right gains of a pan: the middle is whole on both sides, a side loses the other.</summary>
    public static (float left, float right) PanGains(float pan) => (pan > 0 ? 1 - pan : 1, pan < 0 ? 1 + pan : 1);
}
