using Starfall.Platform.Objects;

namespace Starfall.Platform.Audio;

/// <summary>
/// Pans the sound players on its object and under it by where a thing stands on screen: in the middle they
/// sound from the middle, at an edge <see cref="Width"/> of the way to that side. The scene's camera decides;
/// a scene without one is a fault. It keeps no list of its players, so a copy of a template pans its own.
/// </summary>
public sealed class SoundPanner : Component
{
    /// <summary>What the sounds come from; the panner's own object when not set.</summary>
    public Transform? source;
    /// <summary>How far to a side the screen's edge sounds, 0 to 1: never wholly one-sided, as a room is not.</summary>
    public float Width = 0.6f;

    /// <summary>The pan given this frame.</summary>
    public float Pan { get; private set; }

    protected internal override void LateUpdate()
    {
        var camera = Scene.MainCamera ?? throw new InvalidOperationException($"{GameObject.Name}: a sound panner needs the scene's camera.");
        float x = camera.WorldToScreen((source ?? Transform).Position).X / camera.ScreenSize.X;
        Pan = Math.Clamp(2 * x - 1, -1f, 1f) * Width;
        Give(Transform);
    }

    private void Give(Transform t)
    {
        if (t.GameObject.GetComponent<SoundPlayer>() is { } player) player.Pan = Pan;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Give(children[i]);
    }
}
