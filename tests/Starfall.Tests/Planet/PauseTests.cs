/*
 * Checks what the pause, sound, map, menu and learn buttons of the planet scene do to time, the
 * mixer, the stored settings and the saved records. Settings and records must be in place before
 * the scene starts, so they go in through PlanetRun's constructor; after that the tests act
 * through button clicks and the back key. Several tests make the live state differ from the record
 * on disk, which shows whether leaving the scene saved it.
 */
using Starfall.Platform.Services;
using Starfall.FrontEnd;
using Starfall.Records;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class PauseTests
{
    /// <summary>
    /// Writes both settings before the scene starts, since the start is what copies them to the
    /// mixer. No planet record is passed, so the run begins as a first start.
    /// </summary>
    private static PlanetRun Run(int sound = 1, int music = 1) => new(prefs: p =>
    {
        p.SetInt(PrefKeys.Sound, sound);
        p.SetInt(PrefKeys.Music, music);
    });

    /// <summary>
    /// A setting of 1 gives 0 dB and 0 gives -80 dB, and each setting moves only its own volume.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 0f)]
    [InlineData(0, 1, -80f, 0f)]
    [InlineData(1, 0, 0f, -80f)]
    public void TheStartSetsTheMixerFromTheSoundAndMusicSettings(int sound, int music, float soundsDb, float musicDb)
    {
        using var run = Run(sound, music);
        var mixer = run.Planet.spacemixer;
        Assert.Same(mixer, run.H.Context.Audio.Mixer);
        mixer.GetFloat("soundsVol", out float s);
        mixer.GetFloat("musicVol", out float m);
        Assert.Equal((soundsDb, musicDb, sound == 1, music == 1), (s, m, run.Planet.soundson, run.Planet.musicon));
    }

    [Fact]
    public void TheBackKeyPausesAndResumeGoesOn()
    {
        using var run = Run();
        // The key is held for one frame and then released, so it counts as a single press.
        run.H.Context.Input.SetBack(true);
        run.H.Step();
        run.H.Context.Input.SetBack(false);
        var planet = run.Planet;
        Assert.Equal(0f, run.H.Context.Clock.TimeScale);
        Assert.True(planet.pausePanel.ActiveSelf);
        Assert.False(planet.mainPanel.ActiveSelf);
        Assert.Equal(("Sound on", "Music on"), (planet.sstatus.Value, planet.mstatus.Value));
        // Frames still run while the time scale is 0, and the hush is in place after two of them.
        run.H.Step(2);
        Assert.True(planet.spacemixer.Gain("soundsVol") < 0.3f, "the paused scene is hushed");
        run.H.Click("bresume");
        run.H.Step(2);
        Assert.Equal(1f, run.H.Context.Clock.TimeScale);
        Assert.True(planet.mainPanel.ActiveSelf);
        Assert.False(planet.pausePanel.ActiveSelf);
        Assert.Equal(1f, planet.spacemixer.Gain("soundsVol"), 0.001f);
    }

    [Fact]
    public void TheBackKeyOnThePausePanelPlaysOn()
    {
        using var run = Run();
        var planet = run.Planet;
        // Odd presses pause and even ones resume. The step after each release lets the next press
        // count as a new one.
        for (int press = 1; press <= 3; press++)
        {
            run.H.Context.Input.SetBack(true);
            run.H.Step();
            run.H.Context.Input.SetBack(false);
            run.H.Step();
            bool paused = press % 2 == 1;
            Assert.Equal((paused, !paused, paused ? 0f : 1f), (planet.pausePanel.ActiveSelf, planet.mainPanel.ActiveSelf, run.H.Context.Clock.TimeScale));
        }
    }

    [Fact]
    public void SwitchingSoundOffAndOnWritesTheSettingEachTime()
    {
        using var run = Run();
        run.H.Click("bpause");
        run.H.Click("bsound");
        // A fresh Prefs reads the file again, which proves that the click wrote the setting to
        // disk and not only to memory.
        var stored = new Prefs(Path.Combine(run.H.Folder, "prefs.json"));
        Assert.Equal(0, stored.GetInt(PrefKeys.Sound));
        Assert.Equal("Sound off", run.Planet.sstatus.Value);
        run.Planet.spacemixer.GetFloat("soundsVol", out float off);
        Assert.Equal(-80f, off);
        run.H.Click("bsound");
        stored = new Prefs(Path.Combine(run.H.Folder, "prefs.json"));
        Assert.Equal(1, stored.GetInt(PrefKeys.Sound));
        Assert.Equal("Sound on", run.Planet.sstatus.Value);
        // Resuming does not bring back a volume the player switched off.
        run.H.Click("bsound");
        run.H.Click("bresume");
        // Gives the resume time to lift the pause's hush, which must leave the sounds at gain 0
        // (-80 dB).
        run.H.Step(3);
        Assert.Equal(0f, run.Planet.spacemixer.Gain("soundsVol"));
    }

    [Fact]
    public void SwitchingMusicStopsAndStartsTheMusic()
    {
        using var run = Run();
        var music = run.Planet.music!;
        run.H.Click("bpause");
        run.H.Click("bmusic");
        Assert.False(music.IsPlaying);
        Assert.Equal(0, run.H.Context.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal("Music off", run.Planet.mstatus.Value);
        run.H.Click("bmusic");
        Assert.Equal(1, run.H.Context.Prefs.GetInt(PrefKeys.Music));
        Assert.Equal("Music on", run.Planet.mstatus.Value);
    }

    /// <summary>
    /// The map click moves the exploration to the space record, at the index of the current planet
    /// (3 in PlanetRun.Space), and leaves 500 in the planet record as a mark that it is parked
    /// there.
    /// </summary>
    [Fact]
    public void TheMapParksTheExplorationAndTheDayInTheSpaceRecord()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.day = 6;
            p.percent = 37.5f;
            p.metal = 10;
        }));
        // Differs from the recorded 10, so the metal read back shows that the click did not save
        // the live stores.
        run.Planet.Stores.Metal.Value = 999;
        run.H.Click("bmap");
        var planet = run.H.Game.Saves.LoadPlanet();
        var space = run.H.Game.Saves.LoadSpace();
        Assert.Equal(500f, planet.percent);
        Assert.Equal(10f, planet.metal);
        Assert.Equal((6, 37.5f), (space.day, space.percents[3]));
        // The scene number is stored at the click, before the map has loaded.
        Assert.Equal(SceneNumbers.StarMap, run.H.Context.Prefs.GetInt(PrefKeys.Scene));
        run.H.StepUntilScene(SceneNumbers.StarMap);
    }

    /// <summary>
    /// A stored 500 is the mark left by the map and is replaced by the space record's 62.25. The
    /// 400 is not that mark, so it stays, although the space record holds 62.25 there too.
    /// </summary>
    [Theory]
    [InlineData(500f, 62.25f)]
    [InlineData(400f, 400f)]
    public void ComingBackFromTheMapTakesTheExplorationFromTheSpaceRecord(float stored, float shown)
    {
        var space = PlanetRun.Space();
        space.percents[3] = 62.25f;
        using var run = new PlanetRun(PlanetRun.Colony(p => p.percent = stored), space);
        Assert.Equal(shown, run.Planet.percent);
        Assert.Equal($"Explored: {shown} %", run.H.TextOf("percenttext"));
        // The start also writes the value back, so the mark is gone from disk before an hour has
        // passed.
        Assert.Equal(shown, run.Saved().percent);
    }

    [Fact]
    public void TheMainMenuFromThePauseSavesNothingAndUnfreezesTheGame()
    {
        // The record says 10 and the live store 999; reading 10 at the end proves that leaving
        // saved nothing.
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 10));
        run.Planet.Stores.Metal.Value = 999;
        run.H.Click("bpause");
        run.H.Click("bmainmenu");
        // Time must run again at the click itself, before the menu scene is reached.
        Assert.Equal(1f, run.H.Context.Clock.TimeScale);
        run.H.StepUntilScene(SceneNumbers.MainMenu);
        Assert.Equal(10f, run.H.Game.Saves.LoadPlanet().metal);
    }

    [Fact]
    public void TheLearnPanelOpensAndItsButtonsSendHimToStudy()
    {
        using var run = new PlanetRun();
        run.H.Click("blearn");
        Assert.True(run.Planet.learnPanel.ActiveSelf);
        run.H.Click("blearn1");
        Assert.False(run.Planet.learnPanel.ActiveSelf);
        // The click closes the panel at once, but the action begins only some frames later.
        run.StepUntil(() => run.Player.haveaction);
        Assert.Equal("Botanic", run.Player.actionname);
        run.H.Click("blearn");
        run.H.Click("blearnclose");
        Assert.False(run.Planet.learnPanel.ActiveSelf);
    }
}
