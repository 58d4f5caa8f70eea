/*
 * Runs whole scenes through the game harness and checks which tune the persistent loader's
 * SoundPlayer holds, whether it plays and from where. That player outlasts a scene change, so a
 * test fetches it once, then steps the game and looks at the same object again. The preferences
 * decide at the start whether music sounds, and the planet's switch changes it during play. The
 * last test widens the check to the sound players of a list of scenes.
 */
using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Records;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.Audio;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel with each other.
/// </summary>
[Collection("Locale")]
public sealed class MusicDirectorTests
{
    private static PlanetRun MusicOn() => new(prefs: p =>
    {
        p.SetInt(PrefKeys.Sound, 1);
        p.SetInt(PrefKeys.Music, 1);
    });

    private static SoundPlayer Music(GameHarness h) => h.Scene.FindWithTag(PersistentLoader.Tag)!.Require<SoundPlayer>();

    [Fact]
    public void EachSceneHasItsThemeThroughTheMusicGroup()
    {
        using var h = new GameHarness();
        var music = Music(h);
        Assert.Equal(("menutheme", true, "musicVol"), (music.Clip?.Name, music.IsPlaying, music.MixerGroup));
        Assert.True(music.Loop);
        SceneFlow.Go(h.Context, SceneNumbers.StarMap);
        h.StepUntilScene(SceneNumbers.Loading);
        h.Step();
        // The loading screen keeps what was playing.
        Assert.Equal("menutheme", music.Clip?.Name);
        h.StepUntilScene(SceneNumbers.StarMap);
        h.Step();
        Assert.Equal(("maptheme", true), (music.Clip?.Name, music.IsPlaying));
        // A time near zero shows that the map's theme began at its start and did not take over the
        // menu theme's position.
        Assert.InRange(music.Time, 0f, 0.2f);
    }

    [Fact]
    public void AWindowNeverWaitsForATuneAndTakesItOnceItIsMade()
    {
        using var h = new GameHarness();
        var music = Music(h);
        // The star map's tune is made only when the test lets its maker go on.
        using var go = new ManualResetEventSlim();
        // The wrapper calls the captured s.Make, the maker from the catalogue. The spec passed in
        // carries the wrapper itself, so calling its Make would recurse without end.
        var specs = SoundCatalog.All.Select(s => s.Name != "maptheme" ? s : s with { Make = spec =>
        {
            go.Wait();
            return s.Make(spec);
        } });
        var bank = new SoundBank(specs);
        var director = h.Scene.FindWithTag(PersistentLoader.Tag)!.Require<MusicDirector>();
        // The bank is swapped before the scene change, so the star map's tune is asked of the bank
        // whose maker is held back.
        director.bank = bank;
        // As a window or the bench plays; tests and screenshots wait for a tune.
        director.waitForMaker = false;
        // The gate is opened further down on this same thread, so a director that waited for the
        // maker here would never let the test reach it.
        SceneFlow.Go(h.Context, SceneNumbers.StarMap);
        h.StepUntilScene(SceneNumbers.StarMap);
        h.Step(3);
        Assert.Equal(("menutheme", true), (music.Clip?.Name, music.IsPlaying));
        go.Set();
        // The tune is made in the background, so the game is stepped between tries until the
        // director picks it up.
        Eventually.Until(() => music.Clip?.Name == "maptheme", "the made tune was taken", () => h.Step());
        Assert.Equal(("maptheme", true), (music.Clip?.Name, music.IsPlaying));
        Assert.InRange(music.Time, 0f, 0.1f);
    }

    [Fact]
    public void MusicSwitchedOffStaysOff()
    {
        using var h = new GameHarness(preparePrefs: p =>
        {
            p.SetInt(PrefKeys.Sound, 1);
            p.SetInt(PrefKeys.Music, 0);
        });
        var music = Music(h);
        // The switch stops the playing, not the choice of tune: the player holds its clip but is
        // silent.
        Assert.Equal("menutheme", music.Clip?.Name);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void ThePlanetSwitchStopsAndStartsTheBed()
    {
        using var run = MusicOn();
        var music = Music(run.H);
        Assert.True(music.IsPlaying);
        var planet = run.Planet;
        // The same call turns music off and on again. Stopping is given five steps, while starting
        // must show after one.
        planet.MusicSwitch();
        run.H.Step(5);
        Assert.False(music.IsPlaying);
        planet.MusicSwitch();
        run.H.Step();
        Assert.True(music.IsPlaying);
        // The bed is planetday or planetnight depending on the planet's state, so only the shared
        // beginning of the name is checked.
        Assert.StartsWith("planet", music.Clip?.Name);
    }

    [Fact]
    public void EverySoundPlayerOfEveryScenePlaysAMadeSound()
    {
        int[] scenes = [SceneNumbers.MainMenu, SceneNumbers.Planet, SceneNumbers.StarMap, SceneNumbers.Story, SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final];
        foreach (int scene in scenes)
        {
            // Each scene gets a harness of its own, opened directly in that scene with a space
            // already saved.
            using var h = new GameHarness(startScene: scene, prepareSaves: s => s.SaveSpace(PlanetRun.Space()));
            // Players on inactive objects are included, so a sound that is only switched on later
            // in the scene is checked too.
            var players = h.Scene.FindObjectsOfType<SoundPlayer>(includeInactive: true);
            Assert.NotEmpty(players);
            foreach (var p in players)
            {
                var spec = SoundCatalog.Find(p.Clip?.Name ?? "");
                Assert.True(spec is not null, $"{p.GameObject.Name} in scene {scene} holds no made sound");
                // The player must hold the bank's own clip object, not merely one with the same
                // name.
                Assert.Same(h.Game.Sounds.Clip(spec.Name), p.Clip);
                // The music group takes the tunes, the sounds group everything else.
                Assert.Equal(spec.Music ? "musicVol" : "soundsVol", p.MixerGroup);
                if (p.GameObject.Name != "Loader") Assert.Equal(spec.Loop, p.Loop);
            }
        }
    }
}
