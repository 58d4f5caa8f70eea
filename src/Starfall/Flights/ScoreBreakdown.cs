namespace Starfall.StarMap;

/// <summary>
/// How a run's score is made, term by term: the machines, the days (the game over counts them), the machines'
/// levels, the ship's metal, the stores by their weights and the final bonus (the final scene's). The total is
/// their sum, held to what a score can hold.
/// </summary>
public readonly record struct ScoreBreakdown(long Machines, long? Days, long Levels, long ShipMetal, long Stores, long? Bonus)
{
    public const int PerMachine = 500, PerDay = 100, PerLevel = 100;

    public long Sum => PerMachine * Machines + PerDay * (Days ?? 0) + PerLevel * Levels + ShipMetal + Stores + (Bonus ?? 0);

    public int Total => (int)Math.Clamp(Sum, int.MinValue, int.MaxValue);
}
