/*
 * Follows a volume level from its slider or stored pref to the mixer parameters soundsVol and
 * musicVol. Most tests read those parameters in decibels through the Db fixture. One starts a
 * planet run to check its switches, and the last records the mixed sound and measures how loud
 * each side is. The private Db turns a percentage into the expected decibels, with -80 standing
 * for silence.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;
using static Starfall.Tests.FrontEnd.MenuFixtures;

namespace Starfall.Tests.FrontEnd;

/// <summary>The volume levels under the switches: heard while the panel is open, kept by OK, put back by Cancel.</summary>
[Collection("Locale")]
public sealed class MenuVolumeTests
{
    /// <summary>
    /// The factor of 40 makes the amplitude the square of the level: 100 gives 0 dB and 50 about
    /// -12 dB, a quarter of the amplitude. A percent of 0 would give minus infinity, so silence is
    /// written as -80 in the tests.
    /// </summary>
    private static float Db(int percent) => 40f * MathF.Log10(percent / 100f);

    [Fact]
    public void ALevelIsHeardAtOnceAndCancelPutsItBackStoringNothing()
    {
        using var h = Menu();
        h.Click("SettingsButton");
        Assert.Equal((100f, 100f, "100%"), (h.M().soundSlider.Value, h.M().musicSlider.Value, h.M().musicPercent.Value));
        h.M().musicSlider.Value = 50;
        h.M().soundSlider.Value = 0;
        Assert.Equal((-80f, Db(50), "50%"), (h.Db("soundsVol"), h.Db("musicVol"), h.M().musicPercent.Value));
        h.Click("SettingsNo");
        Assert.Equal((0f, 0f), (h.Db("soundsVol"), h.Db("musicVol")));
        Assert.Equal((100f, 100f), (h.M().soundSlider.Value, h.M().musicSlider.Value));
        // Cancel must leave the keys absent, not write the old levels back.
        Assert.False(h.Context.Prefs.HasKey(PrefKeys.MusicLevel) || h.Context.Prefs.HasKey(PrefKeys.SoundLevel));
    }

    [Fact]
    public void OkStoresTheLevelsBesideTheSwitchesAndTheNextStartShowsThem()
    {
        using var h = Menu();
        h.Click("SettingsButton");
        h.M().soundSlider.Value = 30;
        h.M().musicSlider.Value = 75;
        h.Click("SettingsYes");
        // Read from the file again, so the levels must have reached the disk when OK was clicked.
        var stored = new Prefs(h.Context.Prefs.Path);
        Assert.Equal((1, 30, 1, 75), (stored.GetInt(PrefKeys.Sound), stored.GetInt(PrefKeys.SoundLevel), stored.GetInt(PrefKeys.Music), stored.GetInt(PrefKeys.MusicLevel)));
        h.RestartMenu();
        Assert.Equal((Db(30), Db(75)), (h.Db("soundsVol"), h.Db("musicVol")));
        Assert.Equal((30f, "75%"), (h.M().soundSlider.Value, h.M().musicPercent.Value));
    }

    [Theory]
    [InlineData(0, 70, 1, 40, -80f, 40)]
    [InlineData(1, 70, 0, 40, 70, -80f)]
    [InlineData(1, 250, 1, -5, 0f, -80f)] // stored by hand out of range: held to 0 to 100 %
    public void ASwitchThatIsOffIsSilentWhateverItsLevel(int sound, int soundLevel, int music, int musicLevel, float soundDb, float musicDb)
    {
        // An expected value above 0 is a percentage to convert, while 0 and below are already
        // decibels. In the first row 40 becomes about -15.9 dB and -80 stays as it is.
        static float Expect(float v) => v > 0 ? Db((int)v) : v;
        using var h = Menu(p =>
        {
            p.SetInt(PrefKeys.Sound, sound);
            p.SetInt(PrefKeys.SoundLevel, soundLevel);
            p.SetInt(PrefKeys.Music, music);
            p.SetInt(PrefKeys.MusicLevel, musicLevel);
        });
        Assert.Equal(Expect(soundDb), h.Db("soundsVol"), 3);
        Assert.Equal(Expect(musicDb), h.Db("musicVol"), 3);
    }

    [Fact]
    public void ThePlanetsSwitchesTurnBackOnAtTheStoredLevel()
    {
        using var run = new PlanetRun(prefs: p =>
        {
            p.SetInt(PrefKeys.Sound, 1);
            p.SetInt(PrefKeys.Music, 1);
            p.SetInt(PrefKeys.MusicLevel, 50);
            p.SetInt(PrefKeys.SoundLevel, 20);
        });
        var mixer = run.Planet.spacemixer;
        // A parameter that isn't set becomes NaN, which equals no expected level and so fails the
        // comparison.
        float Vol(string name) => mixer.GetFloat(name, out float db) ? db : float.NaN;
        Assert.Equal((Db(20), Db(50)), (Vol("soundsVol"), Vol("musicVol")));
        // Each call flips its switch, so the first pair silences both buses and the second must
        // bring back 20 and 50 percent, not full volume.
        run.Planet.MusicSwitch();
        run.Planet.SoundsSwitch();
        Assert.Equal((-80f, -80f), (Vol("soundsVol"), Vol("musicVol")));
        run.Planet.MusicSwitch();
        run.Planet.SoundsSwitch();
        Assert.Equal((Db(20), Db(50)), (Vol("soundsVol"), Vol("musicVol")));
    }

    /// <summary>
    /// Heard through the mixer: a steady tone on each bus, effects on the left and music on the right, follows
    /// its slider, and the music goes down under a long effect.
    /// </summary>
    [Fact]
    public void TheBusesFollowTheirSlidersAndTheMusicDucksUnderALongEffect()
    {
        using var h = Menu();
        var mix = new MixRecorder(h);
        // Stops the persistent player, whose sound would otherwise be measured along with the
        // tones.
        h.Scene.FindWithTag(PersistentLoader.Tag)!.Require<SoundPlayer>().Stop();
        var tone = new float[44100];
        // The 44100 samples hold exactly 441 whole waves, so the loop joins without a click that
        // would disturb the measurement.
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.5f * MathF.Sin(2 * MathF.PI * 441 * i / 44100f);
        SoundPlayer Tone(string group, float pan)
        {
            var p = h.Scene.CreateObject("tone " + group).AddComponent(new SoundPlayer { Clip = new SoundClip("tone", tone), Loop = true, MixerGroup = group, Pan = pan });
            p.Play();
            return p;
        }
        Tone("soundsVol", -1);
        Tone("musicVol", 1);
        (double left, double right) Heard()
        {
            // These 15 steps let a change of level settle, and only the 10 after them are
            // measured.
            mix.Step(15);
            int from = mix.Now;
            mix.Step(10);
            return (Rms(mix.Left, from, mix.Now), Rms(mix.Right, from, mix.Now));
        }
        var full = Heard();
        // A sine with a peak of 0.5 has an RMS of 0.5 / √2, about 0.354, so at full level neither
        // bus changes the tone.
        Assert.Equal(0.5 / Math.Sqrt(2), full.left, 2);
        Assert.Equal(full.left, full.right, 3);

        h.Click("SettingsButton");
        h.M().soundSlider.Value = 50;
        h.M().musicSlider.Value = 20;
        var low = Heard();
        // Levels of 50 and 20 percent are heard as their squares, 0.25 and 0.04.
        Assert.Equal(0.25, low.left / full.left, 2);
        Assert.Equal(0.04, low.right / full.right, 2);
        h.Click("SettingsNo");
        Assert.Equal(1, Heard().right / full.right, 2);

        // This second effect also plays on the left, so only the right side, which carries the
        // music, is compared. Ducking by 5 dB leaves about 0.56 of its amplitude.
        var microwave = Tone("soundsVol", -1);
        microwave.Ducks = true;
        Assert.Equal(Math.Pow(10, -5 / 20.0), Heard().right / full.right, 2);
        microwave.Stop();
        // The music gets 30 extra steps to rise again once the effect has stopped.
        mix.Step(30);
        Assert.Equal(1, Heard().right / full.right, 2);
    }

    /// <summary>
    /// The root mean square of the samples from the first index up to, but not including, the last.
    /// The range must not be empty, since 0 / 0 would give NaN.
    /// </summary>
    private static double Rms(List<float> s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / (to - from));
    }
}
