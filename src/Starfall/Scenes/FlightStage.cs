using Starfall.Audio;
using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>
/// The scene data the launch, the landing and the final scene share: a camera, the planet's landscape layers,
/// the player's rocket with its parts, swinging engines and exhausts, the sand it blows off the ground, the engine's
/// sound and the notice for a save that cannot be read. The ship stands on its legs at height
/// <see cref="ShipLanding.Touchdown"/>.
/// </summary>
public static class FlightStage
{
    /// <summary>Where the ship's feet meet the ground.</summary>
    public const float GroundLine = ShipLanding.Touchdown - ShipSide.FootDrop;

    // The ground band is drawn larger than on the planet, so it reaches the bottom of the view under the ship.
    private const float GroundScale = 1.6f;

    /// <summary>The hull's centre over the ship's point: its feet then stand where the side ship's legs stood.</summary>
    private const float BodyRise = ShipParts.HullHeight / 2 - ShipSide.FootDrop;

    /// <summary>From an engine's hinge on the thrust plate to its centre.</summary>
    private const float EngineReach = 0.28f;

    /// <summary>
    /// Larger values lie farther from the camera, which stands at -10; the ship at 5 and the sand
    /// at -1 come in front of all four. The final scene slots its own backdrops between and behind
    /// these depths, so a change here has to be checked against it.
    /// </summary>
    private const float SkyDepth = 58, CloudDepth = 50, MountainDepth = 45, GroundDepth = 20;

    public static GameObject Build(StarfallGame game, Scene scene, FlightScript flight, Vector2 shipAt)
    {
        var art = game.Sprites;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        scene.MainCamera = cameraObject.AddComponent(new Camera { Background = Color.Black });
        flight.qxsprites = art;
        flight.saves = game.Saves;
        cameraObject.AddComponent(flight);

        flight.sky = Layer(scene, "Sky", new Vector3(0, 0, SkyDepth), Vector3.One);
        flight.clouds = Layer(scene, "Clouds", new Vector3(0, 2.6f, CloudDepth), Vector3.One);
        flight.clouds2 = Layer(scene, "Clouds2", new Vector3(LandscapeGround.WidthUnits, 2.6f, CloudDepth), Vector3.One);
        foreach (var band in new[] { flight.clouds, flight.clouds2 })
            band.GameObject.AddComponent(new Parallax { scrollSpeed = 0.2f, tileSizeZ = LandscapeGround.WidthUnits });
        float mountainY = GroundLine + 0.3f + LandscapeMountains.HeightUnits / 2;
        flight.mountains = Layer(scene, "Mountains", new Vector3(0, mountainY, MountainDepth), Vector3.One);
        float groundY = GroundLine + (LandscapeGround.HeightUnits / 2 - LandscapeGround.WalkLine) * GroundScale;
        flight.ground = Layer(scene, "Ground", new Vector3(0, groundY, GroundDepth), new Vector3(GroundScale, GroundScale, 1));

        Ship(scene, art, flight, shipAt);
        Sand(scene, art, flight, shipAt.X);
        var sounds = scene.CreateObject("Sounds");
        flight.aengine = Sound(game.Sounds, scene, sounds, "aengine", 4f, loop: true);
        flight.aengine.Ducks = true;

        var canvas = UIFactory.Canvas(scene, "Canvas", sortOrder: 5);
        var (root, window) = SceneKit.Modal(canvas, "NoticePanel", new Vector2(1100, 460));
        flight.noticePanel = root;
        flight.notice = UIFactory.Label(window, "NoticeText", "", Theme.Body, color: Theme.Text);
        flight.notice.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(980, 240));
        SceneKit.CodedButton(window, "NoticeButton", "ui_ok", flight.LeaveAfterNotice)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 100), new Vector2(0.5f, 0));
        return sounds;
    }

    // The pad's rocket as the designer draws it, part for part at the pad's offsets, standing on its feet
    // FootDrop under the ship's point, so the sequences' heights mean what they always did.
    private static void Ship(Scene scene, QXSprites art, FlightScript flight, Vector2 at)
    {
        var ship = scene.CreateObject("Ship");
        ship.Transform.LocalPosition = new Vector3(at, 5);
        flight.ship = ship.Transform;
        var body = scene.CreateObject("Body", ship);
        body.Transform.LocalPosition = new Vector3(0, BodyRise, 0);
        flight.body = body.Transform;
        Part(scene, body, "Hull", art.shipbase, Vector3.Zero);
        flight.hyper = Part(scene, body, "Hyper", art.shiphyper, new Vector3(0, ShipParts.HyperY, -0.03f));
        for (int i = 0; i < 2; i++)
            flight.tanks.Add(Part(scene, body, "Tank" + (i + 1), art.shiptank, new Vector3(i == 0 ? -ShipParts.TankX : ShipParts.TankX, ShipParts.TankY, -0.02f)));
        for (int i = 0; i < 5; i++)
            flight.boxes.Add(Part(scene, body, "Box" + (i + 1), art.shipbox, new Vector3(0, ShipParts.BoxY + ShipParts.BoxStep * i, -0.01f)));

        var fires = new ParticleEffect[4];
        var hinges = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var hinge = scene.CreateObject("Engine" + (i + 1), body);
            hinge.Transform.LocalPosition = new Vector3(ShipParts.EngineX[i], ShipParts.EngineY + EngineReach, 0.02f + 0.001f * i);
            hinges[i] = hinge.Transform;
            // Unturned, an engine is folded back into the hull's underside; a quarter turn forward swings it out and down.
            var bell = scene.CreateObject("Bell" + (i + 1), hinge);
            flight.bells.Add(bell.Transform);
            flight.engines.Add(Part(scene, bell, "EngineBody" + (i + 1), art.shipengine, new Vector3(0, -EngineReach, 0)));
            var fire = scene.CreateObject("E" + (i + 1) + "Fire", bell);
            fire.Transform.LocalPosition = new Vector3(0, -EngineReach - 0.34f, 0.05f);
            fires[i] = fire.AddComponent(Exhaust(art));
            flight.swings.Add(hinge.AddComponent(new EngineSwing { hinge = hinge.Transform, bell = bell.Transform, fire = fires[i] }));
        }
        (flight.engine1, flight.engine2, flight.engine3, flight.engine4) = (hinges[0], hinges[1], hinges[2], hinges[3]);
        (flight.e1fire, flight.e2fire, flight.e3fire, flight.e4fire) = (fires[0], fires[1], fires[2], fires[3]);
    }

    /// <summary>
    /// Makes a new effect per call, since each nozzle needs its own component. At 110 particles a
    /// second living at most 0.42 seconds, about 46 are alive at once, just under the cap of 50;
    /// raising the rate or lifetime means raising the cap.
    /// </summary>
    private static ParticleEffect Exhaust(QXSprites art) => new()
    {
        Sprite = art.flame,
        MaxParticles = 50,
        EmissionRate = 110,
        LifetimeRange = new Vector2(0.25f, 0.42f),
        SpeedRange = new Vector2(2.5f, 4f),
        Spread = 6,
        SizeRange = new Vector2(0.6f, 0.9f),
        EndSizeFactor = 0.5f,
        StartColor = new Color(1f, 0.95f, 0.85f, 1f),
        EndColor = new Color(1f, 0.35f, 0.1f, 0f),
        Blend = BlendMode.Additive,
    };

    // Sand blows off both sides of the pad: the left cloud only under a ship of three or four engines.
    private static void Sand(Scene scene, QXSprites art, FlightScript flight, float x)
    {
        // Angles 165 and 15 mirror each other about the vertical, as do the offsets of 1.4. A ship
        // at x = -3 gets its clouds at -4.4 and -1.6.
        flight.sand1 = SandCloud(scene, art, "Sand1", x - 1.4f, 165);
        flight.sand2 = SandCloud(scene, art, "Sand2", x + 1.4f, 15);
    }

    private static ParticleEffect SandCloud(Scene scene, QXSprites art, string name, float x, float angle)
    {
        var go = scene.CreateObject(name);
        // Placed in the scene rather than under the ship, so the sand stays on the ground when the
        // ship rises.
        go.Transform.Position = new Vector3(x, GroundLine + 0.15f, -1);
        // 40 a second for at most 2.2 seconds gives up to 88 particles, within the cap of 90.
        return go.AddComponent(new ParticleEffect
        {
            Sprite = art.sand,
            MaxParticles = 90,
            EmissionRate = 40,
            LifetimeRange = new Vector2(1.2f, 2.2f),
            SpeedRange = new Vector2(1.5f, 4f),
            Angle = angle,
            Spread = 18,
            Gravity = new Vector2(0, -0.8f),
            ShapeSize = new Vector2(1.6f, 0.2f),
            SizeRange = new Vector2(0.3f, 0.7f),
            EndSizeFactor = 2.6f,
            StartColor = new Color(1f, 0.95f, 0.85f, 0.85f),
            EndColor = new Color(1f, 0.95f, 0.85f, 0f),
        });
    }

    /// <summary>
    /// Takes a position local to the ship, unlike Layer, whose position is in scene coordinates.
    /// </summary>
    private static SpriteRenderer Part(Scene scene, GameObject ship, string name, Sprite sprite, Vector3 at)
    {
        var go = scene.CreateObject(name, ship);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite });
    }

    /// <summary>
    /// The renderer starts without a sprite; the flight script has to supply one through the field
    /// it is stored in.
    /// </summary>
    private static SpriteRenderer Layer(Scene scene, string name, Vector3 at, Vector3 scale)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        return go.AddComponent(new SpriteRenderer { Lit = false });
    }

    public static SoundPlayer Sound(SoundBank bank, Scene scene, GameObject parent, string name, float seconds, bool loop = false) =>
        scene.CreateObject(name, parent).AddComponent(new SoundPlayer { Clip = bank.Clip(name, seconds), Loop = loop });
}
