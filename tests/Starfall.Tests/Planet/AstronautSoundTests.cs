using System.Numerics;
using Starfall.Platform.Audio;
using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>What the astronaut's actions are heard as: each has its sound, a blow is never twice the same, and all come from where he is.</summary>
[Collection("Locale")]
public sealed class AstronautSoundTests
{
    private static PlanetRun SoundOn(int seed = 1) => new(seed: seed, prefs: SwitchesOn);

    private static void SwitchesOn(Prefs p)
    {
        p.SetInt(PrefKeys.Sound, 1);
        p.SetInt(PrefKeys.Music, 1);
    }

    [Fact]
    public void EatingRunsTheMicrowaveThenChewsWithTheMusicDuckedUnderTheOven()
    {
        // Hungry enough for two hours of eating, with the food for them.
        using var run = new PlanetRun(PlanetRun.Colony(r => (r.golod, r.organic) = (100, 10)), prefs: SwitchesOn);
        var p = run.Player;
        p.GoEat();
        run.StepUntil(() => p.amicrovawe.IsPlaying);
        run.H.Step(15);
        Assert.False(p.aeat.IsPlaying);
        Assert.True(run.H.Context.Audio.Duck < 0.6f, "the music makes room for the oven");
        run.StepUntil(() => p.aeat.IsPlaying, 250);
        Assert.False(p.amicrovawe.IsPlaying);
        // A mouthful, a pause, the next one.
        run.StepUntil(() => !p.aeat.IsPlaying, 90);
        run.StepUntil(() => p.aeat.IsPlaying, 60);
        p.Cancel();
        Assert.False(p.aeat.IsPlaying);
        run.H.Step(45);
        Assert.Equal(1f, run.H.Context.Audio.Duck);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    public void TheTelevisionIsHeardWhileItShowsAndStopsWithIt(int programme)
    {
        using var run = SoundOn();
        var p = run.Player;
        if (programme < 0) p.GoSit();
        else p.GoLearn(programme);
        run.StepUntil(() => p.haveaction);
        Assert.True(p.atv.IsPlaying);
        Assert.True(p.atv.Loop);
        p.Cancel();
        Assert.False(p.atv.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SleepAlwaysHasItsAmbience(int seed)
    {
        using var run = SoundOn(seed);
        var p = run.Player;
        p.GoSleep();
        run.StepUntil(() => p.haveaction);
        run.H.Step(60);
        Assert.True(p.asleep.IsPlaying, $"seed {seed}: asleep in silence");
        p.Cancel();
        Assert.False(p.asleep.IsPlaying);
    }

    [Fact]
    public void RepeatedBlowsVaryInPitchAndLevelTogether()
    {
        using var run = SoundOn();
        var p = run.Player;
        var blows = new List<(float pitch, float volume)>();
        for (int i = 0; i < 20; i++)
        {
            p.HammerHit();
            blows.Add((p.ahammer.Pitch, p.ahammer.Volume));
            run.H.Step(10);
        }
        Assert.True(blows.Distinct().Count() > 15, "blows repeat exactly");
        foreach (var (pitch, volume) in blows)
        {
            Assert.InRange(pitch, 0.95f, 1.05f);
            Assert.InRange(volume, 0.87f, 1f);
        }
        // The louder blow is the higher one.
        var sorted = blows.OrderBy(b => b.pitch).Select(b => b.volume).ToList();
        Assert.Equal(sorted.Order(), sorted);
    }

    [Fact]
    public void TheAstronautsAndTheMachinesSoundsComeFromWhereTheyAreOnScreen()
    {
        using var run = SoundOn();
        var p = run.Player;
        var camera = run.H.Scene.MainCamera!;
        float halfWidth = camera.ScreenSize.X / 2 / camera.PixelsPerUnit;
        float Pan(float offset)
        {
            p.Transform.Position = p.Transform.Position with { X = camera.Transform.Position.X + offset };
            run.H.Step();
            return p.ahammer.Pan;
        }
        Assert.InRange(Pan(-halfWidth), -0.61f, -0.59f);
        Assert.InRange(Pan(0), -0.01f, 0.01f);
        Assert.InRange(Pan(halfWidth / 2), 0.29f, 0.31f);
        // Far off screen a sound is still not wholly one-sided.
        Assert.InRange(Pan(halfWidth * 3), 0.59f, 0.61f);
        Assert.Equal(p.ahammer.Pan, p.amicrovawe.Pan);

        // Each machine template pans its engine by itself, and its copies pan their own.
        var engines = run.H.Scene.FindObjectsOfType<SoundPanner>(includeInactive: true).Where(s => s.source is null).ToList();
        Assert.Equal(2, engines.Count);
        foreach (var e in engines)
        {
            var engine = e.GameObject.GetComponentInChildren<SoundPlayer>(includeInactive: true)!;
            Assert.True(engine.Ducks, "an engine makes the music room");
            var copy = run.H.Scene.Instantiate(e.GameObject, new Vector3(camera.Transform.Position.X + halfWidth, 0, 0));
            run.H.Step();
            // Placed at the screen's right edge (the camera may follow a little): well to the right.
            Assert.InRange(copy.GetComponentInChildren<SoundPlayer>(includeInactive: true)!.Pan, 0.4f, 0.61f);
            Assert.Equal(0f, engine.Pan);
        }
    }
}
