using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>
    /// The planet tutorial's frames: the base, the needs and stores, the actions menu, the robot-block order, the
    /// astronaut at work, the needs' warning, the way out. The two after the order move on by themselves.
    /// </summary>
    public static readonly IReadOnlyList<TutorialFrame> PlanetTutorial =
    [
        new("tutplanet0"),
        new("tutplanet1"),
        new("tutplanet2"),
        new("tutplanet3"),
        new("tutplanet4", AdvanceAfter: 10f),
        new("tutplanet5", AdvanceAfter: 10f),
        new("tutplanet6"),
    ];

    private static readonly Color TutorialShade = new(0, 0, 0, 0.55f);

    /// <summary>
    /// The tutorial's layers: one over the main screen under the menu, two inside the menu's window, and one over
    /// everything but the pause and the game over, so the back key's pause is never hidden behind a dim.
    /// The main screen's text boxes share one place over the empty ground, so a later one covers an earlier one.
    /// </summary>
    private static void Tutorial(OnPlanet planet, PlayerMoves player)
    {
        var main = planet.mainPanel;
        var canvas = main.Transform.Parent!.GameObject;
        var window = planet.actionsPanel.Transform.Find("Window")!.GameObject;
        var side = planet.slidepanel!;
        var bcraft = Control(main, "bactions");
        var bclose = Control(window, "bactionsclose");

        var right = UIFactory.Group(main, "TutorialRight");
        var darkright = Spotlight(right, "TutorialRightDark", bcraft.Rect());
        var textright = PlanetTutorialBox(right, "TutorialRightText", new Vector2(0, 0), new Vector2(24, 160));

        var rbb = UIFactory.Group(window, "TutorialRbb");
        var card = window.Transform.Find("card" + BuildKinds.Roboblock.Kind)!.GameObject;
        var darkrbb = Spotlight(rbb, "TutorialRbbDark", card.Rect());
        var textrbb = PlanetTutorialBox(rbb, "TutorialRbbText", new Vector2(1, 0), new Vector2(-30, 120));
        var darkcraft = Spotlight(window, "TutorialCraftDark", bclose.Rect());

        var top = UIFactory.Group(canvas, "TutorialLayer");
        var dark = UIFactory.Panel(top, "TutorialDark", TutorialShade).GameObject;
        var textcraft = PlanetTutorialBox(top, "TutorialCraftText", new Vector2(0, 0), new Vector2(24, 160));
        var text = PlanetTutorialBox(top, "TutorialText", new Vector2(0, 0), new Vector2(24, 160));
        planet.pausePanel.Transform.SetAsLastSibling();
        planet.gameoverPanel.Transform.SetAsLastSibling();

        var overlay = top.AddComponent(new TutorialOverlay { canvas = top, dark = dark, textBox = text });
        overlay.tutorials.Add(PlanetTutorial);
        var tutorial = top.AddComponent(new Tutorial2
        {
            Enabled = false,
            overlay = overlay,
            canv = top, dark = dark, text = text,
            canvright = right, darkright = darkright, textright = textright,
            canvrbb = rbb, darkrbb = darkrbb, textrbb = textrbb,
            canvcraft = top, darkcraft = darkcraft, textcraft = textcraft,
            bactions = [player.bsleep, player.beat, player.bdance, player.btv, Control(main, "bslide")],
            bcraft = bcraft,
            brobots = Control(side, "bloot"),
            bship = Control(side, "bship"),
            bmap = Control(main, "bmap"),
            bpause = Control(main, "bpause"),
            blearn = Control(main, "blearn"),
            bclose = bclose,
            brbb = card.Transform.Find(ActionsMenu.OrderButton(BuildKinds.Roboblock))!.GameObject.Require<Button>(),
            tabs = [.. window.Require<TabGroup>().Tabs.Select(t => t.tab)],
            pausePanel = planet.pausePanel,
        });
        var bcomplete = SceneKit.CodedButton(top, "bcomplete", "ui_tutorial_finish", () =>
        {
            planet.ClickPlay(true);
            tutorial.CompleteTutorial();
        }, Theme.ButtonWarm, Theme.Small + 2);
        bcomplete.Rect().Place(Vector2.Zero, new Vector2(24, 476), new Vector2(440, 100), Vector2.Zero);
        tutorial.bcomplete = bcomplete.GameObject;
        // The last frame names the finish button: it shows with it, not only at the next press.
        overlay.onFrameShown.AddListener(frame =>
        {
            if (frame == PlanetTutorial.Count - 1) bcomplete.GameObject.SetActive(true);
        });
        planet.tutorial = tutorial;

        foreach (var layer in new[] { dark, text, textcraft, darkcraft, darkright, textright, darkrbb, textrbb, bcomplete.GameObject }) layer.SetActive(false);
    }

    private static Button Control(GameObject parent, string name) => parent.Transform.Find(name)!.GameObject.Require<Button>();

    /// <summary>
    /// A dim over the whole parent but one control, which stays bright and answers: four panels around the
    /// control's rectangle, anchored where the control is, so the hole follows it on any screen shape.
    /// </summary>
    private static GameObject Spotlight(GameObject parent, string name, RectTransform target, float margin = 12)
    {
        var group = UIFactory.Group(parent, name);
        var a = target.AnchorMin;
        var min = target.OffsetMin - new Vector2(margin);
        var max = target.OffsetMax + new Vector2(margin);
        void Piece(string side, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        {
            var rect = UIFactory.Panel(group, side, TutorialShade).Rect;
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.OffsetMin = offsetMin;
            rect.OffsetMax = offsetMax;
        }
        Piece("Left", Vector2.Zero, new Vector2(a.X, 1), Vector2.Zero, new Vector2(min.X, 0));
        Piece("Right", new Vector2(a.X, 0), Vector2.One, new Vector2(max.X, 0), Vector2.Zero);
        Piece("Below", new Vector2(a.X, 0), a, new Vector2(min.X, 0), new Vector2(max.X, min.Y));
        Piece("Above", a, new Vector2(a.X, 1), new Vector2(min.X, max.Y), new Vector2(max.X, 0));
        return group;
    }

    /// <summary>A text box at a lower corner of its parent, with the bar a frame that moves on by itself fills.</summary>
    private static GameObject PlanetTutorialBox(GameObject parent, string name, Vector2 corner, Vector2 position)
    {
        var box = SceneKit.Window(parent, name);
        // Opaque, so a box laid over an earlier one hides its text.
        box.Color = Theme.Panel with { A = 1 };
        box.Rect.Place(corner, position, new Vector2(1040, 300), corner);
        UIFactory.Label(box.GameObject, "Text", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text).Rect.Stretch(40, 30, 40, 24);
        var wait = UIFactory.Bar(box.GameObject, "WaitBar", new Color(1, 1, 1, 0.08f), Theme.Accent.WithAlpha(0.7f));
        wait.CornerRadius = 5;
        wait.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(360, 14), new Vector2(0.5f, 0));
        wait.GameObject.SetActive(false);
        return box.GameObject;
    }
}
