using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.Platform.UI;

/// <summary>
/// The root of an interface: laid out at a reference resolution and scaled to the screen by matching its
/// width (0), its height (1) or a blend of both.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Higher orders draw above lower ones and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The screen this canvas fits; the game's own screen unless a test or host says otherwise.</summary>
    public Vector2 ScreenSize { get; set; } = GameContext.ScreenSize;

    /// <summary>Screen pixels per canvas unit, blending width and height matches logarithmically.</summary>
    public float ScaleFactor
    {
        get
        {
            float lw = MathF.Log2(ScreenSize.X / ReferenceResolution.X);
            float lh = MathF.Log2(ScreenSize.Y / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas rectangle in canvas units.</summary>
    public RectF RootRect => new(Vector2.Zero, ScreenSize / ScaleFactor);
}
