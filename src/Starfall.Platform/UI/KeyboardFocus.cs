using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;

namespace Starfall.Platform.UI;

/// <summary>
/// The keyboard's way through the interface: Tab and Shift+Tab move the focus through the controls in
/// reading order, the arrows move it to the nearest control that way (a slider takes left and right for its
/// value), Enter and Space press it, and a control's hotkey presses it from anywhere. Only controls the
/// pointer could reach count: nothing under a panel. A dimmed control takes the focus, so its tooltip can
/// say why it is dimmed, but Enter, Space and its hotkey do not press it. The keys it acts on are taken, so
/// the scene does not act on them too; with no focus, Enter and the arrows stay the scene's. While a list is
/// open, the list has the keys.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly List<Component> controls = new();
    private readonly List<GameObject> hits = new();

    /// <summary>The focused control (a <see cref="Selectable"/>, a <see cref="Dropdown"/> or a <see cref="Slider"/>); null while the pointer leads.</summary>
    public Component? Current { get; private set; }

    public Color RingColor { get; set; } = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>Puts the focus on a control, as Tab would, and brings it into its list's view.</summary>
    public void Focus(Component? control)
    {
        Current = control;
        if (control is not null) ScrollIntoView(control);
    }

    internal void Process(EventSystem events, PointerInput input)
    {
        // The pointer takes over: the ring goes until the next key.
        if (input.PressedThisFrame) Current = null;
        if (Current is not null && !Reachable(events, Current)) Current = null;
        foreach (var d in events.OpenDropdowns)
            if (d.IsOpen) return;

        if (input.KeyPressed(HotkeyKeys) && Hotkey(events, input)) return;
        if (input.KeyPressed(Keys.Tab))
        {
            input.Consume(Keys.Tab);
            Collect(events);
            if (controls.Count == 0) return;
            int i = Current is null ? -1 : controls.IndexOf(Current);
            int next = input.KeyHeld(Keys.Shift) ? (i <= 0 ? controls.Count - 1 : i - 1) : (i + 1) % controls.Count;
            Focus(controls[next]);
            return;
        }
        if (Current is null) return;
        if (input.KeyPressed(Keys.Confirm | Keys.Space))
        {
            input.Consume(Keys.Confirm | Keys.Space);
            if (Current is not Selectable { Interactable: false }) (Current as ISubmitHandler)?.OnSubmit();
            return;
        }
        if (Current is Slider slider && input.KeyPressed(Keys.Left | Keys.Right))
        {
            slider.StepBy(input.KeyPressed(Keys.Right) ? 1 : -1);
            input.Consume(Keys.Left | Keys.Right);
            return;
        }
        // A focused list picks its option with the scene's up and down keys.
        var arrows = Current is Dropdown ? Keys.Left | Keys.Right : Keys.Up | Keys.Down | Keys.Left | Keys.Right;
        foreach (var arrow in (ReadOnlySpan<Keys>)[Keys.Up, Keys.Down, Keys.Left, Keys.Right])
        {
            if ((arrows & arrow) == 0 || !input.KeyPressed(arrow)) continue;
            input.Consume(arrow);
            if (Nearest(events, arrow) is Component c) Focus(c);
            return;
        }
    }

    /// <summary>The letters and digits, which hotkeys use.</summary>
    private const Keys HotkeyKeys = (Keys)(((1UL << 36) - 1) << 8);

    private bool Hotkey(EventSystem events, PointerInput input)
    {
        Collect(events);
        foreach (var c in controls)
        {
            if (c is not Selectable { Hotkey: not Keys.None, Interactable: true } s || !input.KeyPressed(s.Hotkey)) continue;
            input.Consume(s.Hotkey);
            s.OnSubmit();
            return true;
        }
        return false;
    }

    /// <summary>The controls the keyboard may reach now, in reading order: rows from the top, each from the left.</summary>
    private void Collect(EventSystem events)
    {
        controls.Clear();
        foreach (var e in events.Entries)
        {
            var go = e.Graphic.GameObject;
            var control = Control(go);
            if (control is null || controls.Contains(control) || !Reachable(events, control)) continue;
            controls.Add(control);
        }
        controls.Sort((a, b) => Centre(b).Y.CompareTo(Centre(a).Y));
        // Controls whose middles are within half a height of a row's first are on that row.
        for (int start = 0; start < controls.Count;)
        {
            var first = Rect(controls[start]);
            int end = start + 1;
            while (end < controls.Count && first.Center.Y - Centre(controls[end]).Y < first.Height / 2) end++;
            controls.Sort(start, end - start, LeftFirst.Instance);
            start = end;
        }
    }

    private static Component? Control(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s;
            if (comps[i] is Dropdown d && d.Interactable && d.IsActiveAndEnabled) return d;
            // A bar that only shows a value is no control.
            if (comps[i] is Slider l && l.Interactable && l.IsActiveAndEnabled) return l;
        }
        return null;
    }

    /// <summary>
    /// A control the pointer could reach: on top at its middle. One in a scrolled list counts while the list is
    /// on top, wherever the list is scrolled, and is brought into view when it gets the focus.
    /// </summary>
    private bool Reachable(EventSystem events, Component control)
    {
        if (!control.IsActiveAndEnabled || control is Dropdown { Interactable: false } || control is Slider { Interactable: false })
            return false;
        var list = control.GameObject.GetComponentInParent<ScrollRect>();
        var target = list is not null ? (Component)list : control;
        events.RaycastAll(Centre(target), hits);
        // A control whose face takes no pointer stands in for a thing of the world: it counts while nothing covers it.
        if (list is null && control.GameObject.GetComponent<Graphic>() is { RaycastTarget: false }) return hits.Count == 0;
        if (hits.Count == 0) return false;
        var top = EventSystem.FindHandler(hits[0]);
        if (list is null) return top == control;
        for (var t = top?.Transform; t is not null; t = t.Parent)
            if (t == list.Transform) return true;
        return false;
    }

    private Component? Nearest(EventSystem events, Keys arrow)
    {
        Collect(events);
        var from = Centre(Current!);
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (c == Current) continue;
            var d = Centre(c) - from;
            // How far along the arrow, and how far off to the side (which counts double).
            float along = arrow switch { Keys.Up => d.Y, Keys.Down => -d.Y, Keys.Left => -d.X, _ => d.X };
            float side = arrow is Keys.Up or Keys.Down ? Math.Abs(d.X) : Math.Abs(d.Y);
            if (along <= 1f) continue;
            float score = along + 2 * side;
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    private static void ScrollIntoView(Component control)
    {
        if (control.GameObject.GetComponentInParent<ScrollRect>() is not ScrollRect list) return;
        var view = list.GameObject.Require<RectTransform>().WorldRect;
        var r = Rect(control);
        // The offset grows as the content moves up.
        if (r.Max.Y > view.Max.Y) list.Offset -= r.Max.Y - view.Max.Y;
        else if (r.Min.Y < view.Min.Y) list.Offset += view.Min.Y - r.Min.Y;
    }

    internal static RectF Rect(Component c) => c.GameObject.Require<RectTransform>().WorldRect;
    private static Vector2 Centre(Component c) => Rect(c).Center;

    private sealed class LeftFirst : IComparer<Component>
    {
        public static readonly LeftFirst Instance = new();
        public int Compare(Component? a, Component? b) => Centre(a!).X.CompareTo(Centre(b!).X);
    }
}
