using Starfall.Art;
using Starfall.ColonyModel;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.Machines;

/// <summary>
/// The one door from machines, tiles and panels to the colony: its record, the working stores and their
/// read-outs, the survey, the daylight, the astronaut's current action, the catalogue, the place where a finished
/// machine stands, and the colony's operations that rows and panels press.
/// </summary>
public interface IColony
{
    PlanetXML Record { get; }
    SpaceXML Space { get; }
    QXSprites Sprites { get; }
    /// <summary>The five stores; setting one writes its read-out.</summary>
    ColonyStores Stores { get; }
    /// <summary>How much of the planet the drones have surveyed, in percent.</summary>
    float Percent { get; }
    bool Daylight { get; }
    /// <summary>The astronaut's action name; a site advances only while it is the site's key.</summary>
    string Action { get; }
    void CancelAction();
    /// <summary>The interface click, for controls whose own press does nothing more.</summary>
    void ClickPlay(bool doclick);
    /// <summary>Keeps the stores orders and refunds pay in into the record, and saves it.</summary>
    void Save();
    /// <summary>Saves the record as it stands.</summary>
    void SaveXML();
    /// <summary>Puts the finished machine of a kind and index in the scene, as a finished site or the restore does.</summary>
    GameObject PlaceMachine(MachineKind kind, int id);
    void ResumeCreate(string buildname, int buildid);
    void ResumeDisas(string buildname, int buildid);
    void Disas(string buildname, int buildid);
    /// <summary>The finished machine an upgrade row of this kind and index raises, or null when there is none.</summary>
    GameObject? Upgradable(UpgradeKind kind, int id);
    /// <summary>Buys the next level of a finished machine; refused, nothing changes.</summary>
    void Upgrade(UpgradeKind kind, int id);
    /// <summary>The order cards' counts and switches, after a change of the stores.</summary>
    void WriteCounts();
    /// <summary>The synthesis station's sound for goods exchanged.</summary>
    void PlayExchanged();
    /// <summary>The run ended with the astronaut's death: from then on nothing changes or is saved.</summary>
    bool IsOver { get; }
    void RobotLoot(int rlvl, int rcharge, RobotMoves currentrobot);
    void DroneLoot(int dlvl, int dcharge, DroneMoves currentdrone);
    void RobotWork(int robotid);
    void RobotHome(int robotid);
    void DroneWork(int droneid);
    void DroneHome(int droneid);
    /// <summary>The robot of a block as it stands in the scene, or null when there is none.</summary>
    RobotMoves? Robot(int robotid);
    /// <summary>The owner of the colony's hour; the dispatch panel asks it for one.</summary>
    ColonyHour Hour { get; }
    bool CanOrderShip(int designMetal);
    /// <summary>Orders the designed ship; false when it is refused.</summary>
    bool OrderShip(int engine, int box, int tank, int hyper);
    void CloseShipPanel();
    /// <summary>Tells the player what happened: a notice at the screen's edge and a line in the colony's log.</summary>
    void Report(string text, EventUrgency urgency = EventUrgency.Info);
}
