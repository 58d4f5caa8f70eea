using Starfall.Planet;

namespace Starfall.Machines.Rules;

/// <summary>How a research value reads: its whole part is the level, its fraction the way to the next one.</summary>
public static class ResearchRules
{
    public const float Cap = 10f;

    public static int Level(float value) => value < Cap ? (int)MathF.Floor(value) : (int)Cap;

    public static float Bar(float value) => value < Cap ? value - MathF.Floor(value) : 1f;

    /// <summary>
    /// The whole hours of study left to the next level, each hour adding 1 / (7 × level) as the hour does; none
    /// once the subject is finished. A value below level 1 (a damaged record) counts as level 1.
    /// </summary>
    public static int HoursToNext(float value)
    {
        if (value >= Cap) return 0;
        int level = Math.Max(1, Level(value));
        double left = (level + 1 - Math.Max(value, 1f)) * 7.0 * level;
        // A hair off a whole number is float noise in the stored value, not another hour.
        return Math.Max(1, (int)Math.Ceiling(left - 1e-3));
    }

    /// <summary>"37.5 %"; a finished subject reads "100 %".</summary>
    public static string Percent(float value) => value < Cap ? Readout.Amount(Bar(value) * 100f) + " %" : "100 %";
}
