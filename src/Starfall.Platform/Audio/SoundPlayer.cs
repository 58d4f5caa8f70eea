using Starfall.Platform.Objects;

namespace Starfall.Platform.Audio;

/// <summary>
/// Plays one clip. The layer keeps the playing position itself, so waiting for a sound to end works
/// on a machine with no sound device; the host mirrors the state to the device when there is one.
/// </summary>
public sealed class SoundPlayer : Component
{
    private float volume = 1f;
    // Summed in double: float sums of frame times fall short of the clip's end and cost an extra frame.
    private double position;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer volume this player answers to, e.g. "soundsVol" or "musicVol".</summary>
    public string MixerGroup { get; set; } = "soundsVol";

    /// <summary>0 to 1; a volume never goes below 0 or above 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    public bool IsPlaying { get; private set; }

    /// <summary>Playing position in seconds.</summary>
    public float Time { get => (float)position; set => position = value; }

    /// <summary>Bumped on every Play, so the host restarts the device sound even when it was already playing.</summary>
    public int PlayCount { get; private set; }

    protected internal override void Awake()
    {
        Context.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy() => Context.Audio.Unregister(this);

    protected internal override void OnDisable() => IsPlaying = false;

    public void Play()
    {
        if (Clip is null) return;
        if (Time >= Clip.Length) Time = 0;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    public void Pause() => IsPlaying = false;

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null) return;
        position += dt * (double)Math.Max(0f, Pitch);
        // Within half a sample of the end the clip has played out.
        if (position < Clip.Length - 0.5 / Clip.SampleRate) return;
        if (Loop && Clip.Length > 0) position = Math.Max(0, position - Clip.Length) % Clip.Length;
        else Stop();
    }
}
