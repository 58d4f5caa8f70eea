using NAudio.Dsp;
using NAudio.Wave;

namespace Starfall.Audio;

/// <summary>
/// A source shaped by the library's attack-hold-decay-sustain-release envelope: the key is held for
/// <c>hold</c> seconds, then released; the source ends when the release is over.
/// </summary>
public sealed class GatedSource : ISampleProvider
{
    private readonly ISampleProvider source;
    private readonly DahdsrEnvelope env;
    private readonly int release;
    private int n;

    public GatedSource(ISampleProvider source, DahdsrEnvelope env, float hold)
    {
        this.source = source;
        this.env = env;
        release = Tape.At(hold);
        env.Gate(true);
    }

    public WaveFormat WaveFormat => Tape.Format;

    public int Read(Span<float> buffer)
    {
        if (env.IsFinished) return 0;
        int got = source.Read(buffer);
        for (int i = 0; i < got; i++, n++)
        {
            if (n == release) env.Gate(false);
            buffer[i] *= env.Process();
        }
        return got;
    }
}
