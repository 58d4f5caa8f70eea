namespace Starfall.Platform.Audio;

/// <summary>A clip read at a pace and pitch into a stereo mix, with gains that move no faster than a slew.</summary>
internal sealed class MixTrack
{
    // A gain moves at most from silence to full in 10 ms: fast enough for a hit, slow enough to be no click.
    private const float Slew = 1f / (0.01f * AudioRenderer.Rate);
    private double position;
    private float left, right, aimLeft, aimRight, pitch = 1f;
    private bool loop, held, snap;

    public SoundClip? Clip { get; private set; }

    /// <summary>Reading its clip; a track that is not active keeps its place (a pause) or has none.</summary>
    public bool Active { get; set; }

    public bool Audible => Active && (left > 0 || right > 0);

    /// <summary>
    /// Starts the clip at a moment. From its very start a clip is heard at once (sounds begin at silence);
    /// from a moment inside it, or with <paramref name="rise"/>, it rises from silence.
    /// </summary>
    public void Start(SoundClip clip, float seconds, bool rise = false)
    {
        Clip = clip;
        position = seconds * clip.SampleRate;
        Active = true;
        snap = seconds <= 0 && !rise;
        if (!snap) left = right = 0;
    }

    public void Clear()
    {
        Clip = null;
        Active = false;
    }

    /// <summary>The gains to move to. A track that is not held goes quiet once it reaches silence.</summary>
    public void Aim(float l, float r, float pitch, bool loop, bool held)
    {
        (aimLeft, aimRight, this.pitch, this.loop, this.held) = (l, r, pitch, loop, held);
        if (snap) (left, right, snap) = (l, r, false);
    }

    /// <summary>The player is gone or cut short: fade to silence and stop.</summary>
    public void Fade() => (aimLeft, aimRight, held) = (0, 0, false);

    /// <returns>Whether the track still sounds.</returns>
    public bool Render(Span<float> stereo)
    {
        if (Clip is null || !Active) return false;
        var pcm = Clip.Pcm;
        int n = pcm.Length;
        double step = Clip.SampleRate / (double)AudioRenderer.Rate * Math.Max(0f, pitch);
        const float scale = 1f / short.MaxValue;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            left += Math.Clamp(aimLeft - left, -Slew, Slew);
            right += Math.Clamp(aimRight - right, -Slew, Slew);
            if (!held && left == 0 && right == 0)
            {
                // Faded out: a stopped sound is done; a paused one keeps its place.
                Active = false;
                return false;
            }
            int k = (int)position;
            if (k >= n)
            {
                if (!loop)
                {
                    Clear();
                    return false;
                }
                position %= n;
                k = (int)position;
            }
            float t = (float)(position - k);
            int next = k + 1 < n ? k + 1 : loop ? 0 : k;
            float s = (pcm[k] + (pcm[next] - pcm[k]) * t) * scale;
            stereo[i] += s * left;
            stereo[i + 1] += s * right;
            position += step;
        }
        return true;
    }
}
