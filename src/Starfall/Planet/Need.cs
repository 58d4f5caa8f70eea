namespace Starfall.Planet;

/// <summary>The astronaut's four needs, as the events name them.</summary>
public enum Need
{
    Air,
    Hunger,
    Fatigue,
    Stress,
}
