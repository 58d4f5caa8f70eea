using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>The planet scene's art: landscape layers, the base, the machines, the ship, the astronaut and effects.</summary>
public sealed partial class QXSprites
{
    public readonly SpriteList clouds = new(nameof(clouds), LandscapeClouds.Count, LandscapeClouds.Paint);
    public readonly SpriteList ground = new(nameof(ground), LandscapeGround.Count, LandscapeGround.Paint);
    public readonly SpriteList mountains = new(nameof(mountains), LandscapeMountains.Count, LandscapeMountains.Paint);
    public readonly SpriteList sky = new(nameof(sky), LandscapeSky.Count, LandscapeSky.Paint);
    public readonly SpriteList nightsky = new(nameof(nightsky), LandscapeNightSky.Count, LandscapeNightSky.Paint);

    /// <summary>The astronaut's clips by animator state name; frames share one size, pivot at the feet.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Sprite>> astronautclips { get; } = AstronautClips.Build();
}
