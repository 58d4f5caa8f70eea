using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>
/// A planet save is made at the end of every game hour, so it must stay far below a frame. Each figure sits
/// beside the floor it is judged against: a save beside writing the same bytes with one fsync and a rename,
/// a load beside reading and deciphering the same bytes. On a disk that others share, fsync times drift
/// between one benchmark and the next; the "paired" one runs a save and its floors in turn, so the drift hits
/// them alike, and prints their medians and ratios when it ends.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private readonly GameSettings settings = new();
    private readonly PlanetXML record = new();
    private readonly PlanetXML later = new();
    private Helpers saves = null!;
    private Helpers background = null!;
    private bool odd;
    private readonly List<double>[] paired = [new(), new(), new(), new(), new()];
    private string folder = "";
    private string floorPath = "";
    private byte[] fileBytes = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        saves = new Helpers(folder, settings);
        RunReset.Apply(record);
        // A colony some way into a run, so the record is as long as a real one.
        record.roboblocks = 2;
        record.rstate = ["work", "charge", "none"];
        record.dstate = ["inway", "ready", "none"];
        record.metal = 1234.56f;
        record.day = 17;
        RunReset.Apply(later);
        later.day = 18;
        saves.SavePlanet(record);
        saves.SavePlanet(later);
        fileBytes = File.ReadAllBytes(saves.PlanetPath);
        background = new Helpers(folder, settings, background: true);
        floorPath = Path.Combine(folder, "Floor.qx");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(folder, recursive: true);
        if (paired[0].Count == 0) return;
        string[] names = ["save", "write+fsync+rename", "the same + folder flush", "load", "read+decipher"];
        for (int i = 0; i < names.Length; i++) Console.WriteLine($"// paired median {names[i],-24} {Median(paired[i]),8:F1} us");
        Console.WriteLine($"// paired ratio save / floor {Median(paired[0]) / Median(paired[1]):F2}, save / floor with folder flush " +
            $"{Median(paired[0]) / Median(paired[2]):F2}, load / read+decipher {Median(paired[3]) / Median(paired[4]):F2} ({paired[0].Count} rounds)");
    }

    [Benchmark, BenchmarkCategory("paired")]
    public void SaveLoadAndFloorsInTurn()
    {
        Timed(0, SavePlanet);
        Timed(1, WriteFsyncRename);
        Timed(2, WriteFsyncRenameFlushFolder);
        Timed(3, () => LoadPlanet());
        Timed(4, () => ReadDecipher());
    }

    /// <summary>Two records in turn, as the hours go by: saving the same bytes again skips the backup.</summary>
    [Benchmark, BenchmarkCategory("save")]
    public void SavePlanet() => saves.SavePlanet(Next());

    /// <summary>The same on the background writer, waiting for the disk: the whole cost, the hand-over included.</summary>
    [Benchmark, BenchmarkCategory("save")]
    public void SavePlanetInBackground()
    {
        background.SavePlanet(Next());
        background.Flush();
    }

    /// <summary>The least a save that survives a kill can do: the same bytes, one fsync, one rename.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("save")]
    public void WriteFsyncRename()
    {
        string temp = floorPath + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(fileBytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, floorPath, overwrite: true);
    }

    private PlanetXML Next() => (odd = !odd) ? record : later;

    private void Timed(int slot, Action operation)
    {
        long start = Stopwatch.GetTimestamp();
        operation();
        paired[slot].Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The same with the folder flushed after the rename, as a save does so the new name survives a power cut.</summary>
    [Benchmark, BenchmarkCategory("save")]
    public void WriteFsyncRenameFlushFolder()
    {
        WriteFsyncRename();
        int fd = open(folder, 0);
        fsync(fd);
        close(fd);
    }

    [Benchmark, BenchmarkCategory("load")]
    public PlanetXML LoadPlanet() => saves.LoadPlanet();

    [Benchmark(Baseline = true), BenchmarkCategory("load")]
    public byte[] ReadDecipher()
    {
        byte[] cipher = File.ReadAllBytes(saves.PlanetPath);
        using var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(settings.SaveKey);
        return des.DecryptCbc(cipher, des.Key, PaddingMode.PKCS7);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
