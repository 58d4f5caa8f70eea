using NAudio.Dsp;
using NAudio.Wave;

namespace Starfall.Audio;

/// <summary>
/// An oscillator whose pitch follows a curve over time (a motor winding up, a falling drop). The library's
/// oscillator keeps its phase only at a fixed pitch; its low-frequency oscillator keeps it at any pitch and
/// runs just as well at audio rates, so it is the one used here.
/// </summary>
public sealed class GlideSource : ISampleProvider
{
    private readonly Lfo osc = new(Tape.Rate);
    private readonly Func<float, float> hertz;
    private int n;

    public GlideSource(LfoWaveform wave, Func<float, float> hertz)
    {
        osc.Waveform = wave;
        this.hertz = hertz;
    }

    public WaveFormat WaveFormat => Tape.Format;

    public int Read(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++, n++)
        {
            if ((n & 15) == 0) osc.FrequencyHz = Math.Max(1f, hertz(n / (float)Tape.Rate));
            buffer[i] = osc.Process();
        }
        return buffer.Length;
    }
}
