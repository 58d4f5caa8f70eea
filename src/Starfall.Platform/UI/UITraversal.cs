/*
 * Flattens the interface into a list in painting order. Collect empties and refills the caller's
 * lists, sorts the active root canvases and has Walk go down each one depth first, adding an entry
 * per enabled graphic and noting open dropdowns. The clip state is passed by value, so a scroll
 * area affects its descendants but not its siblings.
 */
using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>One graphic in draw order, with the clip rectangle of the scroll areas around it.</summary>
internal readonly record struct UIEntry(Graphic Graphic, RectF Rect, RectF Clip, bool Clipped, ScrollRect? ClipOwner);

/// <summary>Walks the active canvases in draw order: lower sort orders first, parents before children.</summary>
internal static class UITraversal
{
    public static void Collect(Scene scene, List<Canvas> canvases, List<UIEntry> into, List<Dropdown> openDropdowns)
    {
        into.Clear();
        openDropdowns.Clear();
        canvases.Clear();
        var all = scene.AllComponents;
        // Only canvases without a parent are starting points; one nested under a root canvas is
        // reached by that root's walk, and starting from it too would list its graphics twice.
        for (int i = 0; i < all.Count; i++)
            if (all[i] is Canvas c && c.IsActiveAndEnabled && c.Transform.Parent is null) canvases.Add(c);
        StableSort.Sort(canvases, CanvasOrder.Instance);
        foreach (var canvas in canvases)
            Walk(canvas.GameObject, into, openDropdowns, default, false, null);
    }

    private static void Walk(GameObject go, List<UIEntry> into, List<Dropdown> open, RectF clip, bool clipped, ScrollRect? clipOwner)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled)
            {
                into.Add(new UIEntry(g, g.Rect.WorldRect, clip, clipped, clipOwner));
                if (g is Dropdown { IsOpen: true } d) open.Add(d);
            }
        }
        // This runs after the graphics are added, so the scroll area's own background keeps the
        // outer clip and only its children get the narrower one.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ScrollRect s && s.Enabled)
            {
                var view = go.Require<RectTransform>().WorldRect;
                // With an outer view from y 0 to 100 and an inner one from 60 to 160, the children
                // are clipped to 60 to 100.
                clip = clipped ? clip.Intersect(view) : view;
                clipped = true;
                clipOwner = s;
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, into, open, clip, clipped, clipOwner);
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();
        /// <summary>
        /// Equal sort orders fall back to creation order, so the canvas created later comes later
        /// in the list.
        /// </summary>
        public int Compare(Canvas? a, Canvas? b) => a!.SortOrder != b!.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.GameObject.CreationIndex.CompareTo(b.GameObject.CreationIndex);
    }
}
