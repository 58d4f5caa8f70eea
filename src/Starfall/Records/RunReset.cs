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
        planet.roboblocks = 0;
        planet.robots = 0;
        planet.drones = 0;
        planet.solars = 0;
        planet.o2st = 0;
        planet.sstation = 0;
        planet.ponicas = 1;

        for (int i = 0; i < 3; i++)
        {
            planet.rbbcomplete[i] = false;
            planet.rbbpercent[i] = 0;
            planet.rstate[i] = "none";
            planet.dstate[i] = "none";
            planet.rlvl[i] = 0;
            planet.dlvl[i] = 0;
            planet.rcharge[i] = 0;
            planet.dcharge[i] = 0;
            planet.addfuel[i] = 0;
            planet.addmetal[i] = 0;
            planet.addorganic[i] = 0;
            planet.ponicacomplete[i] = false;
            planet.ponicapercent[i] = 0;
            planet.ponicalvl[i] = 0;
            planet.ponicalife[i] = 0;
            planet.woenergy[i] = 0;
        }
        // Every run starts with one working farm.
        planet.ponicacomplete[0] = true;
        planet.ponicapercent[0] = 100;
        planet.ponicalvl[0] = 1;
        planet.ponicalife[0] = 0;

        planet.o2stcomplete = false;
        planet.sstationcomplete = false;
        planet.o2stpercent = 0;
        planet.o2stlvl = 0;
        planet.sstationpercent = 0;
        planet.sstationlvl = 0;

        for (int i = 0; i < 5; i++)
        {
            planet.solarcomplete[i] = false;
            planet.solarpercent[i] = 0;
            planet.solarlvl[i] = 0;
        }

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
