/*
 * Starts the game on preferences or planet saves that are damaged, missing or good, and checks
 * what the menu then shows and where Play leads. The harness runs prepareSaves and preparePrefs
 * before the start, so the menu's save check meets the files as each test left them. That check
 * ends as Ok, RestoredFromBackup or SetAside, and the last two open a notice that must be closed
 * before the menu can be used. The preferences test builds the game by hand, because it needs a
 * file that is already broken when Prefs first reads it.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>What a player meets at launch when the files the game left behind are damaged.</summary>
[Collection("Locale")]
public sealed class StartupTests
{
    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON with a word where a number
    /// belongs, and bare control characters.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{\"ints\": {\"Scene\": \"seven\"}}")]
    [InlineData("\u0000\u0001\u0002")]
    public void ADamagedPrefsFileStartsTheGameOnDefaultsAndIsRewrittenByTheNextSave(string damaged)
    {
        // A fresh GUID in the name keeps the three cases, and runs at the same time, out of each
        // other's files.
        string folder = Path.Combine(Path.GetTempPath(), "starfall-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string prefsFile = Path.Combine(folder, "prefs.json");
            File.WriteAllText(prefsFile, damaged);
            var game = new StarfallGame(new GameOptions { DataDir = folder, ConfigDir = folder, FixedStep = 1f / 30f }, new TestDevice("German"));
            // The damage is noted on the object rather than thrown, so the game can still be
            // started on defaults.
            Assert.NotNull(game.Context.Prefs.LoadProblem);
            game.Start();
            for (int i = 0; i < 3; i++) game.Frame(1f / 30f);
            Assert.Equal(SceneNumbers.MainMenu, game.Engine.Scene!.Number);
            // The menu's start stores the sound defaults and the device language: the file is whole again.
            var reread = new Prefs(prefsFile);
            Assert.Null(reread.LoadProblem);
            // The German device sets "DE" only because the damaged file yielded no stored
            // language.
            Assert.Equal("DE", reread.GetString(PrefKeys.Lang));
            Assert.Equal(1, reread.GetInt(PrefKeys.Sound));
        }
        finally
        {
            // Runs after a failed assertion too, so no test folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnUnreadablePlanetSaveIsRestoredFromItsBackupAndThePlayerIsTold()
    {
        using var h = new GameHarness(language: "French", prepareSaves: saves =>
        {
            var record = new PlanetXML();
            RunReset.Apply(record);
            record.metal = 1234;
            saves.SavePlanet(record);
            // The same object is changed and saved again: 999 becomes the current file and the
            // 1234 saved before moves to the backup.
            record.metal = 999;
            saves.SavePlanet(record); // the first state is now the backup
            // Only the current file is spoiled. The 999 is lost with it, and 1234 is what a
            // restore can bring back.
            File.WriteAllBytes(saves.PlanetPath, new byte[] { 1, 2, 3, 4, 5 });
        });
        Assert.Equal(SaveCheck.RestoredFromBackup, h.Controller<MainMenu>().LastCheck);
        Assert.True(h.Find("NoticePanel").ActiveSelf);
        Assert.Equal(Locale.GetDescription("ui_save_restored"), h.TextOf("NoticeText"));
        // The comparison above would also hold if a lookup without a translation handed back its
        // key; this makes sure that real text is shown.
        Assert.NotEqual("ui_save_restored", h.TextOf("NoticeText"));
        // The record loads normally again, so the restore reached the save itself and not just the
        // notice.
        Assert.Equal(1234, h.Game.Saves.LoadPlanet().metal);
        h.Click("NoticeOk");
        Assert.False(h.Find("NoticePanel").ActiveSelf);
    }

    /// <summary>
    /// With neither a readable file nor a backup, the save counts as never opened, yet the damaged
    /// file is kept in the folder under a new name.
    /// </summary>
    [Fact]
    public void APlanetSaveWithNoGoodBackupIsSetAsideSoPlayStartsANewRun()
    {
        using var h = new GameHarness(prepareSaves: saves =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(saves.PlanetPath)!);
            File.WriteAllText(saves.PlanetPath, "not a save");
        });
        Assert.Equal(SaveCheck.SetAside, h.Controller<MainMenu>().LastCheck);
        Assert.Equal(Locale.GetDescription("ui_save_setaside"), h.TextOf("NoticeText"));
        Assert.True(h.Game.Saves.FirstOpenPlanet());
        // Only the start of the name is compared, since what follows "damaged-" is not fixed here.
        Assert.Contains(Directory.GetFiles(h.Folder), f => Path.GetFileName(f).StartsWith("Planet.qx.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void AGoodSaveShowsNoNotice()
    {
        using var h = new GameHarness(prepareSaves: saves =>
        {
            var record = new PlanetXML();
            RunReset.Apply(record);
            saves.SavePlanet(record);
        });
        Assert.Equal(SaveCheck.Ok, h.Controller<MainMenu>().LastCheck);
        Assert.False(h.Find("NoticePanel").ActiveSelf);
    }

    /// <summary>
    /// A missing key counts as 1, so it leads to the story and is stored as 1; the fallback of -1
    /// would reveal a key that was not written.
    /// </summary>
    [Theory]
    [InlineData(null, SceneNumbers.Story)]
    [InlineData(1, SceneNumbers.Story)]
    [InlineData(0, SceneNumbers.Planet)]
    public void PlayStartsANewRunWithTheStoryOrContinuesOnThePlanet(int? newGame, int expected)
    {
        using var h = new GameHarness(preparePrefs: p => { if (newGame is int n) p.SetInt(PrefKeys.NewGame, n); });
        h.Click("PlayButton");
        h.StepUntilScene(expected, maxFrames: 150);
        Assert.Equal(newGame ?? 1, h.Context.Prefs.GetInt(PrefKeys.NewGame, -1));
    }

    /// <summary>
    /// Checked in two ways: a grid of raycasts looks for gaps in the notice, then a real tap at the
    /// Play button's place must do nothing until the notice is closed.
    /// </summary>
    [Fact]
    public void TheSaveNoticeTakesEveryTapUntilItIsClosed()
    {
        using var h = new GameHarness(prepareSaves: saves =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(saves.PlanetPath)!);
            File.WriteAllText(saves.PlanetPath, "not a save");
        });
        var notice = h.Find("NoticePanel").Transform;
        h.Step(); // the pointer's list of elements is read at the start of a frame
        var hits = new List<Starfall.Platform.Objects.GameObject>();
        // The grid has 11 columns, x from 10 to 1910, and 9 rows, y from 10 to 1050, which spans
        // the 1920 by 1080 screen nearly to its edges.
        for (float x = 10; x < 1920; x += 190)
            for (float y = 10; y < 1080; y += 130)
            {
                h.Game.Engine.Events.RaycastAll(new System.Numerics.Vector2(x, y), hits);
                // The first hit is the element that gets the tap; it may be the notice itself or
                // anything inside it.
                Assert.True(hits.Count > 0 && IsWithin(hits[0].Transform, notice), $"the tap at {x},{y} reaches past the notice");
            }

        var play = h.Find("PlayButton").Rect().WorldRect.Center;
        h.Tap(play);
        h.Step(3);
        Assert.Equal(SceneNumbers.MainMenu, h.SceneNumber);
        Assert.False(h.Find("LoadingPanel").ActiveSelf);

        h.Click("NoticeOk");
        // The same point as before, so the closed notice is the only difference between the tap
        // that did nothing and this one.
        h.Tap(play);
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
    }

    /// <summary>
    /// Climbs the parents from t, counting t itself, and compares by reference; past the topmost
    /// parent it ends with false.
    /// </summary>
    private static bool IsWithin(Starfall.Platform.Objects.Transform t, Starfall.Platform.Objects.Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }

    [Fact]
    public void ANewPlayerGoesFromPlayPastTheStoryScreenToTheStarMap()
    {
        using var h = new GameHarness();
        // The scene's own Find gives null for an absent object: a new player is offered no map
        // button and has to go through the story.
        Assert.Null(h.Scene.Find("MapButton"));
        h.Click("PlayButton");
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
        h.Step(2);
        h.Click("SkipButton");
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 10);
        // The preference holds the destination while the loading screen is open, and the star map
        // follows from it.
        Assert.Equal(SceneNumbers.StarMap, h.Context.Prefs.GetInt(PrefKeys.Scene));
        h.StepUntilScene(SceneNumbers.StarMap);
    }
}
