using Starfall.Art;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>
/// The ship on its pad. It reads the record itself: the ordered parts show, and each part not yet reached by the
/// metal built into the hull shows as a blueprint. Its building hours arrive with the ship designer.
/// </summary>
public sealed class Ship : Component
{
    public SpriteRenderer ship = null!;
    public SpriteRenderer hyper = null!;
    public SpriteRenderer[] engines = [];
    public SpriteRenderer[] boxes = [];
    public SpriteRenderer[] tanks = [];
    /// <summary>Sends the astronaut back to work on the hull; shown while the hull is unfinished.</summary>
    public GameObject buildButton = null!;
    public OnPlanet onplanet = null!;
    public QXSprites qxsprites = null!;

    protected override void Start()
    {
        var p = onplanet.planetxml;
        hyper.Enabled = p.shiphyper > 0;
        Show(engines, p.shipengine);
        Show(boxes, p.shipcargo);
        Show(tanks, Math.Min(p.shiptank, 2));

        float progress = 100f * p.shipmetal / p.shiptotalmetal;
        if (progress < 40) ship.Sprite = qxsprites.shipbaseprj;
        if (progress < 55) hyper.Sprite = qxsprites.shiphyperprj;
        if (progress < 70) Blueprints(tanks, Math.Min(p.shiptank, 2), p.shiptank, 55, progress, qxsprites.shiptankprj);
        if (progress < 85) Blueprints(engines, p.shipengine, p.shipengine, 70, progress, qxsprites.shipengineprj);
        if (progress < 100) Blueprints(boxes, p.shipcargo, p.shipcargo, 85, progress, qxsprites.shipboxprj);
    }

    private static void Show(SpriteRenderer[] slots, int count)
    {
        for (int i = 0; i < slots.Length; i++) slots[i].Enabled = i < count;
    }

    /// <summary>A band of 15 points from <paramref name="start"/>, shared equally by the parts of one kind.</summary>
    private static void Blueprints(SpriteRenderer[] slots, int shown, int parts, float start, float progress, Sprite blueprint)
    {
        for (int i = 0; i < Math.Min(shown, slots.Length); i++)
            if (progress < start + (i + 1) * 15f / parts) slots[i].Sprite = blueprint;
    }
}
