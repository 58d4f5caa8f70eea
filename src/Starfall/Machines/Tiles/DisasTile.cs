using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines.Tiles;

/// <summary>A row of the dismantle list: the machine, what taking it apart pays back, and the button that orders it.</summary>
public sealed class DisasTile : Component
{
    public string type = "";
    public int machineid;
    /// <summary>The machine's level; a robot block's is its robot's plus its drone's.</summary>
    public int lvl;
    public Text title = null!, cost = null!;
    public Image pic = null!;
    public Button disasbutton = null!;
    public IColony onplanet = null!;
    public int tempcost;

    protected override void Start()
    {
        var kind = BuildKinds.Find(type);
        if (kind is null) return;
        title.Value = Title(kind, machineid);
        tempcost = RefundRules.Metal(kind, lvl);
        cost.Value = RefundText(kind, tempcost);
        pic.Sprite = kind.Icon(onplanet.Sprites);
        disasbutton.Transform.Find("Label")!.GameObject.Require<Text>().Value = Locale.Caps(Locale.GetDescription("onplanet40"));
        disasbutton.onClick.RemoveAllListeners();
        string name = type;
        int index = machineid;
        disasbutton.onClick.AddListener(() => onplanet.Disas(name, index));
        Tips.Give(disasbutton, () => Tips.Lines(Locale.GetDescription("ui_tip_dismantle"), cost.Value));
    }

    public static string Title(MachineKind kind, int id) =>
        Locale.GetDescription(kind.NameCode) + (kind.Indexed ? " #" + (id + 1) : "");

    /// <summary>"Refund: 125 metal", and for a farm ", 25 organic matter" after it.</summary>
    public static string RefundText(MachineKind kind, int metal)
    {
        string text = Locale.GetDescription("onplanet37") + ": " + metal + " " + Locale.GetDescription("onplanet38");
        int organic = RefundRules.Organic(kind);
        return organic > 0 ? text + ", " + organic + " " + Locale.GetDescription("onplanet39") : text;
    }
}
