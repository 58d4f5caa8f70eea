using NAudio.Wave;

namespace Starfall.Audio;

/// <summary>A source whose loudness follows a curve over time (tremolo, swells, the shape of a puff).</summary>
public sealed class ShapedSource : ISampleProvider
{
    private readonly ISampleProvider source;
    private readonly Func<float, float> gain;
    private int n;

    public ShapedSource(ISampleProvider source, Func<float, float> gain)
    {
        this.source = source;
        this.gain = gain;
    }

    public WaveFormat WaveFormat => Tape.Format;

    public int Read(Span<float> buffer)
    {
        int got = source.Read(buffer);
        for (int i = 0; i < got; i++, n++) buffer[i] *= gain(n / (float)Tape.Rate);
        return got;
    }
}
