namespace Starfall.Planet;

/// <summary>What one phase of the machines' hour does.</summary>
public enum HourStep
{
    /// <summary>Every machine of the tag takes its hourly step.</summary>
    Each,
    /// <summary>The energy read-out shows what the phases before used.</summary>
    EnergyReadout,
    /// <summary>By day every panel of the tag yields.</summary>
    SolarYield,
    /// <summary>The one machine of the tag, when it stands, takes its step.</summary>
    Single,
    /// <summary>The hull under construction, when one is, takes its step.</summary>
    Ship,
}
