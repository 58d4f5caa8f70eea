namespace Starfall.Platform.Audio;

/// <summary>
/// Exposed volumes in decibels and named states that move them. −80 dB counts as silence. A mixer that
/// exposes <see cref="Master"/> scales every other volume by it, so a state can hush the whole scene
/// without touching the volumes the player's settings own.
/// </summary>
public sealed class AudioMixer
{
    public const string Master = "masterVol";

    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerState> states = new(StringComparer.Ordinal);
    private Dictionary<string, float>? from;
    private AudioMixerState? target;
    private float elapsed, duration;

    public AudioMixer(params string[] exposed)
    {
        foreach (var name in exposed) values[name] = 0f;
    }

    public bool SetFloat(string name, float decibels)
    {
        if (!values.ContainsKey(name)) return false;
        values[name] = Math.Clamp(decibels, -80f, 20f);
        return true;
    }

    /// <summary>Sets an exposed volume the caller knows is there; a name the mixer does not expose is a fault.</summary>
    public void Set(string name, float decibels)
    {
        if (!SetFloat(name, decibels)) throw new ArgumentException($"The mixer exposes no volume '{name}'.", nameof(name));
    }

    public bool GetFloat(string name, out float decibels) => values.TryGetValue(name, out decibels);

    public AudioMixerState AddState(string name, params (string param, float decibels)[] settings)
    {
        var state = new AudioMixerState(this, name, settings.ToDictionary(s => s.param, s => s.decibels));
        states[name] = state;
        return state;
    }

    public AudioMixerState? FindState(string name) => states.GetValueOrDefault(name);

    /// <summary>The gain factor (0 to 1+) of an exposed volume, times the master volume; unknown names are full volume.</summary>
    public float Gain(string name) => name != Master && values.ContainsKey(Master) ? Level(name) * Level(Master) : Level(name);

    private float Level(string name) =>
        values.TryGetValue(name, out var db) ? (db <= -80f ? 0f : MathF.Pow(10f, db / 20f)) : 1f;

    internal void TransitionTo(AudioMixerState state, float seconds)
    {
        if (seconds <= 0)
        {
            foreach (var (k, v) in state.Settings) SetFloat(k, v);
            target = null;
            return;
        }
        from = new Dictionary<string, float>(values);
        target = state;
        elapsed = 0;
        duration = seconds;
    }

    /// <summary>Moves a running state change on by real time (a paused game still fades its mixer).</summary>
    public void Advance(float unscaledDt)
    {
        if (target is null || from is null) return;
        elapsed += unscaledDt;
        float t = Math.Clamp(elapsed / duration, 0f, 1f);
        foreach (var (k, v) in target.Settings)
            if (from.TryGetValue(k, out var a)) values[k] = a + (v - a) * t;
        if (t >= 1f) target = null;
    }
}

public sealed class AudioMixerState
{
    private readonly AudioMixer mixer;

    internal AudioMixerState(AudioMixer mixer, string name, Dictionary<string, float> settings)
    {
        this.mixer = mixer;
        Name = name;
        Settings = settings;
    }

    public string Name { get; }
    public IReadOnlyDictionary<string, float> Settings { get; }

    public void TransitionTo(float seconds) => mixer.TransitionTo(this, seconds);
}
