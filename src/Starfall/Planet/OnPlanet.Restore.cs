using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    /// <summary>Panels first, then farms and robot blocks, then the stations, as the colony has always been rebuilt.</summary>
    private static readonly MachineKind[] RestoreOrder =
        [BuildKinds.Solar, BuildKinds.Ponica, BuildKinds.Roboblock, BuildKinds.O2station, BuildKinds.Synthstation];

    /// <summary>Every machine, site and the ship, from the record, once the record agrees with itself.</summary>
    private void Restore()
    {
        ColonyRepair.Repair(planetxml);
        foreach (var kind in RestoreOrder)
        {
            for (int i = 0; i < kind.Usable(planetxml); i++)
            {
                if (kind.Complete(planetxml, i)) Placer.Machine(kind, i);
                else Placer.Site(kind, i, kind.Progress(planetxml, i) < 0, resumable: true);
            }
            if (kind == BuildKinds.Roboblock) RestoreMachineStates();
        }
        Shipyard.Restore();
    }

    /// <summary>Once every block stands, each robot and drone takes the state and battery it was saved with.</summary>
    private void RestoreMachineStates()
    {
        var p = planetxml;
        // Extra cargo a damaged file holds in excess, or as numbers that are not numbers, is made to fit.
        for (int i = 0; i < 3; i++)
            (p.addmetal[i], p.addorganic[i], p.addfuel[i]) = Machines.Rules.DispatchRules.Fit(p.addmetal[i], p.addorganic[i], p.addfuel[i], p.rlvl[i]);
        var found = new List<GameObject>();
        Scene.FindGameObjectsWithTag(MachineKinds.DroneTag, found);
        foreach (var go in found)
        {
            var drone = go.Require<DroneMoves>();
            drone.LoadState(p.dstate[drone.droneid]!, p.dcharge[drone.droneid]);
        }
        Scene.FindGameObjectsWithTag(MachineKinds.RobotTag, found);
        foreach (var go in found)
        {
            var robot = go.Require<RobotMoves>();
            robot.LoadState(p.rstate[robot.robotid]!, p.rcharge[robot.robotid]);
        }
    }
}
