using NAudio.Dsp;

namespace Starfall.Audio;

/// <summary>
/// The last step of the heavy sounds and the tunes, for small speakers that play little below 150 Hz: the sub
/// below 30 Hz is cut, the boom is eased, the bass is given overtones in the 150 to 400 Hz body a laptop can
/// play, and the mids are given detail from 1 to 8 kHz by a gentle exciter. The result depends only on the
/// samples, so two tapes alike in a stretch stay alike there; a loop is filtered round its wrap.
/// </summary>
public static class Voicing
{
    private const float BodyMix = 0.8f, DetailMix = 0.8f;

    /// <param name="presence">How much exciter detail is added (0 none, 1 a moderate amount); up to 1 it also lifts the top a little.</param>
    /// <param name="ease">How far the boom below about 150 Hz goes down, in decibels.</param>
    /// <param name="body">How much of the bass's overtones is added (1 the tunes' amount).</param>
    public static Tape Voiced(this Tape tape, float presence = 1f, float ease = 6f, float body = 1f)
    {
        var x = tape.Samples;
        const int rate = Tape.Rate;
        // Each part is filtered where it lies and the tape itself becomes the main part once the others are
        // taken from it: a tune's tape is megabytes, and a first start makes these while the menu plays.
        // The bass's own overtones, heard where its fundamental is not. Rectifying doubles each frequency at
        // any level, so quiet passages get their share as loud ones do.
        var overtones = Filter(x, tape.Loop, BiQuadFilter.LowPassFilter(rate, 160, 0.707f));
        for (int i = 0; i < overtones.Length; i++) overtones[i] = MathF.Abs(overtones[i]);
        FilterInPlace(overtones, tape.Loop, BiQuadFilter.HighPassFilter(rate, 150, 0.707f), BiQuadFilter.HighPassFilter(rate, 150, 0.707f),
            BiQuadFilter.LowPassFilter(rate, 450, 0.707f));
        // Overtones of the mids: detail where the tunes had almost none.
        var detail = Filter(x, tape.Loop, BiQuadFilter.BandPassFilterConstantPeakGain(rate, 1000, 0.5f));
        for (int i = 0; i < detail.Length; i++) detail[i] = MathF.Abs(detail[i]);
        FilterInPlace(detail, tape.Loop, BiQuadFilter.HighPassFilter(rate, 1600, 0.707f), BiQuadFilter.HighPassFilter(rate, 1600, 0.707f),
            BiQuadFilter.LowPassFilter(rate, 7000, 0.707f), BiQuadFilter.LowPassFilter(rate, 7000, 0.707f));
        FilterInPlace(x, tape.Loop,
            BiQuadFilter.HighPassFilter(rate, 30, 0.54f), BiQuadFilter.HighPassFilter(rate, 30, 1.31f),
            BiQuadFilter.LowShelf(rate, 140, 1f, -ease),
            BiQuadFilter.PeakingEQ(rate, 260, 0.8f, 3f),
            BiQuadFilter.HighShelf(rate, 3000, 0.8f, 3f * Math.Min(1f, presence)));
        for (int i = 0; i < x.Length; i++) x[i] = x[i] + BodyMix * body * overtones[i] + DetailMix * presence * detail[i];
        return tape;
    }

    /// <summary>
    /// A soft clip over the tape's peak: the kicks' tips are rounded and the rest comes up under them, so a
    /// tune with hard drums is as loud as the calm ones at the same peak.
    /// </summary>
    public static Tape Pressed(this Tape tape, float drive)
    {
        tape.Normalize(1f);
        float top = MathF.Tanh(drive);
        var x = tape.Samples;
        for (int i = 0; i < x.Length; i++) x[i] = MathF.Tanh(drive * x[i]) / top;
        return tape;
    }

    /// <summary>The samples through the filters in turn; a loop's filters first run once round it, so the wrap is seamless.</summary>
    private static float[] Filter(float[] x, bool loop, params BiQuadFilter[] chain)
    {
        var y = (float[])x.Clone();
        FilterInPlace(y, loop, chain);
        return y;
    }

    private static void FilterInPlace(float[] y, bool loop, params BiQuadFilter[] chain)
    {
        foreach (var f in chain)
        {
            if (loop)
                foreach (float v in y) f.Transform(v);
            for (int i = 0; i < y.Length; i++) y[i] = f.Transform(y[i]);
        }
    }
}
