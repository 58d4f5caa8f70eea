using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Starfall.Platform.Audio;

/// <summary>
/// A sound as a whole 16-bit mono WAV file in memory. The bytes are pinned, so a host can play them where they
/// lie (a stream reads the file, a sound takes the samples after the header) without a copy of its own, for as
/// long as it holds the clip. The host makes a device sound of it once, by <see cref="Id"/>.
/// </summary>
public sealed class SoundClip
{
    public const int HeaderBytes = 44;
    private static int nextId;

    /// <summary>A clip of plain samples (mono floats, −1 to 1; louder ones are clipped).</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int sampleRate = 44100)
        : this(name, NewFile(samples.Length, sampleRate), sampleRate) => ToPcm(samples, Pcm16(Wav));

    /// <summary>Samples as a clip holds them; a file can be written a stretch at a time this way, without the clip.</summary>
    public static void ToPcm(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
    }

    private SoundClip(string name, byte[] wav, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Wav = wav;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A clip known only by its length, for scenes and tests that need timing but no sound.</summary>
    public static SoundClip Silent(string name, float seconds, int sampleRate = 8000) =>
        new(name, NewFile(Math.Max(1, (int)(seconds * sampleRate)), sampleRate), sampleRate);

    /// <summary>
    /// A clip of WAV bytes as <see cref="Wav"/> holds them (read back from a file this class wrote), or null
    /// when they are not a 16-bit mono file of <paramref name="samples"/> samples at <paramref name="sampleRate"/>.
    /// The bytes must be pinned; the clip keeps them.
    /// </summary>
    public static SoundClip? FromWav(string name, byte[] wav, int samples, int sampleRate) =>
        wav.Length == HeaderBytes + 2 * samples && wav.AsSpan(0, HeaderBytes).SequenceEqual(Header(samples, sampleRate))
            ? new SoundClip(name, wav, sampleRate)
            : null;

    public int Id { get; }
    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The whole WAV file: header, then the samples. Pinned for the clip's life.</summary>
    public byte[] Wav { get; }

    public int SampleCount => (Wav.Length - HeaderBytes) / 2;
    public float Length => SampleCount / (float)SampleRate;
    public ReadOnlySpan<short> Pcm => Pcm16(Wav);

    /// <summary>The samples as floats (−1 to 1): a copy, for measuring a sound.</summary>
    public float[] ToFloats()
    {
        var pcm = Pcm;
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
        return samples;
    }

    private static Span<short> Pcm16(byte[] wav) => MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderBytes));

    private static byte[] NewFile(int samples, int sampleRate)
    {
        var wav = GC.AllocateArray<byte>(HeaderBytes + 2 * samples, pinned: true);
        Header(samples, sampleRate).CopyTo(wav);
        return wav;
    }

    /// <summary>The first <see cref="HeaderBytes"/> bytes of the file of a clip of <paramref name="samples"/> samples.</summary>
    public static byte[] Header(int samples, int rate)
    {
        var b = new byte[HeaderBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderBytes - 8 + 2 * samples);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], 2 * samples);
        return b;
    }
}
