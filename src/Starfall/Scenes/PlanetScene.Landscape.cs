using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>One ground band is 38.4 wide: the second and third copies carry the view to the right end.</summary>
    private const float Tile = LandscapeGround.WidthUnits;

    // Depths, far to near: the night sky behind the day sky that fades over it, stars, clouds, mountains, ground.
    private const float NightDepth = 60, SkyDepth = 58, StarDepth = 56, CloudDepth = 50, MountainDepth = 45, GroundDepth = 20;

    private static void Landscape(Scene scene, QXSprites art, OnPlanet planet)
    {
        var light = scene.CreateObject("Daylight").AddComponent(new Light());
        planet.nightsky = Layer(scene, "NightSky", null, new Vector3(0, 0, NightDepth));
        planet.nightsky2 = Layer(scene, "NightSky2", null, new Vector3(Tile, 0, NightDepth));
        planet.sky = Layer(scene, "Sky", null, new Vector3(0, 0, SkyDepth));
        planet.sky2 = Layer(scene, "Sky2", null, new Vector3(Tile, 0, SkyDepth));
        light.GameObject.AddComponent(new NightLight { sky = planet.sky, light = light });

        planet.clouds = Clouds(scene, "Clouds", 0);
        planet.clouds2 = Clouds(scene, "Clouds2", Tile);
        planet.clouds3 = Clouds(scene, "Clouds3", 2 * Tile);

        // The mountains' foot hides behind the ground's crest.
        planet.mountains = Layer(scene, "Mountains", null, new Vector3(0, GroundLine + 0.2f + LandscapeMountains.HeightUnits / 2, MountainDepth), lit: true);
        planet.mountains2 = Layer(scene, "Mountains2", null, new Vector3(Tile, planet.mountains.Transform.Position.Y, MountainDepth), lit: true);
        float groundY = GroundLine - LandscapeGround.WalkLine + LandscapeGround.HeightUnits / 2;
        // The camera measures its bounds on this sprite before the planet's own ground replaces it.
        planet.ground = Layer(scene, "Ground", art.ground[0], new Vector3(0, groundY, GroundDepth), lit: true);
        planet.ground2 = Layer(scene, "Ground2", null, new Vector3(Tile, groundY, GroundDepth), lit: true);

        planet.stars = scene.CreateObject("Stars").AddComponent(new ParticleEffect
        {
            Sprite = art.star,
            MaxParticles = 260,
            EmissionRate = 45,
            LifetimeRange = new Vector2(2.5f, 5.5f),
            SpeedRange = new Vector2(0f, 0.02f),
            ShapeSize = new Vector2(60, 8),
            SizeRange = new Vector2(0.05f, 0.13f),
            StartColor = new Color(1f, 1f, 0.95f, 1f),
            EndColor = new Color(0.75f, 0.85f, 1f, 0f),
            Blend = BlendMode.Additive,
        });
        planet.stars.Transform.Position = new Vector3(Tile / 4, 1.2f, StarDepth);

        var wind = scene.CreateObject("Wind");
        wind.Transform.Position = new Vector3(Tile / 4, GroundLine + 0.9f, -1);
        planet.wind = wind.AddComponent(new ParticleEffect
        {
            Sprite = art.dust,
            MaxParticles = 240,
            EmissionRate = 40,
            LifetimeRange = new Vector2(3f, 6f),
            SpeedRange = new Vector2(2.5f, 5f),
            Angle = 2,
            Spread = 6,
            ShapeSize = new Vector2(64, 2.2f),
            SizeRange = new Vector2(0.3f, 0.9f),
            EndSizeFactor = 1.8f,
            StartColor = new Color(0.85f, 0.78f, 0.68f, 0.45f),
            EndColor = new Color(0.85f, 0.78f, 0.68f, 0f),
        });
    }

    /// <summary>Three copies of the cloud band drift left together and jump back one band: an endless sky.</summary>
    private static SpriteRenderer Clouds(Scene scene, string name, float x)
    {
        var layer = Layer(scene, name, null, new Vector3(x, 2.6f, CloudDepth), lit: true);
        layer.GameObject.AddComponent(new Parallax { scrollSpeed = 0.12f, tileSizeZ = Tile });
        return layer;
    }
}
