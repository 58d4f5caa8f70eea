using System.Collections;
using Starfall.Platform.Routines;
using Starfall.Platform.Services;

namespace Starfall.Platform.Objects;

/// <summary>
/// Behaviour attached to an object. Awake runs when the object first becomes active in an active scene,
/// Start before the component's first frame, then Update and LateUpdate every frame while enabled.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal List<Routine> routines = new();

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public GameContext Context => GameObject.Scene.Context;
    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Only a woken component on a live object hears of it; waking and activation call OnEnable themselves.
            if (!Awoken || Destroyed || !GameObject.ActiveInHierarchy) return;
            if (value) OnEnable(); else OnDisable();
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => GameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTransformParentChanged() { }

    /// <summary>
    /// Runs the routine up to its first wait at once, then frame by frame. It stops when this component's
    /// object is deactivated or destroyed, or when stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"'{Name}' is inactive and cannot start a routine.");
        var routine = new Routine(this, body);
        routines.Add(routine);
        routine.Advance(Scene.Context.Clock);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        foreach (var r in routines) r.Stop();
    }

    /// <summary>Called when a template is cloned: fix anything the shallow copy shares with the template.</summary>
    protected internal virtual void OnCloned(Component original) { }

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.Destroyed = false;
        copy.routines = new List<Routine>();
        return copy;
    }
}
