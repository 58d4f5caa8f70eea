namespace Starfall.Audio;

/// <summary>
/// Keeps the warm-up to one sound at a time, and out of the way of sounds somebody waits for: a first start
/// then holds the working buffers of the sound a scene needs and at most one other, rather than of all those
/// its scene and the warm-up would make at once. A wanted sound never waits here: the warm-up only fills the
/// cache for later.
/// </summary>
internal sealed class SoundMaking
{
    private readonly object gate = new();
    private int wanting;

    /// <param name="wanted">Somebody waits for the sound; otherwise the warm-up makes it, after any wanted one.</param>
    public T Run<T>(bool wanted, Func<T> make)
    {
        lock (gate)
        {
            if (wanted) wanting++;
            else while (wanting > 0) Monitor.Wait(gate);
        }
        try
        {
            return make();
        }
        finally
        {
            if (wanted)
                lock (gate)
                {
                    wanting--;
                    Monitor.PulseAll(gate);
                }
        }
    }
}
