using System.Collections.Immutable;

namespace Starfall.Machines;

/// <summary>The kind strings that name machines in the record, on sites and in action names, and the robots' states.</summary>
public static class MachineKinds
{
    public const string Roboblock = "Roboblock";
    public const string Solar = "Solar";
    public const string Ponica = "Ponica";
    public const string O2station = "O2station";
    public const string Synthstation = "Synthstation";
    public const string Ship = "Ship";

    /// <summary>The scene tags of the machines that are not a buildable kind's own (those are in the kinds table).</summary>
    public const string RobotTag = "Robot", DroneTag = "Drone", SiteTag = "Building", DisassemblyTag = "Disas", ShipTag = Ship;

    public const int MaxLevel = 5;

    /// <summary>The six states a robot or drone can be stored in.</summary>
    public static readonly ImmutableArray<string> States = ["none", "ready", "inway", "work", "tohome", "charge"];

    public static bool IsState(string? state) => state is not null && States.Contains(state);
}
