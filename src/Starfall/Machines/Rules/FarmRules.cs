namespace Starfall.Machines.Rules;

/// <summary>One hydroponic farm's hour, as arithmetic: the crop grows on 3 energy, gives air while it stands and food at harvest.</summary>
public static class FarmRules
{
    public const float EnergyPerHour = 3f;
    public const int Cycle = 168;
    public const int StarveHours = 48;

    /// <summary>42 growing hours per stage.</summary>
    public static int Stage(int life) => life switch { >= 126 => 3, >= 84 => 2, >= 42 => 1, _ => 0 };

    /// <summary>
    /// The farm's state after an hour with <paramref name="energy"/> in the store. Without 3 energy nothing grows;
    /// the 49th such hour in a row kills the crop. Research multiplies both yields by learn2 / 3.33.
    /// </summary>
    public static FarmHour Hour(int life, int woenergy, int lvl, float energy, float learn2)
    {
        if (energy < EnergyPerHour)
        {
            if (woenergy >= StarveHours) return new FarmHour(0, StarveHours, 0f, 0f, 0f, Died: true);
            return new FarmHour(life, woenergy + 1, 0f, 0f, 0f, Died: false);
        }
        life += 1;
        float organic = 0f;
        if (life >= Cycle)
        {
            life = 0;
            organic = (lvl + 1) * learn2 / 3.33f;
        }
        int stage = Stage(life);
        float oxygen = stage != 0 ? (0.1f * stage + 0.1f * lvl) * learn2 / 3.33f : 0f;
        return new FarmHour(life, 0, EnergyPerHour, organic, oxygen, Died: false);
    }
}

/// <summary>What a farm's hour comes to: its new crop age and dry hours, what it used and what it gave.</summary>
public readonly record struct FarmHour(int Life, int Woenergy, float EnergyUsed, float Organic, float Oxygen, bool Died);
