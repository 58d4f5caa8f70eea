using NAudio.Wave;

namespace Starfall.Audio;

/// <summary>
/// White noise from a seed. The library's noise generator seeds itself from the clock, and the same seed must
/// make the same sound every time.
/// </summary>
public sealed class NoiseSource : ISampleProvider
{
    private readonly Random random;
    private readonly float gain;

    public NoiseSource(int seed, float gain = 1f)
    {
        random = new Random(seed);
        this.gain = gain;
    }

    public WaveFormat WaveFormat => Tape.Format;

    public int Read(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)(random.NextDouble() * 2 - 1) * gain;
        return buffer.Length;
    }
}
