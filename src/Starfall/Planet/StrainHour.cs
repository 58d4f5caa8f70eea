namespace Starfall.Planet;

/// <summary>Strain after an hour: the need, and whether it reached its limit and stops what he does.</summary>
public readonly record struct StrainHour(float Crazy, bool Snaps);
