namespace Starfall.Planet;

/// <summary>
/// Hunger after an hour: the need, the organic store, the starvation count, and what the astronaut must be told,
/// in the order it is told: the food ran out, he is fed, the warning (sent to eat while there is food), starved.
/// </summary>
public readonly record struct HungerHour(float Golod, float Organic, int Noneat, bool OutOfFood, bool Fed, bool Warn, bool SendToEat, bool Starved);
