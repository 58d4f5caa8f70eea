/*
 * Holds the canvas size, outline width and colours that the icon painters import statically, so an
 * edit here alters those icons together.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>The flat palette the machine icons share, so the action menu reads as one set.</summary>
public static class SpaceIconColors
{
    /// <summary>
    /// Painters write their coordinates as plain numbers on a 128 grid, so another size would not
    /// rescale the drawings.
    /// </summary>
    public const int Size = 128;
    public const float OutlineWidth = 4f;

    public static readonly Color Outline = new(0.05f, 0.06f, 0.11f);
    public static readonly Color MetalLight = new(0.84f, 0.88f, 0.93f);
    public static readonly Color Metal = new(0.58f, 0.64f, 0.72f);
    public static readonly Color MetalDark = new(0.32f, 0.36f, 0.45f);
    public static readonly Color Orange = new(1.00f, 0.62f, 0.16f);
    public static readonly Color OrangeDark = new(0.85f, 0.40f, 0.08f);
    public static readonly Color Yellow = new(1.00f, 0.88f, 0.30f);
    public static readonly Color Cyan = new(0.40f, 0.88f, 1.00f);
    public static readonly Color CyanDark = new(0.15f, 0.55f, 0.85f);
    public static readonly Color Green = new(0.42f, 0.86f, 0.34f);
    public static readonly Color GreenDark = new(0.20f, 0.58f, 0.22f);
    /// <summary>
    /// Glass and Shine are see-through, so they must be painted after what lies beneath them.
    /// </summary>
    public static readonly Color Glass = new(0.62f, 0.90f, 1.00f, 0.45f);
    public static readonly Color Shine = new(1f, 1f, 1f, 0.55f);
}
