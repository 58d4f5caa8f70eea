namespace Starfall.StarMap;

/// <summary>
/// Whether it is night on a planet at the colony's clock, by the planet's own day length: the first two
/// thirds of its day are daylight, as the planet scene keeps them.
/// </summary>
public static class LocalDay
{
    public static bool IsNight(int period, int day, int hour)
    {
        // A day of no hours would stop the clock dividing; no generated planet has one.
        if (period <= 0) period = 24;
        long hours = 24L * day + hour;
        long local = ((hours % period) + period) % period;
        return local >= 2 * (period / 3);
    }
}
