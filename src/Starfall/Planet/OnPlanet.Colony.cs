using Starfall.Art;
using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>The colony as the machines see it: the narrow side of the controller.</summary>
public sealed partial class OnPlanet : IColony
{
    private ColonyPlacer? placer;

    public ColonyPlacer Placer => placer ??= new ColonyPlacer(this);

    PlanetXML IColony.Record => planetxml;
    SpaceXML IColony.Space => spacexml;
    QXSprites IColony.Sprites => qxsprites;
    ColonyStores IColony.Stores => Stores;
    float IColony.Percent => percent;
    bool IColony.Daylight => sunday;
    string IColony.Action => player.actionname;
    void IColony.CancelAction() => player.Cancel();
    GameObject IColony.PlaceMachine(MachineKind kind, int id) => Placer.Machine(kind, id);
    GameObject? IColony.Upgradable(UpgradeKind kind, int id) => Upgrades.Machine(kind, id);
    void IColony.Upgrade(UpgradeKind kind, int id) => Upgrades.Upgrade(kind, id);
    void IColony.WriteCounts() => Menu.WriteCounts();
    void IColony.PlayExchanged() => astore.Play();
    RobotMoves? IColony.Robot(int robotid) => Dispatch.Robot(robotid);
    bool IColony.CanOrderShip(int designMetal) => Shipyard.CanOrder(designMetal);
    bool IColony.OrderShip(int engine, int box, int tank, int hyper) => Shipyard.Order(engine, box, tank, hyper);
    void IColony.CloseShipPanel() => shipPanel.SetActive(false);
    void IColony.Report(string text, EventUrgency urgency) => Report(text, urgency);

    /// <summary>
    /// Saves what an order or a refund changed: the stores the machines pay and are paid in go into the record
    /// first, so a cost or a refund is never lost by leaving before the hour ends.
    /// </summary>
    public void SaveStores()
    {
        Stores.Keep(planetxml, Stores.Energy, Stores.Metal, Stores.Organic, Stores.O2);
        SaveXML();
    }

    void IColony.Save() => SaveStores();
}
