using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Machines.Tiles;

/// <summary>
/// What the actions menu's and the designer's controls say in their tooltips: what they do, what it costs and,
/// when the rule that dims them refuses, why, with the figures.
/// </summary>
public static class MachineTips
{
    /// <summary>An order card: the kind, its price, that it would make nothing here, and why an order would be refused now.</summary>
    public static string Order(MachineKind kind, PlanetXML p, SpaceXML space, float metal, float organic)
    {
        string? why = OrderRules.Refusal(kind, p, metal, organic) switch
        {
            OrderRefusal.Limit => Tips.Format("ui_tip_limit", kind.Limit),
            OrderRefusal.Dismantling => Locale.GetDescription("ui_tip_dismantling"),
            OrderRefusal.Metal or OrderRefusal.Organic => Shortage(kind, metal, organic),
            _ => null,
        };
        return Tips.Lines(Tips.Lines(Locale.GetDescription(kind.DescCode), PriceLabel.Text(kind), Waste(kind, space)), why);
    }

    /// <summary>The warning of a kind that would make nothing where the colony stands, or null.</summary>
    public static string? Waste(MachineKind kind, SpaceXML space) =>
        OrderRules.Wasted(kind, space) ? Locale.GetDescription("ui_warn_noatmosphere") : null;

    // Both shortages at once, so the player learns all that is missing.
    private static string Shortage(MachineKind kind, float metal, float organic)
    {
        string? m = metal < kind.MetalCost ? NeedMetal(kind.MetalCost, metal) : null;
        string? o = organic < kind.OrganicCost ? Tips.Format("ui_tip_need_organic", kind.OrganicCost, Readout.Amount(organic)) : null;
        return m is null ? o! : o is null ? m : m + "\n" + o;
    }

    /// <summary>"Needs 200 kg of metal; you have 150."</summary>
    public static string NeedMetal(int needed, float metal) => Tips.Format("ui_tip_need_metal", needed, Readout.Amount(metal));

    /// <summary>
    /// An upgrade button: the next level and what it brings, its price, that the machine makes nothing here at
    /// any level, and why the level may not be bought.
    /// </summary>
    public static string Upgrade(UpgradeKind kind, int level, float metal, SpaceXML space)
    {
        var refusal = UpgradeRules.Refusal(kind.Factor, level, metal);
        string? waste = Waste(kind.Machine, space);
        if (refusal == UpgradeRefusal.Top) return Tips.Lines(Tips.Format("ui_tip_toplevel", MachineKinds.MaxLevel), waste);
        int price = UpgradeRules.Price(kind.Factor, level);
        string what = Tips.Format("ui_tip_upgrade", level + 1) + " " + Locale.GetDescription(kind.NextCode);
        string cost = Locale.GetDescription("onplanet76") + ": " + price + "\u00a0" + Locale.GetDescription("onplanet12") + " " + Locale.GetDescription("onplanet38");
        return Tips.Lines(Tips.Lines(what, cost, waste), refusal == UpgradeRefusal.Metal ? NeedMetal(price, metal) : null);
    }

    /// <summary>A status row's send-out button, and why it is dimmed.</summary>
    public static string Work(bool robot, string? state, float explored)
    {
        string what = Locale.GetDescription(robot ? "ui_tip_robot_work" : "ui_tip_drone_work");
        string? why = TripRules.Work(robot, state, explored) switch
        {
            TripRefusal.NotReady => Tips.Format("ui_tip_notready", StateName(state)),
            TripRefusal.Explored => Locale.GetDescription("ui_tip_explored_all"),
            _ => null,
        };
        return Tips.Lines(what, why);
    }

    /// <summary>A status row's recall button, and why it is dimmed.</summary>
    public static string Home(string? state) =>
        Tips.Lines(Locale.GetDescription("ui_tip_recall"),
            TripRules.Home(state) == TripRefusal.NotOut ? Tips.Format("ui_tip_notout", StateName(state)) : null);

    private static string StateName(string? state) =>
        DRobotTile.StateCode(state) is { } code ? Locale.GetDescription(code) : "—";

    /// <summary>The designer's plus of a part: the metal it adds, and why it is dimmed.</summary>
    public static string DesignPlus(ShipPart part, int count) =>
        ShipRules.Plus(part, count) == DesignRefusal.AtMost
            ? Tips.Format("ui_tip_design_atmost", ShipRules.Max(part))
            : Tips.Format("ui_tip_design_plus", ShipRules.PartMetal(part));

    /// <summary>The designer's minus of a part: the metal it takes off, and why it is dimmed.</summary>
    public static string DesignMinus(ShipPart part, int count, PlanetXML p) => ShipRules.Minus(part, count, p) switch
    {
        DesignRefusal.AtLeast => Tips.Format("ui_tip_design_atleast", ShipRules.Least(part)),
        DesignRefusal.NoneLeft => Locale.GetDescription("ui_tip_design_noneleft"),
        DesignRefusal.Built => Tips.Format("ui_tip_design_built", ShipRules.Floor(part, p)),
        _ => Tips.Format("ui_tip_design_minus", ShipRules.PartMetal(part)),
    };

    /// <summary>The designer's order: how the ship is built, and why the design may not be ordered.</summary>
    public static string DesignOrder(PlanetXML p, int designMetal) =>
        Tips.Lines(Tips.Format("ui_tip_design_order", ShipRules.MetalPerHour), ShipRules.Order(p, designMetal) switch
        {
            DesignRefusal.Building => Locale.GetDescription("ui_tip_design_building"),
            DesignRefusal.NothingAdded => Locale.GetDescription("ui_tip_design_nothing"),
            _ => null,
        });
}
