namespace Starfall.StarMap;

/// <summary>Why the flight button is dimmed.</summary>
public enum FlightRefusal { None, NotBuilt, Cargo, Tanks, Fuel }
