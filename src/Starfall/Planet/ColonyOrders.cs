using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;

namespace Starfall.Planet;

/// <summary>
/// The orders behind the actions menu and the sites' buttons: build, dismantle, and send the astronaut back to a
/// site. A refused order changes nothing; an accepted one pays, writes the record and saves it at once.
/// </summary>
public sealed class ColonyOrders(OnPlanet planet)
{
    public void Create(string buildname)
    {
        planet.click.Play();
        if (buildname == MachineKinds.Roboblock && planet.tutorial is { Enabled: true } tutorial) tutorial.CreateRbb();
        var p = planet.planetxml;
        var kind = Kind(buildname);
        if (!OrderRules.CanOrder(kind, p, planet.Stores.Metal.Value, planet.Stores.Organic.Value))
        {
            planet.SaveXML();
            return;
        }
        planet.Stores.Metal.Value -= kind.MetalCost;
        if (kind.OrganicCost > 0) planet.Stores.Organic.Value -= kind.OrganicCost;
        int n = kind.Count(p);
        kind.Count(p) = n + 1;
        kind.Progress(p, n) = 0;
        kind.Complete(p, n) = false;
        var site = planet.Placer.Site(kind, n, disassembly: false);
        Work(site);
        planet.SaveStores();
        planet.Menu.Refresh();
    }

    /// <summary>Back to a site or the ship; with nothing there to work on, nothing changes.</summary>
    public void ResumeCreate(string buildname, int buildid)
    {
        planet.click.Play();
        if (buildname == MachineKinds.Ship)
        {
            planet.Shipyard.Resume();
            return;
        }
        if (planet.Placer.FindSite(buildname, buildid, disassembly: false) is { } site) Work(site);
    }

    public void Disas(string buildname, int buildid)
    {
        planet.click.Play();
        var p = planet.planetxml;
        var kind = Kind(buildname);
        if (!OrderRules.CanDismantle(kind, p, buildid))
        {
            planet.SaveXML();
            return;
        }
        kind.Complete(p, buildid) = false;
        kind.Progress(p, buildid) = SiteRules.DisassemblyStart;
        planet.Placer.Remove(kind, buildid);
        Work(planet.Placer.Site(kind, buildid, disassembly: true));
        planet.SaveStores();
        planet.Menu.Refresh();
    }

    public void ResumeDisas(string buildname, int buildid)
    {
        planet.click.Play();
        if (planet.Placer.FindSite(buildname, buildid, disassembly: true) is { } site) Work(site);
    }

    /// <summary>The buttons name the kinds of the table; any other name is a fault of the scene, not an order to refuse.</summary>
    private static MachineKind Kind(string buildname) =>
        BuildKinds.Find(buildname) ?? throw new ArgumentException($"No kind of machine is called '{buildname}'.", nameof(buildname));

    /// <summary>The astronaut leaves what he does, takes the site's key and walks there.</summary>
    private void Work(SiteCore site)
    {
        planet.player.Cancel();
        site.buildButton.SetActive(false);
        planet.player.actionname = site.ActionKey;
        planet.player.Create(site.Transform.Position);
    }
}
