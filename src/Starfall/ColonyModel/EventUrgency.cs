namespace Starfall.ColonyModel;

/// <summary>How pressing an event is: its colour, and whether its notice waits until the player has seen it.</summary>
public enum EventUrgency
{
    Info,
    Warning,
    Danger,
}
