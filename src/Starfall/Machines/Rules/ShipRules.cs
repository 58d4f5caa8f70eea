using Starfall.Records;

namespace Starfall.Machines.Rules;

/// <summary>The parts of the ship, in the order the hull's metal reaches them.</summary>
public enum ShipPart { Hull, Hyper, Tank, Engine, Box }

/// <summary>
/// The ship's arithmetic: what a design weighs and costs, what it lifts and burns, how far the built metal has
/// taken the hull, and at which share of it each part stops being a blueprint.
/// </summary>
public static class ShipRules
{
    public const int MetalPerHour = 50;
    public const int HullMetal = 1000, EngineMetal = 200, BoxMetal = 200, TankMetal = 100, HyperMetal = 400;
    public const int CargoPerBox = 2000;
    public const int MaxEngines = 4, MaxBoxes = 5, MaxTanks = 4, MaxHyper = 1;
    /// <summary>Only two tanks have a place on the hull; a third and a fourth are carried inside.</summary>
    public const int DrawnTanks = 2;
    /// <summary>Each kind of part shares a band of this many points of progress.</summary>
    public const float Band = 15f;

    /// <summary>The metal a whole design takes, which is also its mass.</summary>
    public static int DesignMetal(int engine, int box, int tank, int hyper) =>
        HullMetal + EngineMetal * engine + BoxMetal * box + HyperMetal * hyper + TankMetal * tank;

    /// <summary>The metal still to be built for a design beyond the one already ordered.</summary>
    public static int Cost(int designMetal, int shiptotalmetal) => designMetal - shiptotalmetal;

    /// <summary>The fuel that lifts the empty ship off a planet of this gravity, to the nearest litre, halves to even.</summary>
    public static int LiftOffFuel(float gravity, int mass, int engine) =>
        engine > 0 ? (int)MathF.Round(gravity * mass / engine, MidpointRounding.ToEven) : 0;

    public static int Cargo(int box) => CargoPerBox * box;

    /// <summary>
    /// Whether the record holds a ship at all. A record that names engines but no metal for them is damaged and
    /// counts as no ship, so no share of nothing is ever taken.
    /// </summary>
    public static bool Exists(PlanetXML p) => p.shipengine > 0 && p.shiptotalmetal > 0;

    /// <summary>Ordered and still short of its metal: the hour builds it and the designer is covered.</summary>
    public static bool Building(PlanetXML p) => Exists(p) && p.shipmetal < p.shiptotalmetal;

    /// <summary>The parts once built stay: the designer's minus buttons stop at them.</summary>
    public static bool Built(PlanetXML p) => Exists(p) && p.shipcomplete;

    /// <summary>Why the designer may not add one more of a part: the design has the most it may.</summary>
    public static DesignRefusal Plus(ShipPart part, int count) => count >= Max(part) ? DesignRefusal.AtMost : DesignRefusal.None;

    /// <summary>Why the designer may not take one away: none left, the least a ship needs, or a part already built.</summary>
    public static DesignRefusal Minus(ShipPart part, int count, PlanetXML p) =>
        count > Floor(part, p) ? DesignRefusal.None
        : count <= 0 ? DesignRefusal.NoneLeft
        : Built(p) && Floor(part, p) > Least(part) ? DesignRefusal.Built
        : DesignRefusal.AtLeast;

    /// <summary>
    /// Why a design may not be ordered: a hull still waits for its metal, or the design adds nothing. A damaged
    /// record's metal total without engines, or engines without it, orders from nothing.
    /// </summary>
    public static DesignRefusal Order(PlanetXML p, int designMetal) =>
        Building(p) ? DesignRefusal.Building
        : Cost(designMetal, Exists(p) ? p.shiptotalmetal : 0) <= 0 ? DesignRefusal.NothingAdded
        : DesignRefusal.None;

    /// <summary>The metal one part adds to a design.</summary>
    public static int PartMetal(ShipPart part) => part switch
    {
        ShipPart.Engine => EngineMetal,
        ShipPart.Box => BoxMetal,
        ShipPart.Tank => TankMetal,
        ShipPart.Hyper => HyperMetal,
        _ => HullMetal,
    };

    /// <summary>How many of a part a design may have.</summary>
    public static int Max(ShipPart part) => part switch
    {
        ShipPart.Engine => MaxEngines,
        ShipPart.Box => MaxBoxes,
        ShipPart.Tank => MaxTanks,
        ShipPart.Hyper => MaxHyper,
        _ => 1,
    };

    /// <summary>How many of a part the ordered ship has.</summary>
    public static int Ordered(ShipPart part, PlanetXML p) => part switch
    {
        ShipPart.Engine => p.shipengine,
        ShipPart.Box => p.shipcargo,
        ShipPart.Tank => p.shiptank,
        ShipPart.Hyper => p.shiphyper,
        _ => 1,
    };

    /// <summary>The fewest of a part a design may have: what a finished ship has built, else one (no hyperdrive).</summary>
    public static int Floor(ShipPart part, PlanetXML p) =>
        Built(p) ? Math.Clamp(Ordered(part, p), Least(part), Max(part)) : Least(part);

    public static int Least(ShipPart part) => part == ShipPart.Hyper ? 0 : 1;

    /// <summary>Progress in percent, 100 × built / total in real division; 0 without a ship.</summary>
    public static float Progress(PlanetXML p) => Exists(p) ? 100f * p.shipmetal / p.shiptotalmetal : 0f;

    /// <summary>
    /// The progress past which part <paramref name="i"/> of <paramref name="count"/> of its kind is finished:
    /// the hull at 40, the hyperdrive at 55, and the parts of a kind sharing their band equally. Real division,
    /// so the ship's start and its hourly refresh always agree on a threshold.
    /// </summary>
    public static float Threshold(ShipPart part, int i, int count) => part switch
    {
        ShipPart.Hull => 40f,
        ShipPart.Hyper => 55f,
        _ => BandStart(part) + Band * (i + 1) / Math.Max(1, count),
    };

    private static float BandStart(ShipPart part) => part switch
    {
        ShipPart.Tank => 55f,
        ShipPart.Engine => 70f,
        _ => 85f,
    };

    /// <summary>A ship coming into the scene draws a part as a blueprint while its progress is below the threshold.</summary>
    public static bool BlueprintAtStart(ShipPart part, int i, int count, float progress) => progress < Threshold(part, i, count);

    /// <summary>
    /// After a building hour a part turns finished once progress is past its threshold; the boxes, last in line,
    /// also at it, so the last box is finished in the hour that completes the ship.
    /// </summary>
    public static bool FinishedAfterHour(ShipPart part, int i, int count, float progress) =>
        part == ShipPart.Box ? progress >= Threshold(part, i, count) : progress > Threshold(part, i, count);

    public static bool Complete(float progress) => progress >= 100f;

    /// <summary>
    /// The working hours until the hull is complete, at <see cref="MetalPerHour"/> each while the store holds it;
    /// a store that runs short stops the work sooner, and the estimate then counts the hours it would take with metal.
    /// </summary>
    public static int HoursLeft(int shipmetal, int shiptotalmetal)
    {
        long left = (long)shiptotalmetal - shipmetal;
        return left <= 0 ? 0 : (int)((left + MetalPerHour - 1) / MetalPerHour);
    }

    /// <summary>The metal one working hour takes from the store: 50, or what is left, rounded, when that is no more.</summary>
    public static int Take(float store) =>
        store - MetalPerHour > 0 ? MetalPerHour : (int)MathF.Round(store, MidpointRounding.ToEven);
}
