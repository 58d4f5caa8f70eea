using BenchmarkDotNet.Attributes;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>A planet save is made at the end of every game hour, so it must stay far below a frame.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private Helpers saves = null!;
    private readonly PlanetXML record = new();
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        saves = new Helpers(folder, new GameSettings());
        RunReset.Apply(record);
        saves.SavePlanet(record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SavePlanet() => saves.SavePlanet(record);

    [Benchmark]
    public PlanetXML LoadPlanet() => saves.LoadPlanet();
}
