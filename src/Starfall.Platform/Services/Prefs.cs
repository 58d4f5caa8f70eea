using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starfall.Platform.Services;

/// <summary>
/// Stored preferences: whole numbers and strings under keys. Changes take effect at once for every reader;
/// <see cref="Save"/> makes them survive the process. A damaged file is read as empty and rewritten by the next save.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    /// <param name="path">The file; null keeps the preferences in memory only (tests).</param>
    public Prefs(string? path)
    {
        Path = path;
        LoadProblem = Load();
        if (LoadProblem is not null) Diagnostics.Warn("prefs", $"{LoadProblem} ({Path}); the preferences start from their defaults and the next change rewrites the file.");
    }

    public string? Path { get; }

    /// <summary>Why the stored file could not be read, when it could not; null when it was fine or absent.</summary>
    public string? LoadProblem { get; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Why the last save could not be written, when it could not; null after a good one.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Writes the preferences through a temporary file, so a crash never leaves half a file. A place that cannot
    /// be written (a folder in the way, no permission, a full disk) keeps them for this run only, said once.
    /// </summary>
    public void Save()
    {
        if (Path is null) return;
        var doc = new StoredPrefs { ints = new(ints), strings = new(strings) };
        string tmp = Path + ".tmp";
        try
        {
            string? dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(tmp, JsonSerializer.Serialize(doc, PrefsJson.Default.StoredPrefs));
            File.Move(tmp, Path, overwrite: true);
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            if (SaveProblem is null) Diagnostics.Warn("prefs", $"Cannot keep the preferences in {Path} ({e.Message}); they last until the game ends.");
            SaveProblem = e.Message;
        }
    }

    private string? Load()
    {
        if (Path is null || !File.Exists(Path)) return null;
        try
        {
            var info = new FileInfo(Path);
            if (info.Length > 1 << 20) return "the preferences file is larger than 1 MiB";
            var doc = JsonSerializer.Deserialize(File.ReadAllText(Path), PrefsJson.Default.StoredPrefs);
            if (doc is null) return "the preferences file is empty";
            foreach (var (k, v) in doc.ints ?? new()) ints[k] = v;
            foreach (var (k, v) in doc.strings ?? new()) if (v is not null) strings[k] = v;
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            ints.Clear();
            strings.Clear();
            return $"the preferences file could not be read ({e.Message})";
        }
    }

    internal sealed class StoredPrefs
    {
        public Dictionary<string, int>? ints { get; set; }
        public Dictionary<string, string>? strings { get; set; }
    }
}

// Generated at build time: the reflection-based reader compiles accessors at run time, and cannot run at all
// in a natively compiled game.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Prefs.StoredPrefs))]
internal sealed partial class PrefsJson : JsonSerializerContext;
