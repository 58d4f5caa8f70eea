using Starfall.Planet;

namespace Starfall.Machines.Kinds;

/// <summary>One of the planet's working stores.</summary>
public delegate ref float StoreField(OnPlanet planet);
