using System.Numerics;
using Starfall.Machines;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    public static readonly Vector3[] FarmSpots = [new(-1.97f, -2.8f, 0.6f), new(-4.23f, -2.02f, 0.6f), new(-1.97f, -2.02f, 0.6f)];
    public static readonly Vector3[] FarmSiteSpots = [new(-1.97f, -2.8f, 0.6f), new(-4.239f, -2f, 0.6f), new(-1.967f, -2f, 0.6f)];
    public static readonly Vector3 FarmSiteScale = new(0.46f, 0.46f, 0.5f);
    public static readonly Vector3 RoboblockSiteScale = new(0.62f, 0.62f, 0.5f);
    public static readonly Vector3 O2stationSite = new(3.99f, 0.19f, 0.6f);
    public static readonly Vector3 O2stationSiteScale = new(0.6f, 0.6f, 0.5f);
    public static readonly Vector3 SynthstationSite = new(17.89f, -2.86f, 0.6f);

    public static Vector3 RoboblockSpot(int i) => new(10.5f + 1.48f * i, -2.18f, 0.6f + 0.01f * i);

    /// <summary>Every machine, site and the ship, from the record: what is sound is rebuilt, the rest left out.</summary>
    private void Restore()
    {
        RestoreSolars();
        RestoreFarms();
        RestoreRoboblocks();
        RestoreMachineStates();
        RestoreStations();
        if (planetxml.shipengine > 0)
        {
            var built = Scene.Instantiate(ship);
            built.Require<Ship>().buildButton.SetActive(planetxml.shipmetal < planetxml.shiptotalmetal);
        }
    }

    private void RestoreSolars()
    {
        var p = planetxml;
        var rnd = Context.Random;
        int n = RecordGuard.Usable(p.solars, MachineKinds.MaxSolars, p.solarcomplete, p.solarpercent, p.solarlvl);
        for (int i = 0; i < n; i++)
        {
            if (!RecordGuard.IsLevel(p.solarlvl[i])) continue;
            if (p.solarcomplete[i])
            {
                float x = rnd.Range(7.01f, 8.91f), y = rnd.Range(-2.72f, -2.70f), z = rnd.Range(0.51f, 0.71f);
                Scene.Instantiate(solarpanel, new Vector3(x, y, z)).Require<Solar>().id = i;
            }
            else
            {
                float x = rnd.Range(7.01f, 8.91f), z = rnd.Range(0.51f, 0.71f);
                PlaceSite(p.solarpercent[i] < 0, new Vector3(x, -2.28f, z), null, qxsprites.buildsolar, MachineKinds.Solar, i);
            }
        }
    }

    private void RestoreFarms()
    {
        var p = planetxml;
        int n = RecordGuard.Usable(p.ponicas, MachineKinds.MaxPonicas, p.ponicacomplete, p.ponicapercent, p.ponicalvl, p.ponicalife, p.woenergy);
        for (int i = 0; i < n; i++)
        {
            if (!RecordGuard.IsLevel(p.ponicalvl[i])) continue;
            if (p.ponicacomplete[i])
            {
                var farm = Scene.Instantiate(ponicafarm, FarmSpots[i]).Require<Ponica>();
                farm.id = i;
                farm.lvl = p.ponicalvl[i];
                farm.life = p.ponicalife[i];
                farm.woenergy = p.woenergy[i];
            }
            else PlaceSite(p.ponicapercent[i] < 0, FarmSiteSpots[i], FarmSiteScale, qxsprites.buildponica, MachineKinds.Ponica, i);
        }
    }

    private void RestoreRoboblocks()
    {
        var p = planetxml;
        int n = RecordGuard.Usable(p.roboblocks, MachineKinds.MaxRoboblocks, p.rbbcomplete, p.rbbpercent, p.rlvl, p.dlvl);
        for (int i = 0; i < n; i++)
        {
            if (!RecordGuard.IsLevel(p.rlvl[i]) || !RecordGuard.IsLevel(p.dlvl[i])) continue;
            if (p.rbbcomplete[i])
            {
                var block = Scene.Instantiate(roboblock, RoboblockSpot(i));
                var drone = block.GetComponentInChildren<DroneMoves>()!;
                drone.droneid = i;
                drone.lvl = p.dlvl[i];
                var robot = block.GetComponentInChildren<RobotMoves>()!;
                robot.robotid = i;
                robot.lvl = p.rlvl[i];
            }
            else PlaceSite(p.rbbpercent[i] < 0, RoboblockSpot(i), RoboblockSiteScale, qxsprites.buildrbblock, MachineKinds.Roboblock, i);
        }
    }

    /// <summary>Once every block stands, each robot and drone takes the state and battery it was saved with.</summary>
    private void RestoreMachineStates()
    {
        var p = planetxml;
        Scene.FindGameObjectsWithTag("Drone", drones);
        Scene.FindGameObjectsWithTag("Robot", robots);
        for (int k = 0; k < drones.Count; k++)
        {
            var drone = drones[k].Require<DroneMoves>();
            string? dstate = RecordGuard.At(p.dstate, drone.droneid, null);
            if (MachineKinds.IsState(dstate) && drone.droneid < p.dcharge.Length) drone.LoadState(dstate!, p.dcharge[drone.droneid]);
            if (k >= robots.Count) continue;
            var robot = robots[k].Require<RobotMoves>();
            string? rstate = RecordGuard.At(p.rstate, robot.robotid, null);
            if (MachineKinds.IsState(rstate) && robot.robotid < p.rcharge.Length) robot.LoadState(rstate!, p.rcharge[robot.robotid]);
        }
    }

    private void RestoreStations()
    {
        var p = planetxml;
        if (p.o2st > 0 && RecordGuard.IsLevel(p.o2stlvl))
        {
            if (p.o2stcomplete)
            {
                o2st = Scene.Instantiate(o2station);
                o2st.Require<O2station>().lvl = p.o2stlvl;
            }
            else PlaceSite(p.o2stpercent < 0, O2stationSite, O2stationSiteScale, qxsprites.buildo2st, MachineKinds.O2station, 0);
        }
        if (p.sstation > 0 && RecordGuard.IsLevel(p.sstationlvl))
        {
            if (p.sstationcomplete) Scene.Instantiate(synthstation);
            else PlaceSite(p.sstationpercent < 0, SynthstationSite, null, qxsprites.buildsynthst, MachineKinds.Synthstation, 0);
        }
    }

    /// <summary>A construction site, or a disassembly site when the stored progress is below 0, of one machine.</summary>
    private GameObject PlaceSite(bool disassembly, Vector3 position, Vector3? scale, Sprite picture, string kind, int id)
    {
        var site = Scene.Instantiate(disassembly ? disas : building, position);
        if (scale is Vector3 s) site.Transform.LocalScale = s;
        site.Require<SpriteRenderer>().Sprite = picture;
        if (disassembly)
        {
            var d = site.Require<Disas>();
            d.buildname = kind;
            d.buildid = id;
        }
        else
        {
            var b = site.Require<Building>();
            b.buildname = kind;
            b.buildid = id;
        }
        return site;
    }
}
