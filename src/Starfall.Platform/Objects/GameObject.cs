/*
 * Ties a named object to its Scene, which runs the callbacks of its components. Whether the object
 * is active is worked out on each read by walking up the Transform parents, since one hidden
 * ancestor hides everything below it. SetActive and AddComponent hand over to the scene, which
 * decides what wakes, while the internal members used for cloning change state without telling it.
 * Searches look at the object's own components first and then recurse through the Transform tree.
 */
namespace Starfall.Platform.Objects;

/// <summary>A named thing in a scene: a transform, a tag, an active flag and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal long CreationIndex { get; set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            // Set when the scene really destroys the object, so one that is only queued by
            // Scene.Destroy still counts as active.
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Compared before and after, because under a hidden parent both reads are false: the flag
        // changes but no callback runs.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now) Scene.OnActiveChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Attach(this);
        components.Add(component);
        // Comes after attaching and listing, since Awake may run inside this call and reach the
        // object and its other components.
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The component, or a clear failure naming the object: scene data that lacks it is a bug.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Object '{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Repeated at each level of the recursion, so a hidden child is skipped with its whole
        // subtree.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is T own) return own;
        // By index: the children are read through an interface, and an enumerator would be a heap object.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is T found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // The list is added to, not cleared, with a parent's components before those of its
        // children.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t) into.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is T found) return found;
        return null;
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    /// <summary>
    /// Leaves out the scene on purpose: Instantiate registers the copies later, once their
    /// references have been remapped.
    /// </summary>
    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    internal void OnParentChanged()
    {
        foreach (var c in components) c.OnTransformParentChanged();
    }

    internal void RemoveComponentForDestroy(Component c) => components.Remove(c);

    public override string ToString() => $"{Name} [{Tag}]";
}
