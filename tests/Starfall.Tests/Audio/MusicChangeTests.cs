using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.Audio;

/// <summary>
/// Music changes heard through the mixer as the host plays them: a scene's new tune, nightfall's bed and the
/// switch turned back on all cross or fade, so no sample jumps further than the tunes' own steepest step.
/// The tunes here are plain low tones, one pitch each, whose own steps are tiny: a cut between two of them
/// jumps by up to their whole height in one sample.
/// </summary>
[Collection("Locale")]
public sealed class MusicChangeTests
{
    private const float Margin = 0.005f;

    private static readonly SoundBank Tones = new(SoundCatalog.All.Select((s, i) => s.Music ? s with { Make = Tone(110 + 20 * i) } : s));

    /// <summary>A tone of whole cycles round the loop, so it wraps without a seam.</summary>
    private static Func<SoundSpec, Tape> Tone(double hertz) => spec =>
    {
        var t = spec.NewTape();
        double f = t.Cycles(hertz);
        for (int i = 0; i < t.Length; i++) t.Samples[i] = 0.5f * MathF.Sin((float)(2 * Math.PI * f * i / Tape.Rate));
        return t;
    };

    private static void MusicOnly(Prefs p)
    {
        p.SetInt(PrefKeys.Sound, 0);
        p.SetInt(PrefKeys.Music, 1);
    }

    private static SoundPlayer Music(GameHarness h) => h.Scene.FindWithTag(PersistentLoader.Tag)!.Require<SoundPlayer>();

    /// <summary>The steepest step a tune takes by itself, its wrap included.</summary>
    private static float OwnStep(string name)
    {
        var s = Tones.Clip(name).ToFloats();
        float max = Math.Abs(s[0] - s[^1]);
        for (int i = 1; i < s.Length; i++) max = Math.Max(max, Math.Abs(s[i] - s[i - 1]));
        return max;
    }

    [Fact]
    public void ASceneChangeCrossesFromOneThemeToTheNext()
    {
        using var h = new GameHarness(preparePrefs: MusicOnly, sounds: Tones);
        var mix = new MixRecorder(h);
        var music = Music(h);
        mix.Step(45);
        Assert.Equal("menutheme", music.Clip?.Name);
        SceneFlow.Go(h.Context, SceneNumbers.StarMap);
        for (int i = 0; i < 300 && h.Scene.Number != SceneNumbers.StarMap; i++) mix.Step();
        int opened = mix.Now;
        mix.Step(3);
        // Both tunes sound while the fade lasts.
        Assert.Equal(("maptheme", "menutheme"), (music.Clip?.Name, music.Outgoing?.Name));
        mix.Step(45);
        Assert.Null(music.Outgoing);
        Assert.True(mix.Rms(opened + 40000, mix.Now) > 0.3, "the new theme is heard in full");
        Assert.InRange(mix.LargestStep(), 0f, Math.Max(OwnStep("menutheme"), OwnStep("maptheme")) + Margin);
    }

    [Fact]
    public void NightfallCrossesToTheNightBedWithinACoupleOfSecondsAtTheSameMoment()
    {
        using var run = new PlanetRun(prefs: MusicOnly, sounds: Tones);
        var mix = new MixRecorder(run.H);
        var music = Music(run.H);
        var planet = run.Planet;
        mix.Step(30);
        string day = planet.sunday ? "planetday" : "planetnight", night = planet.sunday ? "planetnight" : "planetday";
        Assert.Equal(day, music.Clip?.Name);
        // Mid-loop, far from the wrap the old rule waited for.
        music.Time = 10f;
        mix.Step(2);
        float before = music.Time;
        planet.sunday = !planet.sunday;
        mix.Step();
        Assert.Equal((night, day), (music.Clip?.Name, music.Outgoing?.Name));
        // The new bed comes in where the old one was, so their shared drone runs on.
        Assert.InRange(music.Time - before, 0f, 0.1f);
        Assert.InRange(music.OutgoingTime - music.Time, -0.001f, 0.001f);
        mix.Step(60);
        Assert.Null(music.Outgoing);
        Assert.True(music.IsPlaying);
        Assert.InRange(mix.LargestStep(), 0f, Math.Max(OwnStep("planetday"), OwnStep("planetnight")) + Margin);
    }

    [Fact]
    public void MusicSwitchedBackOnFadesIn()
    {
        using var run = new PlanetRun(prefs: MusicOnly, sounds: Tones);
        var mix = new MixRecorder(run.H);
        var music = Music(run.H);
        mix.Step(30);
        run.Planet.MusicSwitch();
        mix.Step(15);
        Assert.False(music.IsPlaying);
        int on = mix.Now;
        run.Planet.MusicSwitch();
        mix.Step(60);
        Assert.True(music.IsPlaying);
        int tenth = AudioRenderer.Rate / 10;
        Assert.True(mix.Rms(on, on + tenth) < 0.3 * mix.Rms(on + 10 * tenth, on + 15 * tenth), "the bed rises from silence");
        string bed = music.Clip!.Name;
        Assert.InRange(mix.LargestStep(), 0f, OwnStep(bed) + Margin);
    }
}
