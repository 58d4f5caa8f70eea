/*
 * Runs ParticleEffect in an engine harness with a camera and checks emission, fading, stopping,
 * freezing and movement. The Effect helper attaches a silent effect, each test switches on what it
 * needs, and Play followed by h.Step or Engine.Frame moves time on by 1/30 s a frame. Results are
 * read from AliveCount or from the circles a RecordingRenderer keeps for its latest frame.
 */
using System.Numerics;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class ParticleEffectTests
{
    private readonly EngineHarness h = new(s => s.CreateObject("Camera").AddComponent<Camera>());

    private ParticleEffect Effect(Action<ParticleEffect>? setup = null)
    {
        // With a 10 s lifetime nothing dies within 60 frames (2 s), so AliveCount equals the
        // number emitted unless setup shortens the life. Setup runs before AddComponent, so its
        // values are in place when the component joins the object.
        var fx = new ParticleEffect
        {
            EmissionRate = 0, LifetimeRange = new Vector2(10, 10), SpeedRange = new Vector2(1, 1),
            Angle = 90, Spread = 0, MaxParticles = 500,
        };
        setup?.Invoke(fx);
        return h.Scene.CreateObject("fx").AddComponent(fx);
    }

    [Fact]
    public void PlayEmitsTheBurstAtOnce()
    {
        var fx = Effect(f => f.Burst = 12);
        Assert.False(fx.IsPlaying);

        fx.Play();

        Assert.True(fx.IsPlaying);
        Assert.Equal(12, fx.AliveCount);
        h.Step();
        Assert.Equal(12, fx.AliveCount);
    }

    [Theory]
    [InlineData(30f, 30, 30)]
    [InlineData(15f, 60, 30)]
    [InlineData(90f, 10, 30)]
    public void EmissionFollowsTheRateOverTime(float rate, int frames, int expected)
    {
        var fx = Effect(f => f.EmissionRate = rate);
        fx.Play();

        h.Step(frames);

        // 15 a second over 60 frames is 2 s and 30 particles; one more or less is accepted, since
        // a frame's share can be a fraction of a particle.
        Assert.InRange(fx.AliveCount, expected - 1, expected + 1);
    }

    [Fact]
    public void StopEndsEmissionWhileLiveParticlesFadeOut()
    {
        var fx = Effect(f =>
        {
            f.EmissionRate = 30;
            f.LifetimeRange = new Vector2(1, 1);
        });
        fx.Play();
        h.Step(15);
        int alive = fx.AliveCount;
        Assert.True(alive > 10);

        fx.Stop();
        Assert.False(fx.IsPlaying);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        // ToList is needed because OfKind is lazy and the next frame clears the calls it reads.
        var firstAlpha = renderer.OfKind("circle").Select(c => c.Color.A).ToList();
        Assert.Equal(alive, fx.AliveCount);
        h.Step(10);
        h.Engine.Frame(1f / 30f, renderer);
        var laterAlpha = renderer.OfKind("circle").Select(c => c.Color.A).ToList();
        // The oldest particle has lived about 27 of its 30 frames here, so there are still circles
        // for Max to read.
        Assert.True(fx.AliveCount <= alive);
        Assert.True(laterAlpha.Max() < firstAlpha.Max(), "live particles fade towards the end colour");

        h.Step(30);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void ANonLoopingEffectStopsAfterItsDuration()
    {
        var fx = Effect(f =>
        {
            f.Looping = false;
            f.Duration = 0.5f;
            f.EmissionRate = 20;
        });
        fx.Play();

        // 14 frames are 0.47 s, just inside the 0.5 s duration; two more make 0.53 s and end it.
        h.Step(14);
        Assert.True(fx.IsPlaying);
        h.Step(2);
        Assert.False(fx.IsPlaying);
        int emitted = fx.AliveCount;
        h.Step(30);

        // 20 a second for 0.5 s gives 10, or 9 if the last one is not yet due.
        Assert.InRange(emitted, 9, 10);
        Assert.Equal(emitted, fx.AliveCount);
    }

    [Fact]
    public void ATimeScaleOfZeroFreezesTheEffect()
    {
        var fx = Effect(f => { f.EmissionRate = 30; f.LifetimeRange = new Vector2(0.5f, 0.5f); });
        fx.Play();
        h.Step(5);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        var before = renderer.Calls.ToList();
        int alive = fx.AliveCount;

        // The 60 frames would be 2 s, four times the particle lifetime, so any leak of time would
        // change the count or the drawing.
        h.Context.Clock.TimeScale = 0;
        h.Step(60);
        h.Engine.Frame(1f / 30f, renderer);

        Assert.Equal(alive, fx.AliveCount);
        Assert.Equal(before, renderer.Calls);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void ParticlesMoveFromTheObjectAndNeverExceedTheCap()
    {
        var fx = Effect(f =>
        {
            f.Burst = 1;
            f.MaxParticles = 5;
            f.SpeedRange = new Vector2(3, 3);
        });
        fx.Transform.Position = new Vector3(1, 0, 0);
        fx.Play();
        h.Step(30);
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);

        // Up at 3 units a second for 31 frames: a little over 3 units above (1, 0).
        var circle = Assert.Single(renderer.OfKind("circle"));
        // A world unit is 108 pixels and the view centre is (960, 540), so x = 1 lands at 1068 and
        // 3.1 units up at 874.8, with y growing upwards.
        Assert.Equal(960 + 108, circle.Rect.Center.X, 2);
        Assert.Equal(540 + 3.1f * 108, circle.Rect.Center.Y, 0);

        fx.EmissionRate = 1000;
        // 1000 a second would add over 160 particles in 5 frames; the cap of 5 includes the burst
        // particle still alive.
        h.Step(5);
        Assert.Equal(5, fx.AliveCount);
    }

    [Fact]
    public void PlayOnAwakeStartsWithTheObject()
    {
        var fx = new ParticleEffect { PlayOnAwake = true, Burst = 3, LifetimeRange = new Vector2(5, 5) };
        h.Scene.CreateObject("auto").AddComponent(fx);

        // No Play and no Step come before this: adding the component alone must start it and emit
        // the burst.
        Assert.True(fx.IsPlaying);
        Assert.Equal(3, fx.AliveCount);
    }
}
