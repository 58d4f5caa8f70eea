namespace Starfall;

/// <summary>
/// The host's first step: the arguments, --help and --version, and the folders the game keeps its files in.
/// A mistake is one sentence and exit code 2, never a stack trace.
/// </summary>
public static class HostStart
{
    public const int BadArguments = 2;

    /// <returns>
    /// The run to make, holding its data folder until <see cref="HostOptions.DataLock"/> is disposed, or null
    /// with the exit code to end with.
    /// </returns>
    public static HostOptions? Read(IReadOnlyList<string> args, TextWriter output, TextWriter errors, out int exitCode)
    {
        exitCode = 0;
        var options = HostOptions.Parse(args, out string? error);
        if (options is null)
        {
            errors.WriteLine($"starfall: {error}");
            errors.WriteLine();
            errors.WriteLine(HostOptions.Usage);
            exitCode = BadArguments;
            return null;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(HostOptions.Usage);
            return null;
        }
        if (options.ShowVersion)
        {
            output.WriteLine(HostOptions.VersionLine);
            return null;
        }
        if (options.ReplayFile is string replay && PrepareReplay(options, replay, output) is string refused)
        {
            errors.WriteLine($"starfall: {refused}");
            exitCode = BadArguments;
            return null;
        }
        var game = options.ToGameOptions();
        if ((MakeFolder(game.DataDir, "data") ?? MakeFolder(game.ConfigDir, "settings")) is string problem)
        {
            errors.WriteLine($"starfall: {problem}");
            exitCode = BadArguments;
            return null;
        }
        if (options.RecordFile is string record && RecordPlace(record, game) is string misplaced)
        {
            errors.WriteLine($"starfall: {misplaced}");
            exitCode = BadArguments;
            return null;
        }
        // A bad settings file is refused like a bad flag rather than run on defaults: its save key may differ
        // from the default one, and saves read with the wrong key would be set aside as damaged.
        try
        {
            GameSettings.Load(Path.Combine(game.ConfigDir, "settings.json"));
        }
        catch (InvalidDataException e)
        {
            errors.WriteLine($"starfall: {e.Message}");
            exitCode = BadArguments;
            return null;
        }
        // Writing sound or icon files touches no save, so it may run beside a game.
        if (options.ExportSoundsDir is null && options.ExportIconsDir is null)
        {
            options.DataLock = DataLock.Take(game.DataDir, out string? inUse);
            if (options.DataLock is null)
            {
                errors.WriteLine($"starfall: {inUse}");
                exitCode = BadArguments;
                return null;
            }
        }
        return options;
    }

    /// <summary>The recording and its copy of the folders lie outside them, in a folder that can be made; or why not.</summary>
    private static string? RecordPlace(string record, GameOptions game)
    {
        string full = Path.GetFullPath(record);
        foreach (var folder in new[] { game.DataDir, game.ConfigDir })
        {
            string inside = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            if (full.StartsWith(inside, StringComparison.Ordinal))
                return $"Keep the recording {record} outside {folder}: the recording holds a copy of that folder.";
        }
        return MakeFolder(Path.GetDirectoryName(full)!, "recording's");
    }

    /// <summary>
    /// Reads the recording and copies the folder it started from into a fresh one (--data-dir when given, which
    /// must be empty, else a new folder under the temporary folder); says in one sentence why it cannot, or null.
    /// </summary>
    private static string? PrepareReplay(HostOptions options, string path, TextWriter output)
    {
        Replays.ReplayFile file;
        try
        {
            file = Replays.ReplayFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot read the recording {path}: {e.Message}";
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
        if (file.Version != HostOptions.Version)
            return $"{path} was recorded by Starfall {file.Version} and this is {HostOptions.Version}; replay it with the version that recorded it.";
        string start = Replays.ReplayFile.StartFolder(path);
        string data = Path.Combine(start, Replays.ReplayFile.DataPart), config = Path.Combine(start, Replays.ReplayFile.ConfigPart);
        if (!Directory.Exists(data)) return $"The recording's starting folder {data} is missing.";
        string folder = options.DataDir is string given
            ? Path.GetFullPath(given)
            : Path.Combine(Path.GetTempPath(), "starfall-replay-" + Guid.NewGuid().ToString("N"));
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            return $"A replay starts from a fresh folder, and {folder} is not empty.";
        if (MakeFolder(folder, "replay's data") is string problem) return problem;
        try
        {
            Replays.ReplayFile.CopyFolder(data, folder);
            if (Directory.Exists(config)) Replays.ReplayFile.CopyFolder(config, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot copy the recording's starting folder into {folder}: {e.Message}";
        }
        options.UseReplay(file, folder);
        output.WriteLine($"starfall: replaying {path} in {folder}");
        return null;
    }

    /// <summary>Makes the folder if it is missing; says in one sentence why it cannot be used, or null.</summary>
    public static string? MakeFolder(string path, string what)
    {
        if (File.Exists(path)) return $"Cannot keep the {what} in {path}: it is a file, not a folder.";
        for (string? up = Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"Cannot make the {what} folder {path}: {up} is a file, not a folder.";
        }
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"Cannot make the {what} folder {path}: {e.Message}";
        }
    }
}
