using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Platform;

/// <summary>A component that writes its lifecycle calls into a log and runs optional hooks.</summary>
public sealed class Probe : Component, IWorldPressHandler
{
    public List<string> Log { get; set; } = new();
    public string Label { get; set; } = "probe";
    public Action<Probe>? OnStartDo { get; set; }
    public Action<Probe>? OnUpdateDo { get; set; }

    private void Write(string what) => Log.Add($"{Label}:{what}");

    protected internal override void Awake() => Write("awake");
    protected internal override void OnEnable() => Write("enable");
    protected internal override void OnDisable() => Write("disable");
    protected internal override void OnDestroy() => Write("destroy");
    protected internal override void LateUpdate() => Write("late");

    protected internal override void Start()
    {
        Write("start");
        OnStartDo?.Invoke(this);
    }

    protected internal override void Update()
    {
        Write("update");
        OnUpdateDo?.Invoke(this);
    }

    public void OnWorldPress() => Write("press");

    // A copy writes its own log, so a template's log shows only what the template did.
    protected internal override void OnCloned(Component original) => Log = new List<string>();

    public int Count(string what) => Log.Count(l => l == $"{Label}:{what}");
}

/// <summary>Small scene-building helpers shared by the engine tests.</summary>
public static class TestArt
{
    /// <summary>A plain sprite of one colour.</summary>
    public static Sprite Sprite(string name = "px", int width = 4, int height = 4, float ppu = 4f, Vector2? pivot = null) =>
        new(name, width, height, new byte[width * height * 4], ppu, pivot);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
