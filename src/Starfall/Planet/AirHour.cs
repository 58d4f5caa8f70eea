namespace Starfall.Planet;

/// <summary>Air after an hour: the suit's balloon, the oxygen store, the low-air warning and death by suffocation.</summary>
public readonly record struct AirHour(float Balloon, float O2, bool Warn, bool Dies);
