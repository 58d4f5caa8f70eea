/*
 * Checks the timing, volume and mixer rules of SoundPlayer and AudioMixer through silent clips of
 * known length. Player puts a configured player into the harness scene, and each test then steps
 * frames, 30 to the second, and reads Time, IsPlaying or a gain. Mixer tests work in decibels,
 * either on a mixer alone or through the audio service of the harness, which moves running
 * transitions on with each frame.
 */
using Starfall.Platform.Audio;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>Sound players and the mixer keep time on their own, with no sound device.</summary>
public sealed class AudioTests
{
    private readonly EngineHarness h = new(_ => { });

    private SoundPlayer Player(float seconds = 2f, Action<SoundPlayer>? setup = null)
    {
        // setup runs before AddComponent because the player wakes when it is added: PlayOnAwake
        // must be set by then, and setup may also replace the clip, even with null.
        var p = new SoundPlayer { Clip = SoundClip.Silent("clip", seconds) };
        setup?.Invoke(p);
        return h.Scene.CreateObject("player").AddComponent(p);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void AClipStopsByItselfWhenItHasPlayedThrough(float pitch, int frames)
    {
        var p = Player(2f, s => s.Pitch = pitch);
        p.Play();

        // Frames to the end are seconds / pitch * 30, so 2 s at pitch 0.5 takes 120. The player
        // must still run one frame earlier, which pins the end to a single frame.
        h.Step(frames - 1);
        Assert.True(p.IsPlaying);
        h.Step();

        Assert.False(p.IsPlaying);
        Assert.Equal(0f, p.Time);
    }

    [Fact]
    public void ALoopingClipWrapsAround()
    {
        var p = Player(2f, s => s.Loop = true);
        p.Play();

        // 75 frames are 2.5 s, which wraps to 0.5 in a 2 s clip; 45 more make 4 s, exactly two
        // loops, and read 0.
        h.Step(75);

        Assert.True(p.IsPlaying);
        Assert.Equal(0.5f, p.Time, 3);
        h.Step(45);
        Assert.Equal(0f, p.Time, 3);
    }

    [Fact]
    public void SoundKeepsRealTimeWhenTheGameIsPaused()
    {
        var p = Player(1f);
        p.Play();
        h.Context.Clock.TimeScale = 0;

        // Sound runs on unscaled time, so the 1 s clip ends after 30 frames although game time
        // stands still.
        h.Step(30);

        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void PauseKeepsThePlaceStopRewindsAndPlayAfterTheEndStartsOver()
    {
        var p = Player(2f);
        p.Play();
        h.Step(15);
        p.Pause();
        // 30 frames pass while paused and must add nothing to the 0.5 s already played.
        h.Step(30);
        Assert.Equal(0.5f, p.Time, 3);

        p.Play();
        h.Step(15);
        Assert.Equal(1f, p.Time, 3);
        p.Stop();
        Assert.Equal(0f, p.Time);

        // 5 s lies beyond the 2 s clip, so Play starts from 0 instead of resuming there.
        p.Time = 5f;
        p.Play();
        Assert.Equal(0f, p.Time);
        // PlayCount rises on each Play that starts sound, and resuming from a pause counts too:
        // start, resume, restart.
        Assert.Equal(3, p.PlayCount);
    }

    [Fact]
    public void APlayerWithoutAClipNeverPlays()
    {
        var p = Player(setup: s => s.Clip = null);

        p.Play();

        Assert.False(p.IsPlaying);
        Assert.Equal(0, p.PlayCount);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void VolumeStaysBetweenZeroAndOne(float set, float expected)
    {
        var p = Player();

        p.Volume = set;

        Assert.Equal(expected, p.Volume);
    }

    [Fact]
    public void PlayersRegisterWhenTheyWakeStopWhenHiddenAndLeaveWhenDestroyed()
    {
        var p = Player(setup: s => s.PlayOnAwake = true);
        Assert.Contains(p, h.Context.Audio.Players);
        Assert.True(p.IsPlaying);

        p.GameObject.SetActive(false);
        Assert.False(p.IsPlaying);
        p.GameObject.SetActive(true);
        h.Scene.Destroy(p.GameObject);
        h.Step();

        Assert.DoesNotContain(p, h.Context.Audio.Players);
    }

    [Fact]
    public void TheMixerKeepsExposedVolumesInDecibelsWithinLimits()
    {
        var mixer = new AudioMixer("music", "sounds");

        Assert.True(mixer.SetFloat("music", -6f));
        Assert.True(mixer.GetFloat("music", out float db));
        Assert.Equal(-6f, db);
        Assert.False(mixer.SetFloat("voices", 0f));
        Assert.False(mixer.GetFloat("voices", out _));
        // Levels are held at -80 dB or above, and at that floor the gain is exactly 0, not the
        // 0.0001 the formula would give. Above it the gain is 10^(dB / 20), so -6 gives 0.5012. A
        // name the mixer does not expose is refused by SetFloat and GetFloat but has gain 1,
        // leaving its sound unchanged.
        mixer.SetFloat("sounds", -200f);
        mixer.GetFloat("sounds", out db);
        Assert.Equal(-80f, db);

        Assert.Equal(0f, mixer.Gain("sounds"));
        Assert.Equal(0.5012f, mixer.Gain("music"), 3);
        Assert.Equal(1f, mixer.Gain("voices"));
    }

    [Fact]
    public void APlayersHeardVolumeIsItsVolumeThroughItsMixerGroup()
    {
        var p = Player(setup: s => { s.MixerGroup = "musicVol"; s.Volume = 0.5f; });

        // -20 dB is a gain of 0.1, which turns the player's 0.5 into 0.05.
        h.Context.Audio.Mixer.SetFloat("musicVol", -20f);

        Assert.Equal(0.05f, h.Context.Audio.EffectiveVolume(p), 4);
        h.Context.Audio.Mixer.SetFloat("musicVol", -80f);
        Assert.Equal(0f, h.Context.Audio.EffectiveVolume(p));
    }

    [Fact]
    public void ANamedStateReachesItsValuesOverItsTransition()
    {
        var mixer = new AudioMixer("soundsVol", "musicVol");
        // The harness steps the mixer held by the audio service, so the transitions move only once
        // this one is installed.
        h.Context.Audio.Mixer = mixer;
        var quiet = mixer.AddState("quiet", ("soundsVol", -80f), ("musicVol", -40f));
        var loud = mixer.AddState("loud", ("soundsVol", 0f), ("musicVol", 0f));
        Assert.Same(quiet, mixer.FindState("quiet"));
        Assert.Null(mixer.FindState("missing"));

        // 0.01 s is shorter than one frame of 0.033 s, so a single step reaches the target values.
        quiet.TransitionTo(0.01f);
        h.Step();
        Assert.True(mixer.GetFloat("soundsVol", out float s) && s == -80f);
        Assert.True(mixer.GetFloat("musicVol", out float m) && m == -40f);

        // Transitions run on unscaled time. Half of the 1 s from -40 to 0 gives -20, so the blend
        // is linear in decibels, not in gain.
        h.Context.Clock.TimeScale = 0;
        loud.TransitionTo(1f);
        h.Step(15);
        mixer.GetFloat("musicVol", out m);
        Assert.Equal(-20f, m, 1);
        h.Step(15);
        mixer.GetFloat("musicVol", out m);
        Assert.Equal(0f, m, 3);

        // A transition of zero length takes effect inside the call, without a step.
        quiet.TransitionTo(0f);
        mixer.GetFloat("soundsVol", out s);
        Assert.Equal(-80f, s);
    }
}
