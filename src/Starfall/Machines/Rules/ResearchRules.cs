using Starfall.Planet;

namespace Starfall.Machines.Rules;

/// <summary>How a research value reads: its whole part is the level, its fraction the way to the next one.</summary>
public static class ResearchRules
{
    public const float Cap = 10f;

    public static int Level(float value) => value < Cap ? (int)MathF.Floor(value) : (int)Cap;

    public static float Bar(float value) => value < Cap ? value - MathF.Floor(value) : 1f;

    /// <summary>What a skill multiplies its yields by: the skill's value, fraction and all, over 3.33.</summary>
    public static float Factor(float value) => value / LootRules.SkillDivisor;

    /// <summary>The factor once the next level is reached; at the cap there is none beyond it.</summary>
    public static float NextFactor(float value) => Factor(Math.Min(Level(value) + 1, Cap));

    /// <summary>
    /// The hours of study until the next level, counted in the hour's own steps and 32-bit arithmetic, so the
    /// estimate is the hours the study really takes; 0 at the cap.
    /// </summary>
    public static int HoursToNextLevel(float value)
    {
        if (!(value < Cap) || value < 1f) return 0;
        int level = Level(value), hours = 0;
        while (value < Cap && Level(value) == level)
        {
            value = HourRules.SkillStep(value);
            hours++;
        }
        return hours;
    }

    /// <summary>"37.5 %"; a finished subject reads "100 %".</summary>
    public static string Percent(float value) => value < Cap ? Readout.Amount(Bar(value) * 100f) + " %" : "100 %";
}
