namespace Starfall.Machines.Rules;

/// <summary>Why a level may not be bought.</summary>
public enum UpgradeRefusal { None, NotBuilt, Top, Metal }
