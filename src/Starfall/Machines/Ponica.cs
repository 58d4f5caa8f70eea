using System.Numerics;
using Starfall.ColonyModel;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>A hydroponic farm: on 3 energy an hour its crop grows through four stages, giving air and, at harvest, food.</summary>
public sealed class Ponica : Component, IHourly
{
    public int lvl;
    public int id;
    /// <summary>Growth hours of the current crop, 0 to 167.</summary>
    public int life;
    /// <summary>Growth stage 0 to 3, from <see cref="life"/>.</summary>
    public int state;
    public int woenergy;
    /// <summary>The crop's picture; it shows one of <see cref="stages"/>.</summary>
    public SpriteRenderer plant = null!;
    public IReadOnlyList<Sprite> stages = [];
    public GameObject ponicaloot = null!;
    public Color lootDayColor = Color.White;
    public Color lootNightColor = Color.White;
    public IColony colony = null!;

    private bool started;

    protected override void Start() => SetUp();

    // A farm finished inside an hour takes that hour's step before its first frame.
    private void SetUp()
    {
        if (started) return;
        started = true;
        ShowStage();
    }

    public void NextHour()
    {
        SetUp();
        var p = colony.Record;
        var s = colony.Stores;
        var h = FarmRules.Hour(life, woenergy, lvl, s.Energy.Value, p.learn2);
        s.Energy.Value -= h.EnergyUsed;
        life = h.Life;
        woenergy = h.Woenergy;
        ShowStage();
        if (h.Organic > 0)
        {
            s.Organic.Value += h.Organic;
            Label(StoreRows.Organic.LabelCode, h.Organic);
            colony.Report(Planet.EventTexts.Harvest(id, h.Organic));
        }
        if (h.Oxygen > 0)
        {
            s.O2.Value += h.Oxygen;
            Label(StoreRows.O2.LabelCode, h.Oxygen);
        }
        if ((uint)id < (uint)p.woenergy.Length) p.woenergy[id] = woenergy;
        if ((uint)id < (uint)p.ponicalife.Length) p.ponicalife[id] = life;
    }

    private void ShowStage()
    {
        state = FarmRules.Stage(life);
        if (stages.Count > 0) plant.Sprite = stages[Math.Min(state, stages.Count - 1)];
    }

    // Farm labels always take the night colour, which reads on the dark greenhouse glass.
    private void Label(string header, float amount)
    {
        var at = new Vector3(Transform.Position.X, -1.33f, -5f);
        StartRoutine(LootFly.Show(this, ponicaloot, at, LootFly.Text(header, amount), lootNightColor, Context.Random.Range(0.51f, 2.51f)));
    }
}
