using System.Numerics;
using Starfall.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Art;
using Starfall.Records;

namespace Starfall.Tests.Support;

/// <summary>
/// The whole game, headless: real scenes from the registry, saves and prefs in a temporary folder that is
/// removed afterwards, a fixed 1/30 s frame and a seeded random source.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(int startScene = 0, int seed = 1, string language = "English", Action<Prefs>? preparePrefs = null, Action<Helpers>? prepareSaves = null,
        Action<GameContext>? prepareContext = null, bool holdScene = false, SoundBank? sounds = null, Action<string>? prepareFolder = null,
        Action<PointerInput>? beforeFrame = null)
    {
        this.beforeFrame = beforeFrame;
        Folder = Path.Combine(Path.GetTempPath(), "starfall-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // Files a test places as they are, before anything reads the folder.
        prepareFolder?.Invoke(Folder);
        Device = new TestDevice(language);
        if (preparePrefs is not null)
        {
            var prefs = new Prefs(Path.Combine(Folder, "prefs.json"));
            preparePrefs(prefs);
            prefs.Save();
        }
        Game = new StarfallGame(new GameOptions { DataDir = Folder, ConfigDir = Folder, StartScene = startScene, Seed = seed, FixedStep = 1f / 30f, HoldScene = holdScene }, Device, SharedSprites, sounds ?? TestSounds.Bank);
        prepareSaves?.Invoke(Game.Saves);
        prepareContext?.Invoke(Game.Context);
        Game.Start();
        // One frame opens the start scene, the next runs its start-up.
        Step(2);
    }

    /// <summary>Painting the catalogue is the slow part of a start; its pictures never change, so tests share one.</summary>
    private static readonly QXSprites SharedSprites = new();

    public string Folder { get; }
    public TestDevice Device { get; }
    public StarfallGame Game { get; }
    public GameContext Context => Game.Context;
    public Scene Scene => Game.Engine.Scene ?? throw new InvalidOperationException("No scene is open.");
    public int SceneNumber => Scene.Number;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(Context.Input);
            Game.Frame(1f / 30f);
        }
    }

    // What looks at or stands in for the input before each frame (a recording, a replay).
    private readonly Action<PointerInput>? beforeFrame;

    /// <summary>Steps until the scene with this number is open, failing after <paramref name="maxFrames"/>.</summary>
    public void StepUntilScene(int number, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && SceneNumber != number; i++) Step();
        if (SceneNumber != number) throw new InvalidOperationException($"Scene {number} did not open; still on {SceneNumber}.");
    }

    public T Controller<T>() where T : class =>
        Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene {SceneNumber}.");

    public GameObject Find(string name) =>
        Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object '{name}' in scene {SceneNumber}.");

    public string TextOf(string name) => Find(name).Require<Text>().Value;

    public void Tap(Vector2 canvasPoint)
    {
        Context.Input.SetPointer(canvasPoint, true);
        Step();
        Context.Input.SetPointer(canvasPoint, false);
        Step();
    }

    /// <summary>Taps the middle of the named, visible control: blocked when something lies over it.</summary>
    public void Click(string objectName)
    {
        var go = Scene.Find(objectName) ?? throw new InvalidOperationException($"No active object '{objectName}' in scene {SceneNumber}.");
        Tap(go.Rect().WorldRect.Center);
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
