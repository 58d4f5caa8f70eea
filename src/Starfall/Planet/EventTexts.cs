using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;

namespace Starfall.Planet;

/// <summary>
/// The words of the colony's events, composed from the text table in the current language. A number and its
/// unit are held together by a no-break space, so a wrapped line never leaves the unit alone.
/// </summary>
public static class EventTexts
{
    public const char Nbsp = '\u00A0';

    public static string Built(MachineKind kind, int id) => Fill("ev_built", Machine(kind, id));

    public static string Dismantled(MachineKind kind, int id) => Fill("ev_dismantled", Machine(kind, id));

    public static string Upgraded(UpgradeKind kind, int id, int level) =>
        Fill("ev_upgraded", Locale.GetDescription(kind.TitleCode) + (kind.Machine.Indexed ? " #" + (id + 1) : ""), level.ToString());

    /// <summary>"Robot 1 is back: Metal 30 kg, Organic matter 12 kg"; a trip that found nothing says so.</summary>
    public static string RobotBack(int robotid, float metal, float organic, float fuel)
    {
        var parts = new List<string>(3);
        if (metal > 0) parts.Add(Store(StoreRows.Metal, metal));
        if (organic > 0) parts.Add(Store(StoreRows.Organic, organic));
        if (fuel > 0) parts.Add(Store(StoreRows.Fuel, fuel));
        string robot = (robotid + 1).ToString();
        return parts.Count == 0 ? Fill("ev_robot_empty", robot) : Fill("ev_robot_back", robot, string.Join(", ", parts));
    }

    public static string DroneBack(int droneid, float gain) =>
        gain > 0 ? Fill("ev_drone_back", (droneid + 1).ToString(), AmountTexts.Amount(gain) + Nbsp + "%") : Fill("ev_drone_empty", (droneid + 1).ToString());

    public static string BatterySpent(bool drone, int id) => Fill(drone ? "ev_battery_drone" : "ev_battery_robot", (id + 1).ToString());

    public static string NoCharge(bool drone, int id) => Fill(drone ? "ev_nocharge_drone" : "ev_nocharge_robot", (id + 1).ToString());

    public static string Harvest(int farmid, float organic) => Fill("ev_harvest", (farmid + 1).ToString(), Store(StoreRows.Organic, organic));

    public static string ShipFinished() => Locale.GetDescription("ev_ship_done");

    public static string NewDay(int day) => Fill("ev_new_day", day.ToString());

    public static string SaveFailed() => Locale.GetDescription("ev_save_failed");

    /// <summary>A need at its warning or danger level, with its value now.</summary>
    public static string Need(Need need, EventUrgency level, float value)
    {
        string which = need switch
        {
            Planet.Need.Air => "air",
            Planet.Need.Hunger => "hunger",
            Planet.Need.Fatigue => "fatigue",
            Planet.Need.Stress => "stress",
            _ => throw new ArgumentOutOfRangeException(nameof(need), need, "no such need"),
        };
        return Fill("ev_" + which + (level == EventUrgency.Danger ? "_danger" : "_warning"), Readout.Whole(value) + Nbsp + "%");
    }

    /// <summary>"Day 3, 14:00", the log's stamp.</summary>
    public static string Stamp(int day, int hour) => Fill("ev_stamp", day.ToString(), hour + ":00");

    private static string Machine(MachineKind kind, int id) =>
        Locale.GetDescription(kind.NameCode) + (kind.Indexed ? " #" + (id + 1) : "");

    private static string Store(StoreRow row, float amount) =>
        Locale.GetDescription(row.LabelCode) + " " + AmountTexts.Amount(amount) + Nbsp + Locale.GetDescription(row.UnitCode);

    // Placeholders are replaced rather than formatted, so a brace in a translation can never throw.
    private static string Fill(string code, params string[] values)
    {
        string text = Locale.GetDescription(code);
        for (int i = 0; i < values.Length; i++) text = text.Replace("{" + i + "}", values[i], StringComparison.Ordinal);
        return text;
    }
}
