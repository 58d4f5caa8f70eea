/*
 * Calls HostStart.Read as a program start would and checks its three results: the options or null,
 * the exit code, and the text written to the two streams. A start that succeeds may hold a lock on
 * its data folder, so the Read helper remembers each one and Dispose lets them go. The replay
 * tests first make a small recording with Recording, then start from it. Failures share one form:
 * no options, code BadArguments, and an explanation on the error stream.
 */
using Starfall.Replays;
using Starfall.Tests.Records;

namespace Starfall.Tests.Desktop;

/// <summary>The host's first step, as the executable runs it: what it prints and the code it ends with.</summary>
public sealed class HostStartTests : IDisposable
{
    private readonly TempFolder temp = new();
    /// <summary>
    /// Both writers gather the text of the whole test, so after several starts they hold what all
    /// of them said.
    /// </summary>
    private readonly StringWriter output = new(), errors = new();

    private readonly List<HostOptions> started = new();

    public void Dispose()
    {
        // Locks go before the folder, as a file still held open can keep the folder from being
        // deleted.
        foreach (var run in started) run.DataLock?.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Starts go through here rather than straight to HostStart, or their locks would outlive the
    /// test. A refused start gives null and has nothing to release.
    /// </summary>
    private HostOptions? Read(out int code, params string[] args)
    {
        var o = HostStart.Read(args, output, errors, out code);
        if (o is not null) started.Add(o);
        return o;
    }

    /// <summary>
    /// The path is once a file itself and once a folder below a file; neither can be made into a
    /// data folder.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/inside")]
    public void ADataFolderThatCannotBeUsedIsOneSentenceAndCodeTwo(string given)
    {
        File.WriteAllText(temp.File("file"), "not a folder");
        string path = Path.Combine(temp.Path, given);

        Assert.Null(Read(out int code, "--data-dir", path));

        Assert.Equal(HostStart.BadArguments, code);
        string said = errors.ToString().Trim();
        Assert.StartsWith("starfall: Cannot ", said);
        Assert.Contains(path, said);
        Assert.DoesNotContain("\n", said);
        // "   at " is how the lines of a .NET stack trace begin, so an exception printed whole
        // would fail here.
        Assert.DoesNotContain("   at ", said);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void AMissingDataFolderIsMade()
    {
        string path = Path.Combine(temp.Path, "a", "b");

        var o = Read(out int code, "--data-dir", path, "--scene", "2");

        Assert.NotNull(o);
        Assert.Equal(0, code);
        Assert.True(Directory.Exists(path));
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void VersionIsOneLineWithTheAssemblysVersion()
    {
        Assert.Null(Read(out int code, "--version"));

        Assert.Equal(0, code);
        string line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Three parts of the assembly's version are compared, and only as a beginning, because the
        // line may go on with a build suffix.
        string version = typeof(HostOptions).Assembly.GetName().Version!.ToString(3);
        Assert.StartsWith("starfall " + version, line);
    }

    [Fact]
    public void ABadFlagPrintsTheUsageAndCodeTwo()
    {
        Assert.Null(Read(out int code, "--colour"));

        Assert.Equal(HostStart.BadArguments, code);
        Assert.Contains("Unknown argument '--colour'", errors.ToString());
        Assert.Contains("--version", errors.ToString());
    }

    /// <summary>
    /// Broken JSON, JSON that is not an object, a key of the wrong length and a misspelt setting
    /// name are refused alike, not passed over in favour of defaults.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"SaveKey\": \"short\"}")]
    [InlineData("{\"SaveKee\": \"8chars!!\"}")]
    public void ABadSettingsFileIsOneSentenceAndCodeTwo(string contents)
    {
        File.WriteAllText(temp.File("settings.json"), contents);

        Assert.Null(Read(out int code, "--data-dir", temp.Path));

        Assert.Equal(HostStart.BadArguments, code);
        string said = errors.ToString().Trim();
        Assert.StartsWith("starfall: The settings file ", said);
        Assert.Contains("settings.json", said);
        Assert.DoesNotContain("\n", said);
        Assert.DoesNotContain("   at ", said);
    }

    [Fact]
    public void AGoodSettingsFileStarts()
    {
        File.WriteAllText(temp.File("settings.json"), "{\"SaveKey\": \"8chars!!\"}");

        Assert.NotNull(Read(out int code, "--data-dir", temp.Path));

        Assert.Equal(0, code);
        Assert.Equal("", errors.ToString());
    }

    /// <summary>
    /// The extra arguments belong to the second start; the empty case is a plain game. Screenshot
    /// and bench runs are kept out of a folder in use as well.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--bench", "10", "--scene", "2")]
    public void ASecondStartOnAFolderInUseIsTurnedAwayUntilTheFirstEnds(params string[] second)
    {
        var first = Read(out _, "--data-dir", temp.Path)!;
        File.WriteAllText(temp.File("Planet.qx"), "the first game's save");
        // Taken while the first game holds the folder, so its lock file is in the list and must
        // still be there after the refusal.
        string[] before = temp.FileNames();

        Assert.Null(Read(out int code, ["--data-dir", temp.Path, .. second]));

        Assert.Equal(HostStart.BadArguments, code);
        string said = errors.ToString().Trim();
        Assert.Equal($"starfall: Starfall is already running on the data folder {temp.Path}; close it before starting another.", said);
        Assert.Equal(before, temp.FileNames());
        Assert.Equal("the first game's save", File.ReadAllText(temp.File("Planet.qx")));

        // Ends the first game as far as the folder is concerned; the very same arguments must then
        // be accepted.
        first.DataLock!.Dispose();
        Assert.NotNull(Read(out code, ["--data-dir", temp.Path, .. second]));
        Assert.Equal(0, code);
    }

    [Fact]
    public void ALockFileThatNobodyHoldsIsTakenAgain()
    {
        // What a game killed without its ending leaves: the file stays, its lock went with the process.
        File.WriteAllText(temp.File(DataLock.FileName), "");

        Assert.NotNull(Read(out int code, "--data-dir", temp.Path));

        Assert.Equal(0, code);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void WritingTheSoundsMayRunBesideAGame()
    {
        Assert.NotNull(Read(out _, "--data-dir", temp.Path));

        // The first start still holds its lock here, so the export must not need it for itself.
        Assert.NotNull(Read(out int code, "--data-dir", temp.Path, "--export-sounds", temp.File("sounds")));

        Assert.Equal(0, code);
    }

    [Fact]
    public void GamesOnDifferentFoldersDoNotMeet()
    {
        Assert.NotNull(Read(out _, "--data-dir", Path.Combine(temp.Path, "a")));

        Assert.NotNull(Read(out int code, "--data-dir", Path.Combine(temp.Path, "b")));

        Assert.Equal(0, code);
    }

    /// <summary>
    /// Makes a recording that ends as soon as it has begun, with seed 11, scene 3 and one saved
    /// file in its starting folder. For another version it rewrites the version in the file's text,
    /// which works only while the file holds "version " followed by the number.
    /// </summary>
    private string Recording(string version)
    {
        string file = temp.File("run.replay");
        string data = Directory.CreateDirectory(temp.File("played")).FullName;
        File.WriteAllText(Path.Combine(data, "Planet.qx"), "saved");
        using (ReplayRecorder.Start(file, data, data, seed: 11, scene: 3)) { }
        if (version != HostOptions.Version) File.WriteAllText(file, File.ReadAllText(file).Replace("version " + HostOptions.Version, "version " + version));
        return file;
    }

    [Fact]
    public void AReplayStartsAsItsRecordingDidInACopyOfItsFolder()
    {
        string file = Recording(HostOptions.Version);
        string folder = Path.Combine(temp.Path, "again");

        var o = Read(out int code, "--replay", file, "--data-dir", folder);

        Assert.NotNull(o);
        Assert.Equal(0, code);
        // Seed and scene were not given as arguments, so they can only come from the recording;
        // the folder is the one asked for.
        Assert.Equal((11, 3, folder), (o.Seed, o.Scene, o.ToGameOptions().DataDir));
        Assert.Equal("saved", File.ReadAllText(Path.Combine(folder, "Planet.qx")));
        Assert.Equal("", errors.ToString());
        // The folder in use is told on the output, so the player can find the copy.
        Assert.Contains(folder, output.ToString());
    }

    [Fact]
    public void AReplayWithoutAFolderGetsAFreshOne()
    {
        var o = Read(out int code, "--replay", Recording(HostOptions.Version));

        Assert.NotNull(o);
        string folder = o.ToGameOptions().DataDir;
        // This folder was chosen by the host, so removing the test's own temporary folder may not
        // reach it and it is deleted here.
        try
        {
            Assert.Equal("saved", File.ReadAllText(Path.Combine(folder, "Planet.qx")));
        }
        finally
        {
            // Released early so that the folder can be deleted. Dispose will release the same lock
            // again, so DataLock has to bear a second call.
            o.DataLock?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A null version means the running one. The three cases are a recording of another version, a
    /// target folder with something in it, and a recording whose starting folder is gone.
    /// </summary>
    [Theory]
    [InlineData("0.0.1", false, "was recorded by Starfall 0.0.1 and this is")]
    [InlineData(null, true, "is not empty")]
    [InlineData(null, false, "starting folder")]
    public void AReplayThatCannotRunIsOneSentenceAndCodeTwo(string? version, bool folderInUse, string expected)
    {
        string file = Recording(version ?? HostOptions.Version);
        // The expected text also picks the damage, so changing that wording in the case means
        // changing it here.
        if (expected == "starting folder") Directory.Delete(ReplayFile.StartFolder(file), recursive: true);
        string folder = Path.Combine(temp.Path, "again");
        if (folderInUse)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Planet.qx"), "someone else's");
        }

        Assert.Null(Read(out int code, "--replay", file, "--data-dir", folder));

        Assert.Equal(HostStart.BadArguments, code);
        string said = errors.ToString().Trim();
        Assert.StartsWith("starfall: ", said);
        Assert.Contains(expected, said);
        Assert.DoesNotContain("\n", said);
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// A recording begins by copying the data folder, so one kept inside it would be copying into
    /// itself. The rule holds for deeper folders too, as "runs" here.
    /// </summary>
    [Fact]
    public void ARecordingInsideTheFolderItCopiesIsRefused()
    {
        string data = Path.Combine(temp.Path, "data");

        Assert.Null(Read(out int code, "--data-dir", data, "--record", Path.Combine(data, "runs", "a.replay")));

        Assert.Equal(HostStart.BadArguments, code);
        Assert.StartsWith("starfall: Keep the recording ", errors.ToString());
        // The same data folder starts once the recording lies outside it, so the refusal left
        // nothing behind that blocks a later start. The missing "runs" folder is made on the way.
        Assert.NotNull(Read(out code, "--data-dir", data, "--record", Path.Combine(temp.Path, "runs", "a.replay")));
        Assert.True(Directory.Exists(Path.Combine(temp.Path, "runs")));
    }
}
