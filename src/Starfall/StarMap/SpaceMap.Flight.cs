namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    /// <summary>
    /// Rewrites the colony's record to what the ship carries, pays the trip's fuel, saves it, and then lets the
    /// space record move the ship and open the launch. Whatever was left behind is gone.
    /// </summary>
    public void Flight(int id)
    {
        if (planetxml is not { } p) return;
        // The blocks taken are the lowest slots; the ones above are emptied.
        for (int j = 0; j < 3; j++)
        {
            if (j < trbb) continue;
            p.roboblocks = p.robots = p.drones = trbb;
            p.rbbcomplete[j] = false;
            p.rbbpercent[j] = p.rlvl[j] = p.dlvl[j] = p.rcharge[j] = p.dcharge[j] = 0;
            p.rstate[j] = p.dstate[j] = "none";
        }
        for (int i = 0; i < 5; i++)
        {
            if (i < tsolar) continue;
            p.solars = tsolar;
            p.solarcomplete[i] = false;
            p.solarpercent[i] = p.solarlvl[i] = 0;
        }
        for (int j = 0; j < 3; j++)
        {
            if (j < tponica) continue;
            p.ponicas = tponica;
            p.ponicacomplete[j] = false;
            p.ponicapercent[j] = p.ponicalvl[j] = p.ponicalife[j] = p.woenergy[j] = 0;
        }
        if (to2st == 0)
        {
            p.o2stcomplete = false;
            p.o2stpercent = p.o2stlvl = p.o2st = 0;
        }
        if (tsynth == 0)
        {
            p.sstationcomplete = false;
            p.sstationlvl = p.sstation = p.sstationpercent = 0;
        }
        p.fuel = tfuel - ttlfuel;
        p.metal = tmetal;
        p.organic = torganic;
        p.o2 = to2;
        p.energy = tenergy;
        saves.SavePlanet(p);
        spacexml.Flight(id);
    }
}
