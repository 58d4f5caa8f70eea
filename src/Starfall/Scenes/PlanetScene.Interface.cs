/*
 * Builds the planet scene's screen interface and hands its labels, buttons and panels to OnPlanet
 * and PlayerMoves, whose methods the buttons call. Interface leads through it: first the canvas
 * and the main group with its cards and buttons, then the panels and windows over them. Card,
 * Readout, Corner and Wide fix anchors and pivots, so that their callers give little more than a
 * position. Modal makes the hidden window that PausePanel and GameoverPanel fill. The order
 * matters where a step uses what an earlier one stored, as ExplainReadouts does with the labels.
 */
using Starfall.Audio;
using Starfall.FrontEnd;
using System.Numerics;
using Starfall.Planet;
using Starfall.StarMap;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    private const float ReadoutSize = 30;

    /// <summary>
    /// The main screen: the clock card and the needs on the left, the stores along the top, the way to the map and
    /// the pause at the top right, the astronaut's actions and research along the bottom; then the panels over it.
    /// </summary>
    private static void Interface(Scene scene, SoundBank sounds, OnPlanet planet, PlayerMoves player, TimeReadout time)
    {
        var canvas = UIFactory.Canvas(scene, "Canvas");
        // The choice of parent decides what disappears together: children of main go out of sight
        // when mainPanel is switched off, while the windows hung from the canvas itself do not.
        var main = UIFactory.Group(canvas, "MainPanel");
        planet.mainPanel = main;

        var clock = Card(main, "ClockPanel", new Vector2(0, 1), new Vector2(24, -24), new Vector2(380, 128));
        planet.daytext = Readout(clock, "daytext", new Vector2(24, -14), new Vector2(340, 52), Theme.Heading * 0.85f);
        planet.timetext = Readout(clock, "timetext", new Vector2(24, -66), new Vector2(340, 48), ReadoutSize + 4);

        var needs = Card(main, "NeedsPanel", new Vector2(0, 1), new Vector2(24, -168), new Vector2(380, 228));
        planet.o2balloontext = Readout(needs, "o2balloontext", new Vector2(24, -14), new Vector2(340, 50), ReadoutSize + 2);
        planet.golodtext = Readout(needs, "golodtext", new Vector2(24, -66), new Vector2(340, 50), ReadoutSize + 2);
        planet.sleeptext = Readout(needs, "sleeptext", new Vector2(24, -118), new Vector2(340, 50), ReadoutSize + 2);
        planet.crazytext = Readout(needs, "crazytext", new Vector2(24, -170), new Vector2(340, 50), ReadoutSize + 2);
        // Shares the first line of the card with o2balloontext: it spans 260 to 360 of the 380 and
        // is aligned right, so the two texts start from opposite ends. Their boxes overlap, which
        // leaves room only for short texts.
        planet.airlefttext = UIFactory.Label(needs, "airlefttext", "", ReadoutSize - 4, TextAlign.MiddleRight, Theme.Accent);
        planet.airlefttext.Wrap = false;
        planet.airlefttext.Rect.Place(new Vector2(1, 1), new Vector2(-20, -14), new Vector2(100, 50), new Vector2(1, 1));

        var stores = Card(main, "StoresPanel", new Vector2(0, 1), new Vector2(428, -24), new Vector2(1116, 128));
        // Maps a column and a row to a place in the card: columns start at 26, 392 and 758, rows
        // at -14 and -66. Column 2 ends at 1112 of the card's 1116, so a fourth column needs a
        // wider card or narrower cells.
        Text Cell(string name, int column, int row) =>
            Readout(stores, name, new Vector2(26 + 366 * column, -14 - 52 * row), new Vector2(354, 48), ReadoutSize);
        planet.Stores.Metal.label = Cell("metaltext", 0, 0);
        planet.Stores.Organic.label = Cell("organictext", 1, 0);
        planet.Stores.Fuel.label = Cell("fueltext", 2, 0);
        planet.Stores.Energy.label = Cell("energytext", 0, 1);
        planet.Stores.O2.label = Cell("o2text", 1, 1);
        planet.percenttext = Cell("percenttext", 2, 1);
        TimeBar(main, time);
        // Has to follow the cards above, since it hangs its tips on the labels they have just
        // stored in planet and in its Stores.
        ExplainReadouts(planet);

        // Corner buttons are 100 high and stand 114 apart, at -24, -138 and -252, so a further one
        // would go at -366.
        Corner(main, "bmap", "ui_map", -24, planet.ToMap);
        Corner(main, "bpause", "ui_pause", -138, planet.Paused);
        Tips.Give(Corner(main, "bslide", "ui_menu", -252, planet.MenuSlide), "ui_tip_menu");
        SceneKit.CodedButton(main, "bactions", "ui_actions", planet.OpenActions, Theme.ButtonWarm, Theme.Small + 4)
            .Rect().Place(new Vector2(1, 0), new Vector2(-24, 22), new Vector2(300, 110), new Vector2(1, 0));

        // The order carries meaning: the first four buttons are handed to player by index after
        // the loop, and index 4 gets the warm colour and stays out of that hand-over. A new action
        // put in front would shift each of them to the wrong field.
        var actions = new (string name, string code, Action act)[]
        {
            ("bsleep", "ui_sleep", player.GoSleep), ("beat", "ui_eat", player.GoEat), ("bdance", "ui_dance", player.RandomDance),
            ("btv", "ui_tv", player.GoSit), ("blearn", "ui_research", planet.OpenLearn),
        };
        var buttons = new Button[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            var (name, code, act) = actions[i];
            buttons[i] = SceneKit.CodedButton(main, name, code, act, i == 4 ? Theme.ButtonWarm : Theme.Button, Theme.Small + 2);
            // Centres run from -750 to 450 in steps of 300, so the row sits 150 left of the
            // middle, away from the actions button in the right corner. Each button is 280 wide,
            // which leaves gaps of 20.
            buttons[i].Rect().Place(new Vector2(0.5f, 0), new Vector2((i - 2.5f) * 300, 22), new Vector2(280, 88), new Vector2(0.5f, 0));
        }
        (player.bsleep, player.beat, player.bdance, player.btv) = (buttons[0], buttons[1], buttons[2], buttons[3]);

        SidePanel(main, planet);
        ActionsPanel(canvas, planet.qxsprites, planet);
        planet.shipPanel = ShipPanel(canvas, planet.qxsprites, planet);
        DispatchPanel(canvas, planet);
        LearnPanel(canvas, planet, player);
        var notices = EventsNotices(canvas, main, planet, sounds);
        // The notices step down under the once-only hint on how time passes while it is shown.
        (notices.makeWay, notices.makeWayBy) = (TimeHint(main, time), TimeHintHeight + 12);
        PausePanel(canvas, planet);
        GameoverPanel(canvas, planet);
    }

    /// <summary>What each read-out of the main screen means, with the hour's figures that move it.</summary>
    private static void ExplainReadouts(OnPlanet planet)
    {
        Tips.Give(planet.daytext, "ui_tip_clock");
        Tips.Give(planet.timetext, "ui_tip_clock");
        // Here a function is given instead of a text code, so that ReadoutTips can put the text
        // together from current figures; the plain codes serve read-outs whose explanation is
        // fixed.
        Tips.Give(planet.o2balloontext, ReadoutTips.SuitAir);
        Tips.Give(planet.golodtext, ReadoutTips.Hunger);
        Tips.Give(planet.sleeptext, ReadoutTips.Fatigue);
        Tips.Give(planet.crazytext, ReadoutTips.Stress);
        Tips.Give(planet.Stores.Metal.label, "ui_tip_metal");
        Tips.Give(planet.Stores.Organic.label, ReadoutTips.Organic);
        Tips.Give(planet.Stores.Fuel.label, "ui_tip_fuel");
        Tips.Give(planet.Stores.Energy.label, "ui_tip_energy");
        Tips.Give(planet.Stores.O2.label, "ui_tip_o2");
        Tips.Give(planet.percenttext, "ui_tip_explored");
    }

    private static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = SceneKit.Window(parent, name);
        card.Color = Theme.Panel with { A = 0.72f };
        card.CornerRadius = 18;
        // The pivot takes its x from the anchor, so position is the distance between the card's
        // own edge and the screen's: anchor (0, 1) with (24, -24) puts the top left corner 24 in
        // and 24 down. The y of the pivot is fixed at 1, which suits cards hung from the top.
        card.Rect.Place(anchor, position, size, new Vector2(anchor.X, 1));
        return card.GameObject;
    }

    private static Text Readout(GameObject card, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var label = UIFactory.Label(card, name, "", fontSize, TextAlign.MiddleLeft, Theme.Text);
        // A read-out has one line of fixed height in its card; a wrapped text would run into the
        // line below.
        label.Wrap = false;
        label.Rect.Place(new Vector2(0, 1), position, size, new Vector2(0, 1));
        return label;
    }

    private static Button Corner(GameObject parent, string name, string code, float y, Action act)
    {
        var button = SceneKit.CodedButton(parent, name, code, act, Theme.Button, Theme.Small + 2);
        button.Rect().Place(new Vector2(1, 1), new Vector2(-24, y), new Vector2(300, 100), new Vector2(1, 1));
        return button;
    }

    /// <summary>A dimmed screen under a window: it takes every press, so nothing beneath it reacts.</summary>
    private static GameObject Modal(GameObject canvas, string name, Vector2 size, string titleCode, out GameObject window)
    {
        var panel = UIFactory.Panel(canvas, name, new Color(0.01f, 0.02f, 0.05f, 0.55f)).GameObject;
        var box = SceneKit.Window(panel, "Window");
        box.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        SceneKit.CodedLabel(box.GameObject, "Title", titleCode, Theme.Heading, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(size.X - 80, 80), new Vector2(0.5f, 1));
        window = box.GameObject;
        // Starts hidden, and callers fill the window while it is out of sight. To open it, the
        // returned panel has to be switched on, not the window: the window is its child and cannot
        // show while the panel is off.
        panel.SetActive(false);
        return panel;
    }

    private static Button Wide(GameObject window, string name, string code, Action act, float y, float width = 620, Color? fill = null)
    {
        // A null fill stands for Theme.Button, because a default parameter value must be a
        // constant and a colour cannot be one.
        var b = SceneKit.CodedButton(window, name, code, act, fill ?? Theme.Button);
        b.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(width, 100), new Vector2(0.5f, 1));
        return b;
    }

    private static void PausePanel(GameObject canvas, OnPlanet planet)
    {
        planet.pausePanel = Modal(canvas, "PausePanel", new Vector2(900, 760), "ui_paused", out var window);
        Wide(window, "bresume", "ui_resume", planet.Resumed, -140, 620, Theme.ButtonWarm);
        // The switch returns its caption, and planet keeps it to put the state into words; the
        // same goes for mstatus.
        planet.sstatus = Switch(window, "bsound", "ui_sound", "onplanet17", planet.SoundsSwitch, -270);
        planet.mstatus = Switch(window, "bmusic", "ui_music", "onplanet19", planet.MusicSwitch, -400);
        // A rule sets the way out apart from the switches above it.
        var rule = UIFactory.Panel(window, "pauserule", Theme.PanelEdge.WithAlpha(0.25f));
        rule.RaycastTarget = false;
        // Its pivot is its own centre, so -555 is the exact middle between the music switch, which
        // ends at -500, and the main menu button, which begins at -610.
        rule.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -555), new Vector2(620, 2), new Vector2(0.5f, 0.5f));
        Wide(window, "bmainmenu", "ui_mainmenu", planet.ToMainMenu, -610);
    }

    /// <summary>
    /// A switch: its caption on the left, and a button that shows the switch's state (in words, its face and a
    /// pip) and flips it.
    /// </summary>
    private static Text Switch(GameObject window, string name, string captionCode, string onCode, Action act, float y)
    {
        // Caption and button together take the 620 of a Wide button: the caption runs from -310 to
        // -70 and the button, placed by its right edge, from -70 to 310.
        SceneKit.CodedLabel(window, name + "caption", captionCode, Theme.Body, TextAlign.MiddleLeft, color: Theme.TextDim)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(-310, y), new Vector2(240, 100), new Vector2(0, 1));
        var button = UIFactory.Button(window, name, "", Theme.Button, Theme.Body);
        button.onClick.AddListener(act);
        button.Rect().Place(new Vector2(0.5f, 1), new Vector2(310, y), new Vector2(380, 100), new Vector2(1, 1));
        var pip = UIFactory.Panel(button.GameObject, "pip", Theme.Accent, 9);
        pip.RaycastTarget = false;
        // Raised by half the button's lip, so that it is centred on the face above the lip and not
        // on the whole button.
        pip.Rect.Place(new Vector2(0, 0.5f), new Vector2(26, UIFactory.ButtonLip / 2), new Vector2(18, 18), new Vector2(0, 0.5f));
        // Relies on UIFactory.Button naming its text child "Label". If that name changes, Find
        // gives null and building the panel fails here.
        var caption = button.Transform.Find("Label")!.GameObject.Require<Text>();
        // The inset of 56 clears the pip, which ends at 26 + 18 = 44, and the lip is added on one
        // side to keep the words on the face.
        caption.Rect.Stretch(56, 4 + UIFactory.ButtonLip, 20, 4);
        // The switch keeps no state of its own. The look is given the caption that others write,
        // the code of its "on" text, and for each graphic a bright colour followed by a dark one,
        // so words and colours come from the same source.
        button.GameObject.AddComponent(new FrontEnd.CaptionLook
        {
            caption = caption,
            code = onCode,
            looks =
            [
                (button.GameObject.Require<Image>(), Theme.Button, new Color(0.2f, 0.25f, 0.36f, 0.95f)),
                (pip, Theme.Accent, new Color(0.04f, 0.06f, 0.12f, 1f)),
            ],
        });
        return caption;
    }

    /// <summary>
    /// The game over: on the left how the astronaut died and how the score is made, on the right the run in a line
    /// and in its graph, and the two ways on under both.
    /// </summary>
    private static void GameoverPanel(GameObject canvas, OnPlanet planet)
    {
        planet.gameoverPanel = Modal(canvas, "GameoverPanel", new Vector2(1760, 900), "ui_gameover", out var window);
        var top = new Vector2(0.5f, 1);
        // Centres of the two columns, measured from the middle of the window. The left one is 800
        // wide and covers -830 to -30, the right one 780 wide and covers 40 to 820; the rule at 0
        // stands between them, and the window reaches to 880 on both sides.
        const float left = -430, right = 430;
        planet.deathtext = UIFactory.Label(window, "deathtext", "", Theme.Body, TextAlign.MiddleCenter, Theme.Text);
        planet.deathtext.Rect.Place(top, new Vector2(left, -130), new Vector2(800, 120), top);
        planet.scoretext = UIFactory.Label(window, "scoretext", "", Theme.Heading, TextAlign.MiddleCenter, Theme.Yellow);
        planet.scoretext.Rect.Place(top, new Vector2(left, -260), new Vector2(800, 80), top);
        planet.hscoretext = SceneKit.CodedLabel(window, "hscoretext", "ui_newrecord", Theme.Body, upper: true, color: Theme.Accent);
        planet.hscoretext.Rect.Place(top, new Vector2(left, -345), new Vector2(800, 60), top);
        // No score is known while the panel is built, so the record line stays hidden until it is
        // switched on.
        planet.hscoretext.GameObject.SetActive(false);
        planet.scorebreakdown = ScoreBreakdownPanel.Build(window, "breakdown", 800);
        // The height allows for six lines. The buttons below begin 740 down the window (900 - 60 -
        // 100), so lines from -420 on have 320 before they touch them.
        planet.scorebreakdown.Rect().Place(top, new Vector2(left, -420), new Vector2(800, 6 * ScoreBreakdownView.LineHeight), top);
        var rule = UIFactory.Panel(window, "gameoverrule", Theme.PanelEdge.WithAlpha(0.25f));
        rule.RaycastTarget = false;
        rule.Rect.Place(top, new Vector2(0, -140), new Vector2(2, 540), top);
        planet.summarytext = UIFactory.Label(window, "summarytext", "", Theme.Small, TextAlign.MiddleCenter, Theme.TextDim);
        planet.summarytext.Rect.Place(top, new Vector2(right, -130), new Vector2(780, 100), top);
        planet.rungraph = RunGraphPanel.Build(window, "rungraph", new Vector2(780, 430), () => planet.ClickPlay(true));
        planet.rungraph.Rect().Place(top, new Vector2(right, -254), new Vector2(780, 430), top);
        // The click is asked for before the share begins, so the press is answered first, whatever
        // DoShare then does.
        var share = SceneKit.CodedButton(window, "bshare", "ui_share", () =>
        {
            planet.ClickPlay(true);
            planet.DoShare();
        });
        share.Rect().Place(new Vector2(0.5f, 0), new Vector2(-250, 60), new Vector2(440, 100), new Vector2(0.5f, 0));
        SceneKit.CodedButton(window, "bmenu", "ui_mainmenu", planet.ToMainMenu, Theme.ButtonWarm)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(250, 60), new Vector2(440, 100), new Vector2(0.5f, 0));
    }
}
