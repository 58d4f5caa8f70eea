using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>
/// The resume button over a site or the ship: a press sends the astronaut back to work there. While the colony
/// calls for it (the astronaut stands idle) it beats, so the way on stands out.
/// </summary>
public sealed class SiteButton : Component, IWorldPressHandler
{
    public IResumable target = null!;
    public IResumeCall? call;

    private Vector3 rest;
    private bool beating;

    public void OnWorldPress() => target.Resume();

    protected override void LateUpdate()
    {
        bool now = call is { Calling: true };
        if (now && !beating) rest = Transform.LocalScale;
        if (now)
        {
            // On unscaled time: the beat is only a look and touches nothing the rules see.
            float beat = 0.5f + 0.5f * MathF.Sin(Context.Clock.UnscaledTime * MathF.Tau * 1.2f);
            Transform.LocalScale = rest * (1f + 0.25f * beat);
        }
        else if (beating) Transform.LocalScale = rest;
        beating = now;
    }

    // Hidden mid-beat, it comes back at its own size.
    protected override void OnDisable()
    {
        if (beating) Transform.LocalScale = rest;
        beating = false;
    }
}
