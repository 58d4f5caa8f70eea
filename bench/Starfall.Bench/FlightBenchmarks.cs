using BenchmarkDotNet.Attributes;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>
/// A steady frame of the launch, the landing and the final scene with every particle effect of the scene
/// playing, and a frame of the story while a page is typed, game side only. Each iteration of the story
/// starts a fresh page, so every measured frame types a character; the page's own set-up is not measured.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public class FlightBenchmarks
{
    private StarfallGame game = null!;
    private readonly NullRenderer renderer = new();
    private string folder = "";
    private StoryScript? story;

    [Params(SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final, SceneNumbers.Story)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "starfall-bench-" + Guid.NewGuid().ToString("N"));
        if (Scene != SceneNumbers.Story) ChartSystemWithShip();
        game = new StarfallGame(new GameOptions { DataDir = folder, ConfigDir = folder, StartScene = Scene, Seed = 3, FixedStep = 1f / 30f, HoldScene = true }, new BenchDevice());
        game.Start();
        for (int i = 0; i < 240; i++) game.Frame(1f / 30f, renderer);
        var scene = game.Engine.Scene!;
        story = scene.FindObjectOfType<StoryScript>();
        foreach (var effect in scene.FindObjectsOfType<ParticleEffect>())
        {
            effect.Looping = true;
            effect.Play();
        }
        for (int i = 0; i < 60; i++) game.Frame(1f / 30f, renderer);
    }

    /// <summary>The flights need a system and a colony with a four-engine ship on file.</summary>
    private void ChartSystemWithShip()
    {
        var map = new StarfallGame(new GameOptions { DataDir = folder, ConfigDir = folder, StartScene = SceneNumbers.StarMap, Seed = 3, FixedStep = 1f / 30f, HoldScene = true }, new BenchDevice());
        map.Start();
        for (int i = 0; i < 5; i++) map.Frame(1f / 30f, renderer);
        var p = new PlanetXML();
        RunReset.Apply(p);
        (p.shipengine, p.shipcargo, p.shiptank, p.shiphyper) = (4, 5, 2, 1);
        p.shipmetal = p.shiptotalmetal = 3000;
        p.shipcomplete = true;
        map.Saves.SavePlanet(p);
    }

    [IterationSetup]
    public void NewPage()
    {
        if (story is null) return;
        story.StopAllRoutines();
        story.storytext.Value = "";
        story.StartRoutine(story.TypeText(Locale.GetDescription("story5")));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Frame() => game.Frame(1f / 30f, renderer);
}
