/*
 * Builds the loading screen in one pass: camera, canvas with backdrop, tip window, then caption
 * and bar. The Loading component comes last because it is handed the widgets made before it. The
 * tip label starts empty and the backdrop layers get no sprites here, so Loading is also given the
 * sprite set.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>The loading screen: space backdrop, the tip in a window, the bar and its caption.</summary>
public static class LoadingScene
{
    public static void Build(StarfallGame game, Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { Background = Color.Black });
        scene.MainCamera = cam;
        var canvas = UIFactory.Canvas(scene, "Canvas");
        var (stars, nebula, bigstars) = SceneKit.SpaceBackdrop(canvas);

        var box = SceneKit.Window(canvas, "TipPanel");
        box.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1300, 300));
        var tip = UIFactory.Label(box.GameObject, "sovet", "", 40, TextAlign.MiddleCenter, Theme.Text);
        // Margins of 50 at the sides and 30 above and below leave 1200 by 240 of the 1300 by 300
        // window for the tip.
        tip.Rect.Stretch(50, 30, 50, 30);

        var caption = SceneKit.CodedLabel(canvas, "loading", "ui_loading", Theme.Body, TextAlign.MiddleCenter, upper: true, color: Theme.TextDim);
        caption.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(1000, 60));
        var bar = UIFactory.Bar(canvas, "lbar", new Color(0.04f, 0.06f, 0.12f, 0.9f), Theme.Accent);
        bar.FillSprite = game.Sprites.uibar;
        bar.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(1200, 40));

        // The initialiser runs before AddComponent, so these references are set by the time the
        // component is attached.
        scene.CreateObject("Loading").AddComponent(new Loading
        {
            nebula = nebula,
            bigstar = bigstars,
            star = stars,
            sovet = tip,
            lbar = bar,
            qxsprites = game.Sprites,
        });
    }
}
