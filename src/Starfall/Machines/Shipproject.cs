using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Machines.Tiles;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Machines;

/// <summary>
/// The ship designer: engines, cargo boxes, fuel tanks and the hyperdrive, the sketch that draws each part
/// added, what the design costs, weighs, burns to lift off and carries, and the order. A finished ship can only
/// gain parts; while a hull is being built the designer is covered.
/// </summary>
public sealed class Shipproject : Component
{
    public int engine, box, tank, hyper;
    public int cost, mass, fuel, cargo;
    /// <summary>The sketch's parts beyond the first engine, box and tank, which are always drawn.</summary>
    public Image engine2 = null!, engine3 = null!, engine4 = null!, box2 = null!, box3 = null!, box4 = null!, box5 = null!, tank2 = null!, hyper1 = null!;
    /// <summary>The parts always drawn: on a finished ship they and every built part show solid, the rest as blueprints.</summary>
    public Image hull = null!, engine1 = null!, box1 = null!, tank1 = null!;
    public QXSprites qxsprites = null!;
    public Text ecount = null!, bcount = null!, tcount = null!, hcount = null!;
    public Text costtext = null!, masstext = null!, fueltext = null!, cargotext = null!;
    /// <summary>Plus and minus buttons in the order engines, boxes, tanks, hyperdrive; each is off at its limit.</summary>
    public Button[] plus = [], minus = [];
    public Button order = null!;
    /// <summary>Covers the designer while a ship is under construction.</summary>
    public GameObject block = null!;
    /// <summary>On the cover: how far the hull is.</summary>
    public Text blockprogress = null!;
    public IColony onplanet = null!;

    private static readonly ShipPart[] Parts = [ShipPart.Engine, ShipPart.Box, ShipPart.Tank, ShipPart.Hyper];

    private bool started;
    private int shownProgress = int.MinValue;

    protected override void Start()
    {
        Load();
        for (int i = 0; i < Parts.Length && i < plus.Length && i < minus.Length; i++)
        {
            var part = Parts[i];
            Tips.Give(plus[i], () => MachineTips.DesignPlus(part, Count(part)));
            Tips.Give(minus[i], () => MachineTips.DesignMinus(part, Count(part), onplanet.Record));
        }
        Tips.Give(order, () => MachineTips.DesignOrder(onplanet.Record, ShipRules.DesignMetal(engine, box, tank, hyper)));
    }

    /// <summary>While the designer is open the astronaut may go on building: the cover follows the hull and lifts when it is done.</summary>
    protected override void Update()
    {
        if (!block.ActiveSelf) return;
        if (!ShipRules.Building(onplanet.Record))
        {
            CheckBlock();
            return;
        }
        WriteProgress();
    }

    private void WriteProgress()
    {
        int whole = (int)MathF.Round(ShipRules.Progress(onplanet.Record), MidpointRounding.ToEven);
        if (whole == shownProgress) return;
        shownProgress = whole;
        blockprogress.Value = Locale.GetDescription("onplanet54") + ": " + whole + " %";
    }

    /// <summary>The first showing takes the ordered design, or the smallest ship when there is none.</summary>
    private void Load()
    {
        if (started) return;
        started = true;
        var p = onplanet.Record;
        if (ShipRules.Exists(p))
        {
            engine = Within(ShipPart.Engine, p.shipengine);
            box = Within(ShipPart.Box, p.shipcargo);
            tank = Within(ShipPart.Tank, p.shiptank);
            hyper = Within(ShipPart.Hyper, p.shiphyper);
        }
        else (engine, box, tank, hyper) = (1, 1, 1, 0);
        RefreshProject();
    }

    private int Within(ShipPart part, int count) => Math.Clamp(count, ShipRules.Floor(part, onplanet.Record), ShipRules.Max(part));

    /// <summary>Shows the cover exactly while a hull waits for metal; the figures follow the record as it is now.</summary>
    public void CheckBlock()
    {
        Load();
        block.SetActive(ShipRules.Building(onplanet.Record));
        if (block.ActiveSelf) WriteProgress();
        RefreshProject();
    }

    public void EnginePlus() => Change(ShipPart.Engine, +1);
    public void EngineMinus() => Change(ShipPart.Engine, -1);
    public void BoxPlus() => Change(ShipPart.Box, +1);
    public void BoxMinus() => Change(ShipPart.Box, -1);
    public void TankPlus() => Change(ShipPart.Tank, +1);
    public void TankMinus() => Change(ShipPart.Tank, -1);
    public void HyperPlus() => Change(ShipPart.Hyper, +1);
    public void HyperMinus() => Change(ShipPart.Hyper, -1);

    private void Change(ShipPart part, int step)
    {
        onplanet.ClickPlay(true);
        Load();
        ref int count = ref Count(part);
        count = Math.Clamp(count + step, ShipRules.Floor(part, onplanet.Record), ShipRules.Max(part));
        RefreshProject();
    }

    private ref int Count(ShipPart part)
    {
        switch (part)
        {
            case ShipPart.Engine: return ref engine;
            case ShipPart.Box: return ref box;
            case ShipPart.Tank: return ref tank;
            default: return ref hyper;
        }
    }

    /// <summary>Redraws the sketch and the counts, and recomputes the figures against the ship already ordered.</summary>
    public void RefreshProject()
    {
        var p = onplanet.Record;
        engine2.Enabled = engine >= 2;
        engine3.Enabled = engine >= 3;
        engine4.Enabled = engine >= 4;
        box2.Enabled = box >= 2;
        box3.Enabled = box >= 3;
        box4.Enabled = box >= 4;
        box5.Enabled = box >= 5;
        tank2.Enabled = tank >= 2;
        hyper1.Enabled = hyper >= 1;
        PaintBuilt(p);

        int metal = ShipRules.DesignMetal(engine, box, tank, hyper);
        cost = ShipRules.Cost(metal, ShipRules.Exists(p) ? p.shiptotalmetal : 0);
        mass = metal;
        fuel = ShipRules.LiftOffFuel(Gravity(), mass, engine);
        cargo = ShipRules.Cargo(box);

        ecount.Value = engine + "/" + ShipRules.MaxEngines;
        bcount.Value = box + "/" + ShipRules.MaxBoxes;
        tcount.Value = tank + "/" + ShipRules.MaxTanks;
        hcount.Value = hyper + "/" + ShipRules.MaxHyper;
        costtext.Value = Figure("onplanet70", cost, "onplanet38");
        masstext.Value = Figure("onplanet71", mass, "onplanet74");
        fueltext.Value = Figure("onplanet72", fuel, "onplanet13");
        cargotext.Value = Figure("onplanet73", cargo, "onplanet74");

        for (int i = 0; i < Parts.Length && i < plus.Length && i < minus.Length; i++)
        {
            int count = Count(Parts[i]);
            plus[i].Interactable = ShipRules.Plus(Parts[i], count) == DesignRefusal.None;
            minus[i].Interactable = ShipRules.Minus(Parts[i], count, p) == DesignRefusal.None;
        }
        order.Interactable = onplanet.CanOrderShip(metal);
    }

    /// <summary>Built parts solid, the ones the design adds as blueprints; a ship still being built is all blueprint.</summary>
    private void PaintBuilt(PlanetXML p)
    {
        bool built = ShipRules.Built(p) && !ShipRules.Building(p);
        int Has(ShipPart part) => built ? ShipRules.Ordered(part, p) : 0;
        var s = qxsprites;
        hull.Sprite = built ? s.shipbase : s.shipbaseprj;
        hyper1.Sprite = Has(ShipPart.Hyper) > 0 ? s.shiphyper : s.shiphyperprj;
        Image[] engines = [engine1, engine2, engine3, engine4], boxes = [box1, box2, box3, box4, box5], tanks = [tank1, tank2];
        for (int i = 0; i < engines.Length; i++) engines[i].Sprite = i < Has(ShipPart.Engine) ? s.shipengine : s.shipengineprj;
        for (int i = 0; i < boxes.Length; i++) boxes[i].Sprite = i < Has(ShipPart.Box) ? s.shipbox : s.shipboxprj;
        for (int i = 0; i < tanks.Length; i++) tanks[i].Sprite = i < Has(ShipPart.Tank) ? s.shiptank : s.shiptankprj;
    }

    /// <summary>Orders the design and closes the designer; a design that adds nothing is refused and stays open.</summary>
    public void CreateShip()
    {
        onplanet.ClickPlay(true);
        Load();
        if (!onplanet.OrderShip(engine, box, tank, hyper)) return;
        RefreshProject();
        onplanet.CloseShipPanel();
    }

    /// <summary>The gravity of the planet the ship stands on.</summary>
    private float Gravity()
    {
        SpaceXML s = onplanet.Space;
        return RecordGuard.At(s.silas, s.currentplanet, 1f);
    }

    private static string Figure(string caption, int value, string unit) =>
        Locale.GetDescription(caption) + ": " + value + " " + Locale.GetDescription(unit);
}
