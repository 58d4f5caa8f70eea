using Starfall.Audio;

namespace Starfall.Tests.Support;

/// <summary>Making the tunes is the slow part of a sound bank; the same names give the same samples, so tests share one.</summary>
public static class TestSounds
{
    public static readonly SoundBank Bank = new(SoundCatalog.All);
}
