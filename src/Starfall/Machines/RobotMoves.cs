using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>
/// A robot block's ground robot. It is rebuilt with its index and level and then given the state and battery
/// the record stored; its trips and its hourly step arrive with the robots themselves.
/// </summary>
public sealed class RobotMoves : Component
{
    public int robotid;
    public int lvl;
    /// <summary>Battery size in hours.</summary>
    public int battery;
    /// <summary>Battery hours used in this cycle: the stored hours left are battery − charge.</summary>
    public int charge;
    public bool havework;
    public bool oncharge;

    /// <summary>The state the planet start handed over.</summary>
    public string LoadedState { get; private set; } = "none";

    public void LoadState(string startstate, int startcharge)
    {
        LoadedState = startstate;
        battery = lvl + 11;
        charge = battery - startcharge;
        // A robot stored on its way home is restored docked: the haul of that trip is lost.
        oncharge = startstate is "charge" or "tohome";
        havework = startstate is "work" or "inway";
    }
}
