/*
 * Filters a stream of samples in place through one biquad whose cutoff is fixed or follows a
 * function of time in seconds. Both public constructors lead to a private one, which builds the
 * filter at the cutoff for time zero. Read pulls from the source, then filters what arrived;
 * filter state and sample count carry over between calls.
 */
using NAudio.Dsp;
using NAudio.Wave;

namespace Starfall.Audio;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>
/// A source through one of the library's biquad filters. Given a cutoff curve, the filter is retuned every
/// 32 samples, which is how sweeps and opening filters are made.
/// </summary>
public sealed class FilteredSource : ISampleProvider
{
    private const int Step = 32;
    private readonly ISampleProvider source;
    private readonly BiQuadFilter filter;
    private readonly FilterKind kind;
    private readonly Func<float, float>? cutoff;
    private readonly float q;
    private int n;

    public FilteredSource(ISampleProvider source, FilterKind kind, float hertz, float q = 0.707f)
        : this(source, kind, _ => hertz, q, moving: false) { }

    public FilteredSource(ISampleProvider source, FilterKind kind, Func<float, float> cutoff, float q = 0.707f)
        : this(source, kind, cutoff, q, moving: true) { }

    private FilteredSource(ISampleProvider source, FilterKind kind, Func<float, float> cutoff, float q, bool moving)
    {
        this.source = source;
        this.kind = kind;
        this.q = q;
        // Null marks a fixed cutoff, so Read skips retuning.
        this.cutoff = moving ? cutoff : null;
        float f = Clamp(cutoff(0));
        filter = kind switch
        {
            FilterKind.HighPass => BiQuadFilter.HighPassFilter(Tape.Rate, f, q),
            FilterKind.BandPass => BiQuadFilter.BandPassFilterConstantPeakGain(Tape.Rate, f, q),
            _ => BiQuadFilter.LowPassFilter(Tape.Rate, f, q),
        };
    }

    public WaveFormat WaveFormat => Tape.Format;

    public int Read(Span<float> buffer)
    {
        int got = source.Read(buffer);
        for (int i = 0; i < got; i++, n++)
        {
            // Counting by n, not i, keeps retuning independent of buffer size: after a first read
            // of 20 samples, the next retune falls at i = 12, where n is 32.
            if (cutoff is not null && n % Step == 0) Retune(Clamp(cutoff(n / (float)Tape.Rate)));
            buffer[i] = filter.Transform(buffer[i]);
        }
        return got;
    }

    /// <summary>
    /// Updates the existing filter, since a new one would lose its sample history and could click.
    /// </summary>
    private void Retune(float f)
    {
        switch (kind)
        {
            case FilterKind.HighPass: filter.UpdateHighPassFilter(Tape.Rate, f, q); break;
            case FilterKind.BandPass: filter.UpdateBandPassFilter(Tape.Rate, f, q); break;
            default: filter.UpdateLowPassFilter(Tape.Rate, f, q); break;
        }
    }

    /// <summary>
    /// The upper bound stays below half the sample rate, the highest frequency a biquad can be
    /// tuned to.
    /// </summary>
    private static float Clamp(float f) => Math.Clamp(f, 20f, Tape.Rate * 0.45f);
}
