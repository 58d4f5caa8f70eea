using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>A solar panel. The planet's hour pays its energy; the panel only shows what it delivered.</summary>
public sealed class Solar : Component
{
    public int id;
    public GameObject solarloot = null!;
    public Color lootDayColor = Color.White;
    public Color lootNightColor = Color.White;

    public void Loot(float count, float waitTime, bool isDay)
    {
        var at = new Vector3(Transform.Position.X, -1.58f, -5f);
        StartRoutine(LootFly.Show(this, solarloot, at, LootFly.Text("onplanet5", count), isDay ? lootDayColor : lootNightColor, waitTime));
    }
}
