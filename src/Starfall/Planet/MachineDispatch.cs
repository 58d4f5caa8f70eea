using Starfall.Machines;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

/// <summary>
/// Sends robots and drones out and calls them back, for the status rows, the dispatch panel and the machines'
/// own buttons. A machine that is not in the scene, or a run that is over, is left alone.
/// </summary>
public sealed class MachineDispatch(OnPlanet planet)
{
    private readonly List<GameObject> found = new();

    public void RobotWork(int robotid)
    {
        planet.click.Play();
        if (planet.IsOver || State(planet.planetxml.rstate, robotid) != "ready") return;
        Robot(robotid)?.ToWork();
    }

    public void DroneWork(int droneid)
    {
        planet.click.Play();
        if (planet.IsOver || State(planet.planetxml.dstate, droneid) != "ready" || planet.percent >= 100f) return;
        Drone(droneid)?.ToWork();
    }

    /// <summary>Only a robot at work turns back; the click sounds only then.</summary>
    public void RobotHome(int robotid)
    {
        if (planet.IsOver || State(planet.planetxml.rstate, robotid) != "work") return;
        if (Robot(robotid) is not { } robot) return;
        planet.click.Play();
        robot.ToHome();
    }

    public void DroneHome(int droneid)
    {
        planet.click.Play();
        if (planet.IsOver || State(planet.planetxml.dstate, droneid) != "work") return;
        Drone(droneid)?.ToHome();
    }

    private static string? State(string?[] states, int i) => (uint)i < (uint)states.Length ? states[i] : null;

    /// <summary>The robot of a block in the scene; none while its block is taken apart.</summary>
    public RobotMoves? Robot(int robotid)
    {
        planet.Scene.FindGameObjectsWithTag("Robot", found);
        foreach (var go in found)
            if (go.GetComponent<RobotMoves>() is { } r && r.robotid == robotid) return r;
        return null;
    }

    public DroneMoves? Drone(int droneid)
    {
        planet.Scene.FindGameObjectsWithTag("Drone", found);
        foreach (var go in found)
            if (go.GetComponent<DroneMoves>() is { } d && d.droneid == droneid) return d;
        return null;
    }
}
