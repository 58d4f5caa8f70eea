using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// A thin bar along a list's right edge that shows how much of the list is in view and where: sized by the
/// share of the rows the view holds, moved as the list scrolls, hidden while every row fits.
/// </summary>
public sealed class ScrollThumb : Component
{
    public ScrollRect list = null!;
    public RectTransform thumb = null!;
    /// <summary>The list's height in its own units, which the thumb's size and place are set in.</summary>
    public float height;

    protected override void LateUpdate()
    {
        float max = list.MaxOffset;
        bool shown = max > 0.5f && list.Content is not null;
        if (thumb.GameObject.ActiveSelf != shown) thumb.GameObject.SetActive(shown);
        if (!shown) return;
        float view = list.Rect().WorldRect.Height;
        float size = MathF.Max(40f, height * view / (view + max));
        float at = (height - size) * Math.Clamp(list.Offset / max, 0f, 1f);
        thumb.AnchoredPosition = new Vector2(thumb.AnchoredPosition.X, -at);
        thumb.SizeDelta = new Vector2(thumb.SizeDelta.X, size);
    }
}
