using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Planet;

/// <summary>
/// Puts machines and sites in the scene from the record: one place for each, whether an order, a finished site
/// or the planet's start asks, so a machine stands in the same spot however it came to be there.
/// </summary>
public sealed class ColonyPlacer(OnPlanet planet)
{
    /// <summary>The finished machine of a kind and index, with what the record holds for it.</summary>
    public GameObject Machine(MachineKind kind, int id)
    {
        var p = planet.planetxml;
        var scene = planet.Scene;
        switch (kind.Kind)
        {
            case MachineKinds.Roboblock:
            {
                var block = scene.Instantiate(planet.roboblock, MachineSpots.Roboblock(id));
                var drone = block.GetComponentInChildren<DroneMoves>()!;
                drone.droneid = id;
                drone.lvl = p.dlvl[id];
                var robot = block.GetComponentInChildren<RobotMoves>()!;
                robot.robotid = id;
                robot.lvl = p.rlvl[id];
                return block;
            }
            case MachineKinds.Solar:
            {
                var panel = scene.Instantiate(planet.solarpanel, MachineSpots.Solar(planet.Context.Random));
                panel.Require<Solar>().id = id;
                return panel;
            }
            case MachineKinds.Ponica:
            {
                var go = scene.Instantiate(planet.ponicafarm, MachineSpots.Farms[id]);
                var farm = go.Require<Ponica>();
                farm.id = id;
                farm.lvl = p.ponicalvl[id];
                farm.life = p.ponicalife[id];
                farm.woenergy = p.woenergy[id];
                return go;
            }
            case MachineKinds.O2station:
            {
                var station = scene.Instantiate(planet.o2station);
                station.Require<O2station>().lvl = p.o2stlvl;
                return station;
            }
            default:
                return scene.Instantiate(planet.synthstation);
        }
    }

    /// <summary>
    /// A construction site, or a disassembly site, of one machine. An order hides its resume button, since the
    /// astronaut is on his way; a rebuilt site shows it, since after a load nobody works there yet.
    /// </summary>
    public SiteCore Site(MachineKind kind, int id, bool disassembly, bool resumable = false)
    {
        var go = planet.Scene.Instantiate(disassembly ? planet.disas : planet.building, kind.SiteSpot(id, planet.Context.Random));
        if (kind.SiteScale is { } s) go.Transform.LocalScale = s;
        go.Require<SpriteRenderer>().Sprite = kind.SiteSprite(planet.qxsprites);
        var site = go.Require<SiteCore>();
        site.buildname = kind.Kind;
        site.buildid = id;
        site.buildButton.SetActive(resumable);
        return site;
    }

    /// <summary>
    /// Takes a finished machine out of the scene at once, so no later step of this hour finds it;
    /// a damaged record may name one that is not there, and then there is nothing to take.
    /// </summary>
    public void Remove(MachineKind kind, int id)
    {
        var found = Find(kind, id);
        if (found is null) return;
        found.SetActive(false);
        planet.Scene.Destroy(found);
    }

    public GameObject? Find(MachineKind kind, int id)
    {
        foreach (var go in planet.Scene.FindGameObjectsWithTag(kind.Tag))
        {
            bool match = kind.Kind switch
            {
                MachineKinds.Roboblock => go.GetComponentInChildren<DroneMoves>() is { } d && d.droneid == id,
                MachineKinds.Solar => go.Require<Solar>().id == id,
                MachineKinds.Ponica => go.Require<Ponica>().id == id,
                _ => true,
            };
            if (match) return go;
        }
        return null;
    }

    /// <summary>The site of a kind and index, construction or disassembly, if one stands.</summary>
    public SiteCore? FindSite(string buildname, int buildid, bool disassembly)
    {
        foreach (var go in planet.Scene.FindGameObjectsWithTag(disassembly ? "Disas" : "Building"))
        {
            var site = go.Require<SiteCore>();
            if (site.buildname == buildname && site.buildid == buildid) return site;
        }
        return null;
    }
}
