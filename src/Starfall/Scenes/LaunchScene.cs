using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>The launch: the ship on the ground of the planet it leaves, with its start-up and servo sounds.</summary>
public static class LaunchScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var launch = new ShipStart();
        var sounds = FlightStage.Build(game, scene, launch, new Vector2(-3, ShipLanding.Touchdown));
        launch.astart = FlightStage.Sound(game.Sounds, scene, sounds, "astart", 2.5f);
        launch.aservo = FlightStage.Sound(game.Sounds, scene, sounds, "aservo", 1.8f);
    }
}
