using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>The main menu: title, Play, and the save notice.</summary>
public static class MainMenuScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { Background = Color.Black });
        cam.Transform.Position = new Vector3(0, 0, -10);
        scene.MainCamera = cam;
        var canvas = UIFactory.Canvas(scene, "Canvas");
        // A small random system turning behind the menu, drawn anew at every start.
        MenuBackdrop.Build(scene, game.Sprites);

        var menu = scene.CreateObject("MainMenu").AddComponent(new MainMenu { saves = game.Saves });

        SceneKit.CodedLabel(canvas, "Title", "ui_title", 140, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1600, 200), new Vector2(0.5f, 1));
        SceneKit.CodedButton(canvas, "PlayButton", "ui_play", menu.Play, Theme.ButtonWarm, Theme.Heading)
            .Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(620, 130));

        var (notice, window) = SceneKit.Modal(canvas, "NoticePanel", new Vector2(1200, 420));
        var text = UIFactory.Label(window, "NoticeText", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text);
        text.Rect.Stretch(60, 150, 60, 50);
        SceneKit.CodedButton(window, "NoticeOk", "ui_ok", menu.CloseNotice)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 100), new Vector2(0.5f, 0));
        menu.notice = text;
        menu.noticePanel = notice;
    }
}
