/*
 * Holds the registered toggles and, when one reports that it is on, switches the others off
 * through IsOn, so their listeners are notified.
 */
using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    protected internal override void OnCloned(Component original) => toggles.Clear();

    internal void Register(Toggle t)
    {
        // A toggle registers both when it turns on and in Awake, so repeats are ignored.
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles)
            if (t != on) t.IsOn = false;
    }
}
