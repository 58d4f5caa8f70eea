/*
 * Keeps an index into Options and an open flag. Hit testing, picking and drawing all take their
 * rows from OptionRect, so the row seen is the row clicked. A click on the closed control opens
 * the list; while open, a click picks the row under it or merely closes. Draw paints the caption
 * and DrawList the rows, as separate calls.
 */
using System.Numerics;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>A caption that opens a list of options below itself; picking one closes the list.</summary>
public sealed class Dropdown : Graphic, IPointerClickHandler, ISubmitHandler
{
    private int value;

    public List<string> Options { get; private set; } = new();
    public bool IsOpen { get; set; }
    public bool Interactable { get; set; } = true;
    public float FontSize { get; set; } = 34;
    public Color TextColor { get; set; } = Color.White;
    public Color ListColor { get; set; } = new(0.08f, 0.1f, 0.2f, 0.97f);
    public Color HighlightColor { get; set; } = new(0.25f, 0.55f, 0.9f, 1f);
    public UIEvent<int> onValueChanged { get; private set; } = new();

    public int Value
    {
        get => value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0; an empty list gives 0. Setting the
            // current index again raises no event.
            int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == this.value) return;
            this.value = v;
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int v) => value = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);

    protected internal override void OnCloned(Objects.Component original)
    {
        base.OnCloned(original);
        var d = (Dropdown)original;
        // A list of its own, so options added to the clone do not appear in the original.
        Options = new List<string>(d.Options);
        onValueChanged = d.onValueChanged.Copy();
    }

    protected internal override void OnDisable()
    {
        IsOpen = false;
        Hovered = false;
    }

    /// <summary>Lighter under the pointer, as the other controls.</summary>
    internal bool Hovered
    {
        // Tint is the only record of hovering, so other code that sets Tint changes this answer
        // too.
        get => Tint == Selectable.HoverLook;
        set => Tint = value && Interactable ? Selectable.HoverLook : Color.White;
    }

    /// <summary>The keyboard opens the list; the scene's keys then move through it and close it.</summary>
    public void OnSubmit()
    {
        if (Interactable && IsActiveAndEnabled) IsOpen = true;
    }

    private RectF OptionRect(int i)
    {
        var r = Rect.WorldRect;
        // With y up, rows stack downwards from the caption's lower edge: a caption from y 500 to
        // 560 puts row 0 at 440 and row 1 at 380.
        return new RectF(new Vector2(r.Min.X, r.Min.Y - r.Height * (i + 1)), r.Size);
    }

    public override bool Hit(Vector2 point)
    {
        if (Rect.WorldRect.Contains(point)) return true;
        if (!IsOpen) return false;
        for (int i = 0; i < Options.Count; i++)
            if (OptionRect(i).Contains(point)) return true;
        return false;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        if (IsOpen)
        {
            for (int i = 0; i < Options.Count; i++)
            {
                if (!OptionRect(i).Contains(e.Position)) continue;
                // Closed before Value raises its event, so a handler sees the list shut and may
                // reopen it.
                IsOpen = false;
                Value = i;
                return;
            }
            IsOpen = false;
            return;
        }
        IsOpen = true;
    }

    public override void Draw(IRenderer renderer, RectF r)
    {
        renderer.FillRect(r, Color * Tint, 10);
        // Options can shrink without Value being set again; clamping here keeps the index in range
        // for drawing and leaves the stored value unchanged.
        string caption = Options.Count > 0 ? Options[Math.Clamp(value, 0, Options.Count - 1)] : "";
        renderer.DrawText(caption, new RectF(r.Min + new Vector2(20, 0), r.Size - new Vector2(70, 0)), FontSize, TextColor * Tint, TextAlign.MiddleLeft, false);
        var c = new Vector2(r.Max.X - 30, r.Center.Y);
        renderer.DrawText(IsOpen ? "▲" : "▼", new RectF(c - new Vector2(20, 20), new(40, 40)), FontSize * 0.7f, TextColor * Tint, TextAlign.MiddleCenter, false);
    }

    /// <summary>The open list, drawn after everything else so nothing covers it.</summary>
    internal void DrawList(IRenderer renderer)
    {
        if (!IsOpen) return;
        for (int i = 0; i < Options.Count; i++)
        {
            var o = OptionRect(i);
            renderer.FillRect(o, i == value ? HighlightColor : ListColor);
            renderer.DrawText(Options[i], new RectF(o.Min + new Vector2(20, 0), o.Size - new Vector2(40, 0)), FontSize, TextColor, TextAlign.MiddleLeft, false);
        }
    }
}
