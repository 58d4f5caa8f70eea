using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>A rectangle on the canvas, in canvas units (y up), laid out against the parent's rectangle.</summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offsets of the lower-left and upper-right corners from their anchors.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each way) with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle in canvas units, derived from the chain of parents up to the canvas.</summary>
    public RectF WorldRect
    {
        get
        {
            RectF parent = ParentRect();
            var aMin = parent.Min + parent.Size * AnchorMin;
            var aMax = parent.Min + parent.Size * AnchorMax;
            var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
            var size = (aMax - aMin + SizeDelta) * scale;
            var pivotPos = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            return new RectF(pivotPos - size * Pivot, size);
        }
    }

    private RectF ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is RectTransform rt) return rt.WorldRect;
        }
        var canvas = GameObject.GetComponentInParent<Canvas>();
        return canvas?.RootRect ?? new RectF(Vector2.Zero, Services.GameContext.ScreenSize);
    }
}

/// <summary>An axis-aligned rectangle: Min is the lower-left corner.</summary>
public readonly record struct RectF(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Min.X + Size.X && p.Y <= Min.Y + Size.Y;

    public RectF Intersect(RectF o)
    {
        var min = Vector2.Max(Min, o.Min);
        var max = Vector2.Min(Max, o.Max);
        return new RectF(min, Vector2.Max(Vector2.Zero, max - min));
    }
}
