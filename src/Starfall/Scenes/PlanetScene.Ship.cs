/*
 * Builds the ship designer window and fills a Shipproject with the widgets it works on. ShipPanel
 * attaches the Shipproject first, because the sketch, the part rows, the figures and the cover all
 * store their widgets in it and the buttons call its methods. Sketch draws the blueprint from the
 * same ShipParts measures that place the parts of the ship in the scene, enlarged by one scale, so
 * the two pictures agree. Creation order counts as well as position: what is added later lies on
 * top, which is how the cover gets over the rows and the hull over the engines.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>Canvas units per scene unit in the designer's sketch.</summary>
    private const float SketchScale = 138f;

    /// <summary>
    /// The ship designer: the blueprint sketch on the left, one row per kind of part with its minus and plus and
    /// its count on the right, the four figures and the order under them, and the cover shown while a hull is
    /// being built. The close button stays above the cover.
    /// </summary>
    private static GameObject ShipPanel(GameObject canvas, QXSprites art, OnPlanet planet)
    {
        var panel = Modal(canvas, "ShipPanel", new Vector2(1640, 940), "ui_shipdesigner", out var window);
        // Needed before anything else in the window, as the rows below take its methods as press
        // handlers and Sketch writes its pictures into it.
        var project = window.AddComponent(new Shipproject { onplanet = planet, qxsprites = art });
        planet.shipproject = project;
        Sketch(window, art, project);

        // The order of these rows fixes the index in the plus, minus and counts arrays: 0 engines,
        // 1 boxes, 2 tanks, 3 hyperdrive. The counts are handed out by that index after the loop,
        // so a reordered row would show its number in another row's field.
        var rows = new (string name, string code, Action minus, Action plus)[]
        {
            ("engine", "ui_design_engines", project.EngineMinus, project.EnginePlus),
            ("box", "ui_design_boxes", project.BoxMinus, project.BoxPlus),
            ("tank", "ui_design_tanks", project.TankMinus, project.TankPlus),
            ("hyper", "ui_design_hyper", project.HyperMinus, project.HyperPlus),
        };
        var counts = new Text[rows.Length];
        project.plus = new Button[rows.Length];
        project.minus = new Button[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, code, minus, plus) = rows[i];
            // The rows start at -150, -268, -386 and -504. At 104 tall they are 14 apart, and the
            // last ends at -608, just above the figures at -636.
            float y = -150 - 118 * i;
            var row = UIFactory.Panel(window, name + "row", new Color(0.1f, 0.16f, 0.3f, 1f), 16);
            row.Rect.Place(new Vector2(0, 1), new Vector2(700, y), new Vector2(900, 104), new Vector2(0, 1));
            SceneKit.CodedLabel(row.GameObject, name + "caption", code, Theme.Body, TextAlign.MiddleLeft)
                .Rect.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(440, 90), new Vector2(0, 0.5f));
            // The caption is the real minus sign, which matches the plus in width and height
            // better than a hyphen does. The offset counts from the row's right edge to the
            // button's right edge.
            project.minus[i] = StepButton(row.GameObject, "b" + name + "minus", "\u2212", minus, -300);
            counts[i] = UIFactory.Label(row.GameObject, name + "count", "", Theme.Body, TextAlign.MiddleCenter, Theme.Accent);
            counts[i].Wrap = false;
            counts[i].Rect.Place(new Vector2(1, 0.5f), new Vector2(-172, 0), new Vector2(120, 90), new Vector2(0.5f, 0.5f));
            project.plus[i] = StepButton(row.GameObject, "b" + name + "plus", "+", plus, -44);
        }
        (project.ecount, project.bcount, project.tcount, project.hcount) = (counts[0], counts[1], counts[2], counts[3]);

        var figures = UIFactory.Panel(window, "figures", new Color(0.03f, 0.06f, 0.13f, 0.9f), 16);
        figures.Rect.Place(new Vector2(0, 1), new Vector2(700, -636), new Vector2(540, 264), new Vector2(0, 1));
        // Each line is 60 below the last: they start at -14, -74, -134 and -194, and the fourth
        // ends at -250 inside a panel 264 tall. The first, the cost, stands out in yellow.
        Text Figure(string name, int line) =>
            ScienceText(figures.GameObject, name, new Vector2(26, -14 - 60 * line), new Vector2(500, 56), Theme.Small, line == 0 ? Theme.Yellow : Theme.Text);
        (project.costtext, project.masstext, project.fueltext, project.cargotext) = (Figure("designcost", 0), Figure("designmass", 1), Figure("designfuel", 2), Figure("designcargo", 3));

        project.order = SceneKit.CodedButton(window, "bcreateship", "ui_order", project.CreateShip, Theme.ButtonWarm);
        project.order.Rect().Place(new Vector2(0, 1), new Vector2(1270, -700), new Vector2(330, 136), new Vector2(0, 1));

        // The cover comes after rows, figures and order button so that it lies over them and takes
        // their presses. The close button is added later still, and also ends at -120 while the
        // cover starts at -140, so the window can be closed during a build.
        project.block = ShipBlock(window, project);
        Wide(window, "bshipclose", "ui_close", planet.CloseShip, -30, 260, Theme.ButtonWarm)
            .Rect().Place(new Vector2(1, 1), new Vector2(-30, -30), new Vector2(260, 90), new Vector2(1, 1));
        return panel;
    }

    /// <summary>
    /// Binds the action and hands the button to DimWhenOff, so a step that is switched off can be
    /// told from one that works. Its right edge lies x units from the row's right edge, with x
    /// negative.
    /// </summary>
    private static Button StepButton(GameObject row, string name, string caption, Action act, float x)
    {
        var button = UIFactory.Button(row, name, caption, Theme.Button, Theme.Heading);
        button.onClick.AddListener(act);
        SceneKit.DimWhenOff(button);
        button.Rect().Place(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(84, 84), new Vector2(1, 0.5f));
        return button;
    }

    /// <summary>
    /// The design drawn as a blueprint (a finished ship's built parts solid), part for part where the pad's ship carries it: engines under the thrust
    /// plate, boxes up the rack, the two tanks on the sides, the hyperdrive ring under the nose.
    /// </summary>
    private static void Sketch(GameObject window, QXSprites art, Shipproject project)
    {
        var sheet = UIFactory.Panel(window, "sketch", new Color(0.03f, 0.12f, 0.24f, 1f), 16);
        sheet.Outline = 2;
        sheet.OutlineColor = new Color(0.35f, 0.75f, 1f, 0.5f);
        sheet.Rect.Place(new Vector2(0, 1), new Vector2(40, -150), new Vector2(620, 750), new Vector2(0, 1));
        var grid = UIFactory.Group(sheet.GameObject, "grid");
        grid.Rect().Stretch(0, 0, 0, 0);
        // Eleven lines, 62.5 apart, divide the sheet's height of 750 into twelve equal bands. At
        // 600 wide they stop 10 short of each side.
        for (int i = 1; i < 12; i++)
        {
            var line = UIFactory.Picture(grid, "h" + i, null, new Color(0.4f, 0.75f, 1f, 0.08f));
            line.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -62.5f * i), new Vector2(600, 2), new Vector2(0.5f, 0.5f));
        }
        // Nine lines, 62 apart, divide the width of 620 into ten columns, nearly square with the
        // bands; at 730 tall they too stop 10 short of the edges.
        for (int i = 1; i < 10; i++)
        {
            var line = UIFactory.Picture(grid, "v" + i, null, new Color(0.4f, 0.75f, 1f, 0.08f));
            line.Rect.Place(new Vector2(0, 0.5f), new Vector2(62f * i, 0), new Vector2(2, 730), new Vector2(0.5f, 0.5f));
        }
        // A group without size serves as the drawing's origin: it marks the hull's centre, 36
        // above the middle of the sheet, and each part is placed from it.
        var centre = UIFactory.Group(sheet.GameObject, "ship");
        centre.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 36), Vector2.Zero);

        // Turns scene units into canvas units, for place and size alike: a part 0.5 to the right
        // of the hull's centre lands 69 to the right here. Because both use one factor, parts keep
        // their proportions and meet as they do on the real ship.
        Image Part(string name, Sprite sprite, float x, float y)
        {
            var pic = UIFactory.Picture(centre, name, sprite);
            pic.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y) * SketchScale, sprite.WorldSize * SketchScale, new Vector2(0.5f, 0.5f));
            return pic;
        }
        // Drawing order stands in for depth here. Engines come first so that the hull covers their
        // tops, then boxes, tanks and the hyperdrive on top, the same order as the z values of the
        // ship in the scene.
        var engines = new Image[4];
        for (int i = 0; i < 4; i++) engines[i] = Part("engine" + (i + 1), art.shipengineprj, ShipParts.EngineX[i], ShipParts.EngineY);
        project.hull = Part("hull", art.shipbaseprj, 0, 0);
        // The index rises with the height, so box1 is the one at BoxY and box5 lies four steps
        // from it.
        var boxes = new Image[5];
        for (int i = 0; i < 5; i++) boxes[i] = Part("box" + (i + 1), art.shipboxprj, 0, ShipParts.BoxY + ShipParts.BoxStep * i);
        project.tank1 = Part("tank1", art.shiptankprj, -ShipParts.TankX, ShipParts.TankY);
        project.tank2 = Part("tank2", art.shiptankprj, ShipParts.TankX, ShipParts.TankY);
        project.hyper1 = Part("hyper1", art.shiphyperprj, 0, ShipParts.HyperY);
        (project.engine1, project.engine2, project.engine3, project.engine4) = (engines[0], engines[1], engines[2], engines[3]);
        (project.box1, project.box2, project.box3, project.box4, project.box5) = (boxes[0], boxes[1], boxes[2], boxes[3], boxes[4]);
    }

    /// <summary>
    /// The cover over the designer while a hull is waiting for its metal: it takes every press under it, and its
    /// card says why and how far the hull is.
    /// </summary>
    private static GameObject ShipBlock(GameObject window, Shipproject project)
    {
        var block = UIFactory.Panel(window, "shipblock", new Color(0.02f, 0.04f, 0.09f, 0.8f), 16);
        // Starting 140 down and 780 tall, the cover ends at -920 in a window of 940. It spans the
        // sketch and all the controls but leaves the title strip free.
        block.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1600, 780), new Vector2(0.5f, 1));
        var card = SceneKit.Window(block.GameObject, "blockcard");
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1240, 300));
        SceneKit.CodedLabel(card.GameObject, "blocktext", "ui_design_building", Theme.Body, color: Theme.Text)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(1160, 150), new Vector2(0.5f, 1));
        // Starts empty and is kept on the project, which can then write the hull's progress into
        // it; the sentence above it is fixed by its text code.
        project.blockprogress = UIFactory.Label(card.GameObject, "blockprogress", "", Theme.Body, TextAlign.MiddleCenter, Theme.Accent);
        project.blockprogress.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1160, 70), new Vector2(0.5f, 0));
        // Hidden from the start, card included, because the card is its child. The caller stores
        // the returned object as the project's block, the handle for showing it.
        block.GameObject.SetActive(false);
        return block.GameObject;
    }
}
