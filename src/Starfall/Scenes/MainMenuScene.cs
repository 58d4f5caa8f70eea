using System.Numerics;
using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>
/// The main menu: the live backdrop, the main panel, and the panels that take its place (settings with the
/// clear-data question, help, information, achievements, best score, privacy, feedback, consent, loading),
/// with the save notice over everything. Link buttons exist only for the links the settings name.
/// </summary>
public static partial class MainMenuScene
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(StarfallGame game, Scene scene)
    {
        var cam = scene.CreateObject("Main Camera").AddComponent(new Camera { Background = Color.Black });
        cam.Transform.Position = new Vector3(0, 0, -10);
        scene.MainCamera = cam;
        var canvas = UIFactory.Canvas(scene, "Canvas");
        // A small random system turning behind the menu, drawn anew at every start.
        MenuBackdrop.Build(scene, game.Sprites, game.Options.ShowBeforeReady);

        var root = scene.CreateObject("MainMenu");
        var menu = root.AddComponent(new MainMenu
        {
            saves = game.Saves,
            settings = game.Settings,
            spacemixer = new AudioMixer("soundsVol", "musicVol"),
            click = root.AddComponent(new SoundPlayer { Clip = game.Sounds.Clip("click", 0.12f) }),
        });

        MainPanel(game, canvas, menu);
        SettingsPanels(canvas, menu);
        InfoPanels(game, canvas, menu);
        ReportPanels(canvas, menu);
        PromptPanels(game, canvas, menu);
        Notice(canvas, menu);
    }

    private static void MainPanel(StarfallGame game, GameObject canvas, MainMenu menu)
    {
        var panel = UIFactory.Group(canvas, "MainPanel");
        menu.mainPanel = panel;
        // A smoked-glass plate under the buttons keeps them readable over the brightest nebula.
        var plate = UIFactory.Panel(panel, "MenuPlate", new Color(0.02f, 0.03f, 0.09f, 0.5f), 32);
        plate.RaycastTarget = false;
        plate.Outline = 2;
        plate.OutlineColor = Theme.PanelEdge.WithAlpha(0.35f);
        plate.Rect.Place(Centre, new Vector2(0, -84), new Vector2(1610, 600));
        // The title's shadow sets it off the planets that wander behind it.
        SceneKit.CodedLabel(panel, "TitleShadow", "ui_title", 140, upper: true, color: new Color(0.01f, 0.02f, 0.08f, 0.75f))
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(7, -139), new Vector2(1600, 200), new Vector2(0.5f, 1));
        SceneKit.CodedLabel(panel, "Title", "ui_title", 140, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(1600, 200), new Vector2(0.5f, 1));
        SceneKit.CodedButton(panel, "PlayButton", "ui_play", menu.Play, Theme.ButtonWarm)
            .Rect().Place(Centre, new Vector2(0, 110), new Vector2(620, 130));

        (string name, string code, Action op)[] grid =
        [
            ("SettingsButton", "ui_settings", menu.SettingsOpen),
            ("AchievementsButton", "ui_achievements", menu.Achivs),
            ("RecordsButton", "ui_records", menu.Records),
            ("HelpButton", "ui_help", menu.HelpOpen),
            ("InfoButton", "ui_info", menu.InfoOpen),
            ("PrivacyButton", "ui_privacy", menu.PrivacyOpen),
        ];
        for (int i = 0; i < grid.Length; i++)
        {
            var (name, code, op) = grid[i];
            // Wide enough for the longest caption (Russian "Privacy") with room at its edges.
            SceneKit.CodedButton(panel, name, code, op)
                .Rect().Place(Centre, new Vector2((i % 3 - 1) * 510, -70 - i / 3 * 120), new Vector2(480, 96));
        }

        // The outside links along the bottom, only those the settings name; Exit at the right.
        var settings = game.Settings;
        var links = new List<(string name, string code, Action op)>();
        if (settings.StorePage.Length > 0) links.Add(("RateButton", "ui_rate", menu.Feedback));
        if (settings.MakerPage.Length > 0) links.Add(("MoreGamesButton", "ui_moregames", menu.MoreGames));
        if (settings.SocialPage.Length > 0) links.Add(("SocialButton", "ui_social", menu.VK));
        if (settings.AdvertKey.Length > 0) links.Add(("ConsentButton", "ui_consent", menu.OpenGDPR));
        for (int i = 0; i < links.Count; i++)
        {
            var (name, code, op) = links[i];
            SceneKit.CodedButton(panel, name, code, op)
                .Rect().Place(Vector2.Zero, new Vector2(60 + i * 365, 50), new Vector2(345, 96), Vector2.Zero);
        }
        // Exit closes the column under the grid, in line with it, rather than floating in a corner.
        SceneKit.CodedButton(panel, "ExitButton", "ui_exit", menu.Exit, new Color(0.2f, 0.27f, 0.42f, 0.95f))
            .Rect().Place(Centre, new Vector2(0, -310), new Vector2(480, 96));
    }

    private static void Notice(GameObject canvas, MainMenu menu)
    {
        var (notice, window) = SceneKit.Modal(canvas, "NoticePanel", new Vector2(1200, 420));
        var text = UIFactory.Label(window, "NoticeText", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text);
        text.Rect.Stretch(60, 150, 60, 50);
        SceneKit.CodedButton(window, "NoticeOk", "ui_ok", menu.CloseNotice)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(360, 100), new Vector2(0.5f, 0));
        menu.notice = text;
        menu.noticePanel = notice;
    }

    /// <summary>A modal window with a title at its top, hidden.</summary>
    private static (GameObject Root, GameObject Window) Dialog(GameObject canvas, string name, string titleCode, Vector2 size)
    {
        var (root, window) = SceneKit.Modal(canvas, name, size);
        SceneKit.CodedLabel(window, name + "Title", titleCode, Theme.Heading, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(size.X - 80, 70), new Vector2(0.5f, 1));
        return (root, window);
    }

    /// <summary>A button along the bottom of a window: x is its centre's offset from the middle.</summary>
    private static Button BottomButton(GameObject window, string name, string code, Action op, float x, Color? fill = null)
    {
        var button = SceneKit.CodedButton(window, name, code, op, fill);
        button.Rect().Place(new Vector2(0.5f, 0), new Vector2(x, 40), new Vector2(360, 96), new Vector2(0.5f, 0));
        return button;
    }

    /// <summary>Body text filling a window between its title and its bottom buttons.</summary>
    private static Text BodyText(GameObject window, string name, string code, TextAlign align = TextAlign.MiddleCenter) =>
        Stretched(SceneKit.CodedLabel(window, name, code, Theme.Body, align));

    private static Text Stretched(Text text)
    {
        text.Rect.Stretch(70, 160, 70, 120);
        return text;
    }
}
