/*
 * Lays out the planet scene's actions window and hands its parts to OnPlanet, which fills and
 * drives them later. ActionsPanel is the entry point: it makes the window, an order card per
 * machine kind on the left, then a tab with a scrolling list per page on the right, and last the
 * row templates the lists are copied from. The row builders share Row, RowIcon, RowText and
 * RowButton, so their columns line up. Labels start empty here; the components attached to cards
 * and rows hold references to them. Most offsets count from a top left corner, so y runs negative
 * going down.
 */
using Starfall.FrontEnd;
using System.Numerics;
using Starfall.Art;
using Starfall.Machines.Kinds;
using Starfall.Machines.Tiles;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>
    /// The lists start 700 from the window's left edge, so 1100 of width ends at 1800, leaving 40
    /// of the 1840 window; from -256, 690 of height ends at -946 of 1000.
    /// </summary>
    private static readonly Vector2 ListSize = new(1100, 690);
    /// <summary>
    /// A row is 40 narrower than its list and centred in it, which leaves 20 free at each side. The
    /// scroll thumb, 6 wide and 7 in from the right edge, fits in that margin.
    /// </summary>
    private static readonly Vector2 RowSize = new(1060, 250);

    /// <summary>
    /// The actions menu: the five orders with their counts on the left, and on the right four tabs over the lists
    /// of machines in progress, robots' status, upgrades and dismantling. Its rows are copied from hidden templates.
    /// </summary>
    private static void ActionsPanel(GameObject canvas, QXSprites art, OnPlanet planet)
    {
        // The window that comes out is the one to add content to. Its heading is then looked up by
        // the name "Title" and must carry a Text, or building the panel fails at once.
        var panel = Modal(canvas, "ActionsPanel", new Vector2(1840, 1000), "ui_actions", out var window);
        planet.actionsPanel = panel;
        // The title heads the orders' column; the header's right holds the exchange's tab and Close, in one size.
        window.Transform.Find("Title")!.GameObject.Require<Text>().Rect
            .Place(new Vector2(0, 1), new Vector2(40, -34), new Vector2(630, 80), new Vector2(0, 1));
        window.Transform.Find("Title")!.GameObject.Require<Text>().Alignment = TextAlign.MiddleLeft;
        SceneKit.CodedButton(window, "bactionsclose", "ui_close", planet.CloseActions, Theme.ButtonWarm, Theme.Small)
            .Rect().Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(260, 90), new Vector2(1, 1));

        // The labels keep the order of BuildKinds.All and are handed to named fields by position
        // just below, so reordering that array would put counts on the wrong cards, and fewer than
        // five kinds would throw. Cards are 150 high at a step of 166: the fifth starts at -150 -
        // 664 = -814 and ends at -964, inside the window's 1000.
        var counts = new Text[BuildKinds.All.Length];
        for (int i = 0; i < BuildKinds.All.Length; i++) counts[i] = OrderCard(window, art, planet, BuildKinds.All[i], -150 - 166 * i);
        (planet.rbbcount, planet.solarcount, planet.ponicacount, planet.o2stcount, planet.sstationcount) = (counts[0], counts[1], counts[2], counts[3], counts[4]);

        // Tabs in blues of their own, so the chosen one never reads as an order; it runs into the strip over its page.
        var tabs = window.AddComponent(new TabGroup { SelectedColor = TabOn, IdleColor = TabIdle });
        // The strip fills the 6 units between the tabs' feet at -250 and the lists' top at -256,
        // in the selected tab's colour, so that tab and page look joined.
        var strip = UIFactory.Panel(window, "tabstrip", TabOn);
        strip.RaycastTarget = false;
        strip.Rect.Place(new Vector2(0, 1), new Vector2(700, -250), new Vector2(ListSize.X, 6), new Vector2(0, 1));
        // The order here sets the tabs from left to right and also the index in lists, which the
        // assignment after the loop unpacks into the planet's content fields. Change both
        // together.
        var pages = new (string name, string code)[] { ("p5", "ui_tab_progress"), ("p3", "ui_tab_status"), ("p2", "ui_tab_upgrades"), ("p6", "ui_tab_dismantle") };
        var lists = new RectTransform[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var (name, code) = pages[i];
            var tab = Tab(window, "btab" + name, code, planet);
            // Four tabs, 266 wide at a step of 278, span exactly the list's width: the last starts
            // at 700 + 834 = 1534 and ends at 1800.
            tab.Rect().Place(new Vector2(0, 1), new Vector2(700 + 278 * i, -150), new Vector2(266, 100), new Vector2(0, 1));
            var list = UIFactory.Scroll(window, name + "list", new Color(0.02f, 0.04f, 0.09f, 0.7f));
            list.Rect().Place(new Vector2(0, 1), new Vector2(700, -256), ListSize, new Vector2(0, 1));
            // The hint is a child of the list and not of its scrolled content, so it is no row and
            // stays put when the content moves.
            var empty = SceneKit.CodedLabel(list.GameObject, name + "empty", "ui_list_empty", Theme.Body, color: Theme.TextDim);
            empty.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(ListSize.X - 80, 160), new Vector2(0.5f, 1));
            list.EmptyHint = empty.GameObject;
            // The hint was added after the content, so the content is moved last again to be drawn
            // over it.
            list.Content!.GameObject.Transform.SetAsLastSibling();
            list.Content.GameObject.Name = name + "content";
            // Rows past the view's foot are told by a thumb along its right edge, over the rows.
            var thumb = UIFactory.Panel(list.GameObject, name + "thumb", Theme.Accent.WithAlpha(0.6f), 3);
            thumb.RaycastTarget = false;
            // The thumb starts at the view's full height; ScrollThumb gets the same height as the
            // track to work in.
            thumb.Rect.Place(new Vector2(1, 1), new Vector2(-7, 0), new Vector2(6, ListSize.Y), new Vector2(1, 1));
            list.GameObject.AddComponent(new FrontEnd.ScrollThumb { list = list, thumb = thumb.Rect, height = ListSize.Y });
            lists[i] = list.Content;
            tabs.Add(tab, list.GameObject);
        }
        (planet.p5content, planet.p3content, planet.p2content, planet.p6content) = (lists[0], lists[1], lists[2], lists[3]);
        ExchangePage(window, tabs, art, planet);

        // The group is switched off and not the rows themselves, so a template stays unseen while
        // its own active flag remains on, and a copy placed under a visible list needs no
        // switching on.
        var templates = UIFactory.Group(canvas, "TileTemplates");
        templates.SetActive(false);
        planet.iptile = InProgressRow(templates, planet);
        planet.disastile = DismantleRow(templates, planet);
        planet.upgradetile = UpgradeRow(templates, planet);
        planet.drobottile = StatusRow(templates, planet);
    }

    /// <summary>
    /// Shared by the selected tab and the strip beneath it; if the two differed, a seam would show
    /// between tab and page.
    /// </summary>
    private static readonly Color TabOn = new(0.26f, 0.58f, 0.92f, 1f);
    private static readonly Color TabIdle = new(0.12f, 0.22f, 0.4f, 1f);

    /// <summary>A tab: flat, without a button's lip, so the chosen one joins its page.</summary>
    private static Button Tab(GameObject window, string name, string code, OnPlanet planet)
    {
        // The button's own action is just the click call. Changing the page is left to the
        // TabGroup the tab is added to, so a tab outside a group would switch nothing.
        var tab = SceneKit.CodedButton(window, name, code, () => planet.ClickPlay(true), TabIdle, Theme.Small);
        tab.GameObject.Require<Image>().Lip = 0;
        return tab;
    }

    /// <summary>
    /// An order card: the kind's icon, its count against the limit, its price and the order button, and a
    /// warning across its foot when the machine would make nothing on this planet.
    /// </summary>
    private static Text OrderCard(GameObject window, QXSprites art, OnPlanet planet, MachineKind kind, float y)
    {
        // The card and its order button take their names from ActionsMenu, so code that looks them
        // up there agrees with what is built here. The y given is the card's top edge, measured
        // down from the window's top.
        var card = UIFactory.Panel(window, ActionsMenu.OrderCard(kind), new Color(0.1f, 0.16f, 0.3f, 1f), 16);
        card.Rect.Place(new Vector2(0, 1), new Vector2(40, y), new Vector2(630, 150), new Vector2(0, 1));
        var icon = UIFactory.Picture(card.GameObject, "icon", kind.Icon(art));
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(120, 120), new Vector2(0, 0.5f));
        // Count, price and order button get no place when they are made; Arrange gives them one.
        var count = UIFactory.Label(card.GameObject, kind.Kind.ToLowerInvariant() + "count", "", Theme.Small + 2, TextAlign.MiddleLeft, Theme.Text);
        var price = UIFactory.Label(card.GameObject, "price", "", Theme.Small - 4, TextAlign.MiddleLeft, Theme.TextDim);
        price.GameObject.AddComponent(new PriceLabel { kind = kind });
        var order = SceneKit.CodedButton(card.GameObject, ActionsMenu.OrderButton(kind), "ui_order", () => planet.Create(kind.Kind), Theme.ButtonWarm, Theme.Small);
        var warning = UIFactory.Label(card.GameObject, kind.Kind.ToLowerInvariant() + "warning", "", Theme.Small - 6, TextAlign.MiddleLeft, Theme.Warning);
        warning.Rect.Place(new Vector2(0, 0), new Vector2(148, 4), new Vector2(468, 50), new Vector2(0, 0));
        // Sets one of two layouts, and can be called repeatedly because it places the same three
        // elements afresh each time. With a warning the card's 150 units are shared out exactly:
        // count from 4 to 66 below the top, price from 66 to 96, warning from 96 to 146.
        void Arrange(bool warned)
        {
            warning.GameObject.SetActive(warned);
            if (warned)
            {
                // The name (two lines at most) and a one-line price beside a shorter button, the warning under all three.
                count.Rect.Place(new Vector2(0, 1), new Vector2(148, -4), new Vector2(270, 62), new Vector2(0, 1));
                price.Rect.Place(new Vector2(0, 1), new Vector2(148, -66), new Vector2(260, 30), new Vector2(0, 1));
                order.Rect().Place(new Vector2(1, 1), new Vector2(-14, -10), new Vector2(190, 80), new Vector2(1, 1));
                return;
            }
            count.Rect.Place(new Vector2(0, 1), new Vector2(148, -10), new Vector2(270, 76), new Vector2(0, 1));
            // The price keeps clear of the order button beside it, in the longest languages too.
            price.Rect.Place(new Vector2(0, 0), new Vector2(148, 10), new Vector2(250, 56), new Vector2(0, 0));
            // The button's left edge is at 630 - 14 - 190 = 426, while the price ends at 148 + 250
            // = 398, so 28 units stay free between them.
            order.Rect().Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(190, 96), new Vector2(1, 0.5f));
        }
        // This first call gives the labels and the button their places and hides the empty warning
        // until OrderWarning, which receives the same function, asks for the other layout.
        Arrange(false);
        card.GameObject.AddComponent(new OrderWarning { kind = kind, warning = warning, arrange = Arrange });
        // The whole card explains the order, and so does its button when the keyboard's focus is on it.
        string Tip() => MachineTips.Order(kind, planet.planetxml, planet.spacexml, planet.Stores.Metal.Value, planet.Stores.Organic.Value);
        // Tip is passed as a function and not as finished text, so the metal and organic amounts
        // are read when it is called, not fixed while the scene is built.
        Tips.Give(card, Tip);
        Tips.Give(order, Tip);
        return count;
    }

    /// <summary>
    /// The common base of the row templates: a tagged plate at the top centre with no offset.
    /// Spacing the copies down a list is not done here.
    /// </summary>
    private static GameObject Row(GameObject templates, string name)
    {
        var row = UIFactory.Panel(templates, name, new Color(0.09f, 0.14f, 0.27f, 1f), 16);
        row.GameObject.Tag = "Tile";
        row.Rect.Place(new Vector2(0.5f, 1), Vector2.Zero, RowSize, new Vector2(0.5f, 1));
        return row.GameObject;
    }

    private static Image RowIcon(GameObject row)
    {
        // No sprite yet: the picture depends on the machine a copy stands for. The box ends at 20
        // + 170 = 190, and the rows' texts start at 210.
        var pic = UIFactory.Picture(row, "pic", null);
        pic.PreserveAspect = true;
        pic.Rect.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(170, 170), new Vector2(0, 0.5f));
        return pic;
    }

    /// <summary>
    /// Position is the box's top left corner measured from the row's top left, so y is negative.
    /// Text stays on one line unless wrap is asked for.
    /// </summary>
    private static Text RowText(GameObject row, string name, float size, Vector2 position, Vector2 box, Color color, bool wrap = false, TextAlign align = TextAlign.MiddleLeft)
    {
        var text = UIFactory.Label(row, name, "", size, align, color);
        text.Wrap = wrap;
        text.Rect.Place(new Vector2(0, 1), position, box, new Vector2(0, 1));
        return text;
    }

    private static Button RowButton(GameObject row, string name)
    {
        // Made without caption or action, since both depend on the machine shown. Its left edge is
        // at 1060 - 20 - 230 = 810, clear of the 570 wide texts that end at 780.
        var button = UIFactory.Button(row, name, "", Theme.ButtonWarm, Theme.Small);
        button.Rect().Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(230, 96), new Vector2(1, 0.5f));
        return button;
    }

    private static GameObject InProgressRow(GameObject templates, OnPlanet planet)
    {
        var row = Row(templates, "IPTile");
        var slider = UIFactory.Slider(row, "slider", new Color(0.05f, 0.08f, 0.16f, 1f), Theme.Accent);
        // The slider serves as a progress bar: it takes no input and shows no handle.
        slider.Interactable = false;
        slider.ShowHandle = false;
        slider.Rect.Place(new Vector2(0, 0), new Vector2(210, 26), new Vector2(520, 26), new Vector2(0, 0));
        // The children are created inside the initializer, which runs before AddComponent is
        // called, so the tile joins the row with these references already set. The percent box
        // ends at 730, level with the bar's right end, and the hours follow at 744.
        row.AddComponent(new IPTile
        {
            pic = RowIcon(row),
            title = RowText(row, "title", Theme.Small + 4, new Vector2(210, -14), new Vector2(570, 54), Theme.Text),
            desc = RowText(row, "desc", Theme.Small - 6, new Vector2(210, -70), new Vector2(570, 96), Theme.TextDim, wrap: true),
            progress = RowText(row, "progress", Theme.Small - 4, new Vector2(210, -168), new Vector2(300, 40), Theme.TextDim),
            percent = RowText(row, "percent", Theme.Small - 2, new Vector2(520, -168), new Vector2(210, 40), Theme.Accent, align: TextAlign.MiddleRight),
            hours = RowText(row, "hoursleft", Theme.Small - 4, new Vector2(744, -168), new Vector2(200, 40), Theme.TextDim),
            slider = slider,
            resumebutton = RowButton(row, "resumebutton"),
            onplanet = planet,
        });
        return row;
    }

    private static GameObject DismantleRow(GameObject templates, OnPlanet planet)
    {
        var row = Row(templates, "DisasTile");
        // Two texts instead of a full column, so they sit lower in the row; the cost may wrap,
        // since it can list more than one line holds.
        row.AddComponent(new DisasTile
        {
            pic = RowIcon(row),
            title = RowText(row, "title", Theme.Small + 4, new Vector2(210, -40), new Vector2(570, 60), Theme.Text),
            cost = RowText(row, "cost", Theme.Small - 2, new Vector2(210, -120), new Vector2(570, 80), Theme.Accent, wrap: true),
            disasbutton = RowButton(row, "disasbutton"),
            onplanet = planet,
        });
        return row;
    }

    /// <summary>A robot's or a drone's status row: state, level and battery, and its two buttons one above the other.</summary>
    private static GameObject StatusRow(GameObject templates, OnPlanet planet)
    {
        var row = Row(templates, "DRobotTile");
        // RowButton puts its button at the middle of the right edge, so two of them would cover
        // each other. Both are placed again: work from 22 to 118 below the top, home from 132 to
        // 228, with 14 between.
        var work = RowButton(row, "workbutton");
        work.Rect().Place(new Vector2(1, 1), new Vector2(-20, -22), new Vector2(230, 96), new Vector2(1, 1));
        var home = RowButton(row, "homebutton");
        home.Rect().Place(new Vector2(1, 0), new Vector2(-20, 22), new Vector2(230, 96), new Vector2(1, 0));
        SceneKit.DimWhenOff(work);
        SceneKit.DimWhenOff(home);
        // Level and return time share the line at -132. The level's box runs on beneath the
        // other's, which starts at 500, so a level caption has 290 units before the two texts
        // meet.
        row.AddComponent(new DRobotTile
        {
            pic = RowIcon(row),
            title = RowText(row, "title", Theme.Small + 4, new Vector2(210, -14), new Vector2(570, 54), Theme.Text),
            state = RowText(row, "state", Theme.Small - 2, new Vector2(210, -76), new Vector2(570, 50), Theme.Accent),
            lvl = RowText(row, "lvl", Theme.Small - 4, new Vector2(210, -132), new Vector2(570, 44), Theme.TextDim),
            charge = RowText(row, "charge", Theme.Small - 4, new Vector2(210, -180), new Vector2(570, 44), Theme.TextDim),
            back = RowText(row, "backin", Theme.Small - 4, new Vector2(500, -132), new Vector2(300, 44), Theme.TextDim),
            workbutton = work,
            homebutton = home,
            onplanet = planet,
        });
        return row;
    }
}
