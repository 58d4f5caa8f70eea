using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Planet;

/// <summary>The landscape's light follows the day sky: as the sky fades to night, the lit world dims with it.</summary>
public sealed class NightLight : Component
{
    public SpriteRenderer sky = null!;
    public Light light = null!;
    public Color day = Color.White;
    public Color night = new(0.36f, 0.4f, 0.58f);

    protected override void LateUpdate() => light.Color = Color.Lerp(night, day, Math.Clamp(sky.Color.A, 0f, 1f));
}
