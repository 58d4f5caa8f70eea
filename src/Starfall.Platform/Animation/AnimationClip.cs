/*
 * Describes one animation and works out which frame shows at a given time; it keeps no playing
 * position, so several animators can share a clip.
 */
using Starfall.Platform.Rendering;

namespace Starfall.Platform.Animation;

/// <summary>A named clip: its length, its frames for a sprite renderer, and moments that call back (a hammer's blow).</summary>
public sealed class AnimationClip
{
    internal readonly List<(float time, Action action)> events = new();

    public AnimationClip(string name, float length, bool loop = true, IReadOnlyList<Sprite>? frames = null)
    {
        Name = name;
        // Kept above zero because FrameAt divides by it.
        Length = Math.Max(0.0001f, length);
        Loop = loop;
        Frames = frames ?? Array.Empty<Sprite>();
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public IReadOnlyList<(float time, Action action)> Events => events;

    public AnimationClip AddEvent(float time, Action action)
    {
        events.Add((time, action));
        return this;
    }

    public Sprite? FrameAt(float time)
    {
        if (Frames.Count == 0) return null;
        // With 4 frames over 2 s, time 2.5 loops round to 0.5 and gives frame 1; without looping
        // it stops at 1.9998 and gives frame 3.
        float t = Loop ? time % Length : Math.Min(time, Length * 0.9999f);
        int i = (int)(t / Length * Frames.Count);
        return Frames[Math.Clamp(i, 0, Frames.Count - 1)];
    }
}
