using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.UI;

/// <summary>Something an interface draws in its rectangle; it takes the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => rect ??= GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"UI object '{Name}' has no RectTransform.");

    protected internal override void OnCloned(Component original) => rect = null;

    /// <summary>The colour after the tint of a pressed or disabled control.</summary>
    internal Color Tint { get; set; } = Color.White;

    public abstract void Draw(IRenderer renderer, RectF screenRect);

    /// <summary>Whether a point (canvas units) falls on this graphic; widgets with pop-ups widen it.</summary>
    public virtual bool Hit(System.Numerics.Vector2 point) => Rect.WorldRect.Contains(point);
}
