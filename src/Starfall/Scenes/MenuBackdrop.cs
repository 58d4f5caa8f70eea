using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>
/// The main menu's moving backdrop in the world behind the menu's interface: space layers, a star with its
/// light, and six planets on orbits, of which <see cref="MainPlanets"/> shows three to six. The scene needs a camera.
/// </summary>
public static class MenuBackdrop
{
    private static readonly float[] orbits = [1.7f, 2.6f, 3.5f, 4.4f, 5.3f, 6.2f];

    public static MainPlanets Build(Scene scene, QXSprites sprites, bool showBeforeReady)
    {
        var size = new Vector2(2 * 5f * 16f / 9f, 2 * 5f);
        var backdrop = new MainPlanets { qxsprites = sprites, ShowBeforeReady = showBeforeReady };
        (backdrop.Star, backdrop.Nebula, backdrop.Bigstar) = SpaceLayers.Build(scene, size);

        // Where the light stands when the drawn sun has no place of its own in the star table.
        var light = scene.CreateObject("SunLight");
        light.Transform.Position = new Vector3(4.2f, 0.8f, -5.2f);
        backdrop.sunLight = light.AddComponent(new Light { Color = new Color(0.42f, 0.94f, 1f, 1f) });
        // The sun's picture hangs on the light, so it stands wherever the light is put.
        var sun = scene.CreateObject("Sun", light);
        sun.Transform.LocalPosition = new Vector3(0, 0, 1);
        sun.Transform.LocalScale = new Vector3(0.6f);
        backdrop.Sun = sun.AddComponent(new SpriteRenderer());

        // Their pictures come once the backdrop has picked which it shows.
        for (int k = 0; k < sprites.planets.Count; k++)
            backdrop.planetMaterials.Add(new Material("planet" + k));
        for (int j = 0; j < orbits.Length; j++)
        {
            var point = scene.CreateObject("PlanetPoint" + j);
            point.Transform.Position = light.Transform.Position;
            backdrop.planetPoints.Add(point.Transform);
            var planet = scene.CreateObject("MenuPlanet" + j, point);
            planet.Transform.LocalPosition = new Vector3(orbits[j], 0, 0);
            planet.AddComponent(new SpriteRenderer { Lit = true });
            planet.AddComponent(new MainOrbit { pivotObject = point.Transform, direction1 = point.Transform });
            backdrop.planets.Add(planet);
            // The night side rides with the arm, not with the planet's own spin, so it always faces away from the star.
            var shade = scene.CreateObject("MenuPlanetShade" + j, point);
            shade.Transform.LocalPosition = new Vector3(orbits[j], 0, -0.01f);
            shade.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
            shade.AddComponent(new SpriteRenderer { Sprite = sprites.planetshadow, SortingOrder = 1 });
            backdrop.planetShades.Add(shade.Transform);
        }
        return scene.CreateObject("MainPlanets").AddComponent(backdrop);
    }
}
