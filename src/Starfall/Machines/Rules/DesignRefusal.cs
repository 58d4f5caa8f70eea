namespace Starfall.Machines.Rules;

/// <summary>Why a control of the ship designer is dimmed.</summary>
public enum DesignRefusal { None, AtMost, AtLeast, NoneLeft, Built, Building, NothingAdded }
