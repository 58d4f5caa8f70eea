using Starfall.Platform.Audio;

namespace Starfall.Audio;

/// <summary>
/// The made sounds of the process. <see cref="Warm"/> starts making all of them off the main thread at start-up,
/// music first; a scene that asks for a clip not made yet makes it (or waits for the maker already at it). The
/// same name always gives the same samples.
/// With a cache on disk the bank holds a clip only while somebody uses it (a scene's sound player, the music):
/// the warm-up only fills the cache, and a clip that a left scene let go is read back when it is asked for
/// again. Without a cache every clip is kept once made.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundBankEntry> entries = new(StringComparer.Ordinal);
    private int warming;
    private SoundCache? cache;
    private readonly TaskCompletionSource warmed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public SoundBank(IEnumerable<SoundSpec> specs)
    {
        Specs = specs.ToList();
        var making = new SoundMaking();
        foreach (var spec in Specs) entries[spec.Name] = new SoundBankEntry(spec, making);
    }

    public IReadOnlyList<SoundSpec> Specs { get; }

    /// <summary>Keeps made sounds on disk for the next start; set before the first sound is asked for.</summary>
    public void UseCache(SoundCache store) => cache = store;

    /// <summary>
    /// Starts the background maker (once): a thread of its own at low priority, off the thread pool, which the
    /// window's scene builds use. With a cache it makes one sound at a time, so a first start holds the working
    /// buffers of one sound rather than of several.
    /// </summary>
    public void Warm()
    {
        if (Interlocked.Exchange(ref warming, 1) == 1) return;
        int makers = cache is null ? Math.Clamp(Environment.ProcessorCount / 4, 1, 4) : 1;
        int next = -1, left = makers;
        for (int i = 0; i < makers; i++)
            new Thread(() =>
            {
                // Music first: the list starts with the tunes.
                for (int k; (k = Interlocked.Increment(ref next)) < Specs.Count;) entries[Specs[k].Name].Prepare(cache);
                if (Interlocked.Decrement(ref left) == 0) warmed.SetResult();
            })
            { IsBackground = true, Name = "sound maker", Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>
    /// Done once the warm-up has every sound in the cache (or, without one, in memory); never before
    /// <see cref="Warm"/>. A measured start waits on it, so the next start finds the cache as a player's would.
    /// </summary>
    public Task Warmed => warmed.Task;

    /// <summary>The clip of a sound player, made or read now if need be.</summary>
    public SoundClip Clip(string name) => Entry(name).Get(cache);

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

    /// <summary>The clip if it is in memory; never waits, and fetches it in the background for a later call when it is not.</summary>
    public bool TryClip(string name, out SoundClip? clip)
    {
        clip = Entry(name).TryGet(cache);
        return clip is not null;
    }

    private SoundBankEntry Entry(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No sound is made for '{name}': add it to {nameof(SoundCatalog)}.");
}
