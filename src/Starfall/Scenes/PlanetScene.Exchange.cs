/*
 * Builds the page where one store is traded for another and wires it to an Exchange component.
 * ExchangePage makes the tab, the page and the component, then calls ExchangeRow for each entry of
 * ExchangeRows.All and hands the returned labels to the component's fields. ExchangeRow ties the
 * buttons of a row to the component's methods, and Amount draws its two number wells. No amount is
 * worked out here: presses go to Exchange, which holds the labels.
 */
using Starfall.FrontEnd;
using System.Numerics;
using Starfall.Art;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>The steps of the minus and plus buttons, left to right.</summary>
    private static readonly int[] ExchangeSteps = [-10, -1, 1, 10];

    /// <summary>
    /// The exchange: a fifth page of the actions menu, its tab beside the close button. The synthesis station's rate
    /// on top, then one row per conversion, and over it all the overlay that stands until the station is finished.
    /// </summary>
    private static void ExchangePage(GameObject window, TabGroup tabs, QXSprites art, OnPlanet planet)
    {
        var tab = Tab(window, "btabexchange", "ui_tab_exchange", planet);
        tab.Rect().Place(new Vector2(1, 1), new Vector2(-310, -30), new Vector2(300, 90), new Vector2(1, 1));
        var page = UIFactory.Panel(window, "Exchange", new Color(0.02f, 0.04f, 0.09f, 0.7f));
        page.Rect.Place(new Vector2(0, 1), new Vector2(700, -256), ListSize, new Vector2(0, 1));
        // The component has to exist before the rows, whose buttons bind to its methods. Its label
        // fields are filled only further down, so nothing may make it write to them before this
        // method ends.
        var exchange = page.GameObject.AddComponent(new Exchange { onplanet = planet });
        planet.exchange = exchange;

        // The station's rate heads the page on a band of its own, as the terms the rows below trade on.
        var band = UIFactory.Panel(page.GameObject, "rateband", new Color(0.09f, 0.14f, 0.27f, 0.6f), 12);
        band.RaycastTarget = false;
        band.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(1060, 58), new Vector2(0.5f, 1));
        exchange.rate = UIFactory.Label(page.GameObject, "rate", "", Theme.Small, TextAlign.MiddleLeft, Theme.Text);
        exchange.rate.Rect.Place(new Vector2(0, 1), new Vector2(44, -14), new Vector2(1012, 50), new Vector2(0, 1));
        var amounts = new Text[6];
        exchange.givestores = new Text[3];
        exchange.getstores = new Text[3];
        // Each row fills two neighbouring places of amounts, the given one first: row 1 fills 2
        // and 3, which become organic2 and fuel2. The arrays hold three rows, so a fourth entry in
        // ExchangeRows.All would run past their end unless they grow with it.
        for (int r = 0; r < ExchangeRows.All.Length; r++)
            (exchange.givestores[r], exchange.getstores[r], amounts[2 * r], amounts[2 * r + 1]) = ExchangeRow(page.GameObject, exchange, r);
        (exchange.fuel1, exchange.energy1, exchange.organic2, exchange.fuel2, exchange.o23, exchange.fuel3) =
            (amounts[0], amounts[1], amounts[2], amounts[3], amounts[4], amounts[5]);

        // Made after the rows so that it lies over them. Unlike the band it stays a raycast
        // target, which keeps presses from the row buttons while it is shown.
        var block = UIFactory.Panel(page.GameObject, "exchangeblock", new Color(0.03f, 0.05f, 0.1f, 0.94f));
        var icon = UIFactory.Picture(block.GameObject, "icon", art.synthstationicon);
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(220, 220), new Vector2(0.5f, 0.5f));
        var why = SceneKit.CodedLabel(block.GameObject, "blocktext", "ui_exchange_blocked", Theme.Body, color: Theme.TextDim);
        why.Wrap = true;
        why.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(ListSize.X - 160, 160), new Vector2(0.5f, 0.5f));
        exchange.block = block.GameObject;
        tabs.Add(tab, page.GameObject);
    }

    /// <summary>
    /// One conversion: the two stores as they stand, and under them the steps, the amount to give, all-in, what it
    /// brings and the exchange button.
    /// </summary>
    private static (Text giveStore, Text getStore, Text give, Text get) ExchangeRow(GameObject page, Exchange exchange, int r)
    {
        string key = ExchangeRows.All[r].Key;
        var row = UIFactory.Panel(page, "exchange" + key, new Color(0.09f, 0.14f, 0.27f, 1f), 16);
        // Rows are 194 high and start 204 apart, at -76, -280 and -484, which leaves gaps of 10;
        // the rate band above ends at -68.
        row.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -76 - 204 * r), new Vector2(1060, 194), new Vector2(0.5f, 1));
        var go = row.GameObject;
        var giveStore = RowText(go, "givestore", Theme.Small, new Vector2(24, -12), new Vector2(620, 56), Theme.Text);
        var getStore = RowText(go, "getstore", Theme.Small, new Vector2(704, -12), new Vector2(340, 56), Theme.Text);

        // The steps are chosen by row number while Allin and MakeChange go by key, so this order
        // must match ExchangeRows.All: 0 is fuel, 1 organic, and any other row falls to O2.
        // Reordering the table alone would make the step buttons change another row's amount.
        Action<int> plus = r switch { 0 => exchange.PlusFuel, 1 => exchange.PlusOrganic, _ => exchange.PlusO2 };
        Action<int> minus = r switch { 0 => exchange.MinusFuel, 1 => exchange.MinusOrganic, _ => exchange.MinusO2 };
        float[] stepAt = [24, 120, 354, 450];
        for (int i = 0; i < ExchangeSteps.Length; i++)
        {
            // A copy made inside the loop gives each lambda its own step. Lambdas reading i would
            // share one variable and find it at 4, past the end of the array, when pressed.
            int step = ExchangeSteps[i];
            string caption = step < 0 ? "−" + -step : "+" + step;
            var button = UIFactory.Button(go, "step" + caption, caption, Theme.Button, Theme.Small);
            button.onClick.AddListener(step < 0 ? () => minus(-step) : () => plus(step));
            Tips.Give(button, step < 0 ? () => Tips.Format("ui_tip_exchange_less", -step) : () => Tips.Format("ui_tip_exchange_more", step));
            button.Rect().Place(new Vector2(0, 1), new Vector2(stepAt[i], -86), new Vector2(88, 84), new Vector2(0, 1));
        }
        // The line is joined up by fixed x values: the minus steps end at 208, this well runs from
        // 216 to 346, the plus steps from 354 to 538, all-in from 546 to 666, and the arrow fills
        // the 38 up to 704. Widening one part means moving those to its right.
        var give = Amount(go, "give", 216, Theme.TextDim.WithAlpha(0.35f));
        var all = SceneKit.CodedButton(go, "allin", "ui_exchange_all", () => exchange.Allin(key), Theme.Button, Theme.Small);
        Tips.Give(all, "ui_tip_exchange_all");
        all.Rect().Place(new Vector2(0, 1), new Vector2(546, -86), new Vector2(120, 84), new Vector2(0, 1));
        UIFactory.Label(go, "arrow", "»", Theme.Heading, TextAlign.MiddleCenter, Theme.Accent)
            .Rect.Place(new Vector2(0, 1), new Vector2(666, -86), new Vector2(38, 84), new Vector2(0, 1));
        var get = Amount(go, "get", 704, Theme.Accent.WithAlpha(0.7f));
        var make = SceneKit.CodedButton(go, "exchangebutton", "ui_exchange_make", () => exchange.MakeChange(key), Theme.ButtonWarm, Theme.Small);
        Tips.Give(make, () => exchange.Tip(r));
        make.Rect().Place(new Vector2(1, 1), new Vector2(-20, -86), new Vector2(196, 84), new Vector2(1, 1));
        return (giveStore, getStore, give, get);
    }

    /// <summary>A whole amount in a dark well, ringed: what is given quietly, what it brings in the accent.</summary>
    private static Text Amount(GameObject row, string name, float x, Color ring)
    {
        var well = UIFactory.Panel(row, name + "well", new Color(0.03f, 0.05f, 0.11f, 1f), 10);
        well.RaycastTarget = false;
        well.Outline = 2;
        well.OutlineColor = ring;
        well.Rect.Place(new Vector2(0, 1), new Vector2(x, -86), new Vector2(130, 84), new Vector2(0, 1));
        var text = UIFactory.Label(well.GameObject, name, "0", Theme.Body, TextAlign.MiddleCenter, Theme.Accent);
        text.Rect.Stretch();
        return text;
    }
}
