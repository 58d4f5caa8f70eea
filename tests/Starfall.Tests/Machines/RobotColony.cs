using Starfall.Machines;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>Records with finished robot blocks, and the machines of a running planet by index.</summary>
public static class RobotColony
{
    /// <summary>A run's record with <paramref name="blocks"/> finished level-1 blocks, ready, and no farm to use energy.</summary>
    public static PlanetXML Record(int blocks = 1, Action<PlanetXML>? change = null) => PlanetRun.Colony(p =>
    {
        (p.ponicas, p.ponicacomplete[0], p.ponicalvl[0]) = (0, false, 0);
        p.roboblocks = p.robots = p.drones = blocks;
        for (int i = 0; i < blocks; i++)
        {
            (p.rbbcomplete[i], p.rbbpercent[i], p.rlvl[i], p.dlvl[i]) = (true, 100, 1, 1);
            (p.rstate[i], p.rcharge[i], p.dstate[i], p.dcharge[i]) = ("ready", 12, "ready", 6);
        }
        change?.Invoke(p);
    });

    public static RobotMoves Robot(this PlanetRun run, int i) => run.Planet.Dispatch.Robot(i)!;

    public static DroneMoves Drone(this PlanetRun run, int i) => run.Planet.Dispatch.Drone(i)!;

    public static void Until(this PlanetRun run, Func<bool> done, int maxFrames = 3000) => run.StepUntil(done, maxFrames);
}
