using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

/// <summary>A known star system and colony to open the map on, and the map's texts as the table has them.</summary>
internal static class MapFixtures
{
    /// <summary>A whole system of six planets; every planet explored to <paramref name="percent"/>.</summary>
    public static SpaceXML SavedSystem(int currentplanet = 3, float percent = 0, int day = 5)
    {
        var s = new SpaceXML
        {
            day = day,
            currentplanet = currentplanet,
            lastplanet = 1,
            sname = "Sysname",
            nebulaid = 1,
            bigstarsid = 2,
            starsid = 3,
            suncolors = [0.9f, 0.8f, 0.7f],
        };
        for (int i = 0; i < 6; i++)
        {
            s.planetsid[i] = i;
            s.atmos[i] = i % 2;
            s.radiuses[i] = 45123;
            s.tostars[i] = 60000 + 10000 * i;
            s.periods[i] = 48 / (i + 1);
            s.pcolorsR[i] = 0.6f;
            s.pcolorsG[i] = 0.7f;
            s.pcolorsB[i] = 0.8f;
            s.planetsizes[i] = 0.8f;
            s.pointsz[i] = 60 * i;
            s.silas[i] = 1f;
            s.percents[i] = percent;
            s.pnames[i] = "World " + i;
        }
        return s;
    }

    /// <summary>A colony at the start of a run.</summary>
    public static PlanetXML Colony()
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        return p;
    }

    /// <summary>A colony whose ship is built: one engine, two boxes, two tanks, no hyperdrive.</summary>
    public static PlanetXML WithShip(float fuel = 6000)
    {
        var p = Colony();
        p.shipengine = 1;
        p.shipcargo = 2;
        p.shiptank = 2;
        p.shiptotalmetal = 1900;
        p.shipmetal = 1900;
        p.shipcomplete = true;
        p.fuel = fuel;
        return p;
    }

    /// <summary>The map opened on a saved system and colony (a later visit, no tutorial).</summary>
    public static GameHarness Open(SpaceXML? system = null, PlanetXML? colony = null, int seed = 1) =>
        new(startScene: SceneNumbers.StarMap, seed: seed, prepareSaves: saves =>
        {
            saves.SaveSpace(system ?? SavedSystem());
            if (colony is not null) saves.SavePlanet(colony);
        });

    public static SpaceMap Map(this GameHarness h) => h.Controller<SpaceMap>();

    public static string D(string code) => Locale.GetDescription(code);
}
