using Starfall.Platform.Objects;

namespace Starfall.Platform.Audio;

/// <summary>
/// Pans sound players by where a thing stands on screen: in the middle they sound from the middle, at an edge
/// <see cref="Width"/> of the way to that side. The scene's camera decides; a scene without one is a fault.
/// </summary>
public sealed class SoundPanner : Component
{
    /// <summary>What the sounds come from; the panner's own object when not set.</summary>
    public Transform? source;
    public List<SoundPlayer> players = new();
    /// <summary>How far to a side the screen's edge sounds, 0 to 1: never wholly one-sided, as a room is not.</summary>
    public float Width = 0.6f;

    protected internal override void LateUpdate()
    {
        var camera = Scene.MainCamera ?? throw new InvalidOperationException($"{GameObject.Name}: a sound panner needs the scene's camera.");
        float x = camera.WorldToScreen((source ?? Transform).Position).X / camera.ScreenSize.X;
        float pan = Math.Clamp(2 * x - 1, -1f, 1f) * Width;
        foreach (var p in players) p.Pan = pan;
    }
}
