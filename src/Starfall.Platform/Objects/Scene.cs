using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;

namespace Starfall.Platform.Objects;

/// <summary>
/// The objects of one scene and their frame: start, update, routines, late update, destroy, end of frame.
/// Objects are created inactive-safe: nothing awakes until the scene is activated.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();
    /// <summary>
    /// In the order added. The frame passes walk it by index up to a count taken at the start, so a
    /// component added during a pass is appended and waits for a later one.
    /// </summary>
    private readonly List<Component> components = new();
    private readonly List<GameObject> pendingDestroy = new();
    /// <summary>
    /// Gives each created or adopted object a rising index, which FrameDrawer uses to break ties in
    /// drawing order.
    /// </summary>
    private long nextIndex;

    public Scene(GameContext context, int number = -1, string name = "")
    {
        Context = context;
        Number = number;
        Name = name;
    }

    public GameContext Context { get; }
    public int Number { get; }
    public string Name { get; }
    public bool IsActive { get; private set; }

    /// <summary>Set by a scene that may run several steps for each frame drawn; none runs one.</summary>
    public IFramePace? Pace { get; set; }
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The camera that draws the world; the first camera created unless set.</summary>
    public Camera? MainCamera { get; set; }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name) { CreationIndex = nextIndex++ };
        objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    // ---- lookups -------------------------------------------------------------------------------------

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>The first object with this name, active or not: scene builders look panels up this way.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var go in objects)
            if (go.Name == name && !go.IsDestroyed) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order, into a list the caller keeps.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var go in objects)
            if (go.Tag == tag && go.ActiveInHierarchy) into.Add(go);
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindGameObjectsWithTag(tag, list);
        return list;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Destroyed is tested on its own because includeInactive bypasses IsActiveAndEnabled, and
        // destroyed components stay listed until the flush has finished.
        foreach (var c in components)
            if (c is T t && !c.Destroyed && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        return null;
    }

    internal IReadOnlyList<Component> AllComponents => components;

    // ---- templates and destruction -------------------------------------------------------------------

    /// <summary>
    /// Copies a template (usually a built, inactive object) with its children and components. References
    /// inside the copied hierarchy point at the copies. The copy is active.
    /// </summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, Quaternion? rotation = null, GameObject? parent = null)
    {
        // Keys are compared by reference, so a class that overrides Equals cannot be matched to
        // another object's copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, parent, map, isRoot: true);
        var clonedComponents = new List<(Component copy, Component original)>();
        foreach (var (from, to) in map)
            if (from is Component fc) clonedComponents.Add(((Component)to, fc));
        // All copies are remapped before any OnCloned runs, so a hook that follows a reference to
        // another copy finds that one remapped too.
        foreach (var (c, original) in clonedComponents) TemplateCloner.Remap(c, map);
        foreach (var (c, original) in clonedComponents) c.OnCloned(original);
        if (position is Vector3 p) copy.Transform.Position = p;
        if (rotation is Quaternion r) copy.Transform.Rotation = r;
        // The root is still inactive, so this only registers the copies. SetActive then wakes them
        // with their final position and rotation, unless the parent is hidden or the scene is not
        // active yet; in that case they wake when that changes.
        foreach (var (c, _) in clonedComponents) OnComponentAdded(c);
        copy.SetActive(true);
        return copy;
    }

    private GameObject CloneTree(GameObject source, GameObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        var go = CreateObject(source.Name, null);
        go.Tag = source.Tag;
        // The root stays asleep until everything is copied and remapped; Instantiate then wakes it.
        go.SetActiveSilently(!isRoot && source.ActiveSelf);
        // Parented before its components are added, so neither OnDisable nor
        // OnTransformParentChanged reaches a half-built copy.
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = go;
        map[source.Transform] = go.Transform;
        foreach (var c in source.Components)
        {
            var cc = c.CloneShallow();
            go.AddClonedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
            CloneTree(child.GameObject, go, map, isRoot: false);
        return go;
    }

    /// <summary>Removes the object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || pendingDestroy.Contains(go)) return;
        pendingDestroy.Add(go);
    }

    internal void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0) return;
        // Count is read again on each turn, so an object that an OnDestroy queues is destroyed in
        // this same flush.
        for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.Destroyed);
    }

    private void DestroyNow(GameObject go)
    {
        // A child queued along with its parent may already have gone down with it.
        if (go.IsDestroyed) return;
        // Children go before their parent. The loop runs backwards because each child removes
        // itself from this list: with three children it visits 2, 1, 0.
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(go.Transform.Children[i].GameObject);
        foreach (var c in go.Components)
        {
            c.StopAllRoutines();
            // OnDestroy pairs with Awake, so a component that never woke does not get it.
            if (c.Awoken && !c.Destroyed) c.OnDestroy();
            c.Destroyed = true;
        }
        // Marked after the callbacks, so during OnDestroy the object still reads as not destroyed
        // and still has its place under its parent.
        go.IsDestroyed = true;
        go.Transform.Parent?.DetachChildForDestroy(go.Transform);
    }

    // ---- lifecycle -----------------------------------------------------------------------------------

    /// <summary>Wakes every active object in creation order; from now on new components wake at once.</summary>
    public void Activate()
    {
        if (IsActive) return;
        IsActive = true;
        // Awake may add components, which would break a walk over the live list. Those wake
        // through OnComponentAdded, because IsActive is already set.
        var snapshot = components.ToArray();
        foreach (var c in snapshot) TryAwake(c);
    }

    internal void OnComponentAdded(Component c)
    {
        // Listed even while the scene or the object is inactive, so that Activate can find it
        // later.
        if (!components.Contains(c)) components.Add(c);
        TryAwake(c);
    }

    private void TryAwake(Component c)
    {
        // A call that comes too early does nothing; Activate or OnActiveChanged tries again when
        // the scene or the object becomes active.
        if (!IsActive || c.Awoken || c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        // Set before the call, so an Awake that hides and shows its own object does not wake the
        // component twice.
        c.Awoken = true;
        c.Awake();
        // Read after Awake, so a component that switches itself off there gets no OnEnable.
        if (c.Enabled && !c.Destroyed) c.OnEnable();
    }

    internal void OnActiveChanged(GameObject root, bool nowActive)
    {
        var list = new List<Component>();
        // Hidden parts must be included, because when the root is being hidden everything below it
        // already reads as inactive. The separate list also lets callbacks add components during
        // the loop.
        root.GetComponentsInChildren(list, includeInactive: true);
        foreach (var c in list)
        {
            if (nowActive)
            {
                // A child whose own flag is off stays hidden although the root is now shown.
                if (!c.GameObject.ActiveInHierarchy) continue;
                if (!c.Awoken) TryAwake(c);
                else if (c.Enabled) c.OnEnable();
            }
            else
            {
                // A part that was already hidden below the root was disabled when it was hidden.
                if (!WasLiveBelow(root, c.GameObject)) continue;
                c.StopAllRoutines();
                if (c.Awoken && c.Enabled) c.OnDisable();
            }
        }
    }

    /// <summary>
    /// Checks the flags from the object up to the root, leaving out the root, whose own state has
    /// just changed. If root R is hidden while its child A was already off, a grandchild under A
    /// gives false and gets no second OnDisable.
    /// </summary>
    private static bool WasLiveBelow(GameObject root, GameObject go)
    {
        for (var t = go.Transform; t is not null && t != root.Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    internal void RunStartAndUpdate()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.Started && c.Awoken && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.Start();
            }
        }
        // A component added by a Start falls inside this new count, but it is not Started yet, so
        // its first Update comes in a later frame.
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) c.Update();
        }
    }

    internal void RunRoutines(bool endOfFrame)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            // Enabled is not checked here: routines of a disabled component go on, while hiding or
            // destroying the object stops them.
            var list = components[i].routines;
            if (list.Count == 0) continue;
            // A routine started on this component during the loop is reached in the same pass.
            // Finished ones are removed only afterwards, so the indexes stay valid.
            for (int r = 0; r < list.Count; r++) list[r].Tick(Context.Clock, endOfFrame);
            list.RemoveAll(static r => r.IsDone);
        }
    }

    internal void RunLateUpdate()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            // Started keeps out components that appeared after this frame's Start pass.
            if (c.Started && c.IsActiveAndEnabled) c.LateUpdate();
        }
    }

    // ---- objects kept across scenes ------------------------------------------------------------------

    internal void Release(GameObject root)
    {
        // No callbacks run, and the components keep their Awoken and Started flags, so they are
        // not woken or started again after Adopt. Until then their Scene still names this one.
        var subtree = new List<GameObject>();
        Collect(root, subtree);
        foreach (var go in subtree)
        {
            objects.Remove(go);
            foreach (var c in go.Components) components.Remove(c);
        }
    }

    internal void Adopt(GameObject root)
    {
        var subtree = new List<GameObject>();
        Collect(root, subtree);
        foreach (var go in subtree)
        {
            go.Scene = this;
            // The old index came from another scene's counter. A new one puts the object after
            // those already here, with parents before children.
            go.CreationIndex = nextIndex++;
            objects.Add(go);
            foreach (var c in go.Components) components.Add(c);
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    /// <summary>Ends the scene: every object is destroyed, except those the loader carries over.</summary>
    internal void Unload()
    {
        // Starts from the roots, since DestroyNow goes down to the children itself. It marks
        // objects without taking them out of this list, which is cleared below. Objects to be
        // carried over must have been released before.
        foreach (var go in objects)
            if (go.Transform.Parent is null) DestroyNow(go);
        objects.Clear();
        components.Clear();
        IsActive = false;
    }
}
