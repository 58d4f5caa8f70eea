using System.Numerics;
using Starfall.ColonyModel;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>The oxygen station: draws air from the atmosphere every hour, more per level; on an airless planet nothing.</summary>
public sealed class O2station : Component, IHourly
{
    public static readonly Vector3 LootSpot = new(3.78f, 1.28f, -5f);

    public int lvl;
    /// <summary>The planet has an atmosphere; fixed at the station's start.</summary>
    public bool atmo;
    public GameObject o2stloot = null!;
    public Color lootDayColor = Color.White;
    public Color lootNightColor = Color.White;
    public IColony colony = null!;

    private bool started;

    protected override void Start() => SetUp();

    // A station finished inside an hour takes that hour's step before its first frame, as a farm does.
    private void SetUp()
    {
        if (started) return;
        started = true;
        atmo = YieldRules.Atmosphere(colony.Space);
    }

    public void NextHour()
    {
        SetUp();
        if (!atmo) return;
        float amount = YieldRules.Oxygen(atmo, Context.Random.Range(0.5f, 0.9f), lvl);
        colony.Stores.O2.Value += amount;
        var color = colony.Daylight ? lootDayColor : lootNightColor;
        StartRoutine(LootFly.Show(this, o2stloot, LootSpot, LootFly.Text(StoreRows.O2.LabelCode, amount), color, 1f));
    }
}
