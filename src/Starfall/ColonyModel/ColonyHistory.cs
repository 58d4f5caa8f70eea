using System.Globalization;
using System.Text;

namespace Starfall.ColonyModel;

/// <summary>
/// The run hour by hour, for the graphs. It lives in a file of its own beside the saves, as compact CSV
/// (day, hour, planet, then the series); anything that does not read as such is a fresh history, since the
/// graphs are a view of the run and never its state.
/// </summary>
public sealed class ColonyHistory
{
    public const string Header = "day,hour,planet,metal,organic,fuel,energy,o2,air,hunger,fatigue,stress,explored";

    /// <summary>Hours past this are dropped oldest first: a thousand days, so the file stays under two megabytes.</summary>
    public const int MaxHours = 24_000;

    private readonly List<HistoryHour> hours = [];

    public int Count => hours.Count;

    public HistoryHour this[int i] => hours[i];

    public void Add(HistoryHour hour)
    {
        if (hour.Values.Length != HistoryHour.Series)
            throw new ArgumentException($"An hour of history holds {HistoryHour.Series} values, not {hour.Values.Length}.", nameof(hour));
        // The same hour again (a reload that saved it already) replaces the last, so the graph never doubles back.
        if (hours.Count > 0 && hours[^1].Day == hour.Day && hours[^1].Hour == hour.Hour) hours[^1] = hour;
        else hours.Add(hour);
        if (hours.Count > MaxHours) hours.RemoveAt(0);
    }

    public void Clear() => hours.Clear();

    public string ToCsv()
    {
        var sb = new StringBuilder(Header.Length + 1 + hours.Count * 64);
        sb.Append(Header).Append('\n');
        foreach (var h in hours)
        {
            sb.Append(h.Day).Append(',').Append(h.Hour).Append(',').Append(h.Planet);
            foreach (float v in h.Values) sb.Append(',').Append(v.ToString("R", CultureInfo.InvariantCulture));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>The history a file holds; null or anything damaged is an empty one.</summary>
    public static ColonyHistory Parse(string? csv)
    {
        var history = new ColonyHistory();
        if (csv is null) return history;
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != Header) return history;
        for (int i = 1; i < lines.Length; i++)
        {
            if (!TryRow(lines[i].TrimEnd('\r'), out var hour))
            {
                history.Clear();
                return history;
            }
            history.Add(hour);
        }
        return history;
    }

    private static bool TryRow(string line, out HistoryHour hour)
    {
        hour = default;
        var cells = line.Split(',');
        if (cells.Length != 3 + HistoryHour.Series) return false;
        var inv = CultureInfo.InvariantCulture;
        if (!int.TryParse(cells[0], NumberStyles.Integer, inv, out int day) || day < 1) return false;
        if (!int.TryParse(cells[1], NumberStyles.Integer, inv, out int h) || h is < 0 or > 23) return false;
        if (!int.TryParse(cells[2], NumberStyles.Integer, inv, out int planet)) return false;
        var values = new float[HistoryHour.Series];
        for (int s = 0; s < values.Length; s++)
            if (!float.TryParse(cells[3 + s], NumberStyles.Float, inv, out values[s]) || !float.IsFinite(values[s])) return false;
        hour = new HistoryHour(day, h, planet, values);
        return true;
    }
}
