/*
 * Checks the preference store both in memory, when it is made with a null path, and on disk, where
 * a second Prefs on the same path shows what was really written. Damaged files are written by hand
 * and handed to one shared check, which expects an empty store, a warning and a working save
 * afterwards. Failures are reported through LoadProblem, SaveProblem and the diagnostics, never by
 * an exception.
 */
using Starfall.Platform.Services;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own folder. It isn't created here, so a test that saves
    /// also shows that Save makes the missing folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "starfall-prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        // xUnit calls this after each test. Tests that stay in memory never create the folder, and
        // deleting one that is missing would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void IntsAndStringsAreKeptUnderTheirKeys()
    {
        var prefs = new Prefs(null);

        prefs.SetInt("Scene", 3);
        prefs.SetString("Lang", "Korean");

        Assert.Equal(3, prefs.GetInt("Scene"));
        Assert.Equal("Korean", prefs.GetString("Lang"));
        Assert.Equal(7, prefs.GetInt("Missing", 7));
        Assert.Equal("none", prefs.GetString("Missing", "none"));
        // Asking for a key as the other kind counts as missing: Lang holds a string, so GetInt
        // gives its default of 0.
        Assert.Equal(0, prefs.GetInt("Lang"));
        Assert.Equal("", prefs.GetString("Scene"));

        prefs.SetString("Scene", "planet");
        // A key holds one kind of value at a time. Storing a string under Scene removed the 3, so
        // the fallback comes back.
        Assert.Equal(-1, prefs.GetInt("Scene", -1));
        Assert.Equal("planet", prefs.GetString("Scene"));
    }

    [Fact]
    public void HasDeleteAndDeleteAll()
    {
        var prefs = new Prefs(null);
        prefs.SetInt("a", 1);
        prefs.SetString("b", "two");

        Assert.True(prefs.HasKey("a"));
        Assert.True(prefs.HasKey("b"));
        Assert.False(prefs.HasKey("c"));
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(0, prefs.GetInt("a"));
        prefs.SetInt("c", 3);
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("b"));
        Assert.False(prefs.HasKey("c"));
    }

    [Fact]
    public void SavedPrefsReadBackFromTheFile()
    {
        var prefs = new Prefs(FilePath);
        // A file that doesn't exist yet is a normal first run and not a problem.
        Assert.Null(prefs.LoadProblem);
        prefs.SetInt("Scene", 5);
        prefs.SetInt("Negative", int.MinValue);
        prefs.SetString("Name", "Ёлка \"quoted\" 한국어");
        prefs.SetString("Gone", "x");
        prefs.DeleteKey("Gone");

        prefs.Save();
        var back = new Prefs(FilePath);

        Assert.Null(back.LoadProblem);
        Assert.Equal(5, back.GetInt("Scene"));
        Assert.Equal(int.MinValue, back.GetInt("Negative"));
        Assert.Equal("Ёлка \"quoted\" 한국어", back.GetString("Name"));
        Assert.False(back.HasKey("Gone"));
        // Only the finished file may remain in the folder, with no temporary one beside it.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void PrefsInMemoryWriteNoFile()
    {
        var prefs = new Prefs(null);
        prefs.SetInt("a", 1);

        prefs.Save();

        Assert.Null(prefs.Path);
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Covers broken syntax, roots that aren't objects, values of the wrong type, a number beyond
    /// int's 2147483647 and very deep nesting. One bad entry discards the good ones too: with "a"
    /// valid and "b" a number among the strings, neither is kept.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "",
        "{\"ints\": {\"a\": 1",
        "[1, 2, 3]",
        "\"just text\"",
        "null",
        "42",
        "{\"ints\": {\"a\": \"one\"}}",
        "{\"ints\": [1, 2]}",
        "{\"ints\": {\"a\": 1}, \"strings\": {\"b\": 5}}",
        "{\"ints\": {\"a\": 99999999999}}",
        "{\"strings\": {\"b\": {\"nested\": true}}}",
        new string('[', 5000) + new string(']', 5000),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileReadsAsEmptyAndTheNextSaveRewritesIt(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        AssertReadsEmptyThenRecovers();
    }

    [Fact]
    public void AHugeFileIsRefusedUnread()
    {
        Directory.CreateDirectory(folder);
        // The JSON itself is valid, so only its size can be the reason for refusal: 2 << 20 is
        // 2,097,152 characters.
        File.WriteAllText(FilePath, "{\"strings\": {\"a\": \"" + new string('x', 2 << 20) + "\"}}");

        AssertReadsEmptyThenRecovers();
    }

    [Fact]
    public void BytesThatAreNotTextReadAsEmpty()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28, 0x80, 0x81 });

        AssertReadsEmptyThenRecovers();
    }

    /// <summary>
    /// Expects the bad file to be at FilePath already. The diagnostics are watched from before the
    /// store is made, because the warning comes while it loads.
    /// </summary>
    private void AssertReadsEmptyThenRecovers()
    {
        using var seen = new DiagnosticsSeen();
        var prefs = new Prefs(FilePath);

        Assert.NotNull(prefs.LoadProblem);
        Assert.Contains(seen.About(FilePath), e => e.Warning && e.Area == "prefs");
        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("b"));

        prefs.SetInt("a", 9);
        prefs.Save();
        var again = new Prefs(FilePath);
        Assert.Null(again.LoadProblem);
        Assert.Equal(9, again.GetInt("a"));
        Assert.False(again.HasKey("b"));
        // Shows that the save replaced the old content. Anything left over from the huge file
        // would keep it far above 1000 bytes.
        Assert.True(new FileInfo(FilePath).Length < 1000);
        Assert.DoesNotContain((byte)0, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void APlaceThatCannotBeWrittenKeepsThePreferencesForTheRunWithoutThrowing()
    {
        // A folder standing where the file should go makes writing fail. The diagnostics are
        // watched only after loading, so warnings from the load don't enter the count below.
        Directory.CreateDirectory(FilePath);
        var prefs = new Prefs(FilePath);
        prefs.SetInt("a", 9);
        using var seen = new DiagnosticsSeen();

        prefs.Save();
        prefs.Save();

        Assert.NotNull(prefs.SaveProblem);
        // Said once, however often it is tried again.
        Assert.Single(seen.About(FilePath), e => e.Warning && e.Area == "prefs");
        Assert.Equal(9, prefs.GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        // With the folder gone the same store saves normally, clears SaveProblem and writes the 9
        // it had kept in memory.
        Directory.Delete(FilePath);
        prefs.Save();
        Assert.Null(prefs.SaveProblem);
        Assert.Equal(9, new Prefs(FilePath).GetInt("a"));
    }
}
