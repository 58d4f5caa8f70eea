using BenchmarkDotNet.Attributes;
using Starfall.FrontEnd;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>
/// One steady-state frame of a scene, game side only (the renderer takes the calls and does nothing).
/// The scene change is held, so the loading screen stays up with its bar full.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private StarfallGame game = null!;
    private readonly NullRenderer renderer = new();
    private string folder = "";

    [Params(SceneNumbers.Loading, SceneNumbers.MainMenu, SceneNumbers.StarMap, SceneNumbers.Planet)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        if (Scene == SceneNumbers.Planet) ChartSystem();
        game = new StarfallGame(new GameOptions { DataDir = folder, ConfigDir = folder, StartScene = Scene, Seed = 3, FixedStep = 1f / 30f, HoldScene = true }, new BenchDevice());
        game.Context.Prefs.SetInt(PrefKeys.Scene, SceneNumbers.MainMenu);
        game.Start();
        for (int i = 0; i < 200; i++) game.Frame(1f / 30f, renderer);
    }

    /// <summary>The planet needs a star system on file: a first visit of the map charts one.</summary>
    private void ChartSystem()
    {
        var map = new StarfallGame(new GameOptions { DataDir = folder, ConfigDir = folder, StartScene = SceneNumbers.StarMap, Seed = 3, FixedStep = 1f / 30f, HoldScene = true }, new BenchDevice());
        map.Start();
        for (int i = 0; i < 5; i++) map.Frame(1f / 30f, renderer);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Frame() => game.Frame(1f / 30f, renderer);
}
