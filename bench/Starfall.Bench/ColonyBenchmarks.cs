using BenchmarkDotNet.Attributes;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>
/// The fullest colony: three robot blocks, five panels, three farms, both stations and a ship on its pad.
/// An hour's tick without its save (that is <see cref="SaveBenchmarks.SavePlanet"/>), followed by the frame that
/// plays what it started, so nothing piles up between hours: subtract <see cref="Frame"/> for the hour alone. Opening the actions menu with every row it can hold, and a steady frame with the menu open.
/// </summary>
[MemoryDiagnoser]
public class ColonyBenchmarks
{
    private StarfallGame game = null!;
    private OnPlanet planet = null!;
    private readonly NullRenderer renderer = new();
    private string folder = "";

    /// <summary>"full": every machine finished; "sites": every machine a site, so the in-progress list is full.</summary>
    [Params("full", "sites")]
    public string Colony { get; set; } = "full";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        var record = new PlanetXML();
        RunReset.Apply(record);
        Fill(record, finished: Colony == "full");
        (game, planet) = BenchColony.Open(folder, record, renderer);
    }

    private static void Fill(PlanetXML p, bool finished)
    {
        foreach (var kind in BuildKinds.All)
        {
            kind.Count(p) = kind.Limit;
            for (int i = 0; i < kind.Limit; i++)
            {
                kind.Complete(p, i) = false;
                kind.Progress(p, i) = 50;
                if (finished) CompletionRules.Build(kind, p, i);
            }
        }
        (p.shipengine, p.shipcargo, p.shiptank, p.shiphyper, p.shipmetal, p.shiptotalmetal) = (2, 2, 2, 1, 300, 3000);
        (p.energy, p.metal, p.organic, p.o2) = (1e9f, 1e9f, 1e9f, 1e9f);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>One hour by day with the astronaut idle, his needs held where no need calls him away, and a frame.</summary>
    [Benchmark]
    public void HourAndFrame()
    {
        (planet.golod, planet.sleep, planet.crazy, planet.o2balloon) = (0, 0, 0, 100);
        planet.sunday = true;
        planet.Tick();
        game.Frame(1f / 30f, renderer);
    }

    /// <summary>A frame with the menu closed, to take away from <see cref="HourAndFrame"/>.</summary>
    [Benchmark]
    public void Frame() => game.Frame(1f / 30f, renderer);

    /// <summary>Opening the menu and the frame in which its rows take their texts; then it closes again.</summary>
    [Benchmark]
    public void OpenMenu()
    {
        planet.OpenActions();
        game.Frame(1f / 30f, renderer);
        planet.CloseActions();
        game.Frame(1f / 30f, renderer);
    }

    [GlobalSetup(Target = nameof(MenuFrame))]
    public void OpenedSetup()
    {
        Setup();
        planet.OpenActions();
        for (int i = 0; i < 30; i++) game.Frame(1f / 30f, renderer);
    }

    /// <summary>A steady frame with the menu open: it should allocate nothing.</summary>
    [Benchmark]
    public void MenuFrame() => game.Frame(1f / 30f, renderer);

    private readonly List<Starfall.Machines.TripCore> travellers = new();

    /// <summary>
    /// Every robot and drone sent out, slowed so that they are still under way however long the benchmark runs,
    /// and a second of frames so that every one has left its dock.
    /// </summary>
    [GlobalSetup(Targets = [nameof(TripsHourAndFrame), nameof(TripsFrame)])]
    public void TripsSetup()
    {
        Setup();
        for (int i = 0; i < 3; i++)
        {
            if (planet.Dispatch.Robot(i) is { } robot) travellers.Add(robot);
            if (planet.Dispatch.Drone(i) is { } drone) travellers.Add(drone);
        }
        foreach (var machine in travellers)
        {
            machine.speed *= 0.0001f;
            machine.SendOut();
        }
        for (int i = 0; i < 30; i++) game.Frame(1f / 30f, renderer);
        if (travellers.Exists(m => !m.Travelling)) throw new InvalidOperationException("a machine did not set out");
    }

    /// <summary>The fullest colony's hour with all six machines out; their batteries are kept from running down.</summary>
    [Benchmark]
    public void TripsHourAndFrame()
    {
        foreach (var machine in travellers) machine.charge = 1;
        HourAndFrame();
    }

    /// <summary>A steady frame with six machines moving: it should allocate nothing.</summary>
    [Benchmark]
    public void TripsFrame() => game.Frame(1f / 30f, renderer);
}
