using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Rules;

namespace Starfall.Planet;

/// <summary>
/// What a robot or a drone brings home: the haul by the loot formulas into the stores, the floating labels over
/// the machine, the read-outs, and for a robot the save. After the run is over nothing comes in.
/// </summary>
public sealed class LootIntake(OnPlanet planet)
{
    /// <summary>Metal beyond which the second achievement is earned.</summary>
    public const float SteelWorkerMetal = 5000f;

    public void Robot(int rlvl, int rcharge, RobotMoves robot)
    {
        if (planet.IsOver) return;
        var p = planet.planetxml;
        int r = robot.robotid;
        bool held = (uint)r < (uint)p.addmetal.Length && (uint)r < (uint)p.addorganic.Length && (uint)r < (uint)p.addfuel.Length;
        var haul = LootRules.Robot(rlvl, rcharge, planet.spacexml.currentplanet, p.learn1, p.learn2, p.learn3,
            held ? p.addmetal[r] : 0f, held ? p.addorganic[r] : 0f, held ? p.addfuel[r] : 0f);
        var s = planet.Stores;
        s.Metal.Value += haul.Metal;
        s.Organic.Value += haul.Organic;
        s.Fuel.Value += haul.Fuel;
        if (held) (p.addfuel[r], p.addmetal[r], p.addorganic[r]) = (0f, 0f, 0f);

        float w = planet.Context.Random.Range(0.51f, 2.51f);
        robot.Loot(StoreRows.Metal.LabelCode, haul.Metal, w, planet.sunday);
        robot.Loot(StoreRows.Organic.LabelCode, haul.Organic, w + 1f, planet.sunday);
        robot.Loot(StoreRows.Fuel.LabelCode, haul.Fuel, w + 2f, planet.sunday);
        if (haul.Metal + haul.Organic + haul.Fuel > 0) planet.aloot.Play();
        planet.Report(EventTexts.RobotBack(r, haul.Metal, haul.Organic, haul.Fuel));
        if (!p.ach2complete && s.Metal.Value > SteelWorkerMetal) p.ach2complete = true;
        s.Keep(p, s.Metal, s.Organic, s.Fuel);
        planet.SaveXML();
    }

    /// <summary>The survey gain, kept up to 100 %; the label shows all of it. The hour's save takes it to the file.</summary>
    public void Drone(int dlvl, int dcharge, DroneMoves drone)
    {
        if (planet.IsOver) return;
        int cp = planet.spacexml.currentplanet;
        int radius = RecordGuard.At(planet.spacexml.radiuses, cp, 0);
        float gain = LootRules.Drone(dlvl, dcharge, radius);
        planet.percent += gain;
        drone.Loot(gain, planet.Context.Random.Range(0.51f, 2.51f), planet.sunday);
        if (gain > 0) planet.aloot.Play();
        planet.Report(EventTexts.DroneBack(drone.Index, gain));
        if (planet.percent > 100f) planet.percent = 100f;
        planet.WritePercent();
    }
}
