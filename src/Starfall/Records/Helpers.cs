using System.Globalization;

namespace Starfall.Records;

/// <summary>
/// The two save files of a run, "Planet.qx" and "Space.qx", in one data folder. The game creates one instance
/// per run. A save never leaves a half-written file: it goes to a temporary file that is flushed to disk and
/// renamed over the old one, and the last good save is kept as a backup first. With background writing the
/// caller's thread only turns the record into bytes; every operation that reads the files waits for the
/// queued saves first, so callers see the same files either way.
/// A folder that cannot be written (full, read-only, a name taken) never stops the game: the failure is kept in
/// <see cref="Failure"/> for the game to tell the player, the files keep the last good save, and every later
/// save tries again.
/// </summary>
public sealed class Helpers
{
    private const string planetFile = "Planet.qx";
    private const string spaceFile = "Space.qx";
    private const string historyFile = "History.csv";
    /// <summary>The history's file past this is not one of ours: it reads as a fresh history.</summary>
    private const int MaxHistoryBytes = 8 * 1024 * 1024;

    private readonly string folder;
    private readonly string key;
    private readonly TimeProvider time;
    private readonly SaveWriter? writer;
    private readonly Func<Stream, Stream>? wrapWriteStream;
    private readonly Action<string> flushFolder;
    private readonly LastGood planetGood = new();
    private readonly LastGood spaceGood = new();

    /// <param name="background">Write saves on a worker thread (the window does; tests that read the files themselves do not).</param>
    /// <param name="time">The clock that dates a damaged file set aside; the system's when absent.</param>
    public Helpers(string folder, GameSettings settings, bool background = false, TimeProvider? time = null)
        : this(folder, settings, background, time, wrapWriteStream: null, flushFolder: null)
    {
    }

    /// <param name="wrapWriteStream">Every temporary file's stream is written through this; tests use it to cut a write short.</param>
    /// <param name="flushFolder">Flushes the folder after renames (in <see cref="Flush"/>, and after a repair); tests watch it.</param>
    internal Helpers(string folder, GameSettings settings, bool background, TimeProvider? time,
        Func<Stream, Stream>? wrapWriteStream, Action<string>? flushFolder)
    {
        this.folder = folder;
        key = settings.SaveKey;
        this.time = time ?? TimeProvider.System;
        writer = background ? new SaveWriter() : null;
        this.wrapWriteStream = wrapWriteStream;
        this.flushFolder = flushFolder ?? FolderSync.Flush;
        SaveFormat.WarmUp();
        RemoveStaleTemporaries();
    }

    /// <summary>Why the last write failed, or null once a write has gone through again.</summary>
    public string? Failure => Volatile.Read(ref failure);

    /// <summary>How many writes have failed in this process; a change means a new failure to tell.</summary>
    public int Failures => Volatile.Read(ref failures);

    private string? failure;
    private int failures;

    public string PlanetPath => Path.Combine(folder, planetFile);

    public string SpacePath => Path.Combine(folder, spaceFile);

    /// <summary>The run's hour-by-hour history for the graphs: plain text, not part of either save.</summary>
    public string HistoryPath => Path.Combine(folder, historyFile);

    public bool FirstOpenPlanet()
    {
        WaitForWrites();
        return !File.Exists(PlanetPath);
    }

    public bool FirstOpenSpace()
    {
        WaitForWrites();
        return !File.Exists(SpacePath);
    }

    /// <summary>The colony's record, its hour brought into 0 to 23 (<see cref="PlanetClock"/>).</summary>
    /// <exception cref="SaveFileException">The file is missing, too large, enciphered with another key or damaged.</exception>
    public PlanetXML LoadPlanet()
    {
        var planet = Load<PlanetXML>(PlanetPath, planetGood);
        PlanetClock.Settle(planet);
        return planet;
    }

    /// <exception cref="SaveFileException">The file is missing, too large, enciphered with another key or damaged.</exception>
    public SpaceXML LoadSpace() => Load<SpaceXML>(SpacePath, spaceGood);

    /// <summary>Saves the planet record; a failure to write it is kept in <see cref="Failure"/>, never thrown.</summary>
    public void SavePlanet(PlanetXML saveData) => Save<PlanetXML>(SaveFormat.Encode(saveData, key), PlanetPath, planetGood);

    /// <summary>Saves the space record; a failure to write it is kept in <see cref="Failure"/>, never thrown.</summary>
    public void SaveSpace(SpaceXML saveData) => Save<SpaceXML>(SaveFormat.Encode(saveData, key), SpacePath, spaceGood);

    /// <summary>
    /// Writes the history by the saves' safe path, queued behind them; it keeps no backup, since a lost history only
    /// empties the graphs. A refused write is kept and told like a save's.
    /// </summary>
    public void SaveHistory(string csv)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(csv);
        Write(() =>
        {
            Directory.CreateDirectory(folder);
            WriteReplacing(HistoryPath, bytes);
            Volatile.Write(ref namesToFlush, 1);
        }, mends: false);
    }

    /// <summary>The history file's text, or null when it is missing, unreadable or too long to be one.</summary>
    public string? LoadHistory()
    {
        WaitForWrites();
        try
        {
            var info = new FileInfo(HistoryPath);
            if (!info.Exists || info.Length > MaxHistoryBytes) return null;
            return File.ReadAllText(HistoryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Waits until every save asked for is on disk (or has failed), then flushes the folder, so that their new
    /// names survive a power cut too. The game does it at each change of scene and before it exits.
    /// </summary>
    public void Flush()
    {
        WaitForWrites();
        if (Interlocked.Exchange(ref namesToFlush, 0) == 0) return;
        // Not a save of its own: flushing the names does not make up for a save that failed.
        try
        {
            flushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refused(e);
        }
    }

    // Loads and checks read the files, which only needs the saves before them written.
    private void WaitForWrites() => writer?.Flush();

    // 1 while a save's renames may not yet be on disk. A save flushes its file, not the folder: a power cut before
    // the next flush can bring back the save before it, never a broken file. The folder's flush cost a save
    // about as much again as the file's, every game hour.
    private int namesToFlush;

    /// <summary>
    /// Ends the run's star system. The backups go too (the planet's holds the run that just ended), so no later
    /// recovery brings the old run back, and so does the run's history.
    /// </summary>
    public void ClearData() => Write(() =>
    {
        if (!Directory.Exists(folder)) return;
        File.Delete(SpacePath);
        File.Delete(BackupOf(SpacePath));
        File.Delete(BackupOf(PlanetPath));
        File.Delete(HistoryPath);
        spaceGood.Set(null);
        Volatile.Write(ref namesToFlush, 1);
    });

    /// <summary>Forgets the planet file's backup, so a cleared run is never restored from it; queued behind the saves before it.</summary>
    public void DeletePlanetBackup() => Write(() =>
    {
        File.Delete(BackupOf(PlanetPath));
        Volatile.Write(ref namesToFlush, 1);
    });

    /// <summary>Sharing the high score has no target on this platform; the menu's button stays harmless.</summary>
    public void DoShare(int highScore)
    {
    }

    /// <summary>
    /// Makes sure the next Play finds a planet file that loads, or none: a damaged file is replaced by its
    /// backup when that loads, and otherwise moved aside (never deleted) so that a new run starts. A record
    /// with arrays shorter than the layout is written back whole, keeping what it holds.
    /// </summary>
    public SaveCheck CheckPlanetFile() => Check<PlanetXML>(PlanetPath, planetGood, usable: null);

    /// <summary>
    /// The same check for the space file, for the star map when it cannot read the system: the backup takes
    /// the damaged file's place when it loads; otherwise the file is set aside, kept, and a new system follows.
    /// A system with planets missing or numbers that are not numbers is damage, and so is one that
    /// <paramref name="usable"/> refuses (the map's own test of what it can draw).
    /// </summary>
    public SaveCheck CheckSpaceFile(Func<SpaceXML, bool>? usable = null) => Check(SpacePath, spaceGood, usable);

    private T Load<T>(string path, LastGood good) where T : class, new()
    {
        WaitForWrites();
        byte[] bytes = ReadFile(path);
        var record = SaveFormat.Decode<T>(bytes, key, path);
        good.Set(Sound(record) ? bytes : null);
        return record;
    }

    private void Save<T>(byte[] bytes, string path, LastGood good) where T : class, new() => Write(() =>
    {
        Directory.CreateDirectory(folder);
        // Only a file that loaded becomes the backup, so a damaged one cannot push out the last good state;
        // the same bytes again would only push out an older good state.
        byte[]? previous = good.Known ? good.Bytes : ReadLoadable<T>(path);
        // The new bytes go to disk before any name changes, so the file's flush does not also carry the
        // backup's new names to the disk's journal, which costs time; they go with the folder's flush.
        string written = WriteTemporary(path, bytes, toDisk: true);
        try
        {
            if (previous is not null && !previous.AsSpan().SequenceEqual(bytes)) KeepAsBackup(path, previous);
            File.Move(written, path, overwrite: true);
        }
        catch
        {
            Discard(written);
            throw;
        }
        Volatile.Write(ref namesToFlush, 1);
        good.Set(bytes);
    });

    // While the file still holds the good bytes, the backup becomes a second name for it: its data is already on
    // disk, so nothing is written. Otherwise (the file changed behind our back, or no hard links) the good bytes
    // are written out; that copy is not flushed on its own, since the folder's flush carries it on journalling file
    // systems and elsewhere a power cut costs at most the backup, never the save.
    private void KeepAsBackup(string path, byte[] good)
    {
        string backup = BackupOf(path);
        string temp = TemporaryOf(backup);
        if (Holds(path, good) && LinkAnew(path, temp)) MoveOrDiscard(temp, backup);
        else WriteReplacing(backup, good, toDisk: false);
    }

    private static bool LinkAnew(string existing, string name)
    {
        if (HardLink.TryCreate(existing, name)) return true;
        // The name may be a killed save's leftover; where the file system has no hard links this fails again.
        File.Delete(name);
        return HardLink.TryCreate(existing, name);
    }

    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return ReadFile(path).AsSpan().SequenceEqual(bytes);
        }
        catch (SaveFileException)
        {
            return false;
        }
    }

    private SaveCheck Check<T>(string path, LastGood good, Func<T, bool>? usable) where T : class, new()
    {
        WaitForWrites();
        if (!File.Exists(path)) return SaveCheck.Missing;
        if (ReadLoadable(path, usable) is { } sound)
        {
            byte[] whole = Completed<T>(sound);
            if (whole != sound) Attempt(() =>
            {
                WriteReplacing(path, whole);
                flushFolder(folder);
            });
            good.Set(whole);
            return SaveCheck.Ok;
        }
        if (ReadLoadable(BackupOf(path), usable) is { } backup)
        {
            byte[] whole = Completed<T>(backup);
            Attempt(() =>
            {
                WriteReplacing(path, whole);
                flushFolder(folder);
            });
            good.Set(whole);
            return SaveCheck.RestoredFromBackup;
        }
        Attempt(() =>
        {
            File.Move(path, SetAsidePath(path));
            // The run the file held is over, and its history with it.
            if (path == PlanetPath) File.Delete(HistoryPath);
            flushFolder(folder);
        });
        good.Set(null);
        return SaveCheck.SetAside;
    }

    private static bool Sound<T>(T record) => record is not SpaceXML space || RecordLayout.IsWhole(space);

    /// <summary>The same bytes, or those of the record made whole when its arrays fall short of the layout.</summary>
    private byte[] Completed<T>(byte[] bytes) where T : class, new()
    {
        if (typeof(T) != typeof(PlanetXML)) return bytes;
        var planet = SaveFormat.Decode<PlanetXML>(bytes, key, PlanetPath);
        return RecordLayout.Complete(planet) ? SaveFormat.Encode(planet, key) : bytes;
    }

    /// <param name="mends">A write that goes through clears the failure; the history's does not, since the saves may still be failing.</param>
    private void Write(Action write, bool mends = true)
    {
        if (writer is null) Attempt(write, mends);
        else writer.Enqueue(() => Attempt(write, mends));
    }

    /// <summary>Runs a write, keeping a disk's refusal for the player instead of throwing it.</summary>
    private void Attempt(Action write, bool mends = true)
    {
        try
        {
            write();
            if (mends) Volatile.Write(ref failure, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refused(e);
        }
    }

    private void Refused(Exception e)
    {
        Volatile.Write(ref failure, e.Message);
        Interlocked.Increment(ref failures);
    }

    /// <summary>The file's bytes when they load as a sound <typeparamref name="T"/>; null when it is missing or damaged.</summary>
    private byte[]? ReadLoadable<T>(string path, Func<T, bool>? usable = null) where T : class, new()
    {
        if (!File.Exists(path)) return null;
        try
        {
            byte[] bytes = ReadFile(path);
            T record = SaveFormat.Decode<T>(bytes, key, path);
            return Sound(record) && (usable?.Invoke(record) ?? true) ? bytes : null;
        }
        catch (SaveFileException)
        {
            return null;
        }
    }

    // Renaming over the target is atomic, so at every moment the target is either the old file or the new one.
    // The folder is flushed later (a save's at the next Flush, a repair's at once), so the new names survive a power cut too.
    private void WriteReplacing(string path, byte[] bytes, bool toDisk = true) =>
        MoveOrDiscard(WriteTemporary(path, bytes, toDisk), path);

    private static void MoveOrDiscard(string temp, string path)
    {
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            Discard(temp);
            throw;
        }
    }

    /// <summary>
    /// Writes the bytes to the file's temporary name, flushed to disk when asked; returns that name. A write that
    /// fails (a full disk) takes its temporary file with it, so a failing save leaves nothing behind.
    /// </summary>
    private string WriteTemporary(string path, byte[] bytes, bool toDisk)
    {
        string temp = TemporaryOf(path);
        var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            // Closing writes what the stream still buffers, so it fails on a full disk too.
            using (file)
            {
                Stream output = wrapWriteStream?.Invoke(file) ?? file;
                output.Write(bytes);
                output.Flush();
                file.Flush(flushToDisk: toDisk);
            }
        }
        catch
        {
            Discard(temp);
            throw;
        }
        return temp;
    }

    // The failure that got here is the one to report; a temporary file that cannot go either is met again at the next start.
    private static void Discard(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A process killed mid-save leaves its temporary file behind; the file it was to replace is still whole.
    // One that cannot go (a folder of that name, a read-only folder) stays: the saves then say why they fail.
    private void RemoveStaleTemporaries()
    {
        if (!Directory.Exists(folder)) return;
        foreach (string path in (string[])[PlanetPath, BackupOf(PlanetPath), SpacePath, BackupOf(SpacePath), HistoryPath])
        {
            try
            {
                File.Delete(TemporaryOf(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private static byte[] ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFormat.MaxFileBytes)
                throw new SaveFileException(path, $"it is {stream.Length} bytes long, more than a save can be");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new SaveFileException(path, "it does not exist", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileException(path, $"it cannot be read ({e.Message})", e);
        }
    }

    private static string BackupOf(string path) => path + ".bak";

    private static string TemporaryOf(string path) => path + ".tmp";

    private string SetAsidePath(string path)
    {
        string stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string stem = $"{path}.damaged-{stamp}";
        string candidate = stem;
        // Two damaged files within one second must both be kept.
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }
}
