using Starfall.Machines.Kinds;

namespace Starfall.Records;

/// <summary>
/// The start of a run, written into a planet record. The high score, the new-record flag and the
/// achievement flags are deliberately left alone: they carry over from run to run. A record whose arrays are
/// shorter than the layout gets them at full length first, keeping what they hold.
/// </summary>
public static class RunReset
{
    public static void Apply(PlanetXML planet)
    {
        RecordLayout.Complete(planet);
        // Every kind of the kinds table starts with none: no count, no site, no level.
        foreach (var kind in BuildKinds.All)
        {
            kind.Count(planet) = 0;
            for (int i = 0; i < kind.Limit; i++)
            {
                kind.Complete(planet, i) = false;
                kind.Progress(planet, i) = 0;
            }
        }
        foreach (var kind in UpgradeKinds.All)
            for (int i = 0; i < kind.Machine.Limit; i++) kind.Level(planet, i) = 0;
        planet.robots = 0;
        planet.drones = 0;

        // What only the robot blocks and the farms keep besides.
        for (int i = 0; i < BuildKinds.Roboblock.Limit; i++)
        {
            planet.rstate[i] = "none";
            planet.dstate[i] = "none";
            planet.rcharge[i] = 0;
            planet.dcharge[i] = 0;
            planet.addfuel[i] = 0;
            planet.addmetal[i] = 0;
            planet.addorganic[i] = 0;
        }
        for (int i = 0; i < BuildKinds.Ponica.Limit; i++)
        {
            planet.ponicalife[i] = 0;
            planet.woenergy[i] = 0;
        }

        // Every run starts with one working farm.
        var farm = BuildKinds.Ponica;
        farm.Count(planet) = 1;
        farm.Complete(planet, 0) = true;
        farm.Progress(planet, 0) = 100;
        UpgradeKinds.Ponica.Level(planet, 0) = 1;

        planet.noneat = 0;
        planet.nonsleep = 0;
        planet.shipcargo = 0;
        planet.shipengine = 0;
        planet.shiptank = 0;
        planet.shiphyper = 0;
        planet.shipmetal = 0;
        planet.shiptotalmetal = 0;
        planet.shipcomplete = false;
        planet.score = 0;

        planet.energy = 500;
        planet.metal = 1000;
        planet.organic = 40;
        planet.fuel = 200;
        planet.o2 = 40;
        planet.percent = 0;

        planet.o2balloon = 100;
        planet.golod = 0;
        planet.sleep = 0;
        planet.crazy = 0;

        planet.learn1 = 1;
        planet.learn2 = 1;
        planet.learn3 = 1;
        planet.day = 1;
        planet.hour = 0;
    }
}
