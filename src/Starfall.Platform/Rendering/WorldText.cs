using Starfall.Platform.Objects;

namespace Starfall.Platform.Rendering;

/// <summary>Text floating in the world, such as a loot label over a machine.</summary>
public sealed class WorldText : Component
{
    public string Value { get; set; } = "";
    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.4f;
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; } = 100;
}
