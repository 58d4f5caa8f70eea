using Starfall.Platform.Rendering;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// Reads a loaded record defensively: a file may hold counts that disagree with its arrays, arrays shorter than
/// their length, odd levels or numbers that are not numbers. The planet rebuilds what is sound and leaves the rest.
/// </summary>
public static class RecordGuard
{
    public static T At<T>(T[] array, int index, T fallback) => (uint)index < (uint)array.Length ? array[index] : fallback;

    /// <summary>A catalogue picture for a stored index; an index the catalogue does not have wraps round.</summary>
    public static Sprite Pick(IReadOnlyList<Sprite> list, int index) => list[((index % list.Count) + list.Count) % list.Count];

    /// <summary>Numbers that are not numbers (the file format allows NaN and INF) become harmless ones.</summary>
    public static void Clean(PlanetXML p)
    {
        p.percent = Finite(p.percent, 0);
        p.metal = Finite(p.metal, 0);
        p.organic = Finite(p.organic, 0);
        p.fuel = Finite(p.fuel, 0);
        p.o2 = Finite(p.o2, 0);
        p.energy = Finite(p.energy, 0);
        p.o2balloon = Finite(p.o2balloon, 0);
        p.golod = Finite(p.golod, 0);
        p.sleep = Finite(p.sleep, 0);
        p.crazy = Finite(p.crazy, 0);
        p.learn1 = Skill(p.learn1);
        p.learn2 = Skill(p.learn2);
        p.learn3 = Skill(p.learn3);
    }

    // A skill below its first level would make the next hour of study divide by zero.
    private static float Skill(float value) => float.IsFinite(value) && value >= 1f ? value : 1f;

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
