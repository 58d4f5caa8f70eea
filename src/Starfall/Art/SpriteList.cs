using System.Collections;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// A named list of generated sprites. Item i is painted the first time it is asked for and kept,
/// so a scene pays only for the pictures it actually shows. Like everything that builds scenes, it is used from
/// the main thread only.
/// </summary>
public sealed class SpriteList : IReadOnlyList<Sprite>
{
    private readonly Func<int, Sprite> make;
    private readonly Sprite?[] made;

    public SpriteList(string name, int count, Func<int, Sprite> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Name = name;
        this.make = make;
        made = new Sprite?[count];
    }

    public string Name { get; }

    public int Count => made.Length;

    public Sprite this[int index]
    {
        get
        {
            if ((uint)index >= (uint)made.Length)
                throw new ArgumentOutOfRangeException(nameof(index), $"{Name} has {made.Length} sprites, not {index + 1}.");
            // The host keys textures by sprite id, so one index must always yield the same sprite.
            return made[index] ??= make(index);
        }
    }

    /// <summary>Whether item <paramref name="index"/> has been painted yet.</summary>
    public bool IsMade(int index) => made[index] != null;

    public IEnumerator<Sprite> GetEnumerator()
    {
        for (int i = 0; i < made.Length; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
