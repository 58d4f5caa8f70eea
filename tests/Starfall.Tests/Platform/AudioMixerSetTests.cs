/*
 * Checks that a mixer takes a volume whose name it was constructed with, and throws, quoting the
 * name, when one differs only in case.
 */
using Starfall.Platform.Audio;

namespace Starfall.Tests.Platform;

public sealed class AudioMixerSetTests
{
    [Fact]
    public void SettingAVolumeTheMixerDoesNotExposeFailsAndAKnownOneIsSet()
    {
        var mixer = new AudioMixer("soundsVol", "musicVol");
        mixer.Set("musicVol", -80f);
        Assert.True(mixer.GetFloat("musicVol", out float db) && db == -80f);
        var error = Assert.Throws<ArgumentException>(() => mixer.Set("musicvol", 0f));
        Assert.Contains("musicvol", error.Message);
    }
}
