using System.Numerics;
using Starfall.FrontEnd;
using Starfall.FrontEnd.Ambience;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

/// <summary>
/// The planet scene's data: the landscape and its sky, the base with its furniture, points and doors, the
/// astronaut with his animator and effects, the machine templates, the sounds and the main screen's panels.
/// The controller sits on the main camera, where every machine finds it.
/// </summary>
public static partial class PlanetScene
{
    /// <summary>The floor of the base and the ground line outside: where feet, machines and sites stand.</summary>
    public const float GroundLine = -3.3f;

    public static void Build(StarfallGame game, Scene scene)
    {
        var art = game.Sprites;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent(new Camera { Background = Color.Black });
        scene.MainCamera = camera;
        var planet = cameraObject.AddComponent(new OnPlanet { qxsprites = art, saves = game.Saves });
        cameraObject.AddComponent<CameraController>();

        var player = new PlayerMoves { onplanet = planet };
        planet.player = player;
        var speed = cameraObject.AddComponent(new PlanetSpeed { planet = planet });
        var time = cameraObject.AddComponent(new TimeReadout { planet = planet, player = player, speed = speed });

        Landscape(scene, art, planet);
        Base(scene, art, planet, player);
        Astronaut(scene, art, player);
        Templates(scene, art, game.Sounds, planet, time);
        Sounds(scene, game.Sounds, planet, player);
        Interface(scene, game.Sounds, planet, player, time);
        Adverts(planet);
        Tutorial(planet, player);
        Hotkeys.Apply(scene, Hotkeys.Planet);
    }

    private static SpriteRenderer Layer(Scene scene, string name, Sprite? sprite, Vector3 position, bool lit = false, GameObject? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, Lit = lit });
    }

    private static Transform Point(Scene scene, string name, float x, float y = GroundLine)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        return go.Transform;
    }
}
