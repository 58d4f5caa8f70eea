using Starfall.Records;

namespace Starfall.SaveLoop;

/// <summary>The records of one day of the loop: every value follows from the day, so a test can tell which save it found.</summary>
public static class LoopRecords
{
    public static PlanetXML Planet(int day)
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        p.day = day;
        p.hour = day % 24;
        p.metal = day * 1.5f;
        p.rstate = ["work", day % 2 == 0 ? "charge" : "inway", "none"];
        p.rlvl = [day % 5, 1, 0];
        return p;
    }

    public static SpaceXML Space(int day)
    {
        var s = new SpaceXML { day = day, currentplanet = day % 6, sname = "Loop " + day };
        for (int i = 0; i < 6; i++)
        {
            s.percents[i] = (day + i) % 101;
            s.pnames[i] = $"Planet {i} of day {day}";
        }
        return s;
    }
}
