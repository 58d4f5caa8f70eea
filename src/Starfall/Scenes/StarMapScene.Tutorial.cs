using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

public static partial class StarMapScene
{
    /// <summary>The map tutorial's frames: welcome, the system, the counter and tasks, your planet, its panel, the way back.</summary>
    public static readonly IReadOnlyList<TutorialFrame> MapTutorial =
    [
        new("tutmap0"),
        new("tutmap1", AdvanceAfter: 7f),
        new("tutmap2"),
        new("tutmap3"),
        new("tutmap4"),
        new("tutmap5"),
    ];

    private static void BuildTutorial(Scene scene, SpaceMap map)
    {
        // Over the planet panel: the map beside it is dimmed and stops taps, the panel itself stays usable.
        var pinfo = UIFactory.Canvas(scene, "PlanetTutorialCanvas", sortOrder: 15);
        var pinfodark = UIFactory.Panel(pinfo, "PlanetTutorialDark", new Color(0, 0, 0, 0.5f));
        pinfodark.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(1920 + ColumnX - ColumnWidth / 2 - 15, 1080), Vector2.Zero);
        var pinfotext = TutorialBox(pinfo, "PlanetTutorialText");

        // Over the whole map: everything is dimmed and only the skip control answers.
        var ui = UIFactory.Canvas(scene, "TutorialCanvas", sortOrder: 20);
        var uidark = UIFactory.Panel(ui, "TutorialDark", new Color(0, 0, 0, 0.6f));
        var uitext = TutorialBox(ui, "TutorialText");
        var skip = SceneKit.CodedButton(ui, "TutorialSkip", "ui_map_skip", Clicked(map, map.CloseTutorial), Theme.ButtonWarm);
        skip.Rect().Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(480, 96), new Vector2(0, 1));

        var overlay = ui.AddComponent(new TutorialOverlay { canvas = ui, dark = uidark.GameObject, textBox = uitext });
        overlay.tutorials.Add(MapTutorial);
        // On the last frame the skip control is the way back, and says so.
        var skipCaption = skip.Transform.Find("Label")!.GameObject.Require<DescriptionLoader>();
        overlay.onFrameShown.AddListener(frame =>
        {
            if (frame != MapTutorial.Count - 1) return;
            skipCaption.descriptionCode = "ui_map_toplanet";
            skipCaption.Init();
        });

        map.overlay = overlay;
        map.tutorial = ui.AddComponent(new Tutorial1
        {
            Enabled = false,
            overlay = overlay,
            spacemap = map,
            uicanv = ui.Require<Canvas>(),
            uitext = uitext,
            uidark = uidark.GameObject,
            pinfocanv = pinfo.Require<Canvas>(),
            pinfotext = pinfotext,
            pinfodark = pinfodark.GameObject,
            skip = skip.GameObject,
        });
        uidark.GameObject.SetActive(false);
        uitext.SetActive(false);
        pinfodark.GameObject.SetActive(false);
        pinfotext.SetActive(false);
        skip.GameObject.SetActive(false);
    }

    private static GameObject TutorialBox(GameObject canvas, string name)
    {
        var box = SceneKit.Window(canvas, name);
        box.Rect.Place(Vector2.Zero, new Vector2(70, 60), new Vector2(1060, 300), Vector2.Zero);
        UIFactory.Label(box.GameObject, "Text", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text).Rect.Stretch(40, 24, 40, 24);
        // Fills while a frame that takes no taps waits to move on by itself.
        var wait = UIFactory.Bar(box.GameObject, "WaitBar", new Color(1, 1, 1, 0.08f), Theme.Accent.WithAlpha(0.7f));
        wait.CornerRadius = 5;
        wait.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(360, 14), new Vector2(0.5f, 0));
        wait.GameObject.SetActive(false);
        return box.GameObject;
    }
}
