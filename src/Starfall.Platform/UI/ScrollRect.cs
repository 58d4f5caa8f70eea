using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>
/// A viewport that shows part of a taller content rectangle and clips the rest. The content moves up as
/// the list scrolls down; dragging and the mouse wheel both scroll it.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler, IPointerDownHandler
{
    public RectTransform? Content { get; set; }
    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    /// <summary>
    /// What the viewport shows while the content has no rows, such as "nothing here": it is hidden as soon
    /// as a row comes, since it would show through the gaps between rows and past the last.
    /// </summary>
    public GameObject? EmptyHint { get; set; }

    protected internal override void OnCloned(Component original) { }

    /// <summary>How far the content is scrolled down, 0 at the top.</summary>
    public float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content is null) return;
            Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(value, 0f, MaxOffset));
        }
    }

    public float MaxOffset
    {
        get
        {
            if (Content is null) return 0f;
            var view = GameObject.Require<RectTransform>().WorldRect;
            return Math.Max(0f, Content.WorldRect.Height - view.Height);
        }
    }

    protected internal override void LateUpdate()
    {
        if (EmptyHint is null || Content is null) return;
        bool empty = true;
        var rows = Content.Transform.Children;
        for (int i = 0; i < rows.Count && empty; i++) empty = !rows[i].GameObject.ActiveSelf;
        if (EmptyHint.ActiveSelf != empty) EmptyHint.SetActive(empty);
    }

    public void OnPointerDown(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => Offset += e.Delta.Y;

    public void OnScroll(float notches) => Offset -= notches * WheelStep;
}
