/*
 * Runs the picture and sound caches against real folders to pin down what is cleared when a cache
 * is made and what is left when a write goes wrong. Each test lays out files and folders under its
 * own temporary folder, makes a cache or a CheckedWriter there, and compares the whole listing
 * afterwards, so a leftover fails as surely as a missing entry. The folder of a cache is its
 * prefix followed by the build's id, which Current works out separately from the caches.
 */
using Starfall.Art;
using Starfall.Audio;
using Starfall.Caches;
using Starfall.Tests.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Caches;

/// <summary>What a start clears from the caches, and what a failed write leaves behind.</summary>
public sealed class CacheFolderTests : IDisposable
{
    /// <summary>
    /// One id serves all the tests of a run, while xUnit makes a new instance, and so a new
    /// temporary folder, for each case.
    /// </summary>
    private static readonly Guid Build = Guid.NewGuid();
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string Current(string prefix) => Path.Combine(temp.Path, prefix + Build.ToString("N"));

    [Theory]
    [InlineData("art-")]
    [InlineData("sounds-")]
    public void AStartRemovesTheTemporaryFilesOfEndedWritersAndKeepsALiveOnes(string prefix)
    {
        string folder = Current(prefix);
        Directory.CreateDirectory(folder);
        // A writer that has ended, one of this very process id (an earlier process had it), the older naming,
        // and one of a game that still runs (the first process always does).
        string[] stale = ["stars-0.px.2147483646-7.tmp", $"stars-1.px.{Environment.ProcessId}-1.tmp", "planetday-0123456789ab.wav.4321.tmp"];
        foreach (var name in stale.Append("stars-2.px.1-1.tmp")) File.WriteAllBytes(Path.Combine(folder, name), new byte[64]);
        // A folder of that name is no file, but is in the way all the same.
        Directory.CreateDirectory(Path.Combine(folder, "suns-0.px.2147483646-1.tmp"));

        // Making the cache and asking for its folder is the start under test; the path itself is
        // dropped, since only what remains inside counts.
        _ = prefix == "art-" ? new SpriteCache(temp.Path, Build).Folder : new SoundCache(temp.Path, Build).Folder;

        Assert.Equal(["stars-2.px.1-1.tmp"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AStartKeepsOnlyThisBuildsFoldersOfEachCache()
    {
        string otherArt = Path.Combine(temp.Path, "art-" + Guid.NewGuid().ToString("N"));
        string otherSounds = Path.Combine(temp.Path, "sounds-" + Guid.NewGuid().ToString("N"));
        foreach (var folder in new[] { otherArt, otherSounds, Path.Combine(temp.Path, "sounds") })
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "x.px"), new byte[64]);
        }
        // A file where this build's folder goes.
        File.WriteAllText(Current("art-"), "junk");
        // Listens before the caches are made, so that what they report while clearing is caught.
        using var seen = new DiagnosticsSeen();

        var pictures = new SpriteCache(temp.Path, Build);
        var sounds = new SoundCache(temp.Path, Build);

        // Ordinal order puts "art-" before "sounds-", which matches the expected list whatever
        // order the disk gives. The plain "sounds" folder, which has no build id, must be gone
        // too.
        Assert.Equal([pictures.Folder, sounds.Folder], Directory.GetFileSystemEntries(temp.Path).Order(StringComparer.Ordinal));
        Assert.NotEmpty(seen.About(otherArt));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesKeptInTheDataFolderByEarlierBuildsAreRemoved(bool somethingElseThere)
    {
        string former = temp.File("cache");
        Directory.CreateDirectory(Path.Combine(former, "art-" + Guid.NewGuid().ToString("N")));
        // GetDirectories gives back paths that already begin with the former folder; when they are
        // rooted, Path.Combine drops the part before them.
        File.WriteAllBytes(Path.Combine(former, Directory.GetDirectories(former)[0], "stars-0.px"), new byte[64]);
        if (somethingElseThere) File.WriteAllText(Path.Combine(former, "mine.txt"), "the player's");

        SpriteCache.RemoveFormerCache(temp.Path);

        // The former folder itself goes only when nothing but old pictures was in it; a foreign
        // file keeps the folder, and is then all it holds.
        Assert.Equal(somethingElseThere, Directory.Exists(former));
        if (somethingElseThere) Assert.Equal([Path.Combine(former, "mine.txt")], Directory.GetFileSystemEntries(former));
    }

    [Fact]
    public void AWriteThatFailsLeavesNoTemporaryFile()
    {
        string file = temp.File("stars-0.px");
        using (var writer = new CheckedWriter(file, Build))
        {
            writer.Write(new byte[1000]);
            // Taken by a folder while the file was being written: the move onto it fails.
            Directory.CreateDirectory(Path.Combine(file, "inside"));
            File.WriteAllText(Path.Combine(file, "inside", "note"), "in the way");
            Assert.ThrowsAny<IOException>(writer.Commit);
        }
        // Disposed without Commit: neither the file nor its temporary may remain.
        using (var dropped = new CheckedWriter(temp.File("stars-1.px"), Build)) dropped.Write(new byte[10]);

        // The one entry left is the folder put in the way, not a written file.
        Assert.Equal(["stars-0.px"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ASoundWhoseNameIsTakenByAFolderIsKeptInItsPlace()
    {
        var cache = new SoundCache(temp.Path, Build);
        string file = Path.Combine(cache.Folder, "click.wav");
        Directory.CreateDirectory(Path.Combine(file, "inside"));
        var bank = new SoundBank(SoundCatalog.All);
        bank.UseCache(cache);

        var clip = bank.Clip("click");

        Assert.True(File.Exists(file));
        // Read comes from the disk, so this shows that the bank stored the very bytes it handed
        // out, with the folder cleared away first.
        Assert.Equal(clip.Wav, cache.Read(SoundCatalog.Find("click")!)!.Wav);
        Assert.Equal([file], Directory.GetFileSystemEntries(cache.Folder));
    }
}
