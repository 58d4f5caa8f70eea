using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>The landing: the ship high over the destination, coming down to the ground, with its touch-down sound.</summary>
public static class LandingScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var landing = new ShipLanding();
        var sounds = FlightStage.Build(game, scene, landing, new Vector2(0, 6.5f));
        landing.alanding = FlightStage.Sound(game.Sounds, scene, sounds, "alanding", 2f);
    }
}
