/*
 * Builds the star map's interface on one canvas and wires it to a SpaceMap. BuildInterface calls
 * the other builders in drawing order; each stores its texts, buttons and panels in the map's
 * fields and binds the map's methods to clicks, often through Clicked. The texts that depend on
 * the game start blank and are left to the map. The header, main buttons and planet panel share
 * the right-hand column, while tasks, cargo and notice are modal windows over the whole screen.
 */
using Starfall.FrontEnd;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

public static partial class StarMapScene
{
    // The right-hand column: its centre from the canvas's right edge, and its width.
    private const float ColumnX = -360;
    /// <summary>
    /// With ColumnX this puts the column 690 to 30 from the right edge, or 1230 to 1890 on a 1920
    /// canvas. The tutorial derives the width of its dim layer from both constants, so that layer
    /// follows any change here.
    /// </summary>
    private const float ColumnWidth = 660;

    /// <summary>
    /// The colour each task line is created with.
    /// </summary>
    private static readonly Color UnmetTask = new(1f, 0.72f, 0.6f, 1f);

    /// <summary>
    /// The order of calls is the stacking order, since later children are drawn over earlier ones.
    /// The modals follow the column so that their dim layers cover it, and the notice follows the
    /// tasks and cargo so that it can appear over either. The tutorial takes the scene because it
    /// makes canvases of its own.
    /// </summary>
    private static void BuildInterface(Scene scene, SpaceMap map)
    {
        var canvas = UIFactory.Canvas(scene, "Canvas");
        BuildPlanetKeys(canvas, map);
        BuildHeader(canvas, map);
        BuildMainPanel(canvas, map);
        BuildPlanetPanel(canvas, map);
        BuildTaskPanel(canvas, map);
        BuildCargoPanel(canvas, map);
        BuildNotice(canvas, map);
        BuildTutorial(scene, map);
    }

    /// <summary>An unseen control over each planet, first on the canvas so every panel lies over them.</summary>
    private static void BuildPlanetKeys(GameObject canvas, SpaceMap map)
    {
        var keys = UIFactory.Group(canvas, "PlanetKeys");
        for (int i = 0; i < 6; i++)
        {
            var key = UIFactory.Group(keys, "PlanetKey" + i);
            // Fully transparent and no raycast target, so the picture neither shows nor catches
            // taps meant for what lies beneath.
            key.AddComponent(new Image { Color = new Color(0, 0, 0, 0), RaycastTarget = false });
            key.AddComponent(new Button());
            key.AddComponent(new PlanetKey { spacemap = map, planetid = i });
        }
    }

    private static void BuildHeader(GameObject canvas, SpaceMap map)
    {
        map.systemname = UIFactory.Label(canvas, "systemname", "", 46, TextAlign.MiddleCenter, Theme.Accent);
        // Name and days take 36 to 158 below the top edge; on a 1080 high canvas the planet panel
        // starts at 180, just under them.
        map.systemname.Rect.Place(new Vector2(1, 1), new Vector2(ColumnX, -36), new Vector2(ColumnWidth, 70), new Vector2(0.5f, 1));
        map.daystext = UIFactory.Label(canvas, "daystext", "", Theme.Body, TextAlign.MiddleCenter, Theme.TextDim);
        map.daystext.Rect.Place(new Vector2(1, 1), new Vector2(ColumnX, -108), new Vector2(ColumnWidth, 50), new Vector2(0.5f, 1));
    }

    private static void BuildMainPanel(GameObject canvas, SpaceMap map)
    {
        var main = UIFactory.Group(canvas, "mainPanel");
        map.mainPanel = main;
        // Bound without Clicked, unlike the two below; the wrapper would play map.click on top of
        // whatever OpenComplete does.
        ColumnButton(SceneKit.CodedButton(main, "TasksButton", "ui_map_tasks", map.OpenComplete), 640);
        ColumnButton(SceneKit.CodedButton(main, "ScanButton", "ui_map_scan", Clicked(map, map.Detect)), 520);
        map.closebutton = SceneKit.CodedButton(main, "closebutton", "ui_map_toplanet", Clicked(map, map.Close), Theme.ButtonWarm);
        ColumnButton(map.closebutton, 140);
    }

    // Every control clicks first; the operations that click themselves are bound directly.
    private static Action Clicked(SpaceMap map, Action operation) => () =>
    {
        // The sound is looked up at the press, not when the button is built, so map.click may be
        // assigned after the interface exists.
        map.click.Play();
        operation();
    };

    /// <summary>
    /// Here y is the button's bottom edge above the canvas's bottom: 520 gives a button from 520 to
    /// 620.
    /// </summary>
    private static void ColumnButton(Button button, float y) =>
        button.Rect().Place(new Vector2(1, 0), new Vector2(ColumnX, y), new Vector2(560, 100), new Vector2(0.5f, 0));

    private static void BuildPlanetPanel(GameObject canvas, SpaceMap map)
    {
        var panel = SceneKit.Window(canvas, "planetinfoPanel");
        // Covers 36 to 900 from the bottom, and so lies over all three main buttons, which sit
        // between 140 and 740 in the same column.
        panel.Rect.Place(new Vector2(1, 0), new Vector2(ColumnX, 36), new Vector2(ColumnWidth, 864), new Vector2(0.5f, 0));
        var go = panel.GameObject;
        map.planetinfoPanel = go;

        map.planetpic = UIFactory.Picture(go, "planetpic", null);
        map.planetpic.PreserveAspect = true;
        map.planetpic.Rect.Place(new Vector2(0, 1), new Vector2(26, -26), new Vector2(210, 210), new Vector2(0, 1));
        SceneKit.CodedLabel(go, "PlanetTitle", "ui_map_planettitle", Theme.Small, TextAlign.MiddleLeft, upper: true, color: Theme.TextDim)
            .Rect.Place(new Vector2(0, 1), new Vector2(256, -40), new Vector2(380, 44), new Vector2(0, 1));
        map.pname = UIFactory.Label(go, "pname", "", 40, TextAlign.UpperLeft, Theme.Accent);
        // The tall box leaves room for a long name to wrap and ends at -234, level with the
        // picture's lower edge at -236.
        map.pname.Rect.Place(new Vector2(0, 1), new Vector2(256, -94), new Vector2(380, 140), new Vector2(0, 1));

        map.patmo = PanelLine(go, "patmo", 0);
        map.pradius = PanelLine(go, "pradius", 1);
        map.ptostar = PanelLine(go, "ptostar", 2);
        map.pperiod = PanelLine(go, "pperiod", 3);
        map.psila = PanelLine(go, "psila", 4);
        map.ppercent = PanelLine(go, "ppercent", 5);
        map.pfuel = PanelLine(go, "pfuel", 6);
        map.pfuel.Color = Theme.Yellow;

        map.cargobutton = UIFactory.Button(go, "cargobutton", "", Theme.ButtonWarm, Theme.Body);
        // Evaluated when the tip is asked for, so it follows both shownHere and the current
        // language: the return text if shownHere is set, the fly text otherwise.
        Tips.Give(map.cargobutton, () => Locale.GetDescription(map.shownHere ? "ui_tip_map_return" : "ui_tip_map_fly"));
        SceneKit.DimWhenOff(map.cargobutton);
        map.cargobutton.Rect().Place(new Vector2(0.5f, 0), new Vector2(-158, 34), new Vector2(300, 100), new Vector2(0.5f, 0));
        // The caption is blank and uncoded because the map writes it through this reference. The
        // lookup relies on the factory naming the child "Label" and fails here if it does not.
        map.gobuttontxt = map.cargobutton.Transform.Find("Label")!.GameObject.Require<Text>();
        SceneKit.CodedButton(go, "ClosePlanetButton", "ui_close", map.ClosePlanet)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(158, 34), new Vector2(300, 100), new Vector2(0.5f, 0));
        // Window, unlike Modal, leaves its panel visible, so it is hidden by hand.
        go.SetActive(false);
    }

    private static Text PanelLine(GameObject panel, string name, int row)
    {
        var line = UIFactory.Label(panel, name, "", 33, TextAlign.MiddleLeft, Theme.Text);
        // Seven rows just fit: row 6 starts at -256 - 6 * 68 = -664 and ends at -724, with the
        // buttons' top edge at -730.
        line.Rect.Place(new Vector2(0, 1), new Vector2(36, -256 - row * 68), new Vector2(ColumnWidth - 60, 60), new Vector2(0, 1));
        return line;
    }

    private static void BuildTaskPanel(GameObject canvas, SpaceMap map)
    {
        var (root, window) = SceneKit.Modal(canvas, "completePanel", new Vector2(1180, 720));
        map.completePanel = root;
        SceneKit.CodedLabel(window, "TasksTitle", "ui_map_taskstitle", Theme.Heading, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 70), new Vector2(0.5f, 1));
        map.task1 = TaskLine(window, "task1", 0);
        map.task2 = TaskLine(window, "task2", 1);
        map.task3 = TaskLine(window, "task3", 2);
        map.task4 = TaskLine(window, "task4", 3);
        map.completebutton = SceneKit.CodedButton(window, "completebutton", "ui_map_complete", Clicked(map, map.GameOver), Theme.ButtonWarm);
        // A function, so the tip counts the tasks met when it is asked for, not when the panel is
        // built.
        Tips.Give(map.completebutton, () => Tips.Format("ui_tip_map_complete", map.tasksMet));
        map.completebutton.Rect().Place(new Vector2(0.5f, 0), new Vector2(-250, 40), new Vector2(460, 100), new Vector2(0.5f, 0));
        SceneKit.CodedButton(window, "CloseTasksButton", "ui_close", map.CloseComplete)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(250, 40), new Vector2(460, 100), new Vector2(0.5f, 0));
    }

    private static Text TaskLine(GameObject window, string name, int row)
    {
        var line = UIFactory.Label(window, name, "", Theme.Body, TextAlign.MiddleLeft, UnmetTask);
        // Row 3 runs from -420 to -500, clear of the buttons, whose top is at -580; a fifth row
        // would end at -590 and overlap them.
        line.Rect.Place(new Vector2(0, 1), new Vector2(80, -150 - row * 90), new Vector2(1020, 80), new Vector2(0, 1));
        return line;
    }

    private static void BuildNotice(GameObject canvas, SpaceMap map)
    {
        var (root, window) = SceneKit.Modal(canvas, "noticePanel", new Vector2(1120, 380));
        map.noticePanel = root;
        map.notice = UIFactory.Label(window, "notice", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text);
        // The 150 keeps the text above the OK button, whose top edge is at 40 + 100 = 140.
        map.notice.Rect.Stretch(60, 150, 60, 40);
        SceneKit.CodedButton(window, "NoticeOk", "ui_ok", Clicked(map, map.CloseNotice))
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(360, 100), new Vector2(0.5f, 0));
    }
}
