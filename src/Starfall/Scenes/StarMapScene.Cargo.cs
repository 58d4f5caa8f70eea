/*
 * Builds the cargo window of the star map: a column of machines on the left, a column of resources
 * on the right, and three totals with the buttons under them. BuildCargoPanel goes from top to
 * bottom and stores each count, total and button it makes in the SpaceMap, which is how the map
 * reaches them later. Both kinds of row get their strip, name and count from Row and differ only
 * in their buttons: machine buttons call the map through closures, resource buttons are PlusMinus
 * components that hold the map.
 */
using Starfall.FrontEnd;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

public static partial class StarMapScene
{
    private const float RowTop = -210;
    /// <summary>
    /// Strips are 80 high, so this leaves 8 between neighbours. Five rows centre on -210 to -562
    /// and the last strip ends at -602, 18 above the totals plate; a sixth row would run into the
    /// plate.
    /// </summary>
    private const float RowStep = 88;
    // Inside its row's strip, with a margin above and below.
    private static readonly Vector2 StepButton = new(84, 66);
    // The minus sign, as wide as the plus (a hyphen is half as wide and sits low).
    private const string Minus = "\u2212";

    private static void BuildCargoPanel(GameObject canvas, SpaceMap map)
    {
        var (root, window) = SceneKit.Modal(canvas, "cargoPanel", new Vector2(1600, 1000));
        // The map keeps the root, not the window, so that showing or hiding it takes the dim layer
        // along.
        map.cargoPanel = root;
        SceneKit.CodedLabel(window, "CargoTitle", "ui_map_cargotitle", Theme.Heading, upper: true, color: Theme.Accent)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(1200, 70), new Vector2(0.5f, 1));

        ColumnTitle(window, "MachinesTitle", "ui_map_machines", 0.25f);
        // The first string is more than a widget name: MachineRow also passes it to BuildsMinus
        // and BuildsPlus, so renaming it changes what the map is asked to step.
        map.rbb = MachineRow(window, map, "rbb", "onplanet22", 0);
        map.ponica = MachineRow(window, map, "ponica", "onplanet26", 1);
        map.solar = MachineRow(window, map, "solar", "onplanet24", 2);
        map.o2st = MachineRow(window, map, "o2st", "onplanet28", 3);
        map.synth = MachineRow(window, map, "synth", "onplanet30", 4);

        ColumnTitle(window, "ResourcesTitle", "ui_map_resources", 0.75f);
        map.metal = ResourceRow(window, map, "metal", "Metal", "onplanet2", 0);
        map.organic = ResourceRow(window, map, "organic", "Organic", "onplanet3", 1);
        map.o2 = ResourceRow(window, map, "o2", "O2", "onplanet7", 2);
        map.fuel = ResourceRow(window, map, "fuel", "Fuel", "onplanet4", 3);
        map.energy = ResourceRow(window, map, "energy", "Energy", "onplanet5", 4);

        // The three checks on a plate of their own, apart from the rows they sum up.
        var sums = UIFactory.Panel(window, "totalsPlate", new Color(0.03f, 0.05f, 0.11f, 1f), 16);
        sums.RaycastTarget = false;
        sums.Outline = 2;
        sums.OutlineColor = Theme.PanelEdge.WithAlpha(0.3f);
        // Measured from the window's bottom, the plate covers 204 to 380, and the three lines
        // inside it sit at 216, 266 and 316, each 50 high. They are children of the window, not of
        // the plate, so moving the plate means moving them too, and they are made after it so as
        // to be drawn on top.
        sums.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 204), new Vector2(1100, 176), new Vector2(0.5f, 0));
        map.totalcargo = TotalLine(window, "totalcargo", 316);
        map.totalfuel = TotalLine(window, "totalfuel", 266);
        map.totaltank = TotalLine(window, "totaltank", 216);
        var noShip = SceneKit.CodedLabel(window, "shipstate", "ui_map_noship", Theme.Small, color: new Color(1f, 0.55f, 0.35f, 1f));
        // Fits the gap between the buttons, which end at 136, and the plate, which starts at 204:
        // this line takes 150 to 198.
        noShip.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1400, 48), new Vector2(0.5f, 0));
        map.shipstate = noShip.GameObject;

        SceneKit.CodedButton(window, "CloseCargoButton", "ui_close", map.CloseCargo)
            .Rect().Place(new Vector2(0.5f, 0), new Vector2(-240, 36), new Vector2(420, 100), new Vector2(0.5f, 0));
        map.flightbutton = SceneKit.CodedButton(window, "flightbutton", "ui_map_flight", () => { }, Theme.ButtonWarm);
        map.flightbutton.Rect().Place(new Vector2(0.5f, 0), new Vector2(240, 36), new Vector2(420, 100), new Vector2(0.5f, 0));
        // Passes a method instead of a fixed code, so the tip's text can depend on the map's
        // state.
        Tips.Give(map.flightbutton, map.FlightTip);
    }

    private static void ColumnTitle(GameObject window, string name, string code, float anchorX) =>
        SceneKit.CodedLabel(window, name, code, Theme.Body, upper: true, color: Theme.TextDim)
            .Rect.Place(new Vector2(anchorX, 1), new Vector2(0, -104), new Vector2(700, 56), new Vector2(0.5f, 1));

    /// <summary>A machine row: name, minus, taken/owned, plus; the buttons step one machine at a time.</summary>
    private static Text MachineRow(GameObject window, SpaceMap map, string cargotype, string nameCode, int row)
    {
        // The offsets that come back are relative to the anchor given here, so the buttons below
        // must repeat the same 0.25 or they leave their strip.
        var (label, minusAt, plusAt) = Row(window, cargotype, nameCode, 0.25f, row);
        var minus = UIFactory.Button(window, Pascal(cargotype) + "Minus", Minus, Theme.Button, Theme.Body);
        // CodedButton adds the switched-off look itself; a button straight from UIFactory needs
        // this call.
        SceneKit.DimWhenOff(minus);
        minus.Rect().Place(new Vector2(0.25f, 1), minusAt, StepButton, new Vector2(0.5f, 0.5f));
        minus.onClick.AddListener(Clicked(map, () => map.BuildsMinus(cargotype)));
        Tips.Give(minus, "ui_tip_cargo_less");
        var plus = UIFactory.Button(window, Pascal(cargotype) + "Plus", "+", Theme.Button, Theme.Body);
        SceneKit.DimWhenOff(plus);
        plus.Rect().Place(new Vector2(0.25f, 1), plusAt, StepButton, new Vector2(0.5f, 0.5f));
        plus.onClick.AddListener(Clicked(map, () => map.BuildsPlus(cargotype)));
        Tips.Give(plus, "ui_tip_cargo_more");
        return label;
    }

    /// <summary>A resource row: its buttons repeat while held, and their names say what they do.</summary>
    private static Text ResourceRow(GameObject window, SpaceMap map, string labelName, string buttonStem, string nameCode, int row)
    {
        var (label, minusAt, plusAt) = Row(window, labelName, nameCode, 0.75f, row);
        // PlusMinus is given no amount or resource, only the map, so the stem and suffix joined
        // here, as in "MetalMinus", must stay as they are.
        Tips.Give(HoldButton(window, map, buttonStem + "Minus", Minus, minusAt), "ui_tip_cargo_less");
        Tips.Give(HoldButton(window, map, buttonStem + "Plus", "+", plusAt), "ui_tip_cargo_more");
        return label;
    }

    private static (Text Label, Vector2 MinusAt, Vector2 PlusAt) Row(GameObject window, string labelName, string nameCode, float anchorX, int row)
    {
        // Offsets run down from the window's top edge, so y is negative and marks the row's
        // centre: row 2 is at -210 - 2 * 88 = -386.
        float y = RowTop - row * RowStep;
        // Each row on a strip of its own, so a name is read with its count across the gap.
        var strip = UIFactory.Panel(window, labelName + "Strip", new Color(0.1f, 0.15f, 0.28f, 0.85f), 12);
        strip.RaycastTarget = false;
        strip.Rect.Place(new Vector2(anchorX, 1), new Vector2(-1, y), new Vector2(726, 80), new Vector2(0.5f, 0.5f));
        SceneKit.CodedLabel(window, labelName + "Name", nameCode, 32, TextAlign.MiddleLeft, color: Theme.Text)
            .Rect.Place(new Vector2(anchorX, 1), new Vector2(-340, y), new Vector2(330, 70), new Vector2(0, 0.5f));
        // The counts in the interface's accent; yellow is kept for the checks under the rows.
        var value = UIFactory.Label(window, labelName, "", 34, TextAlign.MiddleCenter, Theme.Accent);
        value.Rect.Place(new Vector2(anchorX, 1), new Vector2(170, y), new Vector2(170, 70), new Vector2(0.5f, 0.5f));
        // Around the anchor the name spans -340 to -10, the minus -2 to 82, the count 85 to 255
        // and the plus 258 to 342, all inside a strip from -364 to 362. Widening one of them means
        // shifting its neighbours.
        return (value, new Vector2(40, y), new Vector2(300, y));
    }

    /// <summary>
    /// Assembles by hand what UIFactory.Button would give, because the control here is a PlusMinus.
    /// The 0.75 anchor repeats the one ResourceRow passes to Row, and the two must change together.
    /// </summary>
    private static PlusMinus HoldButton(GameObject window, SpaceMap map, string name, string caption, Vector2 at)
    {
        var go = UIFactory.Group(window, name);
        go.Rect().Place(new Vector2(0.75f, 1), at, StepButton, new Vector2(0.5f, 0.5f));
        go.AddComponent(new Image { Color = Theme.Button, CornerRadius = 14, Lip = UIFactory.ButtonLip });
        var button = go.AddComponent(new PlusMinus { spacemap = map });
        UIFactory.Label(go, "Label", caption, Theme.Body).Rect.Stretch(4, 4 + UIFactory.ButtonLip, 4, 4);
        // Has to come last: it requires the Image added above and looks up the child named
        // "Label", without which the caption would not turn grey.
        SceneKit.DimWhenOff(button);
        return button;
    }

    private static Text TotalLine(GameObject window, string name, float y)
    {
        var line = UIFactory.Label(window, name, "", 34, TextAlign.MiddleCenter, Theme.Yellow);
        line.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(1500, 50), new Vector2(0.5f, 0));
        return line;
    }

    /// <summary>
    /// Raises only the first letter, so "o2st" becomes "O2st". Invariant casing keeps widget names
    /// the same in any culture; an empty string would throw on s[0].
    /// </summary>
    private static string Pascal(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
