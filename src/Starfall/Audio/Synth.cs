using NAudio.Dsp;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace Starfall.Audio;

/// <summary>Short names for the library's parts as the sound makers use them: tones, noise, filters, envelopes, mixes.</summary>
public static class Synth
{
    public static ISampleProvider Tone(SignalGeneratorType type, double hertz, double gain = 1) =>
        new SignalGenerator(Tape.Rate, 1) { Type = type, Frequency = hertz, Gain = gain };

    public static ISampleProvider Sine(double hertz, double gain = 1) => Tone(SignalGeneratorType.Sin, hertz, gain);

    public static ISampleProvider Glide(Func<float, float> hertz, LfoWaveform wave = LfoWaveform.Sine) => new GlideSource(wave, hertz);

    public static ISampleProvider Noise(int seed, float gain = 1) => new NoiseSource(seed, gain);

    public static ISampleProvider Mix(params ISampleProvider[] parts) => new MixingSampleProvider(parts) { ReadFully = false };

    public static ISampleProvider Low(ISampleProvider s, float hertz, float q = 0.707f) => new FilteredSource(s, FilterKind.LowPass, hertz, q);
    public static ISampleProvider Low(ISampleProvider s, Func<float, float> hertz, float q = 0.707f) => new FilteredSource(s, FilterKind.LowPass, hertz, q);
    public static ISampleProvider High(ISampleProvider s, float hertz, float q = 0.707f) => new FilteredSource(s, FilterKind.HighPass, hertz, q);
    public static ISampleProvider Band(ISampleProvider s, float hertz, float q = 1f) => new FilteredSource(s, FilterKind.BandPass, hertz, q);
    public static ISampleProvider Band(ISampleProvider s, Func<float, float> hertz, float q = 1f) => new FilteredSource(s, FilterKind.BandPass, hertz, q);

    public static ISampleProvider Shape(ISampleProvider s, Func<float, float> gain) => new ShapedSource(s, gain);

    /// <summary>The source under an envelope, key held for <paramref name="hold"/> seconds.</summary>
    public static ISampleProvider Env(ISampleProvider s, float hold, float attack, float decay, float sustain, float release) =>
        new GatedSource(s, new DahdsrEnvelope(Tape.Rate)
        {
            AttackSeconds = attack,
            DecaySeconds = decay,
            SustainLevel = sustain,
            ReleaseSeconds = release,
        }, hold);

    /// <summary>
    /// A struck sound: a quick attack and a fall to nothing. The envelope's exponential decay is down 60 dB at
    /// about half its decay time, so <paramref name="ring"/> (the time until the sound is gone) is given it twice over.
    /// </summary>
    public static ISampleProvider Strike(ISampleProvider s, float ring, float attack = 0.002f) => Env(s, attack + 2 * ring, attack, 2 * ring, 0, 0.01f);

    public static float Hz(double midiNote) => (float)SynthMath.MidiNoteToFrequency(midiNote);

    /// <summary>Falls from 1 to 0 by e every <paramref name="tau"/> seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>A stable seed from a sound's name (string hashes change between runs).</summary>
    public static int Seed(string name, int salt = 0)
    {
        unchecked
        {
            uint h = 2166136261u ^ (uint)salt;
            foreach (char c in name) h = (h ^ c) * 16777619u;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
