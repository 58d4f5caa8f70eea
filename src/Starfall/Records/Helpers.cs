using System.Globalization;

namespace Starfall.Records;

/// <summary>
/// The two save files of a run, "Planet.qx" and "Space.qx", in one data folder. The game creates
/// one instance per run. A save never leaves a half-written file: it goes to a temporary file that
/// is flushed to disk and renamed over the old one, and the old one is kept as a backup first.
/// </summary>
public sealed class Helpers
{
    private const string planetFile = "Planet.qx";
    private const string spaceFile = "Space.qx";

    private readonly string folder;
    private readonly string key;
    private readonly Func<Stream, Stream>? wrapWriteStream;

    public Helpers(string folder, GameSettings settings)
        : this(folder, settings, wrapWriteStream: null)
    {
    }

    /// <param name="wrapWriteStream">Every temporary file's stream is written through this; tests use it to cut a write short.</param>
    internal Helpers(string folder, GameSettings settings, Func<Stream, Stream>? wrapWriteStream)
    {
        this.folder = folder;
        key = settings.SaveKey;
        this.wrapWriteStream = wrapWriteStream;
    }

    public string PlanetPath => Path.Combine(folder, planetFile);

    public string SpacePath => Path.Combine(folder, spaceFile);

    public bool FirstOpenPlanet() => !File.Exists(PlanetPath);

    public bool FirstOpenSpace() => !File.Exists(SpacePath);

    /// <exception cref="SaveFileException">The file is missing, too large, enciphered with another key or damaged.</exception>
    public PlanetXML LoadPlanet() => Load<PlanetXML>(PlanetPath);

    /// <exception cref="SaveFileException">The file is missing, too large, enciphered with another key or damaged.</exception>
    public SpaceXML LoadSpace() => Load<SpaceXML>(SpacePath);

    public void SavePlanet(PlanetXML saveData) => Save(saveData, PlanetPath);

    public void SaveSpace(SpaceXML saveData) => Save(saveData, SpacePath);

    /// <summary>Ends the run's star system. The backup goes too, so no later recovery brings the old system back.</summary>
    public void ClearData()
    {
        if (!Directory.Exists(folder)) return;
        File.Delete(SpacePath);
        File.Delete(BackupOf(SpacePath));
    }

    /// <summary>Forgets the planet file's backup, so a cleared run is never restored from it.</summary>
    public void DeletePlanetBackup() => File.Delete(BackupOf(PlanetPath));

    /// <summary>Sharing the high score has no target on this platform; the menu's button stays harmless.</summary>
    public void DoShare(int highScore)
    {
    }

    /// <summary>
    /// Makes sure the next Play finds a planet file that loads, or none: a damaged file is replaced by its
    /// backup when that loads, and otherwise moved aside (never deleted) so that a new run starts.
    /// </summary>
    public SaveCheck CheckPlanetFile()
    {
        string path = PlanetPath;
        if (!File.Exists(path)) return SaveCheck.Missing;
        if (ReadLoadable<PlanetXML>(path) is not null) return SaveCheck.Ok;
        if (ReadLoadable<PlanetXML>(BackupOf(path)) is { } good)
        {
            WriteReplacing(path, good);
            return SaveCheck.RestoredFromBackup;
        }
        File.Move(path, SetAsidePath(path));
        return SaveCheck.SetAside;
    }

    /// <summary>
    /// The same check for the space file, for the star map when it cannot read the system: the backup takes
    /// the damaged file's place when it loads; otherwise the file is set aside, kept, and a new system follows.
    /// </summary>
    public SaveCheck CheckSpaceFile()
    {
        string path = SpacePath;
        if (!File.Exists(path)) return SaveCheck.Missing;
        if (ReadLoadable<SpaceXML>(path) is not null) return SaveCheck.Ok;
        if (ReadLoadable<SpaceXML>(BackupOf(path)) is { } good)
        {
            WriteReplacing(path, good);
            return SaveCheck.RestoredFromBackup;
        }
        File.Move(path, SetAsidePath(path));
        return SaveCheck.SetAside;
    }

    private T Load<T>(string path) => SaveFormat.Decode<T>(ReadFile(path), key, path);

    private void Save<T>(T record, string path)
    {
        byte[] bytes = SaveFormat.Encode(record, key);
        Directory.CreateDirectory(folder);
        // Only a file that loads becomes the backup, so a damaged one cannot push out the last good state.
        if (ReadLoadable<T>(path) is { } previous) WriteReplacing(BackupOf(path), previous);
        WriteReplacing(path, bytes);
    }

    /// <summary>The file's bytes when they load as a <typeparamref name="T"/>; null when it is missing or damaged.</summary>
    private byte[]? ReadLoadable<T>(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            byte[] bytes = ReadFile(path);
            SaveFormat.Decode<T>(bytes, key, path);
            return bytes;
        }
        catch (SaveFileException)
        {
            return null;
        }
    }

    // Renaming over the target is atomic, so at every moment the target is either the old file or the new one.
    private void WriteReplacing(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Stream output = wrapWriteStream?.Invoke(file) ?? file;
            output.Write(bytes);
            output.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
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

    private static string SetAsidePath(string path)
    {
        string stem = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        // Two damaged files within one second must both be kept.
        for (int n = 2; File.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }
}
