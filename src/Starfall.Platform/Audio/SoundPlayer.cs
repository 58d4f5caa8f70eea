using Starfall.Platform.Objects;

namespace Starfall.Platform.Audio;

/// <summary>
/// Plays one clip. The layer keeps the playing position itself, so waiting for a sound to end works
/// on a machine with no sound device; the host mirrors the state to the device when there is one.
/// A player can cross from one clip to another: the old one plays on beside the new, fading out while the
/// new fades in, so a change of tune is never a cut.
/// </summary>
public sealed class SoundPlayer : Component
{
    private float volume = 1f, pan;
    // Summed in double: float sums of frame times fall short of the clip's end and cost an extra frame.
    private double position, outgoingPosition, heardPosition;
    private float fadeRate, outgoingRate;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer volume this player answers to, e.g. "soundsVol" or "musicVol".</summary>
    public string MixerGroup { get; set; } = "soundsVol";

    /// <summary>0 to 1; a volume never goes below 0 or above 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Where the sound is heard, −1 (left) to 1 (right); 0 is the middle.</summary>
    public float Pan { get => pan; set => pan = Math.Clamp(value, -1f, 1f); }

    /// <summary>A long sound the music makes room for: while it plays, the ducked group goes down a little.</summary>
    public bool Ducks { get; set; }

    /// <summary>The share of the volume the clip has faded in to, 0 to 1; apart from a fade it is 1.</summary>
    public float Fade { get; private set; } = 1f;

    /// <summary>The clip a crossfade is leaving: it plays on beside <see cref="Clip"/> until it has faded out.</summary>
    public SoundClip? Outgoing { get; private set; }

    /// <summary>The outgoing clip's share of the volume, from 1 down to 0.</summary>
    public float OutgoingFade { get; private set; }

    public float OutgoingTime => (float)outgoingPosition;

    /// <summary>How long a start from silence takes to rise to the volume; 0 (sounds) starts at once.</summary>
    public float FadeInSeconds { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip ended by reaching its end rather than by a stop.</summary>
    public bool PlayedOut { get; private set; }

    /// <summary>Playing position in seconds, in the game's time: what waits for a sound to end go by.</summary>
    public float Time { get => (float)position; set => position = heardPosition = value; }

    /// <summary>
    /// Playing position as the listener hears it. At a fast speed the game runs several steps to each frame drawn
    /// and only the drawn one passes for the ear, so a sound begun in a fast step starts on the device from its
    /// start, and one the game saw end (<see cref="PlayedOut"/>) is heard to its own end.
    /// </summary>
    public float HeardTime => (float)heardPosition;

    /// <summary>Bumped on every Play, so the host restarts the device sound even when it was already playing.</summary>
    public int PlayCount { get; private set; }

    protected internal override void Awake()
    {
        Context.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Context.Audio.Unregister(this);

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        EndCrossfade();
    }

    public void Play()
    {
        if (Clip is null) return;
        if (Time >= Clip.Length) Time = 0;
        if (!IsPlaying && FadeInSeconds > 0) FadeIn(FadeInSeconds);
        IsPlaying = true;
        PlayedOut = false;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlayedOut = false;
        Time = 0;
        EndCrossfade();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Starts the clip at silence and brings it up to its volume over <paramref name="seconds"/>.</summary>
    public void FadeIn(float seconds)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Fade = 0f;
        fadeRate = 1f / seconds;
    }

    /// <summary>
    /// Changes the clip over <paramref name="seconds"/>: the old clip fades out from where it is while the new one
    /// fades in, from its start or, with <paramref name="keepTime"/>, from the same moment. A player that is not
    /// playing just takes the clip.
    /// </summary>
    public void CrossfadeTo(SoundClip clip, float seconds, bool keepTime)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        var old = Clip;
        double at = keepTime && clip.Length > 0 ? position % clip.Length : 0;
        if (IsPlaying && old is not null && old != clip)
        {
            // A crossfade that is still going leaves from the louder of its two clips.
            bool fromOld = Outgoing is not null && OutgoingFade > Fade;
            Outgoing = fromOld ? Outgoing : old;
            if (!fromOld) outgoingPosition = position;
            OutgoingFade = fromOld ? OutgoingFade : Fade;
            outgoingRate = 1f / seconds;
            FadeIn(seconds);
        }
        Clip = clip;
        position = heardPosition = at;
    }

    private void EndCrossfade()
    {
        Outgoing = null;
        OutgoingFade = 0;
    }

    internal void Advance(float dt, bool heard = true)
    {
        if (!IsPlaying || Clip is null) return;
        if (heard)
        {
            heardPosition += dt * (double)Math.Max(0f, Pitch);
            if (Loop && Clip.Length > 0) heardPosition %= Clip.Length;
        }
        if (Fade < 1f) Fade = Math.Min(1f, Fade + dt * fadeRate);
        if (Outgoing is not null)
        {
            OutgoingFade = Math.Max(0f, OutgoingFade - dt * outgoingRate);
            outgoingPosition += dt * (double)Math.Max(0f, Pitch);
            if (Loop && Outgoing.Length > 0) outgoingPosition %= Outgoing.Length;
            if (OutgoingFade <= 0f || outgoingPosition >= Outgoing.Length) EndCrossfade();
        }
        position += dt * (double)Math.Max(0f, Pitch);
        // Within half a sample of the end the clip has played out.
        if (position < Clip.Length - 0.5 / Clip.SampleRate) return;
        if (Loop && Clip.Length > 0) position = Math.Max(0, position - Clip.Length) % Clip.Length;
        else
        {
            Stop();
            PlayedOut = true;
        }
    }
}
