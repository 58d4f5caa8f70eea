using System.Collections;
using Starfall.Caches;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// A named list of generated sprites. Item i is painted the first time it is asked for and kept,
/// so a scene pays only for the pictures it actually shows; with a <see cref="Cache"/> a picture an earlier start
/// painted is read back instead. Safe from several threads: an item asked for twice at once is painted once.
/// </summary>
public sealed class SpriteList : IReadOnlyList<Sprite>
{
    private readonly Func<int, Sprite> make;
    private readonly Lazy<Sprite>[] made;

    public SpriteList(string name, int count, Func<int, Sprite> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Name = name;
        this.make = make;
        made = new Lazy<Sprite>[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            made[i] = new Lazy<Sprite>(() => Cache is { } cache ? Kept(cache, index) : make(index));
        }
    }

    public string Name { get; }

    /// <summary>An item read from the cache, or painted and kept there; its pixels can be read back from it later.</summary>
    private Sprite Kept(SpriteCache cache, int index)
    {
        var sprite = cache.GetOrPaint(Key(index), () => make(index));
        // A file gone or damaged since is painted again: the painters give the same pixels every time.
        sprite.ReadAgainFrom(() => cache.GetOrPaint(Key(index), () => make(index)).Pixels);
        return sprite;
    }

    /// <summary>Where painted items are kept between starts; none by default (tests paint everything).</summary>
    public SpriteCache? Cache { get; set; }

    public int Count => made.Length;

    public Sprite this[int index]
    {
        get
        {
            if ((uint)index >= (uint)made.Length)
                throw new ArgumentOutOfRangeException(nameof(index), $"{Name} has {made.Length} sprites, not {index + 1}.");
            // The host keys textures by sprite id, so one index must always yield the same sprite.
            return made[index].Value;
        }
    }

    /// <summary>Paints every item not painted yet, several at once.</summary>
    public void PaintAll() => Parallel.For(0, made.Length, i => _ = this[i]);

    /// <summary>
    /// Paints into the cache every item it does not hold yet, without keeping them in memory: a later start then
    /// finds whichever item it picks. Safe beside the list's ordinary use on another thread.
    /// </summary>
    public void FillCache()
    {
        if (Cache is not { } cache) return;
        for (int i = 0; i < made.Length; i++)
            if (!made[i].IsValueCreated && !cache.Has(Key(i)))
            {
                var sprite = make(i);
                cache.Keep(Key(i), sprite);
                WorkingSet.GiveBack(sprite.Pixels.Length);
            }
    }

    /// <summary>Lets go the pixels of every item made that can read them again from the cache: they are read back when needed.</summary>
    public void LetKeptPixelsGo()
    {
        foreach (var item in made)
            if (item.IsValueCreated && item.Value.CanReadAgain) item.Value.ReleasePixels();
    }

    private string Key(int index) => $"{Name}-{index}";

    /// <summary>Whether item <paramref name="index"/> has been painted yet.</summary>
    public bool IsMade(int index) => made[index].IsValueCreated;

    public IEnumerator<Sprite> GetEnumerator()
    {
        for (int i = 0; i < made.Length; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
