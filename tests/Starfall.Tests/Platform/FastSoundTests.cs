using Starfall.Platform.Audio;
using Starfall.Platform.Services;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>
/// At a fast speed the game runs several steps to each frame drawn, so a sound's clock in the game runs ahead of
/// the device's. What the mix plays is the device's side: a sound the game saw end by itself is heard to its
/// own end, while a sound the game stopped still stops at once.
/// </summary>
public sealed class FastSoundTests
{
    private const int PerFrame = AudioRenderer.Rate / 30;

    private sealed class Pace(int steps) : IFramePace
    {
        public int StepsPerFrame => steps;
    }

    private readonly AudioRenderer mixer = new();
    private readonly float[] block = new float[2 * PerFrame];

    private static (EngineHarness h, SoundPlayer p) Scene(int steps)
    {
        SoundPlayer p = null!;
        var h = new EngineHarness(s =>
        {
            s.Pace = new Pace(steps);
            // One second of a steady level, so any sample tells whether the clip is still heard.
            var level = Enumerable.Repeat(0.5f, AudioRenderer.Rate).ToArray();
            p = s.CreateObject("player").AddComponent(new SoundPlayer { Clip = new SoundClip("hum", level) });
        });
        return (h, p);
    }

    /// <summary>One drawn frame as the host plays it; whether its samples were heard at the end of it.</summary>
    private bool Frame(EngineHarness h)
    {
        h.Engine.Frame(1f / 30f);
        mixer.Follow(h.Context.Audio);
        mixer.Render(block);
        return Math.Abs(block[^2]) > 0.1f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void ASoundThatEndsByItselfIsHeardForItsWholeLengthAtAnySpeed(int steps)
    {
        var (h, p) = Scene(steps);
        p.Play();
        int heard = 0;
        for (int f = 0; f < 60; f++)
            if (Frame(h)) heard++;
        Assert.False(p.IsPlaying);
        Assert.True(p.PlayedOut);
        // A second is 30 frames; the last may end within the frame.
        Assert.InRange(heard, 29, 30);
    }

    [Fact]
    public void ASoundStoppedByTheGameStopsAtOnceEvenAfterItPlayedOutThere()
    {
        var (h, p) = Scene(8);
        p.Play();
        for (int f = 0; f < 5; f++) Frame(h);
        Assert.True(p.PlayedOut);
        Assert.True(Frame(h));
        p.Stop();
        Assert.False(p.PlayedOut);
        Assert.False(Frame(h));
    }

    [Fact]
    public void PlayingAgainStartsTheClipOverWhileItsTailIsStillHeard()
    {
        var (h, p) = Scene(8);
        p.Play();
        for (int f = 0; f < 5; f++) Frame(h);
        p.Play();
        Assert.False(p.PlayedOut);
        int heard = 0;
        for (int f = 0; f < 60; f++)
            if (Frame(h)) heard++;
        // The tail gives way to the new start, which is heard for its own whole second.
        Assert.InRange(heard, 29, 30);
    }
}
