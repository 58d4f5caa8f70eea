using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Machines.Tiles;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

/// <summary>
/// The upgrades behind the actions menu's upgrade list: one row per finished machine, and the purchase of the next
/// level. The level is always read from the record, so a row pressed twice pays the next price and level 5 refuses.
/// </summary>
public sealed class ColonyUpgrades(OnPlanet planet)
{
    /// <summary>The rows of the upgrade list, in the list's order, for the machines that stand finished.</summary>
    public void List()
    {
        int n = 0;
        foreach (var (kind, id) in UpgradeKinds.Rows())
        {
            if (Machine(kind, id) is null) continue;
            var tile = ActionsMenu.Row(planet.upgradetile, planet.p2content, n++).Require<UpgradeTile>();
            tile.type = kind.Type;
            tile.machineid = id;
            tile.lvl = kind.Level(planet.planetxml, id);
        }
        ActionsMenu.Size(planet.p2content, n);
    }

    /// <summary>
    /// The finished machine a row upgrades, as it stands in the scene; none while it is a site or being taken
    /// apart, nor when a damaged record names one that is not there.
    /// </summary>
    public GameObject? Machine(UpgradeKind kind, int id)
    {
        var p = planet.planetxml;
        var m = kind.Machine;
        if (id < 0 || id >= m.Usable(p) || !m.Complete(p, id) || kind.Level(p, id) == 0) return null;
        return planet.Placer.Find(m, id);
    }

    /// <summary>
    /// Pays k × level in metal and raises the level by one, in the record and in the machine; refused, it changes
    /// nothing. The whole colony at level 5 earns its achievement. After the end of the run nothing changes.
    /// </summary>
    public void Upgrade(UpgradeKind kind, int id)
    {
        planet.click.Play();
        if (planet.IsOver || Machine(kind, id) is not { } machine) return;
        var p = planet.planetxml;
        int lvl = kind.Level(p, id);
        var metal = planet.Stores.Metal;
        if (!UpgradeRules.CanUpgrade(kind.Factor, lvl, metal.Value)) return;
        metal.Value -= UpgradeRules.Price(kind.Factor, lvl);
        kind.Level(p, id) = lvl + 1;
        kind.Raise(machine, lvl + 1);
        // The order cards beside the list dim what the metal left no longer pays for.
        planet.Menu.WriteCounts();
        if (UpgradeRules.FullColony(p)) p.ach3complete = true;
        planet.Report(EventTexts.Upgraded(kind, id, lvl + 1));
        planet.Stores.Keep(p, metal);
        planet.SaveXML();
    }
}
