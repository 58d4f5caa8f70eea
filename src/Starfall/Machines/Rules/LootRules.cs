namespace Starfall.Machines.Rules;

/// <summary>What a robot's or a drone's trip brings home, by the share of a full battery it used.</summary>
public static class LootRules
{
    public const float SkillDivisor = 3.33f;

    public readonly record struct Haul(float Metal, float Organic, float Fuel);

    /// <summary>
    /// The robot's haul: its share of 100 metal a level over (planet + 1), of 10 organic matter a level over
    /// (distance from planet 3, plus 1), and of 18 fuel a level whole-divided by (planet + 1), each times its
    /// skill over 3.33; then the extra cargo picked up by hand on top.
    /// </summary>
    public static Haul Robot(int rlvl, int rcharge, int cp, float learn1, float learn2, float learn3, float addmetal, float addorganic, float addfuel)
    {
        // A planet number below the first is damage in the file; it reads as the first.
        cp = Math.Max(cp, 0);
        int battery = TripRules.RobotBattery(rlvl);
        float f = battery > 0 ? (float)rcharge / battery : 0f;
        float metal = f * (rlvl * 100f / (cp + 1)) * learn1 / SkillDivisor + addmetal;
        float organic = f * (rlvl * 10f / (Math.Abs(cp - 3) + 1)) * learn2 / SkillDivisor + addorganic;
        int q = rlvl * 18 / (cp + 1);
        float fuel = addfuel + learn3 * (f * q) / SkillDivisor;
        return new Haul(metal, organic, fuel);
    }

    /// <summary>
    /// The drone's exploration gain in percent: its share of 1.5 × 30000 / radius a level. A planet with no
    /// radius is damage in the file, not a source of an endless gain.
    /// </summary>
    public static float Drone(int dlvl, int dcharge, int radius)
    {
        if (radius <= 0) return 0f;
        int battery = TripRules.DroneBattery(dlvl);
        if (battery <= 0) return 0f;
        return (float)dcharge / battery * (dlvl * 1.5f * (30000f / radius));
    }
}
