using System.Globalization;

namespace Starfall.StarMap;

/// <summary>
/// The star map's arithmetic: rounding, the ranges an unexplored planet shows, cargo mass and lift-off fuel.
/// Reals are single precision, like every real of the save records, so halves fall where they always did.
/// </summary>
public static class MapFigures
{
    /// <summary>To the nearest whole number, halves to the even neighbour.</summary>
    public static int Round(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>A real in its shortest decimal form with a point (0.56, 1.3, 45).</summary>
    public static string Number(float x) => x.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ten below and above the whole tens of thousands (45 123 shows 40-50).</summary>
    public static (int Low, int High) RadiusRange(int radius)
    {
        int l = 10 * (radius / 10000);
        return (l, l + 10);
    }

    /// <summary>Fifty either side; a planet close to its star shows a negative lower bound.</summary>
    public static (int Low, int High) DistanceRange(int tostar)
    {
        int l = 10 * (tostar / 10000);
        return (l - 50, l + 50);
    }

    /// <summary>Six hours either side for planet 0, narrowing outwards (3, 2, then 1).</summary>
    public static (int Low, int High) PeriodRange(int period, int planet)
    {
        int w = 6 / (planet + 1);
        return (period - w, period + w);
    }

    public static (float Low, float High) GravityRange(float sila) =>
        (MathF.Round(sila * 0.56f * 100f, MidpointRounding.ToEven) / 100f,
         MathF.Round(sila * 1.39f * 100f, MidpointRounding.ToEven) / 100f);

    /// <summary>The fuel that lifts a mass off a planet; with no engines a fixed 3000 stands in for the mass.</summary>
    public static int LiftOffFuel(float sila, int mass, int engines) =>
        engines > 0 ? Round(sila * mass / engines) : Round(sila * 3000f);

    /// <summary>Mass of what the ship takes: machines weigh whole amounts, resources by the unit.</summary>
    public static int CargoMass(int rbb, int o2st, int solar, int ponica, int synth, int metal, int organic, int o2, int fuel, int energy)
    {
        int machines = 300 * (rbb + o2st) + 150 * solar + 165 * ponica + 450 * synth;
        return Round(machines + 0.8f * metal + 0.7f * organic + 0.5f * o2 + 0.3f * fuel + 0.2f * energy);
    }

    /// <summary>Why the flight may not start: the ship unfinished, the holds or the tanks overfull, or too little fuel loaded.</summary>
    public static FlightRefusal Flight(bool built, int cargo, int holds, int fuelNeeded, int fuelLoaded, int tanks) =>
        !built ? FlightRefusal.NotBuilt
        : cargo > holds ? FlightRefusal.Cargo
        : fuelLoaded > tanks ? FlightRefusal.Tanks
        : fuelLoaded < fuelNeeded ? FlightRefusal.Fuel
        : FlightRefusal.None;
}
