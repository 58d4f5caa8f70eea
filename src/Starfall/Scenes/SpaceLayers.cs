using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

/// <summary>
/// The three space layers behind a world scene (the star field, the nebula over it, the big stars in front),
/// full screen and alive: the field twinkles, the nebula drifts, the big stars turn slowly.
/// </summary>
public static class SpaceLayers
{
    /// <param name="size">The view's size in world units; the layers are centred on the world's origin.</param>
    public static (SpriteRenderer Star, SpriteRenderer Nebula, SpriteRenderer Bigstar) Build(Scene scene, Vector2 size)
    {
        var star = Layer(scene, "Star", 62, size);
        var flicker = Layer(scene, "StarFlicker", 61.5f, size);
        flicker.Sprite = SpaceFlickerMask.Shared;
        star.GameObject.AddComponent(new StarFlickering
        {
            renderer = star,
            flicker = flicker,
            flickerSpeed = new Vector2(0.011f, 0.006f),
            enableFlickering = true,
        });

        // Drawn a little larger than the view, so neither drift nor turn ever shows an edge.
        var nebula = Layer(scene, "Nebula", 61, size * 1.12f);
        nebula.GameObject.AddComponent(new Sway { amplitude = new Vector2(0.22f, 0.12f), angle = 1f, period = 36f });
        var bigstar = Layer(scene, "Bigstar", 60, size * 1.12f);
        bigstar.GameObject.AddComponent(new Sway { angle = 3f, period = 50f, phase = 9f });
        return (star, nebula, bigstar);
    }

    private static SpriteRenderer Layer(Scene scene, string name, float z, Vector2 size)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        return go.AddComponent(new SpriteRenderer { DrawSize = size });
    }
}
