using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Platform.UI;

namespace Starfall.Tests.Support;

/// <summary>
/// The engine alone, with scenes built by the test: a fixed 1/30 s frame, prefs in memory, a seeded random
/// source. Scene 0 is built by <paramref name="build"/>; other numbers may be registered with <see cref="Register"/>.
/// </summary>
public sealed class EngineHarness
{
    private readonly Factory factory = new();

    public EngineHarness(Action<Scene>? build = null, int seed = 1)
    {
        Context = new GameContext(new Prefs(null), new TestDevice(), new RandomSource(seed), new GameClock(1f / 30f));
        Engine = new Engine(Context, factory);
        if (build is not null)
        {
            Register(0, build);
            Engine.Loader.LoadScene(0);
            Engine.Frame(0);
        }
    }

    public GameContext Context { get; }
    public Engine Engine { get; }
    public Scene Scene => Engine.Scene ?? throw new InvalidOperationException("No scene is open.");

    public void Register(int number, Action<Scene> build) => factory.Builders[number] = build;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(1f / 30f);
    }

    /// <summary>Presses and releases the pointer at a canvas point, one frame each.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Context.Input.SetPointer(canvasPoint, true);
        Step();
        Context.Input.SetPointer(canvasPoint, false);
        Step();
    }

    /// <summary>Taps the middle of the named control, as a player would.</summary>
    public void Click(string objectName) => Tap(CenterOf(objectName));

    public Vector2 CenterOf(string objectName)
    {
        var go = Scene.Find(objectName) ?? throw new InvalidOperationException($"No active object '{objectName}'.");
        return go.Rect().WorldRect.Center;
    }

    private sealed class Factory : ISceneFactory
    {
        public Dictionary<int, Action<Scene>> Builders { get; } = new();
        public bool Has(int number) => Builders.ContainsKey(number);
        public void Build(int number, Scene scene) => Builders[number](scene);
    }
}
