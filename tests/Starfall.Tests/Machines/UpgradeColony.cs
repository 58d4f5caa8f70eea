using Starfall.Machines.Tiles;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>Finished machines written into a record, for the upgrade and exchange tests.</summary>
public static class UpgradeColony
{
    /// <summary>Block i standing with its robot and drone docked, full and ready.</summary>
    public static void Block(PlanetXML p, int i, int rlvl = 1, int dlvl = 1)
    {
        p.roboblocks = Math.Max(p.roboblocks, i + 1);
        (p.rbbcomplete[i], p.rbbpercent[i], p.rlvl[i], p.dlvl[i]) = (true, 100, rlvl, dlvl);
        (p.rstate[i], p.rcharge[i], p.dstate[i], p.dcharge[i]) = ("ready", rlvl + 11, "ready", dlvl + 5);
    }

    public static void Solar(PlanetXML p, int i, int lvl = 1)
    {
        p.solars = Math.Max(p.solars, i + 1);
        (p.solarcomplete[i], p.solarpercent[i], p.solarlvl[i]) = (true, 100, lvl);
    }

    public static void Farm(PlanetXML p, int i, int lvl = 1)
    {
        p.ponicas = Math.Max(p.ponicas, i + 1);
        (p.ponicacomplete[i], p.ponicapercent[i], p.ponicalvl[i]) = (true, 100, lvl);
    }

    public static void O2station(PlanetXML p, int lvl = 1) => (p.o2st, p.o2stcomplete, p.o2stpercent, p.o2stlvl) = (1, true, 100, lvl);

    public static void Synthstation(PlanetXML p, int lvl = 1) =>
        (p.sstation, p.sstationcomplete, p.sstationpercent, p.sstationlvl) = (1, true, 100, lvl);

    /// <summary>Every slot of the colony built, every machine at one level.</summary>
    public static void Full(PlanetXML p, int lvl)
    {
        for (int i = 0; i < 3; i++)
        {
            Block(p, i, lvl, lvl);
            Farm(p, i, lvl);
        }
        for (int i = 0; i < 5; i++) Solar(p, i, lvl);
        O2station(p, lvl);
        Synthstation(p, lvl);
    }

    /// <summary>The upgrade rows shown, as "type + index", in the list's order.</summary>
    public static string[] Rows(PlanetRun run) =>
        run.H.Scene.FindObjectsOfType<UpgradeTile>()
            .Where(t => t.GameObject.ActiveInHierarchy && t.Transform.Parent == run.Planet.p2content.Transform)
            .OrderByDescending(t => t.Rect().AnchoredPosition.Y)
            .Select(t => t.type + t.machineid)
            .ToArray();

    public static UpgradeTile Tile(PlanetRun run, string type, int id) =>
        run.H.Scene.FindObjectsOfType<UpgradeTile>().Single(t => t.GameObject.ActiveInHierarchy && t.type == type && t.machineid == id);
}
