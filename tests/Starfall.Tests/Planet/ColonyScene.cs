/*
 * Turns a planet scene into a sorted list of rows, so that tests can compare two runs or check one
 * against its own record. Read collects sites and machines by tag and takes the progress of sites
 * from the record. AssertNoGap builds on Read and compares each kind's indices with its count.
 */
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;

namespace Starfall.Tests.Planet;

/// <summary>What stands in a planet scene: every machine and site of the five kinds, as comparable rows.</summary>
public static class ColonyScene
{
    /// <summary>
    /// A record struct compares by value, which lets lists from two separate runs be equal.
    /// Machines carry progress 0; only sites have a real one.
    /// </summary>
    public readonly record struct Entry(string Kind, int Id, string What, int Progress);

    public static List<Entry> Read(PlanetRun run)
    {
        var scene = run.H.Scene;
        var p = run.Planet.planetxml;
        var list = new List<Entry>();
        foreach (var go in scene.FindGameObjectsWithTag("Building")) Site(go.Require<Building>(), "site");
        foreach (var go in scene.FindGameObjectsWithTag("Disas")) Site(go.Require<Disas>(), "disas");
        // A block's index is read from the drone among its children.
        foreach (var go in scene.FindGameObjectsWithTag("Roboblock")) list.Add(new("Roboblock", go.GetComponentInChildren<DroneMoves>()!.droneid, "machine", 0));
        foreach (var go in scene.FindGameObjectsWithTag("Solar")) list.Add(new("Solar", go.Require<Solar>().id, "machine", 0));
        foreach (var go in scene.FindGameObjectsWithTag("Ponica")) list.Add(new("Ponica", go.Require<Ponica>().id, "machine", 0));
        foreach (var go in scene.FindGameObjectsWithTag("O2station")) list.Add(new("O2station", 0, "machine", 0));
        foreach (var go in scene.FindGameObjectsWithTag("SStation")) list.Add(new("Synthstation", 0, "machine", 0));
        // The order of objects in a scene may differ after a reload, so the rows are sorted before
        // anyone compares them.
        return list.OrderBy(e => e.Kind).ThenBy(e => e.Id).ThenBy(e => e.What).ToList();

        void Site(SiteCore site, string what) => list.Add(new(site.buildname, site.buildid, what, BuildKinds.Find(site.buildname)!.Progress(p, site.buildid)));
    }

    /// <summary>Each kind's indices 0 to count − 1 hold exactly one machine or site each, and nothing stands above them.</summary>
    public static void AssertNoGap(PlanetRun run)
    {
        var entries = Read(run);
        var p = run.Planet.planetxml;
        foreach (var kind in BuildKinds.All)
        {
            var ids = entries.Where(e => e.Kind == kind.Kind).Select(e => e.Id).ToList();
            // With a count of 2 the indices must be exactly 0, 1: a gap (0, 2), a double (0, 0)
            // and an extra one (0, 1, 2) all fail.
            Assert.Equal(Enumerable.Range(0, kind.Count(p)), ids);
        }
    }
}
