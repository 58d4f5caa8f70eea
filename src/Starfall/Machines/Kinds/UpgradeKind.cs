using Starfall.Art;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines.Kinds;

/// <summary>
/// One kind of upgrade row: a robot block gives two (its robot and its drone), every other kind one. The price
/// comes from the machine kind's factor; the level is the record's own field for this machine.
/// </summary>
public sealed record UpgradeKind
{
    /// <summary>"Robot", "Drone", "Solar", "Ponica", "O2station" or "Synthstation".</summary>
    public required string Type { get; init; }
    /// <summary>The buildable kind this machine belongs to: its factor, its flag, its place in the scene.</summary>
    public required MachineKind Machine { get; init; }
    public required string TitleCode { get; init; }
    /// <summary>What the next level brings, under the "Next level" caption.</summary>
    public required string NextCode { get; init; }
    public required Func<QXSprites, Sprite> Icon { get; init; }
    public required IntField Level { get; init; }
    /// <summary>Gives the machine in the scene its new level, where it keeps a copy; panels and the station keep none.</summary>
    public Action<GameObject, int> Raise { get; init; } = (_, _) => { };

    public int Factor => Machine.UpgradeFactor;
}
