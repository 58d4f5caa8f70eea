using System.Numerics;
using Starfall.Art;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>
/// The final scene: the launch's stage, then space (stars and a nebula, hidden at first), the hyperdrive's
/// flash, the home planet, the black overlay of the fades and the final panel with the score.
/// </summary>
public static class FinalScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var art = game.Sprites;
        var final = new GameOver();
        var sounds = FlightStage.Build(game, scene, final, new Vector2(-3, ShipLanding.Touchdown));
        final.astart = FlightStage.Sound(game.Sounds, scene, sounds, "astart", 2.5f);
        final.aservo = FlightStage.Sound(game.Sounds, scene, sounds, "aservo", 1.8f);
        final.click = FlightStage.Sound(game.Sounds, scene, sounds, "click", 0.12f);
        final.ahyper = FlightStage.Sound(game.Sounds, scene, sounds, "ahyper", 3f);

        var view = new Vector2(2 * 5f * 16 / 9, 10);
        final.stars = Backdrop(scene, "Stars", art.stars[1], 62, view);
        final.nebula = Backdrop(scene, "Nebula", art.nebulas[3], 61, view * 1.1f);
        final.earth = Backdrop(scene, "Earth", art.earth, 40, null);
        final.earth.Transform.Position = EarthAt;
        final.earth.Transform.LocalScale = new Vector3(EarthScale, EarthScale, 1);
        HomeSky(scene, art, final.earth.GameObject, view);

        var jump = scene.CreateObject("HyperEffect");
        jump.Transform.Position = new Vector3(1.2f, 0.6f, 1);
        final.hypereffect = jump.AddComponent(new ParticleEffect
        {
            Sprite = art.star,
            MaxParticles = 120,
            Burst = 90,
            EmissionRate = 60,
            Looping = false,
            Duration = 2.4f,
            LifetimeRange = new Vector2(0.4f, 1.1f),
            SpeedRange = new Vector2(4f, 14f),
            Angle = 0,
            Spread = 180,
            ShapeSize = new Vector2(0.4f, 1.2f),
            SizeRange = new Vector2(0.8f, 2f),
            EndSizeFactor = 0.3f,
            StartColor = new Color(0.9f, 0.8f, 1f, 1f),
            EndColor = new Color(0.55f, 0.3f, 1f, 0f),
            Blend = BlendMode.Additive,
        });

        var overlay = UIFactory.Canvas(scene, "Overlay", sortOrder: 2);
        final.tempMaterial = UIFactory.Panel(overlay, "Blackout", new Color(0, 0, 0, 0));
        final.tempMaterial.RaycastTarget = false;
        Panel(scene, final);
    }

    /// <summary>The home planet stands low on the right, over the space it is seen in.</summary>
    private static readonly Vector3 EarthAt = new(4.6f, -1.2f, 40);
    private const float EarthScale = 1.7f;

    /// <summary>
    /// The space round the home planet: a star field and a faint nebula, children of the planet so they come and
    /// go with it, laid out over the whole view whatever the planet's place and size.
    /// </summary>
    private static void HomeSky(Scene scene, QXSprites art, GameObject earth, Vector2 view)
    {
        void Layer(string name, Sprite sprite, float z, Vector2 size, Color tint)
        {
            var go = scene.CreateObject(name, earth);
            go.Transform.LocalPosition = new Vector3(-EarthAt.X / EarthScale, -EarthAt.Y / EarthScale, z - EarthAt.Z);
            go.AddComponent(new SpriteRenderer { Sprite = sprite, DrawSize = size / EarthScale, Color = tint, Lit = false });
        }
        Layer("HomeStars", art.stars[2], 63, view, Color.White);
        Layer("HomeNebula", art.nebulas[5], 62, view * 1.1f, new Color(0.55f, 0.6f, 0.9f, 0.55f));
    }

    /// <summary>
    /// The final panel, on the left beside the home planet: the title, the score on a plate of its own, the new
    /// record on a ribbon under it, the score's terms below, the run in a line and in its graph, and the way back
    /// to the menu.
    /// </summary>
    private static void Panel(Scene scene, GameOver final)
    {
        var canvas = UIFactory.Canvas(scene, "FinalCanvas", sortOrder: 3);
        var window = SceneKit.Window(canvas, "FinalWindow");
        window.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-330, 0), new Vector2(1120, 1040));
        var top = new Vector2(0.5f, 1);
        SceneKit.CodedLabel(window.GameObject, "Title", "ui_final_title", Theme.Title, upper: true, color: Theme.Accent)
            .Rect.Place(top, new Vector2(0, -20), new Vector2(1040, 84), top);
        var plate = UIFactory.Panel(window.GameObject, "ScorePlate", new Color(0.02f, 0.05f, 0.12f, 0.9f), 20);
        plate.Outline = 2;
        plate.OutlineColor = Theme.Yellow.WithAlpha(0.45f);
        plate.Rect.Place(top, new Vector2(0, -112), new Vector2(960, 110), top);
        final.scoretext = UIFactory.Label(plate.GameObject, "ScoreText", "", Theme.Title, color: Theme.Yellow);
        final.scoretext.Wrap = false;
        final.scoretext.Rect.Stretch(20, 6, 20, 6);
        var ribbon = UIFactory.Panel(window.GameObject, "HScoreText", Theme.Yellow.WithAlpha(0.2f), 30);
        ribbon.Rect.Place(top, new Vector2(0, -232), new Vector2(640, 60), top);
        var record = SceneKit.CodedLabel(ribbon.GameObject, "HScoreLabel", "ui_newrecord", Theme.Heading, upper: true, color: Theme.Yellow);
        record.Rect.Stretch(10, 0, 10, 0);
        final.hscoretext = ribbon.GameObject;
        ribbon.GameObject.SetActive(false);
        final.breakdown = ScoreBreakdownPanel.Build(window.GameObject, "FinalBreakdown", 900);
        final.breakdown.Rect().Place(top, new Vector2(0, -306), new Vector2(900, 6 * ScoreBreakdownView.LineHeight), top);
        final.summarytext = UIFactory.Label(window.GameObject, "FinalSummary", "", Theme.Small, TextAlign.MiddleCenter, Theme.TextDim);
        final.summarytext.Rect.Place(top, new Vector2(0, -578), new Vector2(1000, 64), top);
        final.graph = RunGraphPanel.Build(window.GameObject, "FinalGraph", new Vector2(950, 268), () => final.click.Play());
        // The plot ends where the breakdown's amounts do; its range takes the margin on the left.
        final.graph.Rect().Place(top, new Vector2(-25, -650), new Vector2(950, 268), top);
        SceneKit.CodedButton(window.GameObject, "MenuButton", "ui_tomenu", final.ToMainMenu)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(560, 86), new Vector2(0.5f, 0));
        window.GameObject.AddComponent(new ScoreMoment
        {
            window = window.Rect, score = final.scoretext, record = record, ribbon = ribbon,
            calm = Theme.Yellow, bright = new Color(1f, 1f, 0.82f),
        });
        final.gameovercanvas = window.GameObject;
        window.GameObject.SetActive(false);
    }

    private static SpriteRenderer Backdrop(Scene scene, string name, Sprite sprite, float z, Vector2? size)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var layer = go.AddComponent(new SpriteRenderer { Sprite = sprite, DrawSize = size });
        // The whole object is switched off, so showing the layer means activating its GameObject,
        // not just using the returned renderer.
        go.SetActive(false);
        return layer;
    }
}
