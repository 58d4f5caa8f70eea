using Starfall.Audio;
using Starfall.Platform.Audio;
using Starfall.Tests.Support;
using static Starfall.Tests.Audio.ClipMeasure;

namespace Starfall.Tests.Audio;

public sealed class SoundCatalogTests
{
    private static SoundClip Clip(string name) => TestSounds.Bank.Clip(name);

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var s in SoundCatalog.All) data.Add(s.Name);
        return data;
    }

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var s in SoundCatalog.All.Where(s => s.Loop)) data.Add(s.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsHeardAndNeverClips(string name)
    {
        var s = Clip(name).ToFloats();
        // A clip holds 16-bit samples: a maker that overshoots shows as samples stuck at full scale.
        Assert.InRange(Peak(s), 0.1f, 0.9999f);
        // Audible over its length, not just one stray sample: at least -40 dB RMS.
        Assert.True(Rms(s) > 0.01, $"{name} is nearly silent: RMS {Rms(s)}");
    }

    /// <summary>The lengths the scenes wait on: the astronaut's actions, the wind's random start, the dance loops.</summary>
    [Theory]
    [InlineData("click", 0.12)]
    [InlineData("welding", 3)]
    [InlineData("wrench", 0.35)]
    [InlineData("hammer", 0.3)]
    [InlineData("microwave", 6)]
    [InlineData("snoring", 4)]
    [InlineData("dooropen", 0.8)]
    [InlineData("doorclose", 0.8)]
    [InlineData("airlock", 1.5)]
    [InlineData("wind", 30)]
    [InlineData("dance0", 16)]
    [InlineData("dance1", 16)]
    [InlineData("dance2", 16)]
    public void EachSoundLastsAsLongAsItsSceneRelies(string name, double seconds)
    {
        Assert.Equal(seconds, Clip(name).Length, 1.0 / Tape.Rate);
        Assert.Same(Clip(name), TestSounds.Bank.Clip(name, (float)seconds));
    }

    [Fact]
    public void ASceneThatReliesOnAnotherLengthIsRefused()
    {
        var e = Assert.Throws<InvalidOperationException>(() => TestSounds.Bank.Clip("microwave", 5f));
        Assert.Contains("5 s", e.Message);
        Assert.Throws<KeyNotFoundException>(() => TestSounds.Bank.Clip("nosuchsound"));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopsEndRunsOnIntoItsStart(string name)
    {
        var s = Clip(name).ToFloats();
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= TypicalMaxStep(s), $"{name} jumps by {seam} where it wraps; its own steps stay under {TypicalMaxStep(s)}");
        // Nor is it a step out of keeping with the sound on either side of the wrap.
        float near = StepsAroundWrap(s, 0.005);
        Assert.True(seam <= 1.5f * near + 1e-4f, $"{name} jumps by {seam} where it wraps; around the wrap it moves by {near} at most");
    }

    [Fact]
    public void ALoopWithAGapAtTheWrapFailsTheSeamCheck()
    {
        // The check above must see a real seam: a tone cut off at the top of its wave.
        var s = new float[Tape.Rate];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(i * 2 * MathF.PI * 440.25f / Tape.Rate);
        Assert.True(Math.Abs(s[0] - s[^1]) > TypicalMaxStep(s));
        Assert.True(Math.Abs(s[0] - s[^1]) > 1.5f * StepsAroundWrap(s, 0.005));
    }

    /// <summary>
    /// Played on a laptop, a tune or a heavy sound with most of its energy below 150 Hz loses its weight, and
    /// one with nothing above 2.5 kHz sounds dull: these keep their body and some detail, and nothing below 30 Hz.
    /// </summary>
    [Theory]
    [InlineData("menutheme", 0.004)]
    [InlineData("maptheme", 0.004)]
    [InlineData("planetday", 0.004)]
    [InlineData("planetnight", 0.004)]
    [InlineData("dance0", 0.02)]
    [InlineData("dance1", 0.02)]
    [InlineData("dance2", 0.02)]
    [InlineData("aboom", 0.05)]
    [InlineData("aengine", 0.05)]
    public void TheTunesAndTheHeavySoundsAreVoicedForSmallSpeakers(string name, double leastTop)
    {
        var s = Clip(name).ToFloats();
        Assert.InRange(EnergyShare(s, 0, 30), 0, 0.02);
        Assert.InRange(EnergyShare(s, 0, 150), 0, 0.6);
        Assert.InRange(EnergyShare(s, 150, 400), 0.1, 1);
        Assert.InRange(EnergyShare(s, 2500, 30000), leastTop, 1);
    }

    [Fact]
    public void DayAndNightShareTheirJointSoOneRunsIntoTheOther()
    {
        float[] day = Clip("planetday").ToFloats(), night = Clip("planetnight").ToFloats();
        Assert.Equal(day.Length, night.Length);
        int joint = Tape.At(PlanetBeds.Joint * 0.9);
        for (int i = 0; i < joint; i++)
        {
            Assert.Equal(day[i], night[i], 1e-5f);
            Assert.Equal(day[^(i + 1)], night[^(i + 1)], 1e-5f);
        }
        // And yet they are two beds.
        Assert.True(Rms(day.Zip(night, (a, b) => a - b).ToArray()) > 0.01);
    }

    [Theory]
    [InlineData("wind")]
    [InlineData("welding")]
    [InlineData("dance1")]
    [InlineData("aboom")]
    public void TheSameSeedMakesTheSameSamples(string name)
    {
        // A bank of its own makes it afresh on this thread; the shared one made it on the background maker.
        var fresh = new SoundBank(SoundCatalog.All).Clip(name);
        Assert.Equal(Clip(name).Pcm.ToArray(), fresh.Pcm.ToArray());
        Assert.NotEqual(Clip(name).Id, fresh.Id);
    }

    [Fact]
    public void EachSoundIsMadeOnce()
    {
        var bank = new SoundBank(SoundCatalog.All);
        Assert.False(bank.TryClip("click", out _));
        var clip = bank.Clip("click");
        Assert.True(bank.TryClip("click", out var again));
        Assert.Same(clip, again);
    }
}
