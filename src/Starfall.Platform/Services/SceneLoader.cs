using Starfall.Platform.Objects;

namespace Starfall.Platform.Services;

/// <summary>
/// Opens scenes by number. A load builds the next scene while the current one keeps running, then holds
/// it until activation is allowed; objects marked to be kept move into the new scene.
/// </summary>
public sealed class SceneLoader
{
    private readonly ISceneFactory factory;
    private readonly GameContext context;
    private readonly List<GameObject> kept = new();
    private SceneLoadOperation? pending;

    public SceneLoader(ISceneFactory factory, GameContext context)
    {
        this.factory = factory;
        this.context = context;
        context.Loader = this;
    }

    public Scene? Current { get; private set; }

    /// <summary>
    /// While set, a requested scene is built but never shown: a screenshot run keeps the scene it was asked
    /// to picture. The request stays visible in <see cref="HeldScene"/>.
    /// </summary>
    public bool HoldActivation { get; set; }

    public int? HeldScene => HoldActivation ? pending?.Number : null;

    /// <summary>
    /// Build requested scenes on a worker thread, so the current scene (a loading bar) keeps moving while the
    /// next one paints its pictures. Building only creates objects: nothing wakes until activation, which stays
    /// on the main thread. Off for tests and recorded runs, whose frames must repeat exactly.
    /// </summary>
    public bool BuildInBackground { get; set; }

    /// <summary>The current scene has asked to go and its successor is being built on a worker.</summary>
    public bool Leaving => pending is { AllowSceneActivation: true, Building: not null };

    /// <summary>A scene has been asked for and is not yet the current one.</summary>
    internal bool Requested => pending is not null;

    /// <summary>Raised after a new scene has become the current one.</summary>
    public event Action<Scene>? SceneActivated;

    public bool Has(int number) => factory.Has(number);

    /// <summary>Opens the scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(int number)
    {
        var op = LoadSceneAsync(number);
        op.AllowSceneActivation = true;
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(int number)
    {
        if (!factory.Has(number)) throw new ArgumentOutOfRangeException(nameof(number), $"There is no scene {number}.");
        pending = new SceneLoadOperation(number);
        return pending;
    }

    /// <summary>The object and its children outlive scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.GameObject;
        if (!kept.Contains(root)) kept.Add(root);
    }

    public bool IsKept(GameObject go) => kept.Contains(go);

    /// <summary>
    /// Builds the scene asked for now, on the calling thread, so that the next frame's end only activates it,
    /// as it would have activated a scene built there: the host builds the first scene on its start worker
    /// while the window opens. Nothing else may run the engine meanwhile.
    /// </summary>
    public void BuildRequested()
    {
        if (pending is not { Scene: null } op) return;
        op.Scene = new Scene(context, op.Number, $"scene {op.Number}");
        factory.Build(op.Number, op.Scene);
    }

    /// <summary>Called by the engine after a frame: builds what was asked for and swaps when allowed.</summary>
    internal void Service()
    {
        if (pending is null) return;
        var op = pending;
        if (op.Scene is null)
        {
            var scene = new Scene(context, op.Number, $"scene {op.Number}");
            op.Scene = scene;
            if (BuildInBackground) op.Building = Task.Run(() => factory.Build(op.Number, scene));
            else factory.Build(op.Number, scene);
        }
        if (op.Building is Task building)
        {
            if (!building.IsCompleted) return;
            op.Building = null;
            // A builder that failed fails here, on the main thread, as loudly as a build in the frame would.
            building.GetAwaiter().GetResult();
        }
        op.Progress = 0.9f;
        if (!op.AllowSceneActivation || (HoldActivation && Current is not null)) return;
        pending = null;
        Activate(op.Scene);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void Activate(Scene next)
    {
        var old = Current;
        // A kept object destroyed since is gone for good; it must not be carried into the new scene.
        kept.RemoveAll(static go => go.IsDestroyed);
        foreach (var go in kept)
        {
            old?.Release(go);
            next.Adopt(go);
        }
        old?.Unload();
        Current = next;
        next.Activate();
        SceneActivated?.Invoke(next);
    }
}

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int number) => Number = number;

    public int Number { get; }
    public bool AllowSceneActivation { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    internal Scene? Scene { get; set; }
    internal Task? Building { get; set; }
}
