using Starfall.FrontEnd;
using Starfall.Platform.Services;

namespace Starfall.StarMap;

/// <summary>
/// The two fixed lists of planet names. Names are data, drawn as written and never translated:
/// a name drawn in one language stays that way after the player switches.
/// </summary>
public static class PlanetNames
{
    public static IReadOnlyList<string> RuNames { get; } = ReadList("RuNames");

    public static IReadOnlyList<string> EnNames { get; } = ReadList("EnNames");

    /// <summary>A uniform draw from the Russian list when the game speaks Russian, from the English list otherwise.</summary>
    public static string GeneratePlanetName(RandomSource random)
    {
        IReadOnlyList<string> names = Locale.currentLanguage == Lang.RU ? RuNames : EnNames;
        return names[random.Range(0, names.Count)];
    }

    private static IReadOnlyList<string> ReadList(string resourceName)
    {
        using var stream = typeof(PlanetNames).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new InvalidOperationException($"The {resourceName} resource is missing from the build.");
        using var reader = new StreamReader(stream);
        string[] lines = reader.ReadToEnd().Split('\n');
        // Only the line ending comes off: the names keep every other character they were written with.
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        int count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        return Array.AsReadOnly(lines[..count]);
    }
}
