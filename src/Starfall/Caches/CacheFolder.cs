using System.Diagnostics;
using Starfall.Platform.Services;

namespace Starfall.Caches;

/// <summary>
/// The folder of one cache for one build of the game, under the user's cache root. Everything in it is a copy
/// the game can make again, so whatever is in the way is removed rather than worked around: older builds'
/// folders, temporary files of writers that have ended, a folder where a file should be.
/// </summary>
internal static class CacheFolder
{
    private const string TempEnd = ".tmp";

    /// <summary>
    /// Makes <c>root/prefix+build</c> and returns it, after removing the older builds' folders of this cache
    /// (<paramref name="prefix"/>* and the <paramref name="legacy"/> names) and the temporary files left in it.
    /// </summary>
    public static string Prepare(string root, string prefix, Guid build, params string[] legacy)
    {
        string folder = Path.Combine(root, prefix + build.ToString("N"));
        try
        {
            Directory.CreateDirectory(root);
            foreach (var entry in Directory.GetFileSystemEntries(root, prefix + "*").Concat(legacy.Select(l => Path.Combine(root, l))))
                if (!string.Equals(entry, folder, StringComparison.Ordinal) && Path.Exists(entry)) Remove(entry, "a cache of another build");
            if (File.Exists(folder)) Remove(folder, "a file where the cache folder goes");
            Directory.CreateDirectory(folder);
            foreach (var temp in Directory.GetFileSystemEntries(folder, "*" + TempEnd))
                if (!WriterRuns(temp)) Remove(temp, "left by a start that ended while it wrote");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a usable folder every read misses and every write fails: all is made, as without a cache.
            Diagnostics.Warn("cache", $"Cannot prepare the cache folder {folder} ({e.Message}); what it would keep is made again each start.");
        }
        return folder;
    }

    /// <summary>
    /// Removes the <paramref name="prefix"/>* folders of a place a cache was kept before, and that place when
    /// nothing else is left in it.
    /// </summary>
    public static void RemoveFormer(string place, string prefix)
    {
        if (!Directory.Exists(place)) return;
        try
        {
            foreach (var entry in Directory.GetDirectories(place, prefix + "*")) Remove(entry, "a cache kept where caches no longer live");
            if (Directory.GetFileSystemEntries(place).Length == 0) Directory.Delete(place);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warn("cache", $"Cannot clear the former cache folder {place} ({e.Message}).");
        }
    }

    /// <summary>
    /// A temporary name for <paramref name="file"/> that no other writer uses: two threads, or two games of the
    /// same build, may keep the same file at once.
    /// </summary>
    public static string TempOf(string file) => $"{file}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TempEnd}";

    /// <summary>Removes a folder standing where <paramref name="file"/> goes; true when the way is clear.</summary>
    public static bool ClearWay(string file)
    {
        if (!Directory.Exists(file)) return true;
        try
        {
            Directory.Delete(file, recursive: true);
            Diagnostics.Note("cache", $"Removed the folder {file}, which stood where a cache file goes.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warn("cache", $"The folder {file} stands where a cache file goes and cannot be removed ({e.Message}); it is made again each time.");
            return false;
        }
    }

    /// <summary>Removes a temporary file, however its write ended.</summary>
    public static void Discard(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warn("cache", $"Cannot remove the temporary file {temp} ({e.Message}); the next start does.");
        }
    }

    /// <summary>Whether the game that is writing <paramref name="temp"/> still runs (its id is in the name).</summary>
    private static bool WriterRuns(string temp)
    {
        string name = Path.GetFileName(temp)[..^TempEnd.Length];
        int dot = name.LastIndexOf('.'), dash = name.LastIndexOf('-');
        if (dot < 0 || dash < dot || !int.TryParse(name.AsSpan(dot + 1, dash - dot - 1), out int pid)) return false;
        // Ours is a leftover of an earlier process that had our id: this one has not written yet.
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Removes a file or a folder with all it holds; one that will not go is left and said.</summary>
    private static void Remove(string entry, string what)
    {
        try
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
            Diagnostics.Note("cache", $"Removed {entry}, {what}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warn("cache", $"Cannot remove {entry}, {what} ({e.Message}).");
        }
    }
}
