using Starfall.Caches;
using Starfall.Platform.Audio;

namespace Starfall.Audio;

/// <summary>
/// One sound of the bank: made once under its own lock, so a scene and a background maker never make it twice.
/// With a cache it is held weakly, and a fetch started by a call that would not wait holds it until it is taken;
/// and with a cache the bank's sounds are made one at a time (<see cref="SoundMaking"/>).
/// </summary>
internal sealed class SoundBankEntry(SoundSpec spec, SoundMaking making)
{
    private readonly object gate = new();
    private readonly WeakReference<SoundClip?> held = new(null);
    private SoundClip? kept;
    private Task<SoundClip>? fetch;

    public SoundClip Get(SoundCache? cache)
    {
        lock (gate)
        {
            if (Held() is { } clip) return clip;
            clip = cache?.Read(spec) ?? Make(cache);
            held.SetTarget(clip);
            if (cache is null) kept = clip;
            return clip;
        }
    }

    public SoundClip? TryGet(SoundCache? cache)
    {
        // A clip in memory is given at once, even while a fetch that is no longer needed holds the lock.
        if (Held() is { } ready) return ready;
        // Busy: somebody is making or reading it right now, and a later call finds it.
        if (!Monitor.TryEnter(gate)) return null;
        try
        {
            if (fetch is { IsCompleted: true } done)
            {
                fetch = null;
                return done.Result;
            }
            if (Held() is { } clip) return clip;
            fetch ??= Task.Run(() => Get(cache));
            return null;
        }
        finally
        {
            Monitor.Exit(gate);
        }
    }

    /// <summary>
    /// The warm-up's step: with a cache, makes sure the sound is on disk, written from its tape with no clip
    /// made of it; without one, makes and keeps it.
    /// </summary>
    public void Prepare(SoundCache? cache)
    {
        if (cache is null) Get(null);
        else lock (gate)
            if (Held() is null && !cache.Has(spec))
                making.Run(wanted: false, () =>
                {
                    cache.Write(spec.Name, spec.Make(spec).Samples);
                    WorkingSet.GiveBack(2L * spec.SampleCount);
                    return true;
                });
    }

    private SoundClip? Held() => kept ?? (held.TryGetTarget(out var clip) ? clip : null);

    private SoundClip Make(SoundCache? cache)
    {
        if (cache is null) return spec.Make(spec).ToClip(spec.Name);
        return making.Run(wanted: true, () =>
        {
            var clip = spec.Make(spec).ToClip(spec.Name);
            cache.Write(clip);
            WorkingSet.GiveBack(clip.Wav.Length);
            return clip;
        });
    }
}
