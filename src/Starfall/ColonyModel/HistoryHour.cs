namespace Starfall.ColonyModel;

/// <summary>
/// The colony at the end of one hour: the five stores in the store table's order, the four needs (air, hunger,
/// fatigue, stress) and how much of the planet is explored.
/// </summary>
public readonly record struct HistoryHour(int Day, int Hour, int Planet, float[] Values)
{
    /// <summary>Five stores, four needs, the exploration.</summary>
    public const int Series = 10;
    public const int Exploration = 9;
}
