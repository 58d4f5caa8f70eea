using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.StarMap;

/// <summary>
/// Points an exhaust along its nozzle: particles fly in the world, so the effect's angle follows the nozzle's
/// turn and the ship's every frame. An unturned nozzle blows straight back.
/// </summary>
public sealed class NozzleFlame : Component
{
    public Transform nozzle = null!;
    public ParticleEffect fire = null!;

    protected override void Update() => fire.Angle = 180f + nozzle.EulerAngles.Z;
}
