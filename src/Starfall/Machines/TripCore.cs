using Starfall.Platform.Objects;

namespace Starfall.Machines;

/// <summary>
/// What robots and drones share: a battery counted in working hours, the state and charge the record stores,
/// and the hourly step that spends the battery at work and recharges it at the dock, one energy per hour.
/// </summary>
public abstract class TripCore : Component, IHourly
{
    public int lvl;
    /// <summary>Battery size in hours.</summary>
    public int battery;
    /// <summary>Battery hours used in this cycle: the stored hours left are battery − charge.</summary>
    public int charge;
    public bool havework;
    public bool oncharge;
    public IColony colony = null!;

    /// <summary>The state the planet start handed over.</summary>
    public string LoadedState { get; private set; } = "none";

    /// <summary>The block index, which is also the index of the machine's record fields.</summary>
    public abstract int Index { get; }

    /// <summary>Battery hours at level 1 minus one: a robot holds level + 11, a drone level + 5.</summary>
    protected abstract int BatteryBase { get; }

    protected abstract string?[] States { get; }
    protected abstract int[] Charges { get; }

    public void LoadState(string startstate, int startcharge)
    {
        LoadedState = startstate;
        battery = lvl + BatteryBase;
        charge = battery - startcharge;
        // A machine stored on its way home is restored docked: the haul of that trip is lost.
        oncharge = startstate is "charge" or "tohome";
        havework = startstate is "work" or "inway";
    }

    public void NextHour()
    {
        if (havework)
        {
            charge += 1;
            Store(null);
            if (charge >= battery)
            {
                havework = false;
                BatteryOut();
            }
        }
        if (oncharge && colony.Energy >= 1f)
        {
            colony.Energy -= 1f;
            charge -= 1;
            Store("charge");
            if (charge <= 0)
            {
                oncharge = false;
                Store("ready");
            }
        }
    }

    /// <summary>
    /// The battery ran out at work. Until the machines drive their trips, one that runs out is back at its dock
    /// at once, to recharge there.
    /// </summary>
    protected virtual void BatteryOut()
    {
        oncharge = true;
        Store("charge");
    }

    /// <summary>
    /// The caller raised the level, so the battery holds an hour more. A machine docked and full is short of that
    /// hour and charges it (one energy); one that is out or charging keeps its state and gains the hour.
    /// </summary>
    public virtual void Upgrade()
    {
        battery = lvl + BatteryBase;
        int i = Index;
        if ((uint)i < (uint)States.Length && States[i] == "ready")
        {
            States[i] = "charge";
            LoadState("charge", battery - 1);
        }
        Store(null);
    }

    private void Store(string? state)
    {
        int i = Index;
        if ((uint)i < (uint)Charges.Length) Charges[i] = battery - charge;
        if (state is not null && (uint)i < (uint)States.Length) States[i] = state;
    }
}
