using System.Numerics;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Machines.Tiles;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// The actions menu's lists and counts, built afresh from the record: machines in progress, the robots' rows,
/// the upgrades, and what may be dismantled. The rows are copies of hidden templates; a rebuild first takes
/// the old rows away, so a second opening never shows a row twice.
/// </summary>
public sealed class ActionsMenu(OnPlanet planet)
{
    /// <summary>Canvas units from one row's top to the next.</summary>
    public const float RowStep = 270f;
    public const float RowGap = 10f;

    public bool IsOpen => planet.actionsPanel.ActiveSelf;

    public void Open()
    {
        planet.click.Play();
        Build();
        planet.exchange.Open();
        planet.actionsPanel.SetActive(true);
    }

    public void Close()
    {
        planet.click.Play();
        Clear();
        planet.actionsPanel.SetActive(false);
    }

    /// <summary>After an order or a dismantling, an open menu shows it at once.</summary>
    public void Refresh()
    {
        if (IsOpen) Build();
    }

    public void Build()
    {
        Clear();
        InProgress();
        WriteCounts();
        Status();
        planet.Upgrades.List();
        Dismantle();
    }

    private void InProgress()
    {
        var p = planet.planetxml;
        int n = 0;
        foreach (var kind in BuildKinds.All)
            for (int i = 0; i < kind.Usable(p); i++)
                if (!kind.Complete(p, i)) Progress(kind, i, n++);
        if (ShipRules.Building(p))
        {
            var tile = Row(planet.iptile, planet.p5content, n++).Require<IPTile>();
            tile.title.Value = Locale.GetDescription("onplanet32");
            tile.desc.Value = Locale.GetDescription("onplanet33");
            tile.type = MachineKinds.Ship;
            tile.id = 0;
            tile.pic.Sprite = planet.qxsprites.shipicon;
            var (whole, bar) = tile.Read();
            tile.percent.Value = whole + " %";
            tile.slider.Value = bar;
        }
        Size(planet.p5content, n);
    }

    private void Progress(MachineKind kind, int i, int n)
    {
        var tile = Row(planet.iptile, planet.p5content, n).Require<IPTile>();
        int value = kind.Progress(planet.planetxml, i);
        bool disassembly = value < 0;
        tile.title.Value = DisasTile.Title(kind, i) + " (" + Locale.GetDescription(disassembly ? "onplanet20" : "onplanet21") + ")";
        tile.desc.Value = Locale.GetDescription(kind.DescCode);
        tile.percent.Value = SiteRules.Percent(value, disassembly) + " %";
        tile.slider.Value = SiteRules.Bar(value, disassembly);
        tile.type = (disassembly ? AstronautActions.DisassemblyPrefix : "") + kind.Kind;
        tile.id = i;
        tile.pic.Sprite = kind.Icon(planet.qxsprites);
    }

    /// <summary>
    /// A status row for each robot and drone of a finished block that stands in the scene, robot before drone;
    /// a block being taken apart, or one missing from the scene, has none.
    /// </summary>
    private void Status()
    {
        var p = planet.planetxml;
        int n = 0;
        for (int i = 0; i < BuildKinds.Roboblock.Usable(p); i++)
        {
            if (!p.rbbcomplete[i]) continue;
            if (p.rlvl[i] != 0 && planet.Dispatch.Robot(i) is not null) StatusRow("Robot", i, n++);
            if (p.dlvl[i] != 0 && planet.Dispatch.Drone(i) is not null) StatusRow("Drone", i, n++);
        }
        Size(planet.p3content, n);
    }

    private void StatusRow(string type, int i, int n)
    {
        var tile = Row(planet.drobottile, planet.p3content, n).Require<DRobotTile>();
        tile.type = type;
        tile.machineid = i;
    }

    private void Dismantle()
    {
        var p = planet.planetxml;
        int n = 0;
        foreach (var kind in BuildKinds.All)
        {
            int id = OrderRules.Dismantlable(kind, p);
            if (id < 0) continue;
            var tile = Row(planet.disastile, planet.p6content, n++).Require<DisasTile>();
            tile.type = kind.Kind;
            tile.machineid = id;
            tile.lvl = kind.Level(p, id);
        }
        Size(planet.p6content, n);
    }

    /// <summary>
    /// The counts against the limits, each order button dimmed while its order would be refused, and each card's
    /// warning when its machine would make nothing here.
    /// </summary>
    public void WriteCounts()
    {
        var p = planet.planetxml;
        planet.rbbcount.Value = Count(BuildKinds.Roboblock, p);
        planet.solarcount.Value = Count(BuildKinds.Solar, p);
        planet.ponicacount.Value = Count(BuildKinds.Ponica, p);
        planet.o2stcount.Value = Count(BuildKinds.O2station, p);
        planet.sstationcount.Value = Count(BuildKinds.Synthstation, p);
        foreach (var kind in BuildKinds.All)
            if (planet.Scene.FindIncludingInactive(OrderButton(kind))?.GetComponent<Button>() is { } order)
                order.Interactable = OrderRules.CanOrder(kind, p, planet.Stores.Metal.Value, planet.Stores.Organic.Value);
        foreach (var kind in BuildKinds.All)
        {
            var card = planet.Scene.FindIncludingInactive(OrderCard(kind))
                ?? throw new InvalidOperationException($"The actions menu has no order card for {kind.Kind}.");
            card.Require<OrderWarning>().Show(planet.spacexml);
        }
    }

    /// <summary>The name of a kind's order card in the scene.</summary>
    public static string OrderCard(MachineKind kind) => "card" + kind.Kind;

    /// <summary>The name of a kind's order button in the scene.</summary>
    public static string OrderButton(MachineKind kind) => "bcreate" + kind.Kind;

    /// <summary>"Robot block (1/3)".</summary>
    public static string Count(MachineKind kind, Records.PlanetXML p) =>
        Locale.GetDescription(kind.NameCode) + " (" + kind.Count(p) + "/" + kind.Limit + ")";

    internal static GameObject Row(GameObject template, RectTransform list, int n)
    {
        var row = list.Scene.Instantiate(template, parent: list.GameObject);
        row.Rect().AnchoredPosition = new Vector2(0, -RowGap - RowStep * n);
        return row;
    }

    internal static void Size(RectTransform list, int count) => list.SizeDelta = new Vector2(list.SizeDelta.X, RowGap + RowStep * count);

    /// <summary>Takes every row out of the four lists at once, so nothing finds them again in this frame.</summary>
    private void Clear()
    {
        foreach (var list in (ReadOnlySpan<RectTransform>)[planet.p5content, planet.p3content, planet.p2content, planet.p6content])
        {
            for (int i = list.Transform.ChildCount - 1; i >= 0; i--)
            {
                var row = list.Transform.Children[i].GameObject;
                if (row.Tag != "Tile") continue;
                row.SetActive(false);
                row.Transform.SetParent(null, worldPositionStays: false);
                planet.Scene.Destroy(row);
            }
        }
    }
}
