using Starfall.Planet;

namespace Starfall.Machines.Rules;

/// <summary>How a research value reads: its whole part is the level, its fraction the way to the next one.</summary>
public static class ResearchRules
{
    public const float Cap = 10f;

    public static int Level(float value) => value < Cap ? (int)MathF.Floor(value) : (int)Cap;

    public static float Bar(float value) => value < Cap ? value - MathF.Floor(value) : 1f;

    /// <summary>"37.5 %"; a finished subject reads "100 %".</summary>
    public static string Percent(float value) => value < Cap ? Readout.Amount(Bar(value) * 100f) + " %" : "100 %";
}
