using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>
/// Sends the pointer to the interface: presses, releases, clicks, drags and the wheel go to the topmost
/// element that takes them, then world taps go to the nearest collider under the pointer.
/// </summary>
public sealed class EventSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UIEntry> entries = new();
    private readonly List<Dropdown> openDropdowns = new();
    private readonly List<GameObject> hits = new();
    private Component? pressTarget, hovered;
    private IDragHandler? dragTarget;
    private bool dragging;
    private Vector2 pressPosition, lastPosition;

    /// <summary>How far (canvas units) a press on a button inside a list moves before it scrolls the list instead.</summary>
    public const float DragThreshold = 12f;

    /// <summary>The keyboard's focus, hotkeys and their ring.</summary>
    public KeyboardFocus Focus { get; } = new();

    public Tooltips Tooltips { get; } = new();

    /// <summary>The elements under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<GameObject> Hits => hits;
    public bool PointerOverUI => hits.Count > 0;

    // Lists, not interfaces: the drawer walks them every frame and must not box an enumerator.
    internal List<UIEntry> Entries => entries;
    internal List<Dropdown> OpenDropdowns => openDropdowns;

    public void Process(Scene scene)
    {
        var input = scene.Context.Input;
        var pos = input.Position;
        UITraversal.Collect(scene, canvases, entries, openDropdowns);
        RaycastAll(pos, hits);
        var data = new PointerEventData(pos, pressPosition, pos - lastPosition);
        Hover(hits.Count > 0 ? FindHandler(hits[0]) : null);

        if (input.PressedThisFrame)
        {
            pressPosition = pos;
            data = data with { PressPosition = pos, Delta = Vector2.Zero };
            pressTarget = hits.Count > 0 ? FindHandler(hits[0]) : null;
            dragTarget = hits.Count > 0 ? hits[0].GetComponentInParent<IDragHandler>() : null;
            dragging = dragTarget is not null && ReferenceEquals(dragTarget, pressTarget);
            (pressTarget as IPointerDownHandler)?.OnPointerDown(data);
            if (hits.Count == 0) CloseDropdowns(null);
            DispatchWorldPress(scene, pos);
        }
        else if (input.IsHeld && dragTarget is not null && data.Delta != Vector2.Zero)
        {
            if (!dragging && Vector2.Distance(pos, pressPosition) > DragThreshold)
            {
                // The finger is scrolling the list the button sits in: the button lets go without a click.
                dragging = true;
                (pressTarget as IPointerUpHandler)?.OnPointerUp(data);
                pressTarget = null;
            }
            if (dragging) dragTarget.OnDrag(data);
        }
        if (input.ReleasedThisFrame)
        {
            dragTarget = null;
            dragging = false;
        }

        if (input.ReleasedThisFrame && pressTarget is not null)
        {
            var target = pressTarget;
            pressTarget = null;
            (target as IPointerUpHandler)?.OnPointerUp(data);
            if (hits.Count > 0 && FindHandler(hits[0]) == target && target is IPointerClickHandler click)
            {
                CloseDropdowns(target as Dropdown);
                click.OnPointerClick(data);
            }
        }

        if (input.Wheel != 0)
        {
            for (int i = 0; i < hits.Count; i++)
            {
                if (hits[i].GetComponentInParent<IScrollHandler>() is IScrollHandler s) { s.OnScroll(input.Wheel); break; }
            }
        }
        lastPosition = pos;
        Focus.Process(this, input);
        Tooltips.Process(this, input, scene.Context.TextMeasure, scene.Context.Clock.UnscaledDeltaTime);
    }

    // The control under the pointer shows it.
    private void Hover(Component? over)
    {
        if (over == hovered) return;
        SetHover(hovered, false);
        SetHover(over, true);
        hovered = over;
    }

    private static void SetHover(Component? control, bool on)
    {
        if (control is Selectable s) s.Hovered = on;
        else if (control is Dropdown d) d.Hovered = on;
        else if (control is Slider slider) slider.Hovered = on;
    }

    /// <summary>Re-reads the interface after the frame's updates, so the drawing shows what they opened.</summary>
    public void Refresh(Scene scene) => UITraversal.Collect(scene, canvases, entries, openDropdowns);

    /// <summary>Every interface element under a point, topmost first.</summary>
    public void RaycastAll(Vector2 point, List<GameObject> into)
    {
        into.Clear();
        for (int i = openDropdowns.Count - 1; i >= 0; i--)
            if (openDropdowns[i].Hit(point)) into.Add(openDropdowns[i].GameObject);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.Graphic.RaycastTarget || !e.Graphic.IsActiveAndEnabled) continue;
            if (e.Clipped && !e.Clip.Contains(point)) continue;
            if (!e.Graphic.Hit(point)) continue;
            if (!into.Contains(e.Graphic.GameObject)) into.Add(e.Graphic.GameObject);
        }
    }

    internal static Component? FindHandler(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerClickHandler or IDragHandler or IPointerUpHandler)
                    return c;
            }
        }
        return null;
    }

    private void CloseDropdowns(Dropdown? except)
    {
        foreach (var d in openDropdowns)
            if (d != except && d.IsOpen) d.OnPointerClick(new PointerEventData(new Vector2(-1e6f, -1e6f), default, default));
    }

    private static void DispatchWorldPress(Scene scene, Vector2 screenPoint)
    {
        if (scene.MainCamera is not Camera cam) return;
        var world = cam.ScreenToWorld(screenPoint);
        Collider? best = null;
        float bestZ = float.MaxValue;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Collider col || !col.IsActiveAndEnabled || !col.Contains(world)) continue;
            float z = col.Transform.Position.Z;
            if (z < bestZ) { bestZ = z; best = col; }
        }
        if (best is null) return;
        foreach (var c in best.GameObject.Components)
            if (c is IWorldPressHandler h && c.IsActiveAndEnabled) h.OnWorldPress();
    }
}
