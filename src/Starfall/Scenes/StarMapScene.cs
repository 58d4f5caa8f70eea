using System.Collections.Immutable;
using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>
/// The star map: the run's system drawn in the world on the left, the controls and the planet panel in a
/// column on the right, the cargo and task panels over a dimmed map, and the first visit's tutorial.
/// </summary>
public static partial class StarMapScene
{
    /// <summary>
    /// Orbit radii in world units. They set each planet's distance to its star (and so its solar yield) and
    /// the fuel of every trip; docs/STARMAP.md gives the reasoning and the figures.
    /// </summary>
    public static readonly ImmutableArray<float> OrbitRadii = [1.2f, 1.75f, 2.35f, 2.95f, 3.6f, 4.3f];

    /// <summary>The star, left of centre so that the widest orbit clears the right-hand column.</summary>
    public static readonly Vector3 StarPosition = new(-3f, 0f, 0f);

    // The sun pictures' disc has a radius of 1.12 units; this brings it to 0.47.
    private const float SunDisc = 0.42f;

    // The marker's sight at its full size, in its copy's hundredths of a world unit.
    private const float Sight = 140f;

    // The planet pictures are 2.56 units wide; this brings a planet of size 1 to a disc of 0.36 units radius.
    private const float PlanetArt = 0.3f;
    private const float PlanetDisc = PlanetArt * SpacePlanets.Radius / 100f;

    public static void Build(StarfallGame game, Scene scene)
    {
        var sprites = game.Sprites;
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5, Background = Color.Black });
        cam.Transform.Position = new Vector3(0, 0, -10);
        scene.MainCamera = cam;

        var controller = scene.CreateObject("SpaceMap");
        var map = controller.AddComponent(new SpaceMap { saves = game.Saves, qxsprites = sprites });
        map.spacexml = controller.AddComponent(new XmlScript { saves = game.Saves });
        map.click = controller.AddComponent(new SoundPlayer { Clip = game.Sounds.Clip("click") });

        BuildBackdrop(scene, map, cam);
        BuildStar(scene, map, sprites);
        BuildPlanets(scene, map, sprites);
        BuildMarker(scene, map, sprites);
        map.mapView = MapView(cam);
        BuildSelection(scene, map, sprites);
        BuildInterface(scene, map);
        FrontEnd.Hotkeys.Apply(scene, FrontEnd.Hotkeys.StarMap);
    }

    private static void BuildBackdrop(Scene scene, SpaceMap map, Camera cam)
    {
        // Full screen, far behind everything.
        var size = new Vector2(2 * cam.OrthographicSize * cam.ScreenSize.X / cam.ScreenSize.Y, 2 * cam.OrthographicSize);
        (map.Star, map.Nebula, map.Bigstar) = SpaceLayers.Build(scene, size);
    }

    private static void BuildStar(Scene scene, SpaceMap map, QXSprites sprites)
    {
        // The star object sits in the planets' plane, so the distances the system is measured by are flat.
        var sun = scene.CreateObject("Sun");
        sun.Transform.Position = StarPosition;
        map.sun = sun;
        map.sunlight = sun.AddComponent(new Light());

        var glow = scene.CreateObject("SunGlow", sun);
        glow.Transform.LocalPosition = new Vector3(0, 0, 2);
        glow.Transform.LocalScale = new Vector3(7.5f);
        map.sunsprites.Add(glow.AddComponent(new SpriteRenderer { Sprite = sprites.glowdot, Blend = BlendMode.Additive, Color = new Color(1, 1, 1, 0.45f) }));

        var disc = scene.CreateObject("SunDisc", sun);
        disc.Transform.LocalPosition = new Vector3(0, 0, 1);
        disc.Transform.LocalScale = new Vector3(SunDisc);
        map.sunRadius = SunDisc * SpaceSuns.Radius / 100f;
        // The most neutral of the suns, so that the system's own light colour decides its hue.
        map.sunsprites.Add(disc.AddComponent(new SpriteRenderer { Sprite = sprites.suns[3] }));
        disc.AddComponent(new ParralaxItem { rotationAxis = Vector3.UnitZ, rotationSpeed = 1.5f });
    }

    private static void BuildPlanets(Scene scene, SpaceMap map, QXSprites sprites)
    {
        map.discRadius = PlanetDisc;
        for (int k = 0; k < sprites.planets.Count; k++)
            map.planetmats.Add(new Material("planet" + k, sprites.planets[k]));

        var rings = scene.CreateObject("Orbits");
        rings.Transform.Position = StarPosition + new Vector3(0, 0, 0.5f);
        // The ring picture's circle has a radius of 5.06 units at scale 1.
        const float ringRadius = 5.06f;
        for (int i = 0; i < 6; i++)
        {
            var ring = scene.CreateObject("Orbit" + i, rings);
            ring.Transform.LocalScale = new Vector3(OrbitRadii[i] / ringRadius);
            map.orbitrings.Add(ring.AddComponent(new SpriteRenderer { Sprite = sprites.orbitring, Color = map.orbitColor }));

            var point = scene.CreateObject("Point" + i);
            point.Transform.Position = StarPosition;
            map.points.Add(point.Transform);

            var planet = scene.CreateObject("Planet" + i, point);
            planet.Transform.LocalPosition = new Vector3(OrbitRadii[i], 0, 0);
            // A little wider than the disc, so a small planet is not a hard target.
            planet.AddComponent(new Collider { Radius = 0.5f });
            planet.AddComponent(new PlanetClick { spacemap = map, planetid = i });
            map.planets.Add(planet);

            var surface = scene.CreateObject("Surface", planet);
            surface.Transform.LocalScale = new Vector3(PlanetArt);
            map.surfaces.Add(surface.AddComponent(new SpriteRenderer { Lit = true }));
            // Inner planets turn a little faster; slow enough to read as a world turning, not a coin spinning.
            surface.AddComponent(new ParralaxItem { rotationAxis = Vector3.UnitZ, rotationSpeed = -(7f - i) });

            // The pictures are lit from the upper left; turned by 40 degrees the night side faces away from the star.
            var shadow = scene.CreateObject("Shadow", planet);
            shadow.Transform.LocalScale = new Vector3(PlanetArt);
            shadow.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
            shadow.AddComponent(new SpriteRenderer { Sprite = sprites.planetshadow, SortingOrder = 1 });
        }
    }

    private static void BuildSelection(Scene scene, SpaceMap map, QXSprites sprites)
    {
        // A warm halo behind the planet whose panel is open; hung on the planet, it grows with it.
        var halo = scene.CreateObject("Selection");
        halo.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        halo.Transform.LocalScale = new Vector3(3.4f);
        halo.AddComponent(new SpriteRenderer { Sprite = sprites.glowdot, Blend = BlendMode.Additive, Color = Theme.Yellow });
        halo.SetActive(false);
        map.selection = halo;
    }

    /// <summary>The world the camera shows left of the right-hand column.</summary>
    private static RectF MapView(Camera cam)
    {
        var min = cam.ScreenToWorld(Vector2.Zero);
        var max = cam.ScreenToWorld(new Vector2(cam.ScreenSize.X + ColumnX - ColumnWidth / 2, cam.ScreenSize.Y));
        return new RectF(min, max - min);
    }

    private static void BuildMarker(Scene scene, SpaceMap map, QXSprites sprites)
    {
        // The copy is scaled to 0.01 of a world unit, so everything inside is laid out a hundred times larger.
        var marker = scene.CreateObject("Marker");
        marker.AddComponent<NotRotate>();
        var sight = scene.CreateObject("MarkerSight", marker);
        sight.Transform.LocalScale = new Vector3(Sight);
        // In the sight's picture, 128 pixels across, the ring runs 34 pixels from the centre; the arrow tips
        // and their glow reach 58.
        float across = sprites.marker.WorldSize.X * Sight * 0.01f;
        map.sightRing = across * 34f / 128f;
        map.sightReach = across * 58f / 128f;
        sight.AddComponent(new SpriteRenderer { Sprite = sprites.marker, SortingOrder = 2, Color = new Color(1, 1, 1, 0.9f) });
        sight.AddComponent(new ParralaxItem { rotationAxis = Vector3.UnitZ, rotationSpeed = 30f });
        var label = scene.CreateObject("YouAreHere", marker);
        label.Transform.LocalPosition = new Vector3(0, 96f, 0);
        label.AddComponent(new WorldText
        {
            Value = Locale.Caps(Locale.GetDescription("ui_map_youarehere")),
            Size = 0.26f,
            Color = new Color(0.55f, 1f, 0.85f, 1f),
        });
        marker.SetActive(false);
        map.marker = marker;
    }
}
