using System.Numerics;
using Starfall.Art;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.Machines.Kinds;

/// <summary>
/// One buildable kind, as data: what it costs, how many the colony may hold, where its site stands, what it
/// pays back, which texts and pictures name it, and where the record keeps its count, progress, flag and level.
/// </summary>
public sealed record MachineKind
{
    public required string Kind { get; init; }
    /// <summary>The tag of the finished machine in the scene.</summary>
    public required string Tag { get; init; }
    public required int Limit { get; init; }
    public required int MetalCost { get; init; }
    public int OrganicCost { get; init; }
    public required string NameCode { get; init; }
    public required string DescCode { get; init; }
    /// <summary>The machine draws what it makes from the air, so on a planet without one it makes nothing.</summary>
    public bool NeedsAtmosphere { get; init; }
    /// <summary>Where the site of index i stands; the solar panel draws its place afresh each time.</summary>
    public required Func<int, RandomSource, Vector3> SiteSpot { get; init; }
    /// <summary>The site's scale, or null for the template's own.</summary>
    public Vector3? SiteScale { get; init; }
    public required Func<QXSprites, Sprite> SiteSprite { get; init; }
    public required Func<QXSprites, Sprite> Icon { get; init; }
    /// <summary>Metal refund: base plus step × level, the level as <see cref="Level"/> reads it.</summary>
    public required int RefundBase { get; init; }
    public required int RefundStep { get; init; }
    public int RefundOrganic { get; init; }
    /// <summary>Metal per level for the next level: k × level from 1 to 4, so 10 k for a machine taken from 1 to 5.</summary>
    public required int UpgradeFactor { get; init; }

    public required CountField Count { get; init; }
    public required IntField Progress { get; init; }
    public required FlagField Complete { get; init; }
    /// <summary>The level the refund and the dismantle row use: a robot block's is its robot's plus its drone's.</summary>
    public required Func<PlanetXML, int, int> Level { get; init; }
    /// <summary>The length of the shortest of the record's arrays for this kind, which bounds the indices a damaged file can use.</summary>
    public required Func<PlanetXML, int> Room { get; init; }

    /// <summary>The shortest of the arrays given, for <see cref="Room"/>; the single stations have none and room for one.</summary>
    public static int Shortest(params ReadOnlySpan<Array> arrays)
    {
        int n = int.MaxValue;
        foreach (var a in arrays) n = Math.Min(n, a.Length);
        return n;
    }

    /// <summary>Whether the kind has more than one machine, and so a number in its titles.</summary>
    public bool Indexed => Limit > 1;

    /// <summary>Whether the record has room for index <paramref name="id"/> of this kind.</summary>
    public bool Holds(PlanetXML record, int id)
    {
        return id >= 0 && id < Limit && id < Room(record);
    }

    /// <summary>The indices of this kind that a record can hold: its count, within the limit and its arrays.</summary>
    public int Usable(PlanetXML record)
    {
        return Math.Min(Math.Clamp(Count(record), 0, Limit), Room(record));
    }
}
