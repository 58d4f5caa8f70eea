using System.Numerics;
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
        final.astart = FlightStage.Sound(scene, sounds, "astart", 2.5f);
        final.aservo = FlightStage.Sound(scene, sounds, "aservo", 1.8f);
        final.click = FlightStage.Sound(scene, sounds, "click", 0.12f);
        final.ahyper = FlightStage.Sound(scene, sounds, "ahyper", 3f);

        var view = new Vector2(2 * 5f * 16 / 9, 10);
        final.stars = Backdrop(scene, "Stars", art.stars[1], 62, view);
        final.nebula = Backdrop(scene, "Nebula", art.nebulas[3], 61, view * 1.1f);
        final.earth = Backdrop(scene, "Earth", art.earth, 40, null);
        final.earth.Transform.Position = new Vector3(3.5f, 0.2f, 40);
        final.earth.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);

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

    private static void Panel(Scene scene, GameOver final)
    {
        var canvas = UIFactory.Canvas(scene, "FinalCanvas", sortOrder: 3);
        var window = SceneKit.Window(canvas, "FinalWindow");
        window.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 1040));
        SceneKit.CodedLabel(window.GameObject, "Title", "ui_final_title", Theme.Title, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(1100, 110), new Vector2(0.5f, 1));
        final.scoretext = UIFactory.Label(window.GameObject, "ScoreText", "", Theme.Heading, color: Theme.Yellow);
        final.scoretext.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(1100, 90));
        var record = SceneKit.CodedLabel(window.GameObject, "HScoreText", "ui_newrecord", Theme.Heading, upper: true, color: Theme.Accent);
        record.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1100, 80));
        final.hscoretext = record.GameObject;
        record.GameObject.SetActive(false);
        final.breakdown = ScoreBreakdownPanel.Build(window.GameObject, "FinalBreakdown", 900);
        final.breakdown.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(900, 6 * ScoreBreakdownView.LineHeight), new Vector2(0.5f, 1));
        SceneKit.CodedButton(window.GameObject, "MenuButton", "ui_tomenu", final.ToMainMenu)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(560, 100), new Vector2(0.5f, 0));
        final.gameovercanvas = window.GameObject;
        window.GameObject.SetActive(false);
    }

    private static SpriteRenderer Backdrop(Scene scene, string name, Sprite sprite, float z, Vector2? size)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var layer = go.AddComponent(new SpriteRenderer { Sprite = sprite, DrawSize = size });
        go.SetActive(false);
        return layer;
    }
}
