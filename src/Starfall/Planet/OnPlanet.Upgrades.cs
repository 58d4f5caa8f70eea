using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

/// <summary>The colony's economy: the upgrade rows' handlers and the synthesis station's exchange.</summary>
public sealed partial class OnPlanet
{
    /// <summary>The hidden upgrade row the menu copies.</summary>
    public GameObject upgradetile = null!;
    /// <summary>The exchange page of the actions menu.</summary>
    public Exchange exchange = null!;

    private ColonyUpgrades? upgrades;

    public ColonyUpgrades Upgrades => upgrades ??= new ColonyUpgrades(this);

    // The rows pass only the machine: the level is the record's, not one remembered when the row was made.
    public void RobotUpgrade(int robotid) => Upgrades.Upgrade(UpgradeKinds.Robot, robotid);
    public void DroneUpgrade(int droneid) => Upgrades.Upgrade(UpgradeKinds.Drone, droneid);
    public void SolarUpgrade(int solarid) => Upgrades.Upgrade(UpgradeKinds.Solar, solarid);
    public void PonicaUpgrade(int ponicaid) => Upgrades.Upgrade(UpgradeKinds.Ponica, ponicaid);
    public void O2stUpgrade(int o2stid) => Upgrades.Upgrade(UpgradeKinds.O2station, o2stid);
    public void SstationUpgrade(int sstationid) => Upgrades.Upgrade(UpgradeKinds.Synthstation, sstationid);
}
