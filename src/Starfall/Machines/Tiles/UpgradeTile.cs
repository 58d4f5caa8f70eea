using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines.Tiles;

/// <summary>
/// A row of the upgrade list: the machine, what its next level brings and costs, its level in pips, and the
/// button that buys the level. It follows the record's level, so a purchase shows at once.
/// </summary>
public sealed class UpgradeTile : Component
{
    /// <summary>"Robot", "Drone", "Solar", "Ponica", "O2station" or "Synthstation".</summary>
    public string type = "";
    public int machineid;
    /// <summary>The level shown; the menu sets it from the record and the row follows the record after.</summary>
    public int lvl;
    public Text title = null!, nextlvl = null!, cost = null!;
    public Image pic = null!;
    /// <summary>Pip k is lit from level k on.</summary>
    public GameObject lvl1 = null!, lvl2 = null!, lvl3 = null!, lvl4 = null!, lvl5 = null!;
    public Button upgradebutton = null!;
    public IColony onplanet = null!;

    private UpgradeKind? kind;
    private int shown = -1;

    protected override void Start()
    {
        kind = UpgradeKinds.Find(type);
        if (kind is null) return;
        title.Value = Locale.GetDescription(kind.TitleCode) + (kind.Machine.Indexed ? " #" + (machineid + 1) : "");
        pic.Sprite = kind.Icon(onplanet.Sprites);
        upgradebutton.Transform.Find("Label")!.GameObject.Require<Text>().Value = Locale.Caps(Locale.GetDescription("onplanet82"));
        upgradebutton.onClick.RemoveAllListeners();
        int id = machineid;
        var (planet, row) = (onplanet, kind);
        upgradebutton.onClick.AddListener(() => planet.Upgrade(row, id));
        Tips.Give(upgradebutton, () => MachineTips.Upgrade(row, shown, planet.Stores.Metal.Value, planet.Space));
        Show(lvl);
    }

    protected override void Update()
    {
        if (kind is null) return;
        var p = onplanet.Record;
        int now = kind.Machine.Holds(p, machineid) ? kind.Level(p, machineid) : 0;
        if (now != shown) Show(now);
    }

    private void Show(int level)
    {
        shown = lvl = level;
        bool top = level >= MachineKinds.MaxLevel;
        string next = Locale.GetDescription("onplanet75") + ":\r\n";
        string price = Locale.GetDescription("onplanet76") + ": ";
        nextlvl.Value = next + (top ? "---" : Locale.GetDescription(kind!.NextCode));
        cost.Value = price + (top ? "---" : UpgradeRules.Price(kind!.Factor, level) + " " + Locale.GetDescription("onplanet38"));
        // Short of metal the button stays pressable (a press then changes nothing); its tooltip says what is missing.
        upgradebutton.Interactable = !top;
        ReadOnlySpan<GameObject> pips = [lvl1, lvl2, lvl3, lvl4, lvl5];
        for (int k = 0; k < pips.Length; k++) pips[k].SetActive(k == 0 || level > k);
    }
}
