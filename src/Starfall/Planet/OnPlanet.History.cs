using Starfall.ColonyModel;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    /// <summary>The run hour by hour, read at the start and written with each hour's save.</summary>
    public ColonyHistory History { get; private set; } = new();

    /// <summary>A first start is a new run: whatever history lies in the folder belongs to no run any more.</summary>
    private void ReadHistory(bool newRun)
    {
        History = ColonyHistory.Parse(newRun ? null : saves.LoadHistory());
        if (History.Count == 0) History.Add(HistoryNow());
    }

    /// <summary>The hour just ended goes into the history, and the history to its file.</summary>
    private void KeepHistory()
    {
        History.Add(HistoryNow());
        saves.SaveHistory(History.ToCsv());
    }

    private HistoryHour HistoryNow()
    {
        var values = new float[HistoryHour.Series];
        var stores = Stores.All;
        for (int i = 0; i < stores.Length; i++) values[i] = stores[i].Value;
        (values[5], values[6], values[7], values[8]) = (o2balloon, golod, sleep, crazy);
        values[HistoryHour.Exploration] = percent;
        return new HistoryHour(day, hour, spacexml.currentplanet, values);
    }
}
