using System.Runtime.InteropServices;

namespace Starfall.Audio;

/// <summary>
/// Made sounds kept on disk between runs, as raw samples, so a start reads them instead of making them again.
/// The files carry the build's module id in their names: a changed maker is a new build, and its sounds are
/// made afresh. A missing, short or unreadable file is simply made again; the cache never stops the game.
/// </summary>
public sealed class SoundCache
{
    private readonly string folder;
    private readonly string version = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    public SoundCache(string folder) => this.folder = folder;

    /// <summary>$XDG_CACHE_HOME/starfall/sounds, or ~/.cache/starfall/sounds.</summary>
    public static string DefaultFolder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".cache");
        return Path.Combine(cache, "starfall", "sounds");
    }

    private string FileOf(string name) => Path.Combine(folder, $"{name}-{version}.f32");

    public float[]? Read(SoundSpec spec)
    {
        string file = FileOf(spec.Name);
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            var samples = new float[spec.SampleCount];
            if (bytes.Length != samples.Length * sizeof(float)) return null;
            MemoryMarshal.Cast<byte, float>(bytes).CopyTo(samples);
            return samples;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file, so a half-written file is never read; clears older builds' files of the sound.</summary>
    public void Write(string name, float[] samples)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string file = FileOf(name), temp = file + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temp, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
            File.Move(temp, file, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(folder, name + "-*.f32"))
                if (old != file) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only home only costs the next start the making.
        }
    }
}
