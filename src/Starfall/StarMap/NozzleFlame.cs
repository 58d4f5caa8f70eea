using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.StarMap;

/// <summary>
/// Points an exhaust along its nozzle: particles fly in the world, so the effect's angle follows the nozzle's
/// turn and the ship's every frame. The nozzle here is the engine's bell, which blows along its own down.
/// </summary>
public sealed class NozzleFlame : Component
{
    public Transform nozzle = null!;
    public ParticleEffect fire = null!;

    protected override void Update() => fire.Angle = 270f + nozzle.EulerAngles.Z;
}
