using System.Diagnostics;
using Starfall.Records;
using Starfall.SaveLoop;

namespace Starfall.Tests.Records;

/// <summary>
/// A process that saves on the background writer is killed at a random moment, again and again; after each kill
/// both files load and hold one whole save, their backups the save before it or the same one, and the next start
/// clears away the temporary file the kill left.
/// </summary>
public sealed class KilledSaveTests : IDisposable
{
    private const int kills = 240;
    private const int atOnce = 6;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AKillAtAnyMomentLosesNothing()
    {
        var random = new Random(20261224);
        int[] delays = Enumerable.Range(0, kills).Select(_ => random.Next(0, 25)).ToArray();
        var killedMidWrite = new bool[kills];
        // Blocking waits on worker threads: each kill waits on its own process and nothing else.
        Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, i =>
        {
            string folder = Path.Combine(temp.Path, "kill-" + i);
            KillMidSave(folder, delays[i]);
            killedMidWrite[i] = Directory.GetFiles(folder, "*.tmp").Length > 0;
            CheckAfterKill(folder);
        });
        // The kills must land inside writes, not only between them, or the loop proves little.
        int midWrite = killedMidWrite.Count(k => k);
        Assert.True(midWrite >= kills / 20, $"only {midWrite} of {kills} kills left a write unfinished");
    }

    private static void KillMidSave(string folder, int delayMs)
    {
        string loop = Path.Combine(AppContext.BaseDirectory, "Starfall.SaveLoop.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { loop, folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The save loop did not start.");
        try
        {
            var ready = process.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the save loop never said it was ready");
            // Its error output is read only once it has stopped, or the read would wait for ever.
            if (ready.Result != "ready") Assert.Fail($"the save loop said '{ready.Result}': {process.StandardError.ReadToEnd()}");
            Thread.Sleep(delayMs);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    private static void CheckAfterKill(string folder)
    {
        var saves = new Helpers(folder, new GameSettings());

        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal(SaveCheck.Ok, saves.CheckPlanetFile());
        PlanetXML planet = saves.LoadPlanet();
        RecordAssert.FieldsEqual(LoopRecords.Planet(planet.day), planet);
        SpaceXML space = saves.LoadSpace();
        RecordAssert.FieldsEqual(LoopRecords.Space(space.day), space);
        // Both records of a day are asked for together, so the space file is at most one save behind.
        Assert.InRange(space.day, planet.day - 1, planet.day);

        // Each backup, where there is one yet, holds the save before its file's, or the same one.
        if (File.Exists(saves.PlanetPath + ".bak"))
        {
            File.Move(saves.PlanetPath + ".bak", saves.PlanetPath, overwrite: true);
            Assert.InRange(saves.LoadPlanet().day, planet.day - 1, planet.day);
        }
        if (File.Exists(saves.SpacePath + ".bak"))
        {
            File.Move(saves.SpacePath + ".bak", saves.SpacePath, overwrite: true);
            Assert.InRange(saves.LoadSpace().day, space.day - 1, space.day);
        }
    }
}
