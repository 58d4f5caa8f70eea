using Starfall.Art;
using Starfall.ColonyModel;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.Machines;

/// <summary>
/// What the machines may ask of the colony: its record, the working stores and their read-outs, the daylight,
/// the astronaut's current action, the catalogue and the place where a finished machine stands.
/// </summary>
public interface IColony
{
    PlanetXML Record { get; }
    SpaceXML Space { get; }
    QXSprites Sprites { get; }
    /// <summary>The five stores; setting one writes its read-out.</summary>
    ColonyStores Stores { get; }
    bool Daylight { get; }
    /// <summary>The astronaut's action name; a site advances only while it is the site's key.</summary>
    string Action { get; }
    void CancelAction();
    void Save();
    /// <summary>Puts the finished machine of a kind and index in the scene, as a finished site or the restore does.</summary>
    GameObject PlaceMachine(MachineKind kind, int id);
    void ResumeCreate(string buildname, int buildid);
    void ResumeDisas(string buildname, int buildid);
    /// <summary>The run ended with the astronaut's death: from then on nothing changes or is saved.</summary>
    bool IsOver { get; }
    void RobotLoot(int rlvl, int rcharge, RobotMoves currentrobot);
    void DroneLoot(int dlvl, int dcharge, DroneMoves currentdrone);
    void RobotWork(int robotid);
    void DroneWork(int droneid);
}
