namespace Starfall.Machines.Rules;

/// <summary>Why a robot's or drone's button is dimmed.</summary>
public enum TripRefusal { None, NotReady, Explored, NotOut }
