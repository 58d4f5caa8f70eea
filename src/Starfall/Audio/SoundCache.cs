using System.Runtime.InteropServices;
using Starfall.Caches;
using Starfall.Platform.Audio;
using Starfall.Platform.Services;

namespace Starfall.Audio;

/// <summary>
/// Made sounds kept on disk between runs, as the WAV files the clips hold, so a start reads them instead of
/// making them again, and a scene reads again what an earlier scene let go. The files sit in a folder named
/// after the build: a changed maker is a new build, its sounds are made afresh and the older builds' folders are
/// removed. Each file ends in a check of its content; a missing, damaged or unreadable file is simply made
/// again and rewritten: the cache never stops the game.
/// </summary>
public sealed class SoundCache
{
    private const string Prefix = "sounds-";

    /// <summary>Samples converted and written at a time when a sound goes to its file straight from its tape.</summary>
    private const int Stretch = 1 << 14;

    private readonly Guid build;
    private readonly string folder;
    private int writeFailed;

    public SoundCache(string root, Guid build)
    {
        this.build = build;
        // "sounds" held the files of every build, side by side, before each build had its own folder.
        folder = CacheFolder.Prepare(root, Prefix, build, "sounds");
    }

    /// <summary>The cache of this build of the game.</summary>
    public static SoundCache ForThisBuild(string root) => new(root, typeof(SoundCache).Module.ModuleVersionId);

    public string Folder => folder;

    private string FileOf(string name) => Path.Combine(folder, name + ".wav");

    private static long ContentBytes(SoundSpec spec) => SoundClip.HeaderBytes + 2L * spec.SampleCount;

    /// <summary>Whether the sound is kept at its full size (not whether it reads back whole: a read finds out).</summary>
    public bool Has(SoundSpec spec)
    {
        var file = new FileInfo(FileOf(spec.Name));
        return file.Exists && file.Length == ContentBytes(spec) + CheckedWriter.CheckBytes;
    }

    public SoundClip? Read(SoundSpec spec)
    {
        string file = FileOf(spec.Name);
        if (!CacheFolder.ClearWay(file)) return null;
        string fault;
        try
        {
            using var reader = new CheckedReader(file, build);
            fault = "ends in no check of this build";
            if (reader.Open())
            {
                fault = "is not as long as the sound";
                if (reader.Length == ContentBytes(spec))
                {
                    var wav = GC.AllocateUninitializedArray<byte>((int)reader.Length, pinned: true);
                    reader.ReadExactly(wav);
                    fault = "fails its check (a changed byte)";
                    if (reader.Verify())
                    {
                        fault = "is not the file of this sound";
                        if (SoundClip.FromWav(spec.Name, wav, spec.SampleCount, Tape.Rate) is SoundClip clip) return clip;
                    }
                }
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e)
        {
            // Whatever the bytes hold, a cache file is never worth a crash.
            fault = $"cannot be read ({e.GetType().Name}: {e.Message})";
        }
        // A copy that heals itself: the log keeps it, the player need not be told.
        Diagnostics.Note("cache", $"The cached sound {file} {fault}; it is made again and rewritten.");
        return null;
    }

    /// <summary>Keeps a clip that was made in memory.</summary>
    public void Write(SoundClip clip) => Write(clip.Name, writer => writer.Write(clip.Wav));

    /// <summary>
    /// Keeps a sound straight from its made samples, a stretch at a time, so no clip of it is held: how the
    /// warm-up fills the cache.
    /// </summary>
    public void Write(string name, float[] samples)
    {
        Write(name, writer =>
        {
            writer.Write(SoundClip.Header(samples.Length, Tape.Rate));
            var pcm = new short[Stretch];
            for (int at = 0; at < samples.Length; at += Stretch)
            {
                int n = Math.Min(Stretch, samples.Length - at);
                SoundClip.ToPcm(samples.AsSpan(at, n), pcm);
                writer.Write(MemoryMarshal.AsBytes(pcm.AsSpan(0, n)));
            }
        });
    }

    private void Write(string name, Action<CheckedWriter> content)
    {
        string file = FileOf(name);
        try
        {
            Directory.CreateDirectory(folder);
            using var writer = new CheckedWriter(file, build);
            content(writer);
            writer.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only home only costs the next start the making; said once.
            if (Interlocked.Exchange(ref writeFailed, 1) == 0)
                Diagnostics.Warn("cache", $"Cannot keep the made sound {file} ({e.Message}); sounds that are not kept are made again next start.");
        }
    }
}
