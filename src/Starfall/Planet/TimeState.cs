namespace Starfall.Planet;

/// <summary>What the planet's clock does now, as the line beside it says.</summary>
public enum TimeState
{
    /// <summary>The astronaut is busy: the hours pass.</summary>
    Running,
    /// <summary>The pause, or the run is over.</summary>
    Paused,
    /// <summary>The astronaut stands with nothing to do: the clock stands still until he is given something.</summary>
    Idle,
    /// <summary>The astronaut is on his way to an action: the clock stands still until it begins.</summary>
    Walking,
}
