/*
 * Opens the main menu through MenuFixtures.Menu, which writes the prefs, settings.json and planet
 * record before the menu starts, then clicks controls by name and reads panels, texts and toggles
 * back. What the menu did outside the scene is read from the offline game services, the device's
 * opened links, and the saves and prefs on disk. RestartMenu reloads the scene within the same
 * harness, which shows what one visit leaves for the next. Panels and buttons that depend on a
 * link exist only when settings.json names a valid one, so many tests pass AllLinks.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using static Starfall.Tests.FrontEnd.MenuFixtures;

namespace Starfall.Tests.FrontEnd;

/// <summary>The local achievements and best score, the links the settings name, feedback and consent.</summary>
[Collection("Locale")]
public sealed class MenuPanelsTests
{
    /// <summary>
    /// Sets every link and a key of 48 hex digits, so that all the optional buttons and panels are
    /// built. A key of 16 digits counts as none, as the test of invalid values shows.
    /// </summary>
    private const string AllLinks = """
        {"StorePage": "https://example.com/store", "MakerPage": "https://example.com/maker",
         "SocialPage": "https://example.com/social", "PrivacyPage": "https://example.com/privacy",
         "AdvertKey": "0123456789abcdef0123456789abcdef0123456789abcdef"}
        """;

    [Fact]
    public void TheAchievementsPanelShowsTheRecordsFlagsAndTheStartReportsWhatWasNotSent()
    {
        // Pair 2 is earned but not yet sent, pair 4 is earned and already sent, and the other
        // three are not earned.
        using var h = Menu(record: Record(r => { r.ach2complete = true; r.ach4complete = true; r.ach4sent = true; }));
        h.Click("AchievementsButton");
        Assert.True(h.Find("AchievementsPanel").ActiveSelf);
        string earned = Locale.GetDescription("ui_ach_earned"), locked = Locale.GetDescription("ui_ach_locked");
        // Rows count from 0 and pairs from 1, so pairs 2 and 4 light rows 1 and 3, and row 2 below
        // carries the description of pair 3.
        Assert.Equal([locked, earned, locked, earned, locked], Enumerable.Range(0, 5).Select(n => h.TextOf("AchievementState" + n)));
        Assert.Equal(Locale.GetDescription("ui_ach3desc"), h.TextOf("AchievementDesc2"));

        // Only the earned and unsent pair was reported; the local service confirmed it, and the start saved that.
        var services = (OfflineGameServices)h.Context.GameServices;
        Assert.Equal(["achievement_steel_worker"], services.Achievements);
        var saved = h.Game.Saves.LoadPlanet();
        // The flag of pair 4 must survive the save, and pair 1, which was not earned, must not be
        // marked as sent.
        Assert.True(saved.ach2sent && saved.ach4sent && !saved.ach1sent);
        h.Click("AchievementsClose");
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }

    // A bug report starts here: the page names the build and the folder the saves and the log are in, in the
    // player's language.
    [Theory]
    [InlineData("EN", "Version: ", "Saves and log: ")]
    [InlineData("DE", "Version: ", "Spielstände und Protokoll: ")]
    [InlineData("KR", "버전: ", "저장 파일과 로그: ")]
    public void TheInformationPageNamesTheVersionAndTheDataFolder(string lang, string version, string folder)
    {
        using var h = Menu(prefs: p => p.SetString(PrefKeys.Lang, lang));
        h.Click("InfoButton");
        Assert.True(h.Find("InfoPanel").ActiveSelf);
        var lines = h.TextOf("InfoDetails").Split('\n');
        // The first two lines are compared with literal words, which proves that the language
        // changed. The third is looked up in Locale after the menu has applied the stored
        // language.
        Assert.Equal([version + HostOptions.Version, folder + h.Folder, Locale.GetDescription("ui_info_report")], lines);
        Assert.Matches(@"^\d+\.\d+\.\d+", HostOptions.Version);
        Assert.Contains("starfall.log", lines[2]);
    }

    // Each pair of the record reaches the game services under its own identifier and shows in its own row.
    [Theory]
    [InlineData(1, "achievement_earthman")]
    [InlineData(2, "achievement_steel_worker")]
    [InlineData(3, "achievement_engineer")]
    [InlineData(4, "achievement_gulp_of_air")]
    [InlineData(5, "achievement_starvation")]
    public void EachEarnedPairIsReportedUnderItsOwnIdentifier(int pair, string id)
    {
        // Finds a public field by its name, so the flags must keep the pattern ach1complete and
        // ach1sent. A renamed field gives null here, and the test then fails with a null
        // reference.
        static System.Reflection.FieldInfo Flag(string name) => typeof(PlanetXML).GetField(name)!;
        using var h = Menu(record: Record(r => Flag($"ach{pair}complete").SetValue(r, true)));
        Assert.Equal([id], ((OfflineGameServices)h.Context.GameServices).Achievements);
        var saved = h.Game.Saves.LoadPlanet();
        // With pair 3, ach3sent must be true and the other four false, so a report that marks a
        // neighbour's flag is caught.
        for (int n = 1; n <= 5; n++) Assert.Equal(n == pair, (bool)Flag($"ach{n}sent").GetValue(saved)!);
        h.Click("AchievementsButton");
        Assert.Equal(Locale.GetDescription("ui_ach_earned"), h.TextOf("AchievementState" + (pair - 1)));
    }

    /// <summary>
    /// A report counts as sent in the file only if its confirmation came before the menu saved.
    /// Here none comes in time, so the flags on disk stay due and each start reports again: two
    /// restarts give two achievement reports and two score reports.
    /// </summary>
    [Fact]
    public void AReportWhoseConfirmationComesAfterTheSaveIsIssuedAgainAtTheNextStart()
    {
        using var h = Menu();
        var late = new LateServices();
        // The services are replaced before the record is saved, and the first menu opened without
        // a record, so both reports can only reach the late services.
        h.Context.GameServices = late;
        h.Game.Saves.SavePlanet(Record(r => { r.ach3complete = true; r.highscore = 50; r.newrecord = true; }));
        h.RestartMenu();
        h.RestartMenu();
        Assert.Equal(["achievement_engineer", "achievement_engineer"], late.Reported);
        Assert.Equal(2, late.Scores);
        late.ConfirmAll(); // only the menu's record in memory hears it; the file keeps the report due
        var saved = h.Game.Saves.LoadPlanet();
        Assert.True(!saved.ach3sent && saved.newrecord);
        Assert.True(h.M().planetxml!.ach3sent);
    }

    /// <summary>Game services whose confirmations arrive only when told.</summary>
    private sealed class LateServices : IGameServices
    {
        /// <summary>
        /// Achievement and score confirmations wait in one list in the order of the reports. The
        /// list is not emptied, so a second ConfirmAll would confirm them all again.
        /// </summary>
        private readonly List<Action<bool>> pending = new();
        public List<string> Reported { get; } = new();
        public int Scores { get; private set; }
        public bool SignedIn => true;
        /// <summary>
        /// Signing in succeeds before the call returns, so the confirmations are the only thing
        /// that comes late.
        /// </summary>
        public void SignIn(Action<bool> done) => done(true);
        public void ReportAchievement(string id, Action<bool> confirmed) { Reported.Add(id); pending.Add(confirmed); }
        public void ReportScore(string leaderboard, long score, Action<bool> confirmed) { Scores++; pending.Add(confirmed); }
        public void ShowAchievements() { }
        public void ShowLeaderboard() { }
        /// <summary>
        /// A callback must not report anything itself, since adding to the list during this loop
        /// would make the enumeration throw.
        /// </summary>
        public void ConfirmAll() { foreach (var c in pending) c(true); }
    }

    [Fact]
    public void ANewRecordIsReportedOnceAndTheBestScorePanelShowsTheHighScore()
    {
        using var h = Menu(record: Record(r => { r.highscore = 12345; r.newrecord = true; }));
        var services = (OfflineGameServices)h.Context.GameServices;
        Assert.Equal(12345, services.BestScore("leaderboard_high_score"));
        // The offline service confirms in time for the start's own save, so newrecord is already
        // cleared on disk and the next start has no new record to report.
        Assert.False(h.Game.Saves.LoadPlanet().newrecord);
        h.Click("RecordsButton");
        Assert.Equal(Locale.GetDescription("ui_highscore") + ": 12345", h.TextOf("HighScoreText"));
    }

    [Fact]
    public void WithoutASaveNothingIsReportedSavedOrScored()
    {
        using var h = Menu();
        // Opening the menu must not create a planet save, or a first launch would no longer be
        // recognised as one.
        Assert.True(h.Game.Saves.FirstOpenPlanet());
        Assert.Empty(((OfflineGameServices)h.Context.GameServices).Achievements);
        h.Click("RecordsButton");
        Assert.Equal(Locale.GetDescription("ui_noscore"), h.TextOf("HighScoreText"));
        h.Click("RecordsClose");
        h.Click("AchievementsButton");
        Assert.Equal(Locale.GetDescription("ui_ach_locked"), h.TextOf("AchievementState0"));
    }

    [Fact]
    public void WithNoLinksConfiguredNoLinkButtonNoFeedbackPromptAndNoConsentPanelExists()
    {
        // A NewGame of 0 is what brings up the feedback prompt when the links are set, so its
        // absence here comes from the missing links.
        using var h = Menu(p => p.SetInt(PrefKeys.NewGame, 0));
        // The search includes inactive objects, so null means that the object was not built, not
        // merely hidden.
        foreach (string name in new[] { "RateButton", "MoreGamesButton", "SocialButton", "ConsentButton", "PrivacyPolicyButton", "FeedbackPanel", "GdprPanel" })
            Assert.Null(h.Scene.FindIncludingInactive(name));
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }

    [Theory]
    [InlineData("RateButton", "https://example.com/store")]
    [InlineData("MoreGamesButton", "https://example.com/maker")]
    [InlineData("SocialButton", "https://example.com/social")]
    public void EachConfiguredLinkHasItsButtonAndOpensItsPage(string button, string link)
    {
        using var h = Menu(settingsJson: AllLinks);
        h.Click(button);
        // Comparing the whole list also catches a link opened twice or a second page opened with
        // it.
        Assert.Equal([link], h.Device.OpenedUrls);
    }

    [Fact]
    public void ThePrivacyNoteOffersThePolicyOnlyAsAConfiguredLink()
    {
        using var h = Menu(settingsJson: AllLinks);
        // PrivacyButton opens the note inside the game and needs no page to show its text. Only
        // PrivacyPolicyButton leaves for the configured link.
        h.Click("PrivacyButton");
        Assert.Equal(Locale.GetDescription("ui_privacy_text"), h.TextOf("PrivacyText"));
        h.Click("PrivacyPolicyButton");
        Assert.Equal(["https://example.com/privacy"], h.Device.OpenedUrls);
    }

    [Fact]
    public void ALinkTheDeviceRefusesIsReportedInOneSentence()
    {
        using var h = Menu(settingsJson: AllLinks);
        // The device now turns down each link, so the click has to end in the notice panel instead
        // of a silent failure.
        h.Device.RefuseLinks = true;
        h.Click("MoreGamesButton");
        Assert.True(h.Find("NoticePanel").ActiveSelf);
        Assert.Equal(Locale.GetDescription("ui_link_refused"), h.TextOf("NoticeText"));
        h.Click("NoticeOk");
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }

    /// <summary>
    /// The rows cover a script scheme, a file scheme, a space inside the address, an address with
    /// no scheme and a key that is too short.
    /// </summary>
    [Theory]
    [InlineData("""{"StorePage": "javascript:alert(1)"}""", "RateButton")]
    [InlineData("""{"SocialPage": "file:///etc/passwd"}""", "SocialButton")]
    [InlineData("""{"MakerPage": "https://example.com/a b"}""", "MoreGamesButton")]
    [InlineData("""{"MakerPage": "example.com"}""", "MoreGamesButton")]
    [InlineData("""{"AdvertKey": "0123456789abcdef"}""", "ConsentButton")]
    public void ALinkOrKeyThatIsNotValidCountsAsNoneAndGetsNoButton(string json, string button)
    {
        using var h = Menu(settingsJson: json);
        Assert.Null(h.Scene.FindIncludingInactive(button));
        Assert.Null(h.Scene.FindIncludingInactive("FeedbackPanel"));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void TheConsentTogglesStartFromTheStoredAnswersAndCloseStoresThem(int gdpr, int coppa)
    {
        // The two answers differ in both rows, so toggles wired to each other's key would fail.
        using var h = Menu(p => { p.SetInt(PrefKeys.Gdpr, gdpr); p.SetInt(PrefKeys.Coppa, coppa); }, settingsJson: AllLinks);
        h.Click("ConsentButton");
        var menu = h.M();
        Assert.Equal((gdpr == 1, coppa == 1), (menu.toggleGDRP!.IsOn, menu.toggleCOPPA!.IsOn));
        h.Click("ToggleGdpr");
        h.Click("GdprClose");
        // A second Prefs reads the file again, which proves that closing the panel wrote the
        // answers to disk and not just to memory.
        var stored = new Prefs(h.Context.Prefs.Path);
        // Only the first toggle was clicked: stored answers of 1 and 0 become 0 and 0, and 0 and 1
        // become 1 and 1.
        Assert.Equal((1 - gdpr, coppa), (stored.GetInt(PrefKeys.Gdpr), stored.GetInt(PrefKeys.Coppa)));
        h.RestartMenu();
        h.Click("ConsentButton");
        Assert.Equal((gdpr == 0, coppa == 1), (h.M().toggleGDRP!.IsOn, h.M().toggleCOPPA!.IsOn));
    }

    /// <summary>
    /// Not now stores 0 and lets the prompt return, while never and yes both store 1 and end it.
    /// Only yes opens the store page.
    /// </summary>
    [Theory]
    [InlineData("FeedbackNotNow", 0, true, false)]
    [InlineData("FeedbackNever", 1, false, false)]
    [InlineData("FeedbackYes", 1, false, true)]
    public void TheFeedbackPromptFollowsAPlayAndItsAnswerDecidesWhetherItReturns(string answer, int stored, bool again, bool opened)
    {
        using var h = Menu(p => p.SetInt(PrefKeys.NewGame, 0), settingsJson: AllLinks);
        Assert.True(h.Find("FeedbackPanel").ActiveSelf);
        Assert.False(h.Find("MainPanel").ActiveSelf);
        h.Click(answer);
        // The default of -1 tells a stored 0 from no answer at all, so the row for not now proves
        // that its 0 was written.
        Assert.Equal(stored, new Prefs(h.Context.Prefs.Path).GetInt(PrefKeys.Feedback, -1));
        Assert.True(h.Find("MainPanel").ActiveSelf);
        Assert.Equal(opened ? ["https://example.com/store"] : [], h.Device.OpenedUrls);
        h.RestartMenu();
        // Find also returns inactive objects, so a prompt that stays away reads as false here
        // rather than as missing.
        Assert.Equal(again, h.Find("FeedbackPanel").ActiveSelf);
    }

    [Fact]
    public void TheFeedbackPromptTakesEveryTap()
    {
        using var h = Menu(p => p.SetInt(PrefKeys.NewGame, 0), settingsJson: AllLinks);
        var hits = new List<Starfall.Platform.Objects.GameObject>();
        var prompt = h.Find("FeedbackPanel").Transform;
        h.Step(); // the pointer's list of elements is read at the start of a frame
        // The grid has 11 columns from 10 to 1910 and 9 rows from 10 to 1050. At each point the
        // first hit must belong to the prompt, or a tap could press a menu button behind it.
        for (float x = 10; x < 1920; x += 190)
            for (float y = 10; y < 1080; y += 130)
            {
                h.Game.Engine.Events.RaycastAll(new System.Numerics.Vector2(x, y), hits);
                Assert.True(hits.Count > 0 && Within(hits[0].Transform, prompt), $"the tap at {x},{y} reaches past the prompt to {(hits.Count > 0 ? hits[0].Name : "nothing")}");
            }
    }

    [Fact]
    public void HelpOpensOnItsFirstTabEveryTime()
    {
        using var h = Menu();
        h.Click("HelpButton");
        // Leaves the panel on another tab before closing it. Without this step a panel that
        // remembers its tab would pass.
        h.Click("HelpTab2");
        Assert.True(h.Find("HelpPage2").ActiveSelf);
        h.Click("HelpClose");
        h.Click("HelpButton");
        Assert.Equal(0, h.M().helpTabs.Selected);
        Assert.True(h.Find("HelpPage0").ActiveSelf && !h.Find("HelpPage2").ActiveSelf);
        // Tabs and pages count from 0 but their text codes from 1, so HelpText0 shows
        // ui_help_text1.
        Assert.Equal(Locale.GetDescription("ui_help_text1"), h.TextOf("HelpText0"));
    }

    [Fact]
    public void ExitQuitsTheWindow()
    {
        using var h = Menu();
        h.Click("ExitButton");
        Assert.True(h.Device.QuitRequested);
    }

    [Theory]
    [InlineData("RU")]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("FR")]
    [InlineData("IT")]
    [InlineData("ES")]
    [InlineData("KR")]
    public void EveryTextOfTheMenuHasItsOwnWordsInEachLanguage(string lang)
    {
        // All the links are set so that the optional buttons and panels are built and their codes
        // are checked too.
        using var h = Menu(p => p.SetString(PrefKeys.Lang, lang), settingsJson: AllLinks);
        // Labels with a fixed code carry a DescriptionLoader, found here even on closed panels.
        // The codes added after them are ones the menu shows depending on its state, which this
        // scan could miss.
        var codes = h.Scene.FindObjectsOfType<DescriptionLoader>(includeInactive: true).Select(d => d.descriptionCode)
            .Concat(["ui_ach_earned", "ui_ach_locked", "ui_highscore", "ui_noscore", "ui_link_refused"]);
        // GetDescription returns the code itself when the table has no text for it, so equality
        // marks a missing entry.
        var missing = codes.Where(c => Locale.GetDescription(c) == c).ToList();
        Assert.True(missing.Count == 0, "no text for " + string.Join(", ", missing));
    }

    [Fact]
    public void WithEveryLinkSetEveryControlHasTheSwitchedOffLookAndEachPanelOneTextSize()
    {
        using var h = Menu(settingsJson: AllLinks);
        var controls = h.Scene.FindObjectsOfType<Selectable>(includeInactive: true);
        // The look must also point at the control on its own object, since one bound to another
        // control would follow the wrong state.
        Assert.All(controls, c => Assert.True(c.GameObject.GetComponent<DisabledLook>() is { } look && look.control == c, c.Name));
        // Only controls with a Label child have a text size to compare. They are grouped by the
        // window around them, so two windows may differ but one may not mix sizes.
        foreach (var panel in controls.Where(c => c.Transform.Find("Label") is not null).GroupBy(c => WindowOf(c.Transform)))
        {
            var sizes = panel.Select(c => c.Transform.Find("Label")!.GameObject.Require<Text>().FontSize).Distinct().ToList();
            Assert.True(sizes.Count == 1, $"{panel.Key.Name} mixes text sizes {string.Join(", ", sizes)}");
        }
    }

    /// <summary>
    /// Climbs to the nearest ancestor that has an outlined image or a canvas. The climb starts at
    /// the parent, so a button's own outline doesn't make it a window, and a control with neither
    /// above it forms a group of its own.
    /// </summary>
    private static Starfall.Platform.Objects.GameObject WindowOf(Starfall.Platform.Objects.Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Image>() is { Outline: > 0 } || p.GameObject.GetComponent<Canvas>() is not null) return p.GameObject;
        return t.GameObject;
    }

    /// <summary>
    /// The climb starts at the object itself, so a hit on the root counts as within it.
    /// </summary>
    private static bool Within(Starfall.Platform.Objects.Transform t, Starfall.Platform.Objects.Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
