using Starfall.Platform.Objects;

namespace Starfall.Platform.Rendering;

/// <summary>A light in the scene; lit renderers take its colour.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
}
