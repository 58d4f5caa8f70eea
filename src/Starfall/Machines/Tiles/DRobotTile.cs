using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines.Tiles;

/// <summary>
/// A status row of a robot or a drone: what it does, its level and its battery, with the buttons that send it
/// out and call it back. State and battery follow the record while the menu is open; a label is written only
/// when what it shows changed.
/// </summary>
public sealed class DRobotTile : Component
{
    /// <summary>"Robot" or "Drone".</summary>
    public string type = "";
    public int machineid;
    public Text title = null!, state = null!, lvl = null!, charge = null!;
    /// <summary>While it works: the hours until its battery turns it home.</summary>
    public Text back = null!;
    public Image pic = null!;
    public Button workbutton = null!, homebutton = null!;
    public IColony onplanet = null!;

    private string? shownState;
    private int shownPercent = int.MinValue;
    private int shownHours = int.MinValue;

    public bool IsRobot => type == "Robot";

    protected override void Start()
    {
        title.Value = Locale.GetDescription(IsRobot ? "onplanet41" : "onplanet42") + " #" + (machineid + 1);
        lvl.Value = Locale.GetDescription("onplanet49") + ": " + Level;
        pic.Sprite = IsRobot ? onplanet.Sprites.roboticon : onplanet.Sprites.droneicon;
        Caption(workbutton, "onplanet51");
        Caption(homebutton, "onplanet52");
        int index = machineid;
        workbutton.onClick.RemoveAllListeners();
        homebutton.onClick.RemoveAllListeners();
        if (IsRobot)
        {
            workbutton.onClick.AddListener(() => onplanet.RobotWork(index));
            homebutton.onClick.AddListener(() => onplanet.RobotHome(index));
        }
        else
        {
            workbutton.onClick.AddListener(() => onplanet.DroneWork(index));
            homebutton.onClick.AddListener(() => onplanet.DroneHome(index));
        }
        Tips.Give(workbutton, () => MachineTips.Work(IsRobot, Stored, onplanet.Percent));
        Tips.Give(homebutton, () => MachineTips.Home(Stored));
        Update();
    }

    private static void Caption(Button button, string code) =>
        button.Transform.Find("Label")!.GameObject.Require<Text>().Value = Locale.Caps(Locale.GetDescription(code));

    private int Level => At(IsRobot ? onplanet.Record.rlvl : onplanet.Record.dlvl);

    private int At(int[] values) => (uint)machineid < (uint)values.Length ? values[machineid] : 0;

    private string? Stored
    {
        get
        {
            var states = IsRobot ? onplanet.Record.rstate : onplanet.Record.dstate;
            return (uint)machineid < (uint)states.Length ? states[machineid] : null;
        }
    }

    protected override void Update()
    {
        string? now = Stored;
        if (!ReferenceEquals(now, shownState))
        {
            shownState = now;
            if (StateCode(now) is { } code) state.Value = Locale.GetDescription("onplanet43") + ": " + Locale.GetDescription(code);
            homebutton.Interactable = TripRules.Home(now) == TripRefusal.None;
        }
        // The buttons are dimmed while their order would be refused: a drone is not sent over a planet with
        // nothing left to explore, and the planet may become so while the menu is open.
        workbutton.Interactable = TripRules.Work(IsRobot, now, onplanet.Percent) == TripRefusal.None;
        var p = onplanet.Record;
        int level = Level;
        int battery = IsRobot ? TripRules.RobotBattery(level) : TripRules.DroneBattery(level);
        int stored = At(IsRobot ? p.rcharge : p.dcharge);
        int percent = TripRules.Percent(stored, battery);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            charge.Value = Locale.GetDescription("onplanet50") + ": " + percent + " %";
        }
        int hours = now == "work" ? TripRules.HoursUntilHome(battery, TripRules.Charge(battery, stored)) : -1;
        if (hours != shownHours)
        {
            shownHours = hours;
            back.Value = hours >= 0 ? Planet.EstimateTexts.Back(hours) : "";
        }
    }

    /// <summary>The text code of a stored state; "none" and anything unknown have none, and the row keeps its text.</summary>
    public static string? StateCode(string? stored) => stored switch
    {
        "ready" => "onplanet44",
        "work" => "onplanet45",
        "tohome" => "onplanet46",
        "charge" => "onplanet47",
        "inway" => "onplanet48",
        _ => null,
    };
}
