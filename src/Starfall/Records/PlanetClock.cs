namespace Starfall.Records;

/// <summary>
/// The planet clock as the game keeps it: an hour of 0 to 23 in a day from 1. A file may hold an hour outside
/// that (edited, or damaged in that one field). Its hours are carried into the day as the clock itself would
/// have carried them, so the clock never runs back and the planet's own day keeps its place, which counts from
/// 24 × day + hour.
/// </summary>
internal static class PlanetClock
{
    internal static void Settle(PlanetXML planet)
    {
        if (planet.hour is >= 0 and <= 23) return;
        long hours = 24L * planet.day + planet.hour;
        long day = Math.Clamp(Math.DivRem(hours, 24, out long hour) - (hour < 0 ? 1 : 0), 1, int.MaxValue);
        hour = hours - 24 * day;
        planet.day = (int)day;
        planet.hour = (int)Math.Clamp(hour, 0, 23);
    }
}
