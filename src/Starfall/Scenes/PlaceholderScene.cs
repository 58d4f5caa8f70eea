/*
 * Builds a stand-alone screen with a title, a short message and one button, over a space backdrop.
 * The scene's number decides two things: where the button leads, and which nebula and big-star
 * pictures are shown. The camera is made before the backdrop because its view gives the backdrop
 * its size.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>A titled screen for a scene that is not open yet, with one way on.</summary>
public static class PlaceholderScene
{
    public static void Build(StarfallGame game, Scene scene, string titleCode)
    {
        // Until the story is told, its screen does what the story's Skip does: on to the star map.
        bool story = scene.Number == SceneNumbers.Story;
        // The caption and the destination below hang on the same flag and must change together, or
        // the button would promise one screen and open another.
        string exitCode = story ? "ui_map_skip" : "ui_tomenu";
        int exit = story ? SceneNumbers.StarMap : SceneNumbers.MainMenu;
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { Background = Color.Black });
        cam.Transform.Position = new Vector3(0, 0, -10);
        scene.MainCamera = cam;
        // OrthographicSize is half the view's height, and the width follows from the screen's
        // proportions. With a size of 5 on a 1920 by 1080 screen this gives about 17.8 by 10.
        var size = new Vector2(2 * cam.OrthographicSize * cam.ScreenSize.X / cam.ScreenSize.Y, 2 * cam.OrthographicSize);
        var (stars, nebula, bigstars) = SpaceLayers.Build(scene, size);
        stars.Sprite = game.Sprites.stars[0];
        // The remainder keeps the index inside the list: scene 7 with four nebulas takes index 3.
        // An empty list would fail here.
        nebula.Sprite = game.Sprites.nebulas[scene.Number % game.Sprites.nebulas.Count];
        bigstars.Sprite = game.Sprites.bigstars[scene.Number % game.Sprites.bigstars.Count];
        var canvas = UIFactory.Canvas(scene, "Canvas");

        var window = SceneKit.Window(canvas, "Window");
        window.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 560));
        SceneKit.CodedLabel(window.GameObject, "Title", titleCode, Theme.Title, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 110), new Vector2(0.5f, 1));
        SceneKit.CodedLabel(window.GameObject, "Message", "ui_notyet", Theme.Body, color: Theme.TextDim)
            .Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(940, 160));
        SceneKit.CodedButton(window.GameObject, "BackButton", exitCode, () => SceneFlow.Go(scene.Context, exit))
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(560, 100), new Vector2(0.5f, 0));
    }
}
