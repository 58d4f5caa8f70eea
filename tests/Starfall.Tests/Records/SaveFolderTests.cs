/*
 * Checks the files and calls around a save by listing the folder after each step. The optional
 * arguments of Helpers let a test replace the folder flush and the clock, so it can record a
 * flush, make it fail or fix the time in a file name. Other tests use the defaults and look at the
 * real files. Flush is called explicitly where the folder flush matters, since saving and loading
 * alone do not bring it about.
 */
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>What a save does to the folder around its files: temporaries, the folder's own flush, the set-aside names.</summary>
public sealed class SaveFolderTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TemporariesLeftByAKilledSaveGoAtTheNextStart()
    {
        var first = new Helpers(temp.Path, settings);
        first.SavePlanet(new PlanetXML { day = 2 });
        first.SaveSpace(new SpaceXML { day = 3 });
        string[] left = ["Planet.qx.tmp", "Planet.qx.bak.tmp", "Space.qx.tmp", "Space.qx.bak.tmp"];
        foreach (string name in left) File.WriteAllBytes(temp.File(name), [1, 2]);
        // A .tmp file that belongs to no save; it has to survive the clean-up.
        File.WriteAllBytes(temp.File("notes.tmp"), [3]);

        // The constructor alone does the clean-up: nothing else is called before the names are
        // listed.
        var next = new Helpers(temp.Path, settings);

        Assert.Equal(["Planet.qx", "Space.qx", "notes.tmp"], temp.FileNames());
        Assert.Equal(2, next.LoadPlanet().day);
        Assert.Equal(3, next.LoadSpace().day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFolderIsFlushedAtTheNextFlushOnceTheNewNamesStand(bool background)
    {
        var seen = new List<string[]>();
        var helpers = new Helpers(temp.Path, settings, background, time: null, wrapWriteStream: null,
            flushFolder: folder =>
            {
                Assert.Equal(temp.Path, folder);
                // With background saving the callback may run on another thread, hence the lock.
                // It records the names present at that moment, which must be the final ones with
                // no temporary among them.
                lock (seen) seen.Add(temp.FileNames());
            });

        helpers.SavePlanet(new PlanetXML { day = 1 });
        helpers.SavePlanet(new PlanetXML { day = 2 });
        Assert.Equal(2, helpers.LoadPlanet().day);
        Assert.Empty(seen);

        helpers.Flush();
        // With no save since the first call, this one must not flush the folder again, so seen
        // holds a single entry.
        helpers.Flush();

        Assert.Equal([["Planet.qx", "Planet.qx.bak"]], seen);
    }

    [Fact]
    public void AFolderThatCannotBeFlushedIsToldAndTheSavesStand()
    {
        var helpers = new Helpers(temp.Path, settings, background: false, time: null, wrapWriteStream: null,
            flushFolder: _ => throw new IOException("no flush here"));
        helpers.SavePlanet(new PlanetXML { day = 4 });

        helpers.Flush();

        // The error does not escape from Flush; it is kept as a message and a count.
        Assert.Equal("no flush here", helpers.Failure);
        Assert.Equal(1, helpers.Failures);
        Assert.Equal(4, helpers.LoadPlanet().day);
        // Nothing was saved in between, so the failed folder flush is not tried and counted again.
        helpers.Flush();
        Assert.Equal(1, helpers.Failures);
    }

    [Fact]
    public void TheBackupIsTheOldFileUnderASecondNameWhileItHoldsTheLastGoodSave()
    {
        var helpers = new Helpers(temp.Path, settings);
        helpers.SavePlanet(new PlanetXML { day = 1 });
        byte[] first = File.ReadAllBytes(helpers.PlanetPath);
        // Tells a renamed or linked file from a rewritten one: a backup written anew would have
        // the same bytes but a later write time.
        long before = new FileInfo(helpers.PlanetPath).LastWriteTimeUtc.Ticks;

        helpers.SavePlanet(new PlanetXML { day = 2 });

        Assert.Equal(first, File.ReadAllBytes(helpers.PlanetPath + ".bak"));
        Assert.Equal(before, new FileInfo(helpers.PlanetPath + ".bak").LastWriteTimeUtc.Ticks);
        // Changed behind the save's back, the file is not kept: the last good bytes are written out instead.
        File.WriteAllBytes(helpers.PlanetPath, [4, 4]);
        helpers.SavePlanet(new PlanetXML { day = 3 });
        Assert.Equal(2, SaveFormat.Decode<PlanetXML>(File.ReadAllBytes(helpers.PlanetPath + ".bak"), settings.SaveKey, "bak").day);
    }

    [Fact]
    public void TheRealFlushTakesAFolderAndRefusesAMissingOne()
    {
        // Passes if nothing is thrown. For the missing folder the type must be exactly
        // IOException, not one derived from it.
        FolderSync.Flush(temp.Path);

        Assert.Throws<IOException>(() => FolderSync.Flush(temp.File("not-there")));
    }

    [Fact]
    public void ADamagedFileIsSetAsideUnderTheTimeOfTheGamesClock()
    {
        // 04:05:06 at two hours ahead is 02:05:06 in UTC, which gives the stamp 20310203020506
        // expected below.
        var clock = new FixedTime(new DateTimeOffset(2031, 2, 3, 4, 5, 6, TimeSpan.FromHours(2)));
        var helpers = new Helpers(temp.Path, settings, time: clock);
        File.WriteAllBytes(helpers.PlanetPath, [9, 9, 9]);
        File.WriteAllBytes(helpers.SpacePath, [8, 8]);

        Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());
        Assert.Equal(SaveCheck.SetAside, helpers.CheckSpaceFile());
        // The clock stands still, so the second damaged planet file meets a name already taken and
        // gets the suffix -2. The space file has a different name and needs none.
        File.WriteAllBytes(helpers.PlanetPath, [7]);
        Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());

        Assert.Equal(["Planet.qx.damaged-20310203020506", "Planet.qx.damaged-20310203020506-2", "Space.qx.damaged-20310203020506"],
            temp.FileNames());
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Converts because GetUtcNow should return a time with zero offset, while the test
        /// supplies one with two hours.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }
}
