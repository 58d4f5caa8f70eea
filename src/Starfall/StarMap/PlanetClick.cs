using Starfall.Platform.Objects;

namespace Starfall.StarMap;

/// <summary>A map planet's tap receiver: a press on the planet opens its panel.</summary>
public sealed class PlanetClick : Component, IWorldPressHandler
{
    public SpaceMap spacemap = null!;
    public int planetid;

    public void OnWorldPress() => spacemap.OpenPlanet(planetid);
}
