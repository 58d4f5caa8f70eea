using NAudio.Dsp;
using NAudio.Wave;
using NAudio.Wave.SampleProviders;
using static Starfall.Audio.Synth;

namespace Starfall.Audio;

/// <summary>The game's instruments: each makes one note of a given pitch and length from the library's parts.</summary>
public static class Instruments
{
    public delegate ISampleProvider Instrument(float hertz, float seconds);

    /// <summary>A slow warm pad: two detuned saws and a sub triangle through a low-pass open enough to keep some edge.</summary>
    public static ISampleProvider Pad(float hz, float seconds) => Env(Low(Mix(
            Tone(SignalGeneratorType.SawTooth, hz * 0.997, 0.3),
            Tone(SignalGeneratorType.SawTooth, hz * 1.003, 0.3),
            Tone(SignalGeneratorType.Triangle, hz / 2, 0.4)), 1600 + 2 * hz),
        seconds, 0.9f, 0.5f, 0.8f, 1.6f);

    /// <summary>A glassy pad for the night: sines an octave and a fifth apart with a faint shimmer high above, slow in and out.</summary>
    public static ISampleProvider Glass(float hz, float seconds) => Env(Mix(
            Sine(hz, 0.5), Sine(hz * 2.003, 0.22), Sine(hz * 3.0, 0.08), Sine(hz * 6.01, 0.05), Sine(hz * 10.02, 0.03), Sine(hz * 14.03, 0.015)),
        seconds, 1.4f, 0.5f, 0.85f, 2.2f);

    /// <summary>A plucked string: bright at first, its filter closing as it rings out.</summary>
    public static ISampleProvider Pluck(float hz, float seconds) => Env(Low(Mix(
            Tone(SignalGeneratorType.Triangle, hz, 0.6), Tone(SignalGeneratorType.Square, hz, 0.15)),
        t => 400 + 5000 * Decay(t, 0.12f)), seconds, 0.003f, 0.5f, 0.0f, 0.2f);

    /// <summary>A bell: inharmonic sine partials, the high ones fading first.</summary>
    public static ISampleProvider Bell(float hz, float seconds) => Mix(
        Strike(Sine(hz, 0.5), 1.6f),
        Strike(Sine(hz * 2.76, 0.22), 0.7f),
        Strike(Sine(hz * 5.40, 0.1), 0.3f),
        Strike(Sine(hz * 8.93, 0.05), 0.12f));

    /// <summary>A round synth bass: a saw through a resonant low-pass.</summary>
    public static ISampleProvider Bass(float hz, float seconds) => Env(Low(Mix(
            Tone(SignalGeneratorType.SawTooth, hz, 0.5), Sine(hz / 2, 0.35)),
        t => 250 + 1400 * Decay(t, 0.08f), 1.6f), seconds, 0.004f, 0.2f, 0.6f, 0.05f);

    /// <summary>A square lead with a soft edge.</summary>
    public static ISampleProvider Lead(float hz, float seconds) => Env(Low(Mix(
            Tone(SignalGeneratorType.Square, hz, 0.35), Tone(SignalGeneratorType.Square, hz * 1.004, 0.25)), 2600),
        seconds, 0.01f, 0.15f, 0.7f, 0.12f);

    /// <summary>A chip-tune pulse: a bare square, short.</summary>
    public static ISampleProvider Chip(float hz, float seconds) => Env(Tone(SignalGeneratorType.Square, hz, 0.4), seconds, 0.002f, 0.08f, 0.5f, 0.03f);

    public static ISampleProvider Kick(int seed) => Strike(Glide(t => 45 + 110 * Decay(t, 0.03f)), 0.28f);

    public static ISampleProvider Snare(int seed) => Mix(
        Strike(Band(Noise(seed, 0.9f), 2200, 0.8f), 0.12f),
        Strike(Sine(190, 0.5), 0.06f));

    public static ISampleProvider Hat(int seed, bool open = false) => Strike(High(Noise(seed, 0.5f), 7500), open ? 0.18f : 0.035f);

    public static ISampleProvider Clap(int seed) => Mix(
        Shape(Band(Noise(seed, 0.8f), 1500, 1.2f), t => t < 0.03f ? (MathF.Sin(t * 700) > 0 ? 1 : 0.3f) : Decay(t - 0.03f, 0.08f)));
}
