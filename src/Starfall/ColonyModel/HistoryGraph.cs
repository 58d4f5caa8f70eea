namespace Starfall.ColonyModel;

/// <summary>
/// What a graph of one series shows: the hours it spans (the last ten days, or the whole run) spread over a
/// fixed number of columns, each column the last hour that falls into it, and the range of its values.
/// </summary>
public static class HistoryGraph
{
    public const int RecentHours = 10 * 24;

    /// <summary>The first hour shown: the whole run, or the last ten days of it.</summary>
    public static int First(ColonyHistory history, bool wholeRun) => wholeRun ? 0 : Math.Max(0, history.Count - RecentHours);

    /// <summary>One value per column from the hours shown; a column no hour falls into takes the one before.</summary>
    public static float[] Columns(ColonyHistory history, int series, bool wholeRun, int columns)
    {
        if ((uint)series >= HistoryHour.Series) throw new ArgumentOutOfRangeException(nameof(series), series, "no such series");
        int first = First(history, wholeRun);
        int shown = history.Count - first;
        if (shown == 0) return [];
        // Fewer hours than columns: one column per hour, so a short run is not stretched into steps.
        int n = Math.Min(columns, shown);
        var values = new float[n];
        for (int c = 0; c < n; c++)
        {
            int last = first + (int)((long)(c + 1) * shown / n) - 1;
            values[c] = history[last].Values[series];
        }
        return values;
    }

    /// <summary>The range the axis spans: from 0 (or the least value, if below) to the greatest, never empty.</summary>
    public static (float low, float high) Range(float[] values)
    {
        float low = 0, high = 0;
        foreach (float v in values)
        {
            low = Math.Min(low, v);
            high = Math.Max(high, v);
        }
        if (high - low < 1f) high = low + 1f;
        return (low, high);
    }
}
