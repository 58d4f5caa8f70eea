/*
 * Steps a running planet through PlanetRun and checks two timed effects by reading its public
 * members. The gust test waits for chance to bring wind, then follows wind and sound until both
 * stop; the warning test samples a label's colour once a frame. The Locale collection keeps these
 * tests from running in parallel with others in it.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class SkyTests
{
    [Fact]
    public void AGustRisesHoldsAndDiesAway()
    {
        using var run = new PlanetRun(seed: 3);
        var planet = run.Planet;
        // At one hour in ten, 200 hours without wind have a chance of 0.9^200, under one in a
        // billion.
        for (int i = 0; i < 200 && !planet.windsound.IsPlaying; i++) run.Hours(1);
        Assert.True(planet.windsound.IsPlaying, "one hour in ten brings wind");
        Assert.True(planet.wind.IsPlaying);
        Assert.InRange(planet.windsound.Time, 0.01f, 16.01f);
        run.StepUntil(() => planet.windsound.Volume >= 0.5f, 100);
        // It holds for six seconds, 180 frames, before the dust settles and the sound fades.
        run.H.Step(170);
        Assert.True(planet.wind.IsPlaying);
        Assert.Equal(0.5f, planet.windsound.Volume, 0.001f);
        run.StepUntil(() => !planet.wind.IsPlaying, 20);
        Assert.True(planet.windsound.IsPlaying);
        run.StepUntil(() => !planet.windsound.IsPlaying, 100);
        Assert.Equal(0f, planet.windsound.Volume);
    }

    [Fact]
    public void AWarningBlinksFourTimesAndASecondOneNeverLeavesTheLabelRed()
    {
        using var run = new PlanetRun();
        var planet = run.Planet;
        var label = planet.sleeptext;
        var normal = label.Color;
        int reds = 0;
        bool wasRed = false;
        planet.ChangeColor(label);
        for (int i = 0; i < 60; i++)
        {
            if (i == 3) planet.ChangeColor(label);
            bool red = label.Color == Color.Red;
            // Counts changes into red, not red frames, so a blink lasting several frames counts
            // once.
            if (red && !wasRed) reds++;
            wasRed = red;
            run.H.Step();
        }
        Assert.Equal(4, reds);
        Assert.Equal(normal, label.Color);
    }
}
