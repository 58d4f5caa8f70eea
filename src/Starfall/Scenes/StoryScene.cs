/*
 * Builds everything the story shows and hands it to one StoryScript, which sits on the camera's
 * object and holds the references. Build makes the camera and script first, because the backdrop,
 * Ship, Effects and Interface all store what they create in the script's fields, and the buttons
 * call its methods. World objects come from the small helpers At, World and Part, and particle
 * systems from Effect, whose results the callers then adjust. Only the engine flames are set to
 * play on their own; the other effects, the cracks and the black screen start idle or invisible.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>
/// The story's scene data: space with a planet and its sun, the scout ship with three burning engines, the
/// jump, the tunnel, the explosion and the smoke, the cockpit's frame and cracks, the page of the log with its
/// scroll, the fade's black screen, Next and Skip.
/// </summary>
public static class StoryScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var art = game.Sprites;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent(new Camera { Background = Color.Black });
        scene.MainCamera = camera;
        var story = cameraObject.AddComponent(new StoryScript { nebula2 = art.nebula2, planet2 = art.planet2 });

        // The orthographic size is half the view's height, so the width is the full height times
        // the screen's aspect: a size of 5 on a 16:9 screen gives about 17.8 by 10 units.
        var view = new Vector2(2 * camera.OrthographicSize * camera.ScreenSize.X / camera.ScreenSize.Y, 2 * camera.OrthographicSize);
        var (stars, nebula, bigstars) = SpaceLayers.Build(scene, view);
        // These fixed pictures replace whatever sprites the layers were built with, so this must
        // come after SpaceLayers.Build.
        stars.Sprite = art.stars[2];
        nebula.Sprite = art.nebulas[1];
        bigstars.Sprite = art.bigstars[2];
        (story.stars, story.nebula, story.bigstars, story.nebulasrc) = (stars.GameObject, nebula.GameObject, bigstars.GameObject, nebula);

        // Depth grows away from the camera at -10: the sun at 55 lies behind the planet at 50, and
        // the ship at 10 passes in front of both.
        story.sun = World(scene, "Sun", art.suns[0], new Vector3(-6.2f, 3.1f, 55), 0.9f).GameObject;
        var planet = World(scene, "Planet", art.planets[4], new Vector3(5f, -2.6f, 50), 2.2f);
        planet.Color = new Color(0.7f, 0.85f, 1f);
        story.planet = planet.GameObject;
        story.planetsrc = planet;

        Ship(scene, art, story);
        Effects(scene, art, story);
        Interface(scene, art, story);
        var sounds = scene.CreateObject("Sounds");
        story.click = FlightStage.Sound(game.Sounds, scene, sounds, "click", 0.12f);
        story.aboom = FlightStage.Sound(game.Sounds, scene, sounds, "aboom", 2.5f);
    }

    private static void Ship(Scene scene, QXSprites art, StoryScript story)
    {
        var ship = scene.CreateObject("Ship");
        ship.Transform.LocalPosition = new Vector3(-1.5f, 0.8f, 10);
        // Parts and effects hung on the ship are placed in its own units, so this scale shrinks
        // their offsets too: a nozzle at -2 sits 1.5 world units behind the ship's origin.
        ship.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        story.ship = ship.Transform;
        Part(scene, ship, "Hull", art.shipside, Vector3.Zero);
        var flames = new ParticleEffect[3];
        // The nozzles stand at heights -0.3, 0 and 0.3, while their names count from 1.
        for (int i = 0; i < 3; i++)
        {
            // Three stern engines, pointing straight back.
            var nozzle = Part(scene, ship, "Engine" + (i + 1), art.shipnozzle, new Vector3(-2f, -0.3f + i * 0.3f, 0.1f));
            var fire = scene.CreateObject("Flame" + (i + 1), nozzle.GameObject);
            // Hung on the nozzle and set back by its length, so the fire leaves at the stern end
            // and follows the ship.
            fire.Transform.LocalPosition = new Vector3(-ShipSide.NozzleLength, 0, 0.05f);
            flames[i] = fire.AddComponent(Effect(art.flame, 120, 0.3f, 0.5f, 3f, 5f, 180, 5, 0.4f, 0.7f, BlendMode.Additive,
                new Color(1f, 0.95f, 0.8f, 1f), new Color(1f, 0.35f, 0.1f, 0f), play: true));
        }
        (story.engine1, story.engine2, story.engine3) = (flames[0], flames[1], flames[2]);
        var trail = scene.CreateObject("SpaceSmoke", ship);
        trail.Transform.LocalPosition = new Vector3(-1.6f, 0.2f, 0.2f);
        // Angled 15 degrees off straight back and spread wider than the flames. It is not set to
        // play on awake.
        story.spacesmoke = trail.AddComponent(Effect(art.smoke, 90, 2f, 3.5f, 0.3f, 0.8f, 165, 25, 0.5f, 1f, BlendMode.Alpha,
            new Color(0.8f, 0.8f, 0.85f, 0.8f), new Color(0.5f, 0.5f, 0.55f, 0f)));
    }

    private static void Effects(Scene scene, QXSprites art, StoryScript story)
    {
        var jump = At(scene, "Hyper", new Vector3(0.5f, 0.6f, 5));
        var hyper = Effect(art.star, 120, 0.4f, 1f, 6f, 16f, 0, 180, 0.3f, 0.7f, BlendMode.Additive,
            new Color(0.9f, 0.85f, 1f, 1f), new Color(0.5f, 0.3f, 1f, 0f));
        // The burst takes 80 of the 120 particles at once; the steady rate, about 137 a second,
        // has the remaining 40 to fill. Without looping, the jump ends after its 3 seconds.
        hyper.Burst = 80;
        hyper.Looping = false;
        hyper.Duration = 3f;
        story.hyper = jump.AddComponent(hyper);
        // The tunnel: streaks racing out from the middle of the view.
        var tunnel = Effect(art.star, 220, 0.6f, 1.2f, 8f, 16f, 0, 180, 0.3f, 0.8f, BlendMode.Additive,
            new Color(0.6f, 0.75f, 1f, 0f), new Color(0.85f, 0.7f, 1f, 1f));
        // Unlike the other effects, these start transparent and end opaque; growing threefold as
        // well, they seem to come nearer as they leave the middle.
        tunnel.EndSizeFactor = 3f;
        // Replaces the rate Effect worked out, about 196 a second. With a mean life of 0.9 seconds
        // some 162 streaks are alive, below the limit of 220.
        tunnel.EmissionRate = 180;
        story.hspace = At(scene, "HSpace", new Vector3(0, 0, 30)).AddComponent(tunnel);
        var blast = Effect(art.flame, 120, 0.5f, 1.4f, 1f, 6f, 0, 180, 0.6f, 1.4f, BlendMode.Additive,
            new Color(1f, 0.9f, 0.6f, 1f), new Color(1f, 0.3f, 0.05f, 0f));
        // Nearly the whole limit of 120 goes off at once, and emission stops after 0.3 seconds,
        // leaving the last flames to burn out.
        blast.Burst = 100;
        blast.Looping = false;
        blast.Duration = 0.3f;
        blast.EndSizeFactor = 2.5f;
        story.boom = At(scene, "Boom", new Vector3(-3.8f, 2f, -21)).AddComponent(blast);
        var cabin = Effect(art.smoke, 160, 3f, 6f, 0.2f, 0.7f, 90, 80, 2.5f, 4.5f, BlendMode.Alpha,
            new Color(0.6f, 0.6f, 0.62f, 0.55f), new Color(0.35f, 0.35f, 0.38f, 0f));
        // Smoke rises from an area 18 by 6 units rather than from a point. At 30 a second and a
        // mean life of 4.5 seconds, about 135 puffs fit under the limit of 160.
        cabin.ShapeSize = new Vector2(18, 6);
        cabin.EmissionRate = 30;
        story.smoke = At(scene, "Smoke", new Vector3(0, -1, -5)).AddComponent(cabin);
    }

    private static void Interface(Scene scene, QXSprites art, StoryScript story)
    {
        var canvas = UIFactory.Canvas(scene, "Canvas");
        story.crack1 = Crack(canvas, "Crack1", art.crack1);
        story.crack2 = Crack(canvas, "Crack2", art.crack2);
        // The cockpit's window frame, over the view until the ship is down.
        var frame = UIFactory.Panel(canvas, "StoryPic", new Color(0.05f, 0.1f, 0.16f, 0.08f), 60);
        frame.Rect.Stretch(24, 24, 24, 24);
        frame.Outline = 14;
        frame.OutlineColor = new Color(0.2f, 0.24f, 0.32f, 0.95f);
        frame.RaycastTarget = false;
        story.storypic = frame.GameObject;

        // The log reads as the cockpit's console: smoked glass the view carries under, a lit margin beside its lines.
        var log = SceneKit.Window(canvas, "LogPanel");
        // A copy of the theme's colour with lower alpha; the shared opaque panel colour is
        // unchanged.
        log.Color = Theme.Panel with { A = 0.9f };
        log.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(1640, 440), new Vector2(0.5f, 0));
        var margin = UIFactory.Panel(log.GameObject, "LogMargin", Theme.Accent.WithAlpha(0.55f), 3);
        margin.RaycastTarget = false;
        // Of the panel's 1640 width, 40 on the left and 1594 on the right are left out, which
        // makes a strip 6 wide.
        margin.Rect.Stretch(40, 40, 1594, 40);
        story.scroll = UIFactory.Scroll(log.GameObject, "Scroll", new Color(0, 0, 0, 0));
        // The text starts clear of the lit strip, and the 360 on the right holds the Next button:
        // 280 wide, with 40 on either side.
        story.scroll.Rect().Stretch(72, 30, 360, 36);
        var content = story.scroll.Content!;
        // The visible height is the panel's 440 less the insets of 30 and 36. The same 374 goes to
        // the script below, so a change to the panel or the insets must reach both.
        content.SizeDelta = new Vector2(0, 374);
        story.viewheight = 374;
        story.storytext = UIFactory.Label(content.GameObject, "StoryText", "", Theme.Body, TextAlign.UpperLeft, Theme.Text);
        story.storytext.Rect.Stretch();

        // Starts both transparent and inactive, so a fade has to activate it as well as raise its
        // alpha. It takes no clicks, even when fully black.
        story.blackScreen = UIFactory.Panel(canvas, "BlackScreen", new Color(0, 0, 0, 0));
        story.blackScreen.Rect.Stretch();
        story.blackScreen.RaycastTarget = false;
        story.blackScreen.GameObject.SetActive(false);

        story.nextbutton = SceneKit.CodedButton(canvas, "NextButton", "ui_story_next", story.Screen2);
        // In the log panel's lower right corner, in the room the text leaves it, clear of the panel's border.
        story.nextbutton.Rect().Place(new Vector2(1, 0), new Vector2(-(1920 - 1640) / 2f - 40, 90), new Vector2(280, 100), new Vector2(1, 0));
        SceneKit.CodedButton(canvas, "SkipButton", "ui_map_skip", story.Skip, Theme.ButtonWarm)
            .Rect().Place(new Vector2(1, 1), new Vector2(-60, -60), new Vector2(240, 90), new Vector2(1, 1));
    }

    /// <summary>
    /// Stretched over the whole canvas but filled to zero, so a crack stays unseen until its fill
    /// amount is raised.
    /// </summary>
    private static Image Crack(GameObject canvas, string name, Sprite sprite)
    {
        var crack = UIFactory.Picture(canvas, name, sprite);
        crack.Rect.Stretch();
        crack.FillAmount = 0;
        crack.RaycastTarget = false;
        return crack;
    }

    /// <summary>
    /// The rate keeps about 80% of the particle limit alive: limit over mean lifetime, times 0.8. A
    /// flame with 120 particles living 0.3 to 0.5 seconds gets 120 / 0.4 * 0.8 = 240 a second, or
    /// 96 alive at a time. Both lifetimes must not be zero. Callers that set EmissionRate
    /// afterwards override this.
    /// </summary>
    private static ParticleEffect Effect(Sprite sprite, int max, float life0, float life1, float speed0, float speed1, float angle, float spread,
        float size0, float size1, BlendMode blend, Color start, Color end, bool play = false) => new()
    {
        Sprite = sprite,
        MaxParticles = max,
        EmissionRate = max / ((life0 + life1) / 2) * 0.8f,
        LifetimeRange = new Vector2(life0, life1),
        SpeedRange = new Vector2(speed0, speed1),
        Angle = angle,
        Spread = spread,
        SizeRange = new Vector2(size0, size1),
        StartColor = start,
        EndColor = end,
        Blend = blend,
        PlayOnAwake = play,
    };

    private static GameObject At(Scene scene, string name, Vector3 position)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        return go;
    }

    private static SpriteRenderer World(Scene scene, string name, Sprite sprite, Vector3 position, float scale)
    {
        var renderer = At(scene, name, position).AddComponent(new SpriteRenderer { Sprite = sprite });
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
        return renderer;
    }

    /// <summary>
    /// Placed relative to the ship, unlike World, which takes a scene position; the part therefore
    /// moves and scales with the ship.
    /// </summary>
    private static SpriteRenderer Part(Scene scene, GameObject ship, string name, Sprite sprite, Vector3 at)
    {
        var go = scene.CreateObject(name, ship);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite });
    }
}
