using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.StarMap;

/// <summary>
/// Draws one of the rocket's engines from its hinge's turn. The sequences turn the hinge a quarter round from
/// stowed to firing; the rocket's engines fold back into the hull's underside, so the turn shows as the bell
/// swinging out of the hull towards the viewer and down: it grows from the thrust plate to its full length,
/// leaning a little with what is left of the turn. In space the engines stay out, in line with the hull. The
/// exhaust blows along the bell.
/// </summary>
public sealed class EngineSwing : Component
{
    public Transform hinge = null!, bell = null!;
    public ParticleEffect fire = null!;

    /// <summary>Set in space: the engine stands out whatever its hinge says.</summary>
    public bool inLine;

    /// <summary>How much of a stowed bell still shows under the thrust plate, as a share of its length.</summary>
    private const float Stowed = 0.12f;

    protected override void LateUpdate()
    {
        float turn = hinge.LocalEulerAngles.Z;
        if (turn > 180) turn -= 360;
        float reach = inLine ? 1 : Math.Clamp(MathF.Sin(turn * MathF.PI / 180), Stowed, 1);
        float lean = inLine ? 0 : Math.Clamp(turn - 90, -20, 20) * 0.25f;
        // The bell undoes the hinge's turn in the picture's plane and keeps only its lean.
        bell.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (lean - turn) * MathF.PI / 180);
        bell.LocalScale = new Vector3(1, reach, 1);
        fire.Angle = 270f + bell.EulerAngles.Z;
    }
}
