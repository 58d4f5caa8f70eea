namespace Starfall.Planet;

/// <summary>One phase of the machines' hour: what it does, and the scene tag of the machines it reaches.</summary>
public sealed record HourPhase(HourStep Step, string? Tag = null)
{
    /// <summary>The tag of a phase that reaches machines; a phase without one that needs it is a fault in the list.</summary>
    public string Tagged => Tag ?? throw new InvalidOperationException($"The hour's phase {Step} names no tag.");
}
