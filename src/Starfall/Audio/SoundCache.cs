using Starfall.Platform.Audio;

namespace Starfall.Audio;

/// <summary>
/// Made sounds kept on disk between runs, as the WAV files the clips hold, so a start reads them instead of
/// making them again, and a scene reads again what an earlier scene let go. The files carry the build's module
/// id in their names: a changed maker is a new build, and its sounds are made afresh. A missing, short or
/// unreadable file is simply made again; the cache never stops the game.
/// </summary>
public sealed class SoundCache
{
    private readonly string folder;
    private readonly string version = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    public SoundCache(string folder) => this.folder = folder;

    /// <summary>$XDG_CACHE_HOME/starfall/sounds, or ~/.cache/starfall/sounds.</summary>
    public static string DefaultFolder() => Path.Combine(UserFolders.Cache, "starfall", "sounds");

    private string FileOf(string name) => Path.Combine(folder, $"{name}-{version}.wav");

    /// <summary>Whether the sound is kept at its full size (not whether it reads back whole).</summary>
    public bool Has(SoundSpec spec)
    {
        var file = new FileInfo(FileOf(spec.Name));
        return file.Exists && file.Length == SoundClip.HeaderBytes + 2L * spec.SampleCount;
    }

    public SoundClip? Read(SoundSpec spec)
    {
        try
        {
            using var stream = new FileStream(FileOf(spec.Name), FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long size = SoundClip.HeaderBytes + 2L * spec.SampleCount;
            if (stream.Length != size) return null;
            var wav = GC.AllocateUninitializedArray<byte>((int)size, pinned: true);
            stream.ReadExactly(wav);
            return SoundClip.FromWav(spec.Name, wav, spec.SampleCount, Tape.Rate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file, so a half-written file is never read; clears older builds' files of the sound.</summary>
    public void Write(SoundClip clip)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string file = FileOf(clip.Name), temp = file + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temp, clip.Wav);
            File.Move(temp, file, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(folder, clip.Name + "-*"))
                if (old != file && !old.EndsWith(".tmp", StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only home only costs the next start the making.
        }
    }
}
