namespace Starfall.Platform.Audio;

/// <summary>Every live sound player and the mixer they answer to; the host reads this to drive the device.</summary>
public sealed class AudioSystem
{
    private const float DuckAttack = 0.25f, DuckRelease = 1f;
    private readonly List<SoundPlayer> players = new();

    public IReadOnlyList<SoundPlayer> Players => players;

    /// <summary>The mixer of the current scene; scenes without one play at full volume.</summary>
    public AudioMixer Mixer { get; set; } = new("soundsVol", "musicVol");

    /// <summary>The group that goes down under a playing sound that <see cref="SoundPlayer.Ducks"/>.</summary>
    public string DuckedGroup { get; set; } = "musicVol";

    /// <summary>How far the ducked group goes down, in decibels.</summary>
    public float DuckDecibels { get; set; } = -5f;

    /// <summary>The ducked group's gain factor now: 1, or down towards the duck while a ducking sound is heard.</summary>
    public float Duck { get; private set; } = 1f;

    /// <summary>The gain of the clip a player holds: its volume, its fade, its group and the duck.</summary>
    public float EffectiveVolume(SoundPlayer p) => p.Volume * p.Fade * GroupGain(p);

    /// <summary>The gain of the clip a crossfade is leaving.</summary>
    public float OutgoingVolume(SoundPlayer p) => p.Outgoing is null ? 0f : p.Volume * p.OutgoingFade * GroupGain(p);

    private float GroupGain(SoundPlayer p) => Mixer.Gain(p.MixerGroup) * (p.MixerGroup == DuckedGroup ? Duck : 1f);

    internal void Register(SoundPlayer p)
    {
        if (!players.Contains(p)) players.Add(p);
    }

    internal void Unregister(SoundPlayer p) => players.Remove(p);

    /// <param name="heard">Whether the step's time also passes for the listener (see <see cref="SoundPlayer.HeardTime"/>).</param>
    internal void Advance(float unscaledDt, bool heard = true)
    {
        Mixer.Advance(unscaledDt);
        for (int i = 0; i < players.Count; i++) players[i].Advance(unscaledDt, heard);
        float floor = MathF.Pow(10f, DuckDecibels / 20f);
        float target = Ducking() ? floor : 1f;
        // Down quickly when the long sound starts, back up slowly after it.
        float rate = (1f - floor) * unscaledDt / (target < Duck ? DuckAttack : DuckRelease);
        Duck = target < Duck ? Math.Max(target, Duck - rate) : Math.Min(target, Duck + rate);
    }

    private bool Ducking()
    {
        for (int i = 0; i < players.Count; i++)
            if (players[i] is { Ducks: true, IsPlaying: true } p && EffectiveVolume(p) > 0.01f) return true;
        return false;
    }
}
