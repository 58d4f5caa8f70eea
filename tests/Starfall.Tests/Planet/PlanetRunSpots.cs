using Starfall.Scenes;

namespace Starfall.Tests.Planet;

/// <summary>The base's spots where the astronaut stops, as the scene places them.</summary>
public static class PlanetRunSpots
{
    public const float Bed = PlanetScene.BedX;
    public const float Air = PlanetScene.AirX;
    public const float Kitchen = PlanetScene.EatX;
    public const float Seat = PlanetScene.SeatX;
}
