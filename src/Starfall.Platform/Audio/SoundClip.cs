namespace Starfall.Platform.Audio;

/// <summary>A sound in plain samples (mono floats, −1 to 1). The host makes a device sound of it once, by <see cref="Id"/>.</summary>
public sealed class SoundClip
{
    private static int nextId;

    public SoundClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A clip known only by its length, for scenes and tests that need timing but no sound.</summary>
    public static SoundClip Silent(string name, float seconds, int sampleRate = 8000) =>
        new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], sampleRate);

    public int Id { get; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}
