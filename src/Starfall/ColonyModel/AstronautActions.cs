using System.Collections.Immutable;
using Starfall.Machines;

namespace Starfall.ColonyModel;

/// <summary>
/// The astronaut's action names, as his action field holds them and the hour, the sites and the ship compare
/// them. Work on a site is the site's key (<see cref="DisassemblyPrefix"/>, kind string and index).
/// </summary>
public static class AstronautActions
{
    public const string None = "None";
    public const string Sleep = "Sleep";
    public const string Eat = "Eat";
    /// <summary>Television or dancing.</summary>
    public const string Fun = "Fun";
    public const string Metallurgy = "Metallurgy";
    public const string Botanic = "Botanic";
    public const string Oil = "Oil";
    /// <summary>Work on the ship under construction.</summary>
    public const string Ship = MachineKinds.Ship;
    /// <summary>Before the kind string in a dismantling's key.</summary>
    public const string DisassemblyPrefix = "Disas";

    /// <summary>The three subjects of study, by their number on the research panel.</summary>
    public static readonly ImmutableArray<string> Subjects = [Metallurgy, Botanic, Oil];
}
