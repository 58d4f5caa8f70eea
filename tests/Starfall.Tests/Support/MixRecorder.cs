using Starfall.Platform.Audio;

namespace Starfall.Tests.Support;

/// <summary>Records what the host would play: after each frame, the frame's share of samples through the mixer.</summary>
public sealed class MixRecorder(GameHarness h)
{
    private const int PerFrame = AudioRenderer.Rate / 30;
    private readonly AudioRenderer mixer = new();
    private readonly float[] block = new float[2 * PerFrame];

    public List<float> Left { get; } = new();
    public List<float> Right { get; } = new();

    /// <summary>The index of the next sample, to mark a moment.</summary>
    public int Now => Left.Count;

    public void Step(int frames = 1)
    {
        for (int f = 0; f < frames; f++)
        {
            h.Step();
            mixer.Follow(h.Context.Audio);
            mixer.Render(block);
            for (int i = 0; i < block.Length; i += 2)
            {
                Left.Add(block[i]);
                Right.Add(block[i + 1]);
            }
        }
    }

    /// <summary>The largest step between neighbouring samples of either side from one moment to another.</summary>
    public float LargestStep(int from = 1, int to = int.MaxValue)
    {
        float max = 0;
        for (int i = Math.Max(1, from); i < Math.Min(to, Left.Count); i++)
            max = Math.Max(max, Math.Max(Math.Abs(Left[i] - Left[i - 1]), Math.Abs(Right[i] - Right[i - 1])));
        return max;
    }

    public double Rms(int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += Left[i] * (double)Left[i];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }
}
