namespace Starfall.Audio;

/// <summary>One sound the game makes: its player's name, the length the scene logic relies on, and its maker.</summary>
/// <param name="Music">Music plays through the "musicVol" group; everything else through "soundsVol".</param>
public sealed record SoundSpec(string Name, double Seconds, bool Loop, bool Music, Func<SoundSpec, Tape> Make)
{
    public int Seed => Synth.Seed(Name);

    public Tape NewTape() => new(Seconds, Loop);

    /// <summary>The clip's length in samples, as its tape is made.</summary>
    public int SampleCount => Math.Max(1, Tape.At(Seconds));
}
