namespace Starfall.Platform.UI;

/// <summary>A list of handlers a control calls, the way scene data binds a button to an operation.</summary>
public sealed class UIEvent
{
    private readonly List<Action> handlers = new();

    public int Count => handlers.Count;
    public void AddListener(Action handler) => handlers.Add(handler);
    public void RemoveListener(Action handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        // A handler may rebind the event (a go button replacing its own action): run the ones bound now.
        var snapshot = handlers.ToArray();
        foreach (var h in snapshot) h();
    }

    internal UIEvent Copy()
    {
        var e = new UIEvent();
        e.handlers.AddRange(handlers);
        return e;
    }
}

public sealed class UIEvent<T>
{
    private readonly List<Action<T>> handlers = new();

    public int Count => handlers.Count;
    public void AddListener(Action<T> handler) => handlers.Add(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        var snapshot = handlers.ToArray();
        foreach (var h in snapshot) h(value);
    }

    internal UIEvent<T> Copy()
    {
        var e = new UIEvent<T>();
        e.handlers.AddRange(handlers);
        return e;
    }
}
