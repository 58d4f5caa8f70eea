namespace Starfall.Planet;

/// <summary>Tiredness after an hour: the need, whether sleep is over, and the warning (sent to bed unless he is eating).</summary>
public readonly record struct TirednessHour(float Sleep, bool Rested, bool Warn, bool SendToBed);
