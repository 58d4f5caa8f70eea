using BenchmarkDotNet.Attributes;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>
/// The fullest colony at level 1 with the actions menu open on its upgrade list (sixteen rows) or on the exchange:
/// a steady frame, which should allocate nothing, and the frame in which the page first shows.
/// </summary>
[MemoryDiagnoser]
public class EconomyBenchmarks
{
    private StarfallGame game = null!;
    private OnPlanet planet = null!;
    private readonly NullRenderer renderer = new();
    private string folder = "";

    [Params("btabp2", "btabexchange")]
    public string Page { get; set; } = "btabp2";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        var record = new PlanetXML();
        RunReset.Apply(record);
        foreach (var kind in BuildKinds.All)
        {
            kind.Count(record) = kind.Limit;
            for (int i = 0; i < kind.Limit; i++) CompletionRules.Build(kind, record, i);
        }
        (record.energy, record.metal, record.organic, record.o2, record.fuel) = (1e6f, 1e6f, 1e6f, 1e6f, 1e6f);
        (game, planet) = BenchColony.Open(folder, record, renderer);
        planet.OpenActions();
        Tab().onClick.Invoke();
        for (int i = 0; i < 30; i++) game.Frame(1f / 30f, renderer);
    }

    private Button Tab() => game.Engine.Scene!.FindIncludingInactive(Page)!.Require<Button>();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>A steady frame on the page.</summary>
    [Benchmark]
    public void PageFrame() => game.Frame(1f / 30f, renderer);

    /// <summary>Away to the in-progress tab for a frame and back for a frame: the page's first frame again.</summary>
    [Benchmark]
    public void ShowPage()
    {
        game.Engine.Scene!.FindIncludingInactive("btabp5")!.Require<Button>().onClick.Invoke();
        game.Frame(1f / 30f, renderer);
        Tab().onClick.Invoke();
        game.Frame(1f / 30f, renderer);
    }
}
