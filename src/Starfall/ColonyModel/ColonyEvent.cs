namespace Starfall.ColonyModel;

/// <summary>Something that happened in the colony, at the day and hour it happened, in the words it was told.</summary>
public readonly record struct ColonyEvent(int Day, int Hour, string Text, EventUrgency Urgency)
{
    /// <summary>Only warnings and dangers stay on screen until the player has seen them.</summary>
    public bool Urgent => Urgency != EventUrgency.Info;
}
