/*
 * Passes a docked machine's level and battery use to LootIntake, and work and home orders by
 * machine id to MachineDispatch, so callers need only the controller.
 */
using Starfall.Machines;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private LootIntake? loot;
    private MachineDispatch? dispatch;

    /// <summary>
    /// Created at first use and then kept, so later calls share one helper tied to this controller.
    /// </summary>
    public LootIntake Loot => loot ??= new LootIntake(this);
    public MachineDispatch Dispatch => dispatch ??= new MachineDispatch(this);

    /// <summary>A robot docked with the battery hours its trip used.</summary>
    public void RobotLoot(int rlvl, int rcharge, RobotMoves currentrobot) => Loot.Robot(rlvl, rcharge, currentrobot);

    public void DroneLoot(int dlvl, int dcharge, DroneMoves currentdrone) => Loot.Drone(dlvl, dcharge, currentdrone);

    public void RobotWork(int robotid) => Dispatch.RobotWork(robotid);

    public void RobotHome(int robotid) => Dispatch.RobotHome(robotid);

    public void DroneWork(int droneid) => Dispatch.DroneWork(droneid);

    public void DroneHome(int droneid) => Dispatch.DroneHome(droneid);
}
