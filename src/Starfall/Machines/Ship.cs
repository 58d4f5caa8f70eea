using Starfall.Art;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>
/// The ship on its pad. It reads the record itself: the ordered parts show, and each part not yet reached by the
/// metal built into the hull shows as a blueprint. Each hour the astronaut works on it, 50 metal go into the hull.
/// </summary>
public sealed class Ship : Component, IHourly, IResumable
{
    public const int MetalPerHour = 50;

    public SpriteRenderer ship = null!;
    public SpriteRenderer hyper = null!;
    public SpriteRenderer[] engines = [];
    public SpriteRenderer[] boxes = [];
    public SpriteRenderer[] tanks = [];
    /// <summary>Sends the astronaut back to work on the hull; shown while the hull is unfinished.</summary>
    public GameObject buildButton = null!;
    public IColony colony = null!;
    public QXSprites qxsprites = null!;

    protected override void Start() => RefreshShip();

    public void NextHour()
    {
        if (colony.Action != MachineKinds.Ship)
        {
            if (!buildButton.ActiveSelf) buildButton.SetActive(true);
            return;
        }
        if (!(colony.Metal > 0))
        {
            colony.CancelAction();
            buildButton.SetActive(true);
            return;
        }
        int taken;
        if (colony.Metal - MetalPerHour > 0)
        {
            taken = MetalPerHour;
            colony.Metal -= MetalPerHour;
        }
        else
        {
            taken = (int)MathF.Round(colony.Metal, MidpointRounding.ToEven);
            colony.Metal = 0;
        }
        colony.Record.shipmetal += taken;
        colony.WriteMetal();
        RefreshShip();
        buildButton.SetActive(false);
    }

    public void Resume()
    {
        buildButton.SetActive(false);
        colony.ResumeCreate(MachineKinds.Ship, 0);
    }

    /// <summary>The parts and blueprints for the metal in the hull now.</summary>
    public void RefreshShip()
    {
        var p = colony.Record;
        hyper.Enabled = p.shiphyper > 0;
        Show(engines, p.shipengine);
        Show(boxes, p.shipcargo);
        Show(tanks, Math.Min(p.shiptank, 2));

        float progress = p.shiptotalmetal > 0 ? 100f * p.shipmetal / p.shiptotalmetal : 100f;
        ship.Sprite = progress < 40 ? qxsprites.shipbaseprj : qxsprites.shipbase;
        hyper.Sprite = progress < 55 ? qxsprites.shiphyperprj : qxsprites.shiphyper;
        Blueprints(tanks, Math.Min(p.shiptank, 2), p.shiptank, 55, progress, qxsprites.shiptankprj, qxsprites.shiptank);
        Blueprints(engines, p.shipengine, p.shipengine, 70, progress, qxsprites.shipengineprj, qxsprites.shipengine);
        Blueprints(boxes, p.shipcargo, p.shipcargo, 85, progress, qxsprites.shipboxprj, qxsprites.shipbox);
    }

    private static void Show(SpriteRenderer[] slots, int count)
    {
        for (int i = 0; i < slots.Length; i++) slots[i].Enabled = i < count;
    }

    /// <summary>A band of 15 points from <paramref name="start"/>, shared equally by the parts of one kind.</summary>
    private static void Blueprints(SpriteRenderer[] slots, int shown, int parts, float start, float progress, Sprite blueprint, Sprite built)
    {
        for (int i = 0; i < Math.Min(shown, slots.Length); i++)
            slots[i].Sprite = progress < start + (i + 1) * 15f / parts ? blueprint : built;
    }
}
