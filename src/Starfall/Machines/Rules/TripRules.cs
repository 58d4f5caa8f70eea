namespace Starfall.Machines.Rules;

/// <summary>Batteries of robots and drones, counted in working hours, and how the status rows read them.</summary>
public static class TripRules
{
    public const int RobotBase = 11;
    public const int DroneBase = 5;

    public static int RobotBattery(int level) => level + RobotBase;

    public static int DroneBattery(int level) => level + DroneBase;

    /// <summary>0.8 + 0.2 × level: 1 at level 1, 1.8 at level 5.</summary>
    public static float SpeedKoeff(int level) => 0.8f + 0.2f * level;

    /// <summary>The hours left to store: never below 0 and never above the battery, whatever the charge became.</summary>
    /// <summary>The working hours a machine at work has before its battery turns it home: one per hour used.</summary>
    public static int HoursUntilHome(int battery, int charge) => Math.Max(0, battery - charge);

    public static int Stored(int battery, int charge) => Math.Clamp(battery - charge, 0, Math.Max(battery, 0));

    /// <summary>The hours used that a stored level stands for; a stored level out of range reads as the nearest sound one.</summary>
    public static int Charge(int battery, int stored) => battery - Math.Clamp(stored, 0, Math.Max(battery, 0));

    /// <summary>The battery as a whole percent, ties to even: a level-2 drone with 3 hours left shows 43.</summary>
    public static int Percent(int stored, int battery)
    {
        if (battery <= 0) return 0;
        double share = Math.Clamp(stored, 0, battery) / (double)battery;
        return (int)Math.Round(share * 100, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Why a robot or drone may not be sent out: only one ready at the dock goes, and a drone not over a planet
    /// with nothing left to explore.
    /// </summary>
    public static TripRefusal Work(bool robot, string? state, float explored) =>
        state != "ready" ? TripRefusal.NotReady : !robot && explored >= 100f ? TripRefusal.Explored : TripRefusal.None;

    /// <summary>Why it may not be called home: only one out at work comes back.</summary>
    public static TripRefusal Home(string? state) => state == "work" ? TripRefusal.None : TripRefusal.NotOut;
}
