using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.Platform.Rendering;

/// <summary>Draws a sprite at its object's place. Lower z draws in front; within one z, higher order in front.</summary>
public sealed class SpriteRenderer : Component
{
    private Material? owned;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    /// <summary>Takes the colour of the scene's first light.</summary>
    public bool Lit { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Optional; each renderer owns its copy once it is changed through <see cref="OwnMaterial"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// When set, the sprite is drawn this many world units wide and high instead of its own size
    /// (scrolling textures and stretched layers use it).
    /// </summary>
    public Vector2? DrawSize { get; set; }

    protected internal override void OnCloned(Component original)
    {
        if (Material is not null) Material = Material.Clone();
        owned = Material;
    }

    /// <summary>The renderer's own material, copied on first use so templates and siblings stay untouched.</summary>
    public Material OwnMaterial()
    {
        // Copying on every call would cut loose a copy the caller still holds.
        if (owned is not null && ReferenceEquals(owned, Material)) return owned;
        owned = Material is null ? new Material(Name) : Material.Clone();
        Material = owned;
        return owned;
    }

    /// <summary>The sprite drawn: the material's texture wins over the renderer's sprite.</summary>
    public Sprite? DrawnSprite => Material?.Texture ?? Sprite;
}
