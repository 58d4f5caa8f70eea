/*
 * Checks GameClock both alone and driven by the engine. With a fixed step the clock ignores the
 * frame time passed to Advance; without one it uses that time within limits. Scaled and unscaled
 * time are kept side by side, and only the first follows TimeScale.
 */
using Starfall.Platform.Services;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class ClockTests
{
    [Fact]
    public void TheTimeScaleSlowsGameTimeButNotRealTime()
    {
        var clock = new GameClock(0.1f);

        // The 5 s passed in is ignored in favour of the 0.1 s step. Game time adds 0.1, 0.05 and 0
        // to reach 0.15, while real time adds 0.1 three times, and a frame at scale 0 is still
        // counted.
        clock.Advance(5f);
        clock.TimeScale = 0.5f;
        clock.Advance(5f);
        Assert.Equal(0.05f, clock.DeltaTime, 6);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 6);
        clock.TimeScale = 0f;
        clock.Advance(5f);

        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 6);
        Assert.Equal(0.15f, clock.Time, 5);
        Assert.Equal(0.3f, clock.UnscaledTime, 5);
        Assert.Equal(3, clock.FrameCount);
    }

    [Theory]
    [InlineData(0.02f, 0.02f)]
    [InlineData(1.5f, 0.25f)]
    [InlineData(-0.1f, 0f)]
    public void WithoutAFixedStepTheHostsFrameTimeIsUsedWithinLimits(float real, float expected)
    {
        var clock = new GameClock();

        // Frame time is held between 0 and 0.25 s, so a long stall cannot cause a huge jump nor a
        // negative time run the clock backwards.
        clock.Advance(real);

        Assert.Equal(expected, clock.DeltaTime, 6);
        Assert.Equal(1, clock.FrameCount);
    }

    [Fact]
    public void TheEngineAdvancesTheClockOnceAFrameByItsFixedStep()
    {
        var h = new EngineHarness(_ => { });
        var clock = h.Context.Clock;
        long before = clock.FrameCount;
        // Starts at a value no frame can give, so the check fails if the probe never updates.
        float seen = -1;
        h.Scene.CreateObject("p").AddComponent(new Probe { OnUpdateDo = _ => seen = clock.DeltaTime });

        h.Engine.Frame(0.2f);
        h.Engine.Frame(0f);

        Assert.Equal(before + 2, clock.FrameCount);
        Assert.Equal(1f / 30f, seen, 6);
    }

    [Theory]
    [InlineData(30 * 60)]
    [InlineData(30 * 3600)]
    public void GameTimeDoesNotDriftOverALongSession(int frames)
    {
        var clock = new GameClock(1f / 30f);

        // 108000 frames make an hour. Near 3600 s neighbouring floats lie about 0.00024 s apart,
        // so adding 1/30 to a float each frame could drift well past the 0.01 s allowed.
        for (int i = 0; i < frames; i++) clock.Advance(0);

        Assert.Equal(frames / 30.0, clock.Time, 0.01);
        Assert.Equal(frames / 30.0, clock.UnscaledTime, 0.01);
    }
}
