namespace Starfall.Machines;

/// <summary>The kind strings that name machines in the record, on sites and in action names, with their limits.</summary>
public static class MachineKinds
{
    public const string Roboblock = "Roboblock";
    public const string Solar = "Solar";
    public const string Ponica = "Ponica";
    public const string O2station = "O2station";
    public const string Synthstation = "Synthstation";
    public const string Ship = "Ship";

    public const int MaxRoboblocks = 3;
    public const int MaxSolars = 5;
    public const int MaxPonicas = 3;
    public const int MaxLevel = 5;

    /// <summary>The six states a robot or drone can be stored in.</summary>
    public static readonly string[] States = ["none", "ready", "inway", "work", "tohome", "charge"];

    public static bool IsState(string? state) => state is not null && Array.IndexOf(States, state) >= 0;
}
