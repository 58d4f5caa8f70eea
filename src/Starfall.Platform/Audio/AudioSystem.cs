namespace Starfall.Platform.Audio;

/// <summary>Every live sound player and the mixer they answer to; the host reads this to drive the device.</summary>
public sealed class AudioSystem
{
    private readonly List<SoundPlayer> players = new();

    public IReadOnlyList<SoundPlayer> Players => players;

    /// <summary>The mixer of the current scene; scenes without one play at full volume.</summary>
    public AudioMixer Mixer { get; set; } = new("soundsVol", "musicVol");

    public float EffectiveVolume(SoundPlayer p) => p.Volume * Mixer.Gain(p.MixerGroup);

    internal void Register(SoundPlayer p)
    {
        if (!players.Contains(p)) players.Add(p);
    }

    internal void Unregister(SoundPlayer p) => players.Remove(p);

    internal void Advance(float unscaledDt)
    {
        Mixer.Advance(unscaledDt);
        for (int i = 0; i < players.Count; i++) players[i].Advance(unscaledDt);
    }
}
