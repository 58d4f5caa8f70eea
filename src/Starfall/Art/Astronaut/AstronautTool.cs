namespace Starfall.Art;

/// <summary>What the astronaut holds in his front hand.</summary>
public enum AstronautTool
{
    None,
    Torch,
    Wrench,
    Hammer,
    Spoon,
}
