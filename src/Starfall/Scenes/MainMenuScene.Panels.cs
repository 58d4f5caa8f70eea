/*
 * Builds the main menu's dialogs and prompts, from help to the loading bar, on the canvas it is
 * given. Each method lays out its windows, stores their roots and changeable controls in
 * MainMenu's fields and wires the buttons to MainMenu's methods, so no state is kept here. Offsets
 * are fitted by hand to each window's size, so resizing a window means checking the offsets inside
 * it.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The layout rests on this count: i - 1 centres the row only for three tabs (-440, 0, 440),
    /// and each tab needs its own caption and text code, numbered from 1.
    /// </summary>
    private const int HelpTabs = 3;

    /// <summary>Help with its tabs, information, and the privacy note.</summary>
    private static void InfoPanels(StarfallGame game, GameObject canvas, MainMenu menu)
    {
        var (help, helpWindow) = Dialog(canvas, "HelpPanel", "ui_help", new Vector2(1500, 780));
        menu.helpPanel = help;
        var tabs = help.AddComponent(new TabGroup { SelectedColor = Theme.Button, IdleColor = new Color(0.1f, 0.17f, 0.3f, 0.95f) });
        for (int i = 0; i < HelpTabs; i++)
        {
            var tab = SceneKit.CodedButton(helpWindow, "HelpTab" + i, "ui_help_tab" + (i + 1), menu.Click);
            tab.Rect().Place(new Vector2(0.5f, 1), new Vector2((i - 1) * 440, -120), new Vector2(420, 84), new Vector2(0.5f, 1));
            var page = UIFactory.Group(helpWindow, "HelpPage" + i);
            // The top inset of 250 clears the tab row, which ends at 120 + 84 = 204.
            SceneKit.CodedLabel(page, "HelpText" + i, "ui_help_text" + (i + 1), Theme.Body, TextAlign.UpperLeft)
                .Rect.Stretch(90, 160, 90, 250);
            // This ties the page to its tab; the button's own action is only menu.Click.
            tabs.Add(tab, page);
        }
        menu.helpTabs = tabs;
        BottomButton(helpWindow, "HelpClose", "ui_close", menu.HelpClose, 0);

        var (info, infoWindow) = Dialog(canvas, "InfoPanel", "ui_info", new Vector2(1300, 880));
        menu.infoPanel = info;
        // Insets run left, bottom, right, top: in a window 880 high this text ends 880 - 420 = 460
        // from the top, and the details start at 470.
        BodyText(infoWindow, "InfoText", "ui_info_text").Rect.Stretch(70, 420, 70, 120);
        menu.infoDetails = UIFactory.Label(infoWindow, "InfoDetails", "", Theme.Small, TextAlign.MiddleCenter, Theme.TextDim);
        menu.infoDetails.Rect.Stretch(70, 160, 70, 470);
        BottomButton(infoWindow, "InfoClose", "ui_close", menu.InfoClose, 0);

        var (privacy, privacyWindow) = Dialog(canvas, "PrivacyPanel", "ui_privacy", new Vector2(1300, 640));
        menu.privacyPanel = privacy;
        BodyText(privacyWindow, "PrivacyText", "ui_privacy_text");
        // With no privacy page set, the policy button is not made and Close takes the middle;
        // otherwise the two stand at -210 and 210.
        bool policy = game.Settings.PrivacyPage.Length > 0;
        if (policy) BottomButton(privacyWindow, "PrivacyPolicyButton", "ui_privacy_policy", menu.Privacy, -210);
        BottomButton(privacyWindow, "PrivacyClose", "ui_close", menu.PrivacyClose, policy ? 210 : 0);
    }

    /// <summary>The local achievements and best score.</summary>
    private static void ReportPanels(GameObject canvas, MainMenu menu)
    {
        var (achievements, window) = Dialog(canvas, "AchievementsPanel", "ui_achievements", new Vector2(1500, 960));
        menu.achievementsPanel = achievements;
        (menu.earnedColor, menu.lockedColor) = (Theme.Yellow, Theme.TextDim);
        for (int n = 0; n < Achievements.Count; n++)
        {
            var row = UIFactory.Panel(window, "Achievement" + n, new Color(1, 1, 1, 0.05f), 12);
            row.RaycastTarget = false;
            // Rows 124 high every 140 leave 16 between them. A sixth row (n = 5) ends at 120 + 700
            // + 124 = 944 of the window's 960, so more would not fit.
            row.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -120 - n * 140), new Vector2(1380, 124), new Vector2(0.5f, 1));
            // Name and description split the row's height at 62; the right inset of 360 keeps both
            // clear of the state, which is 320 wide and 30 from the edge.
            SceneKit.CodedLabel(row.GameObject, "AchievementName" + n, Achievements.NameCode(n), Theme.Body, TextAlign.MiddleLeft)
                .Rect.Stretch(30, 62, 360, 6);
            SceneKit.CodedLabel(row.GameObject, "AchievementDesc" + n, Achievements.DescriptionCode(n), Theme.Small, TextAlign.MiddleLeft, color: Theme.TextDim)
                .Rect.Stretch(30, 6, 360, 62);
            var state = UIFactory.Label(row.GameObject, "AchievementState" + n, "", Theme.Body, TextAlign.MiddleRight, Theme.Accent);
            state.Rect.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(320, 110), new Vector2(1, 0.5f));
            // Added in the loop's order, so index n in the list belongs to achievement n.
            menu.achievementStates.Add(state);
        }
        BottomButton(window, "AchievementsClose", "ui_close", menu.AchivsClose, 0);

        var (records, recordsWindow) = Dialog(canvas, "RecordsPanel", "ui_records", new Vector2(1100, 520));
        menu.recordsPanel = records;
        menu.highscoretext = Stretched(UIFactory.Label(recordsWindow, "HighScoreText", "", Theme.Heading, TextAlign.MiddleCenter, Theme.Text));
        BottomButton(recordsWindow, "RecordsClose", "ui_close", menu.RecordsClose, 0);
    }

    /// <summary>The feedback prompt (with a store page), the consent panel (with an advert network), the loading panel.</summary>
    private static void PromptPanels(StarfallGame game, GameObject canvas, MainMenu menu)
    {
        // Without a store page feedbackPanel is not set here, and without an advert key neither
        // are gdprPanel and its two toggles; code that uses them must allow for that.
        if (game.Settings.StorePage.Length > 0)
        {
            var (feedback, window) = SceneKit.Modal(canvas, "FeedbackPanel", new Vector2(1300, 520));
            menu.feedbackPanel = feedback;
            SceneKit.CodedLabel(window, "FeedbackText", "ui_feedback_ask", Theme.Body).Rect.Stretch(70, 160, 70, 50);
            BottomButton(window, "FeedbackYes", "ui_feedback_rate", menu.FeedbackYes, -400, Theme.ButtonWarm);
            BottomButton(window, "FeedbackNotNow", "ui_feedback_later", menu.FeedbackNotNow, 0);
            BottomButton(window, "FeedbackNever", "ui_feedback_never", menu.FeedbackNever, 400);
        }
        if (game.Settings.AdvertKey.Length > 0)
        {
            var (gdpr, window) = Dialog(canvas, "GdprPanel", "ui_consent", new Vector2(1200, 600));
            menu.gdprPanel = gdpr;
            // Not bare, unlike the audio switches, so the row keeps its own background; rows 90
            // high at steps of 120 leave 30 between.
            menu.toggleGDRP = SettingToggle(window, "ToggleGdpr", "ui_consent_gdpr", -150);
            menu.toggleCOPPA = SettingToggle(window, "ToggleCoppa", "ui_consent_coppa", -270);
            BottomButton(window, "GdprClose", "ui_close", menu.CloseGDPR, 0);
        }

        // Built whatever the settings say, and given no button here: hiding it is up to the code
        // that holds menu.loadingPanel.
        var (loading, loadingWindow) = SceneKit.Modal(canvas, "LoadingPanel", new Vector2(1300, 260));
        menu.loadingPanel = loading;
        SceneKit.CodedLabel(loadingWindow, "LoadingText", "ui_loading", Theme.Body, upper: true, color: Theme.TextDim)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1100, 70), new Vector2(0.5f, 1));
        var bar = UIFactory.Bar(loadingWindow, "lbar", new Color(0.04f, 0.06f, 0.12f, 0.9f), Theme.Accent);
        bar.FillSprite = game.Sprites.uibar;
        bar.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1100, 40), new Vector2(0.5f, 0));
        menu.lbar = bar;
    }
}
