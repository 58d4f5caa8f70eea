using Starfall.Platform.Audio;

namespace Starfall.Audio;

/// <summary>
/// The made sounds, once per process. <see cref="Warm"/> starts making all of them off the main thread at
/// start-up, music first; a scene that asks for a clip not made yet makes it (or waits for the maker already
/// at it). The same name always gives the same samples.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Lazy<SoundClip>> clips = new(StringComparer.Ordinal);
    private int warming;
    private SoundCache? cache;

    public SoundBank(IEnumerable<SoundSpec> specs)
    {
        foreach (var spec in specs)
            clips[spec.Name] = new Lazy<SoundClip>(() => Make(spec), LazyThreadSafetyMode.ExecutionAndPublication);
        Specs = specs.ToList();
    }

    public static SoundBank Shared { get; } = new(SoundCatalog.All);

    public IReadOnlyList<SoundSpec> Specs { get; }

    /// <summary>Keeps made sounds on disk for the next start; set before the first sound is asked for.</summary>
    public void UseCache(SoundCache store) => cache = store;

    private SoundClip Make(SoundSpec spec)
    {
        if (cache?.Read(spec) is { } kept) return new SoundClip(spec.Name, kept, Tape.Rate);
        var clip = spec.Make(spec).ToClip(spec.Name);
        cache?.Write(spec.Name, clip.Samples);
        return clip;
    }

    /// <summary>
    /// Starts the background makers (once): a few threads of their own at low priority, off the thread pool,
    /// which the window's scene builds use.
    /// </summary>
    public void Warm()
    {
        if (Interlocked.Exchange(ref warming, 1) == 1) return;
        int next = -1;
        int makers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        for (int i = 0; i < makers; i++)
            new Thread(() =>
            {
                // Music first: the list starts with the tunes.
                for (int k; (k = Interlocked.Increment(ref next)) < Specs.Count;) _ = clips[Specs[k].Name].Value;
            })
            { IsBackground = true, Name = "sound maker", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>The clip of a sound player, made now if need be.</summary>
    public SoundClip Clip(string name) => Entry(name).Value;

    /// <summary>
    /// The clip of a sound player whose logic relies on its length: a clip of another length is a fault of the
    /// maker, and is refused here rather than heard as a wait that is too short or too long.
    /// </summary>
    public SoundClip Clip(string name, float seconds)
    {
        var clip = Clip(name);
        if (Math.Abs(clip.Length - seconds) > 1.0 / clip.SampleRate)
            throw new InvalidOperationException($"The sound '{name}' lasts {clip.Length} s; its scene relies on {seconds} s.");
        return clip;
    }

    /// <summary>The clip if it is made already; never waits.</summary>
    public bool TryClip(string name, out SoundClip? clip)
    {
        var entry = Entry(name);
        clip = entry.IsValueCreated ? entry.Value : null;
        return clip is not null;
    }

    private Lazy<SoundClip> Entry(string name) =>
        clips.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No sound is made for '{name}': add it to {nameof(SoundCatalog)}.");
}
