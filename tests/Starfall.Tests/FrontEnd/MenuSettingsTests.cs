/*
 * Drives the main menu from its start to the scene Play opens, with preferences, saves and
 * settings JSON seeded through the Menu fixture before the menu runs. Tests click named objects or
 * tap points, step frames, and then compare the controller's toggles, the mixer levels read by Db
 * and the stored preferences. A second Prefs opened on the same path reads what reached storage,
 * which the live object alone can't prove. The tests sit in the "Locale" collection because the
 * current language is static state, and xUnit does not run tests of one collection in parallel.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using static Starfall.Tests.FrontEnd.MenuFixtures;

namespace Starfall.Tests.FrontEnd;

/// <summary>The menu's start-up settings, the settings panel with its language preview, and clearing the data.</summary>
[Collection("Locale")]
public sealed class MenuSettingsTests
{
    /// <summary>
    /// Raw JSON passed to the harness as the settings; with it the feedback prompt can't be absent
    /// merely for want of a store page.
    /// </summary>
    private const string WithStorePage = """{"StorePage": "https://example.com/starfall"}""";

    [Fact]
    public void TheVeryFirstStartStoresSoundAndMusicOnAndAsksForNoFeedback()
    {
        // A store page is configured, so only the missing "NewGame" keeps the prompt away.
        using var h = Menu(settingsJson: WithStorePage);
        var prefs = h.Context.Prefs;
        // The fallback of -1 tells a missing key from a stored 0, so this passes only if the start
        // wrote both values.
        Assert.Equal((1, 1), (prefs.GetInt(PrefKeys.Sound, -1), prefs.GetInt(PrefKeys.Music, -1)));
        Assert.Equal(1, new Prefs(prefs.Path).GetInt(PrefKeys.Sound, -1)); // written to storage
        Assert.True(h.M().stoggle.IsOn && h.M().mtoggle.IsOn);
        Assert.Equal((0f, 0f), (h.Db("soundsVol"), h.Db("musicVol")));
        Assert.False(h.Find("FeedbackPanel").ActiveSelf);
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }

    /// <summary>
    /// Each toggle drives only its own mixer parameter: sound 0 with music 1 gives -80 dB on
    /// soundsVol and leaves musicVol at 0 dB, the unattenuated level.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 0f)]
    [InlineData(0, 1, -80f, 0f)]
    [InlineData(1, 0, 0f, -80f)]
    [InlineData(0, 0, -80f, -80f)]
    public void StoredSettingsSetTheTogglesAndTheVolumes(int sound, int music, float soundDb, float musicDb)
    {
        using var h = Menu(p => { p.SetInt(PrefKeys.Sound, sound); p.SetInt(PrefKeys.Music, music); });
        Assert.Equal((sound == 1, music == 1), (h.M().stoggle.IsOn, h.M().mtoggle.IsOn));
        Assert.Equal((soundDb, musicDb), (h.Db("soundsVol"), h.Db("musicVol")));
    }

    /// <summary>
    /// Entries 0 to 6 are the list's positions; 7 and -1 lie just outside either end and must give
    /// English instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, Lang.EN)]
    [InlineData(1, Lang.RU)]
    [InlineData(2, Lang.DE)]
    [InlineData(3, Lang.FR)]
    [InlineData(4, Lang.IT)]
    [InlineData(5, Lang.ES)]
    [InlineData(6, Lang.KR)]
    [InlineData(7, Lang.EN)]
    [InlineData(-1, Lang.EN)]
    public void TheLanguageListHasItsOwnOrderAndAnEntryOutsideItIsEnglish(int entry, Lang lang)
    {
        Assert.Equal(lang, MenuLanguages.FromEntry(entry));
        // The way back holds only inside the list: entry 7 gives EN, and EN's own entry is 0, not
        // 7.
        if (entry is >= 0 and < 7) Assert.Equal(entry, MenuLanguages.EntryOf(lang));
    }

    /// <summary>
    /// The stored value is the language's short name, while the drop-down works with a position, so
    /// "KR" has to come out as 6.
    /// </summary>
    [Theory]
    [InlineData("KR", 6)]
    [InlineData("EN", 0)]
    [InlineData("RU", 1)]
    public void OpeningTheSettingsSelectsTheCurrentLanguage(string stored, int entry)
    {
        using var h = Menu(p => p.SetString(PrefKeys.Lang, stored));
        h.Click("SettingsButton");
        Assert.Equal(entry, h.M().langDrop.Value);
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        Assert.False(h.Find("MainPanel").ActiveSelf);
    }

    /// <summary>
    /// Choosing an entry changes the running language at once, but only the Yes button writes it.
    /// Cancel therefore leaves German on screen while the preference still says "EN".
    /// </summary>
    [Fact]
    public void GermanPreviewedThenCancelledStaysForThisVisitOnlyAndIsNeverStored()
    {
        using var h = Menu(p => p.SetString(PrefKeys.Lang, "EN"));
        h.Click("SettingsButton");
        h.M().langDrop.Value = MenuLanguages.EntryOf(Lang.DE);
        // The caption is read after a frame has run, so the preview must show without any button
        // being pressed.
        h.Step();
        Assert.Equal("EINSTELLUNGEN", h.Caption("SettingsButton"));
        h.Click("SettingsNo");
        Assert.Equal(Lang.DE, Locale.currentLanguage);
        Assert.Equal("EINSTELLUNGEN", h.Caption("SettingsButton"));
        Assert.Equal("EN", h.Context.Prefs.GetString(PrefKeys.Lang));

        // A restarted menu takes its language from the preference again, which is what ends the
        // preview.
        h.RestartMenu();
        Assert.Equal(Lang.EN, Locale.currentLanguage);
        Assert.Equal("SETTINGS", h.Caption("SettingsButton"));
    }

    [Fact]
    public void ConfirmingStoresTheTogglesTheVolumesAndTheLanguage()
    {
        using var h = Menu(p => p.SetString(PrefKeys.Lang, "EN"));
        h.Click("SettingsButton");
        // Nothing was stored for sound, so the start put it at 1; this one click turns it off and
        // gives the 0 and the -80 dB below.
        h.Click("SoundToggle");
        h.M().langDrop.Value = MenuLanguages.EntryOf(Lang.KR);
        h.Click("SettingsYes");
        var stored = new Prefs(h.Context.Prefs.Path);
        Assert.Equal((0, 1, "KR"), (stored.GetInt(PrefKeys.Sound), stored.GetInt(PrefKeys.Music), stored.GetString(PrefKeys.Lang)));
        Assert.Equal((-80f, 0f), (h.Db("soundsVol"), h.Db("musicVol")));
        Assert.True(h.Find("MainPanel").ActiveSelf);
        Assert.False(h.Find("SettingsPanel").ActiveSelf);
    }

    [Fact]
    public void CancelPutsTheTogglesBackAndStoresNothing()
    {
        using var h = Menu();
        h.Click("SettingsButton");
        h.Click("MusicToggle");
        Assert.False(h.M().mtoggle.IsOn);
        h.Click("SettingsNo");
        Assert.True(h.M().mtoggle.IsOn);
        // The 1 was written by the menu's start, not by this visit to the panel, so it shows that
        // the click on the toggle was not saved.
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal(0f, h.Db("musicVol"));
    }

    /// <summary>
    /// Clearing resets the stored run and the stored toggles but keeps the language. The mixer is
    /// not touched until the settings are confirmed, so for a while the toggles read on while the
    /// sound level is still -80 dB.
    /// </summary>
    [Fact]
    public void ClearingTheDataWithSoundOffEndsTheRunKeepsTheLanguageAndLeavesTheMixerAlone()
    {
        using var h = Menu(p =>
        {
            p.SetInt(PrefKeys.Sound, 0);
            p.SetInt(PrefKeys.Music, 1);
            p.SetString(PrefKeys.Lang, "FR");
            p.SetInt(PrefKeys.NewGame, 0);
            p.SetInt(PrefKeys.Feedback, 1);
            p.SetInt(PrefKeys.Gdpr, 1);
        }, record: Record(r => { r.highscore = 900; r.ach3complete = true; r.ach3sent = true; r.metal = 5000; }),
        saves: s =>
        {
            s.SavePlanet(Record(r => { r.highscore = 900; r.metal = 4000; })); // the old run is now the backup as well
            s.SaveSpace(new SpaceXML());
        });
        // Checks the setup first: without a backup here, the later check that it is gone would
        // prove nothing.
        Assert.True(File.Exists(h.Game.Saves.PlanetPath + ".bak"));
        h.Click("SettingsButton");
        h.Click("ClearDataButton");
        Assert.True(h.Find("ClearDataPanel").ActiveSelf);
        h.Click("ClearDataYes");

        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        Assert.False(h.Find("ClearDataPanel").ActiveSelf);
        Assert.True(h.M().stoggle.IsOn && h.M().mtoggle.IsOn);
        // Still the level from the stored 0 at the start, although the toggle and the preference
        // already say 1.
        Assert.Equal(-80f, h.Db("soundsVol"));
        var stored = new Prefs(h.Context.Prefs.Path);
        Assert.Equal((1, 1, "FR"), (stored.GetInt(PrefKeys.Sound), stored.GetInt(PrefKeys.Music), stored.GetString(PrefKeys.Lang)));
        // The keys must be absent, not just reset, because a missing NewGame is what makes the
        // next Play open the story.
        Assert.False(stored.HasKey(PrefKeys.NewGame) || stored.HasKey(PrefKeys.Feedback) || stored.HasKey(PrefKeys.Gdpr));
        Assert.True(h.Game.Saves.FirstOpenSpace());
        var fresh = h.Game.Saves.LoadPlanet();
        // The metal is compared with an untouched fixture record, so the test does not depend on
        // the actual starting amount.
        Assert.Equal((0, false, Record().metal), (fresh.highscore, fresh.ach3complete, fresh.metal));
        Assert.False(File.Exists(h.Game.Saves.PlanetPath + ".bak"), "the old run's backup must go, or a damaged file would bring it back");

        // Confirming pushes the toggles to the mixer, and only now does the sound level go from
        // -80 to 0 dB.
        h.Click("SettingsYes");
        Assert.Equal(0f, h.Db("soundsVol"));
        h.Click("PlayButton");
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
    }

    [Fact]
    public void TheClearDataQuestionIsModalAndNoGoesBackToTheSettings()
    {
        using var h = Menu(record: Record(r => r.highscore = 7));
        h.Click("SettingsButton");
        // Taken before the question opens, so that the tap below can aim at the place of the
        // settings' own Yes button underneath.
        var ok = h.Find("SettingsYes").Transform;
        h.Click("ClearDataButton");
        // A tap at a screen point goes to whatever lies in front there; had it reached the Yes
        // button, the settings would have been confirmed behind the question.
        h.Tap(ok.GameObject.Rect().WorldRect.Center);
        Assert.True(h.Find("ClearDataPanel").ActiveSelf);
        h.Click("ClearDataNo");
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        Assert.Equal(7, h.Game.Saves.LoadPlanet().highscore);
    }

    /// <summary>
    /// A null leaves the key out. Play treats that like 1 and stores 1, while a stored 0 stays 0
    /// and continues on the planet.
    /// </summary>
    [Theory]
    [InlineData(null, SceneNumbers.Story)]
    [InlineData(1, SceneNumbers.Story)]
    [InlineData(0, SceneNumbers.Planet)]
    public void PlayShowsItsBarForFiftyOneStepsBeforeTheTargetOpens(int? newGame, int target)
    {
        using var h = Menu(p => { if (newGame is int n) p.SetInt(PrefKeys.NewGame, n); });
        h.Click("PlayButton");
        Assert.True(h.Find("LoadingPanel").ActiveSelf);
        Assert.False(h.Find("MainPanel").ActiveSelf);
        Assert.Equal(newGame ?? 1, new Prefs(h.Context.Prefs.Path).GetInt(PrefKeys.NewGame, -1));
        // The reference is kept so that BarSteps can still be read after the scene has changed.
        var menu = h.M();
        // The cap of 200 frames turns a bar that stands still into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 200 && menu.BarSteps < 51; i++)
        {
            Assert.Equal(SceneNumbers.MainMenu, h.SceneNumber);
            // Each step adds 0.02: 25 steps give 0.5 and 50 steps give a full bar. The 51st ends
            // the loop, so the value is not checked beyond 1.
            Assert.InRange(menu.lbar.fillAmount, 0.02f * menu.BarSteps - 1e-4f, 0.02f * menu.BarSteps + 1e-4f);
            h.Step();
        }
        Assert.Equal(51, menu.BarSteps);
        h.StepUntilScene(target, maxFrames: 10);
        Assert.Equal(51, menu.BarSteps);
    }

    [Fact]
    public void APlanetFileSetAsideMakesTheNextPlayANewRunWithANewSystem()
    {
        using var h = Menu(p => p.SetInt(PrefKeys.NewGame, 0), saves: s =>
        {
            s.SaveSpace(new SpaceXML());
            Directory.CreateDirectory(Path.GetDirectoryName(s.PlanetPath)!);
            // Text that can't be read as a save, with no backup beside it, so the check has
            // nothing to restore and sets the file aside.
            File.WriteAllText(s.PlanetPath, "not a save");
        });
        Assert.Equal(SaveCheck.SetAside, h.M().LastCheck);
        // The 0 seeded above has been turned into 1: without a planet record there is no run to
        // continue.
        Assert.Equal(1, new Prefs(h.Context.Prefs.Path).GetInt(PrefKeys.NewGame));
        // The space save was good, but it belongs to the lost run, so it must go as well and leave
        // no backup that could bring the old system back.
        Assert.True(h.Game.Saves.FirstOpenSpace());
        Assert.False(File.Exists(h.Game.Saves.SpacePath + ".bak"));
        h.Click("NoticeOk");
        h.Click("PlayButton");
        h.StepUntilScene(SceneNumbers.Story, maxFrames: 150);
    }
}
