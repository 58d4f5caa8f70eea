/*
 * Exercises Helpers with its background writer: saves are queued, written in order on another
 * thread, and waited for by Flush and by the loads. Most tests queue saves and then read back
 * through the same Helpers, which makes the read a check on the ordering. Writer lets a test wrap
 * the stream being written so that it can block, cut short or fault the write. The last test runs
 * the save loop as a separate process, to cover what happens to queued saves at exit.
 */
using System.Diagnostics;
using Starfall.Records;
using Starfall.SaveLoop;

namespace Starfall.Tests.Records;

/// <summary>Saves on the background writer: the caller never waits for the disk, yet every reader sees the saves in order.</summary>
public sealed class BackgroundWriterTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ASaveReturnsWhileTheDiskIsStillBusy()
    {
        using var disk = new ManualResetEventSlim();
        // The wrapper runs as part of the write, so waiting here holds up the writer and not the
        // test. The time limit turns a hang into a failure.
        var helpers = Writer(stream => disk.Wait(TimeSpan.FromSeconds(30)) ? stream : throw new TimeoutException("the disk was never let go"));

        // Were the caller to wait for the write, the disk would never be let go.
        helpers.SavePlanet(Planet(day: 1));
        helpers.SavePlanet(Planet(day: 2));
        Assert.False(File.Exists(helpers.PlanetPath));
        disk.Set();

        // The load has to wait for both queued saves, so it returns day 2 and not a missing file
        // or day 1.
        Assert.Equal(2, helpers.LoadPlanet().day);
    }

    [Fact]
    public void ReadersSeeEverySaveInTheOrderItWasAskedFor()
    {
        var helpers = new Helpers(temp.Path, settings, background: true);

        for (int day = 1; day <= 40; day++)
        {
            helpers.SavePlanet(Planet(day));
            helpers.SaveSpace(new SpaceXML { day = day });
        }

        Assert.False(helpers.FirstOpenPlanet());
        Assert.Equal(40, helpers.LoadPlanet().day);
        Assert.Equal(40, helpers.LoadSpace().day);
        // The loads above have drained the queue, so no pending save can overwrite this damage.
        // The backup then gives day 39, the save just before the last.
        File.WriteAllBytes(helpers.PlanetPath, [1]);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        Assert.Equal(39, helpers.LoadPlanet().day);
    }

    [Fact]
    public void ClearingWaitsItsTurnBehindTheSavesBeforeIt()
    {
        var helpers = new Helpers(temp.Path, settings, background: true);

        helpers.SaveSpace(new SpaceXML { day = 1 });
        helpers.SaveSpace(new SpaceXML { day = 2 });
        helpers.ClearData();
        helpers.SavePlanet(Planet(day: 3));

        // Asked first because it goes through Helpers and so waits for the queue, whereas
        // FileNames looks straight at the folder. The second space save had an earlier file to
        // back up, so finding Planet.qx alone shows that the backup was cleared too.
        Assert.True(helpers.FirstOpenSpace());
        Assert.Equal(["Planet.qx"], temp.FileNames());
        helpers.SaveSpace(new SpaceXML { day = 4 });
        Assert.Equal(4, helpers.LoadSpace().day);
    }

    [Fact]
    public void AWriteTheDiskRefusesIsToldAndTheNextSaveTriesAgain()
    {
        int opened = 0;
        // Day 1 writes the first file; day 2 is cut short; day 3 goes through.
        var helpers = Writer(stream => ++opened == 2 ? new CutShortStream(stream, 10) : stream);
        helpers.SavePlanet(Planet(day: 1));
        helpers.SavePlanet(Planet(day: 2));
        // The outcome of a queued write is known only once it has run, so Flush must come before
        // Failure and Failures are read.
        helpers.Flush();
        Assert.Equal(1, helpers.Failures);
        Assert.NotNull(helpers.Failure);
        Assert.Equal(1, helpers.LoadPlanet().day);

        helpers.SavePlanet(Planet(day: 3));
        helpers.Flush();
        // A successful save clears Failure, while Failures keeps its running count.
        Assert.Null(helpers.Failure);
        Assert.Equal(1, helpers.Failures);
        Assert.Equal(3, helpers.LoadPlanet().day);
        // The backup is the last save that was written, not the one that failed.
        File.WriteAllBytes(helpers.PlanetPath, [1, 2, 3]);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        Assert.Equal(1, helpers.LoadPlanet().day);
    }

    [Fact]
    public void AFaultOfTheCodeInAWriteIsThrownAtTheNextFlushAndLaterSavesGoOn()
    {
        int opened = 0;
        // An InvalidOperationException stands for a programming error, unlike the IOException of a
        // refused write: it comes out of Flush and is not counted in Failures. The writer must
        // survive it, as the two later saves show.
        var helpers = Writer(stream => ++opened == 1 ? throw new InvalidOperationException("a fault, not the disk") : stream);
        helpers.SavePlanet(Planet(day: 1));

        Assert.Throws<InvalidOperationException>(helpers.Flush);
        Assert.Equal(0, helpers.Failures);
        helpers.SavePlanet(Planet(day: 2));
        helpers.SavePlanet(Planet(day: 3));
        Assert.Equal(3, helpers.LoadPlanet().day);
    }

    [Fact]
    public void TheProcessEndsOnlyOnceItsSavesAreWritten()
    {
        string loop = Path.Combine(AppContext.BaseDirectory, "Starfall.SaveLoop.dll");
        // DOTNET_HOST_PATH names the running dotnet host when it is set; otherwise dotnet is
        // looked up on the path. The loop is given the folder and 25, the day expected in both
        // files afterwards.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { loop, temp.Path, "25" },
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The save loop did not start.");
        // ExitCode can be read only after the process has ended, so the wait comes first.
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the save loop did not end");

        Assert.Equal(0, process.ExitCode);
        // A fresh Helpers in this process has no queue from the other one, so it can see only what
        // reached the disk.
        var helpers = new Helpers(temp.Path, settings);
        RecordAssert.FieldsEqual(LoopRecords.Planet(25), helpers.LoadPlanet());
        RecordAssert.FieldsEqual(LoopRecords.Space(25), helpers.LoadSpace());
    }

    private Helpers Writer(Func<Stream, Stream> wrap) =>
        new(temp.Path, settings, background: true, time: null, wrap, flushFolder: null);

    private static PlanetXML Planet(int day)
    {
        var planet = new PlanetXML();
        RunReset.Apply(planet);
        // Set after the reset, so that the reset cannot replace it.
        planet.day = day;
        return planet;
    }
}
