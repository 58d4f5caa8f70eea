using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Rules;

namespace Starfall.Planet;

/// <summary>
/// The ship's side of the colony: the ship on the pad rebuilt from the record, a design ordered, and the
/// astronaut sent to work on the hull. An order that adds nothing, or one while a hull is still being built,
/// is refused and changes nothing; an accepted one writes the record and saves it at once.
/// </summary>
public sealed class Shipyard(OnPlanet planet)
{
    public Ship? Hull => planet.Scene.FindWithTag("Ship")?.GetComponent<Ship>();

    /// <summary>The ship as the record has it, with its resume button while it is unfinished.</summary>
    public void Restore()
    {
        if (!ShipRules.Exists(planet.planetxml)) return;
        Place().buildButton.SetActive(ShipRules.Building(planet.planetxml));
    }

    /// <summary>Whether a design may be ordered now: it adds metal to build, and no hull is waiting for its own.</summary>
    public bool CanOrder(int designMetal) => ShipRules.Order(planet.planetxml, designMetal) == DesignRefusal.None;

    /// <summary>
    /// Orders a design: the record takes its parts and its metal, a new ship stands on the pad, and the astronaut
    /// walks to it. No metal is taken now; the hours take it.
    /// </summary>
    public bool Order(int engine, int box, int tank, int hyper)
    {
        var p = planet.planetxml;
        int metal = ShipRules.DesignMetal(engine, box, tank, hyper);
        if (!CanOrder(metal)) return false;
        // The total grows by the cost, so it is the design's metal; the metal built so far stays built.
        p.shiptotalmetal = metal;
        (p.shipengine, p.shipcargo, p.shiptank, p.shiphyper) = (engine, box, tank, hyper);
        planet.player.Cancel();
        var hull = Place();
        hull.buildButton.SetActive(false);
        planet.player.actionname = AstronautActions.Ship;
        planet.player.Create(hull.Transform.Position);
        planet.SaveStores();
        planet.Menu.Refresh();
        return true;
    }

    /// <summary>Back to the hull; with no hull waiting for metal there is nothing to work on, and nothing changes.</summary>
    public void Resume()
    {
        if (!ShipRules.Building(planet.planetxml) || Hull is not { } hull) return;
        planet.player.Cancel();
        hull.buildButton.SetActive(false);
        planet.player.actionname = AstronautActions.Ship;
        planet.player.Create(hull.Transform.Position);
    }

    /// <summary>A new ship from the template at the template's place, in place of the old one.</summary>
    private Ship Place()
    {
        if (planet.Scene.FindWithTag("Ship") is { } old)
        {
            old.SetActive(false);
            planet.Scene.Destroy(old);
        }
        return planet.Scene.Instantiate(planet.ship).Require<Ship>();
    }
}
