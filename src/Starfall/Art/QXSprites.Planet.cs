using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>The planet scene's art: landscape layers, the base, the machines, the ship, the astronaut and effects.</summary>
public sealed partial class QXSprites
{
    public readonly SpriteList ground = new(nameof(ground), LandscapeGround.Count, LandscapeGround.Paint);
    public readonly SpriteList mountains = new(nameof(mountains), LandscapeMountains.Count, LandscapeMountains.Paint);
}
