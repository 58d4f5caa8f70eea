using Starfall.Art;
using Starfall.ColonyModel;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>
/// The ship on its pad. It reads the record itself: the ordered parts show, and each part the metal built into
/// the hull has not yet reached shows as a blueprint. Each hour the astronaut works on it, up to 50 metal go
/// into the hull; at 100 % the ship is complete.
/// </summary>
public sealed class Ship : Component, IHourly, IResumable
{
    public SpriteRenderer ship = null!;
    public SpriteRenderer hyper = null!;
    public SpriteRenderer[] engines = [];
    public SpriteRenderer[] boxes = [];
    public SpriteRenderer[] tanks = [];
    /// <summary>Sends the astronaut back to work on the hull; shown while the hull is unfinished and he is away.</summary>
    public GameObject buildButton = null!;
    /// <summary>The working hours left on the hull, over it while it is being built.</summary>
    public WorldText hoursLabel = null!;
    public IColony colony = null!;
    public QXSprites qxsprites = null!;

    private bool started;

    protected override void Start() => Blueprints();

    public void NextHour()
    {
        Blueprints();
        if (colony.Action != AstronautActions.Ship)
        {
            if (!buildButton.ActiveSelf) buildButton.SetActive(true);
            return;
        }
        var metal = colony.Stores.Metal;
        if (!(metal.Value > 0))
        {
            colony.CancelAction();
            buildButton.SetActive(true);
            return;
        }
        int taken = ShipRules.Take(metal.Value);
        metal.Value = taken == ShipRules.MetalPerHour ? metal.Value - taken : 0;
        colony.Record.shipmetal += taken;
        RefreshShip();
        buildButton.SetActive(false);
    }

    public void Resume()
    {
        buildButton.SetActive(false);
        colony.ResumeCreate(MachineKinds.Ship, 0);
    }

    /// <summary>
    /// As the ship comes into the scene: the ordered parts, and a blueprint for each part below its share.
    /// A ship placed inside an hour takes this before that hour's step; later calls change nothing.
    /// </summary>
    private void Blueprints()
    {
        if (started) return;
        started = true;
        var p = colony.Record;
        hyper.Enabled = p.shiphyper > 0;
        Show(engines, p.shipengine);
        Show(boxes, p.shipcargo);
        Show(tanks, Math.Min(p.shiptank, ShipRules.DrawnTanks));

        float progress = ShipRules.Progress(p);
        WriteHours();
        if (ShipRules.BlueprintAtStart(ShipPart.Hull, 0, 1, progress)) ship.Sprite = qxsprites.shipbaseprj;
        if (ShipRules.BlueprintAtStart(ShipPart.Hyper, 0, 1, progress)) hyper.Sprite = qxsprites.shiphyperprj;
        for (int i = 0; i < Shown(tanks, p.shiptank); i++)
            if (ShipRules.BlueprintAtStart(ShipPart.Tank, i, p.shiptank, progress)) tanks[i].Sprite = qxsprites.shiptankprj;
        for (int i = 0; i < Shown(engines, p.shipengine); i++)
            if (ShipRules.BlueprintAtStart(ShipPart.Engine, i, p.shipengine, progress)) engines[i].Sprite = qxsprites.shipengineprj;
        for (int i = 0; i < Shown(boxes, p.shipcargo); i++)
            if (ShipRules.BlueprintAtStart(ShipPart.Box, i, p.shipcargo, progress)) boxes[i].Sprite = qxsprites.shipboxprj;
    }

    /// <summary>After metal went in: each part past its share is finished, and at 100 % the ship is complete.</summary>
    public void RefreshShip()
    {
        var p = colony.Record;
        float progress = ShipRules.Progress(p);
        Finish(ship, ShipPart.Hull, 0, 1, progress, qxsprites.shipbase);
        Finish(hyper, ShipPart.Hyper, 0, 1, progress, qxsprites.shiphyper);
        for (int i = 0; i < Shown(tanks, p.shiptank); i++) Finish(tanks[i], ShipPart.Tank, i, p.shiptank, progress, qxsprites.shiptank);
        for (int i = 0; i < Shown(engines, p.shipengine); i++) Finish(engines[i], ShipPart.Engine, i, p.shipengine, progress, qxsprites.shipengine);
        for (int i = 0; i < Shown(boxes, p.shipcargo); i++) Finish(boxes[i], ShipPart.Box, i, p.shipcargo, progress, qxsprites.shipbox);
        WriteHours();
        if (!ShipRules.Complete(progress)) return;
        colony.CancelAction();
        if (!p.shipcomplete) colony.Report(Planet.EventTexts.ShipFinished());
        p.shipcomplete = true;
        buildButton.SetActive(false);
    }

    private void WriteHours()
    {
        var p = colony.Record;
        bool building = ShipRules.Building(p);
        if (hoursLabel.GameObject.ActiveSelf != building) hoursLabel.GameObject.SetActive(building);
        if (building) hoursLabel.Value = Planet.EstimateTexts.Left(ShipRules.HoursLeft(p.shipmetal, p.shiptotalmetal));
    }

    // A part already finished is known by its picture's name, so a finished part is never painted twice.
    private static void Finish(SpriteRenderer slot, ShipPart part, int i, int count, float progress, Sprite built)
    {
        if (ShipRules.FinishedAfterHour(part, i, count, progress) && slot.Sprite?.Name != built.Name) slot.Sprite = built;
    }

    private static int Shown(SpriteRenderer[] slots, int count) => Math.Clamp(count, 0, slots.Length);

    private static void Show(SpriteRenderer[] slots, int count)
    {
        for (int i = 0; i < slots.Length; i++) slots[i].Enabled = i < count;
    }
}
