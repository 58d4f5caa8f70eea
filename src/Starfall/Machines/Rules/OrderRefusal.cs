namespace Starfall.Machines.Rules;

/// <summary>Why an order is refused: the kind is at its limit, one of it is being taken apart, or a store is short.</summary>
public enum OrderRefusal { None, Limit, Dismantling, Metal, Organic }
