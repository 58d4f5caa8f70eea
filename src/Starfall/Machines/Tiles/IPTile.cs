using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines.Tiles;

/// <summary>
/// A row of the in-progress list: a site or the ship, its share of the work, and the button that sends the
/// astronaut back to it. It follows the record while the menu is open and leaves the list once the work is done.
/// </summary>
public sealed class IPTile : Component
{
    /// <summary>The kind string, "Disas" and the kind string, or "Ship".</summary>
    public string type = "";
    public int id;
    public Image pic = null!;
    public Slider slider = null!;
    public Text title = null!, desc = null!, percent = null!, progress = null!;
    /// <summary>The working hours left, beside the percent.</summary>
    public Text hours = null!;
    public Button resumebutton = null!;
    public IColony onplanet = null!;

    private int shown = int.MinValue;

    public bool Disassembly => type.StartsWith(AstronautActions.DisassemblyPrefix, StringComparison.Ordinal);

    public string Kind => Disassembly ? type[AstronautActions.DisassemblyPrefix.Length..] : type;

    protected override void Start()
    {
        progress.Value = Locale.GetDescription("onplanet54") + ":";
        resumebutton.Transform.Find("Label")!.GameObject.Require<Text>().Value = Locale.Caps(Locale.GetDescription("onplanet55"));
        resumebutton.onClick.RemoveAllListeners();
        string kind = Kind;
        int index = id;
        if (Disassembly) resumebutton.onClick.AddListener(() => onplanet.ResumeDisas(kind, index));
        else resumebutton.onClick.AddListener(() => onplanet.ResumeCreate(kind, index));
        Tips.Give(resumebutton, "ui_tip_resume");
    }

    protected override void Update()
    {
        var (whole, bar) = Read();
        if (whole != shown)
        {
            shown = whole;
            percent.Value = whole + " %";
            slider.Value = bar;
            hours.Value = Planet.EstimateTexts.Left(HoursLeft());
        }
        if (bar >= 1f) Scene.Destroy(GameObject);
    }

    /// <summary>The working hours the site or the ship still takes, by the rule that advances it.</summary>
    public int HoursLeft()
    {
        var p = onplanet.Record;
        if (type == MachineKinds.Ship) return ShipRules.HoursLeft(p.shipmetal, p.shiptotalmetal);
        var kind = BuildKinds.Find(Kind);
        return kind is not null && kind.Holds(p, id) ? SiteRules.HoursLeft(kind.Progress(p, id), Disassembly) : 0;
    }

    /// <summary>The whole percent and the bar, from the record as it stands now.</summary>
    public (int whole, float bar) Read()
    {
        var p = onplanet.Record;
        if (type == MachineKinds.Ship)
        {
            float share = p.shiptotalmetal > 0 ? (float)p.shipmetal / p.shiptotalmetal : 1f;
            return ((int)Math.Round(100.0 * p.shipmetal / Math.Max(1, p.shiptotalmetal), MidpointRounding.ToEven), share);
        }
        var kind = BuildKinds.Find(Kind);
        if (kind is null || !kind.Holds(p, id)) return (100, 1f);
        int value = kind.Progress(p, id);
        return (SiteRules.Percent(value, Disassembly), SiteRules.Bar(value, Disassembly));
    }
}
