namespace Starfall.Art;

/// <summary>How the astronaut's eyes look in a frame.</summary>
public enum AstronautEyes
{
    Open,
    Closed,
    Happy,
}
