using Starfall.ColonyModel;
using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>
/// A run at its end in one line: its days, its machines (in any stage, as the score counts them), the trips
/// between planets, the planets explored and the best score. The trips are the changes of planet in the run's
/// history, so a run whose history was lost counts none.
/// </summary>
public readonly record struct RunSummary(int Days, int Machines, int Trips, int Explored, int Planets, long Best)
{
    public static int TripsIn(ColonyHistory history)
    {
        int trips = 0;
        for (int i = 1; i < history.Count; i++)
            if (history[i].Planet != history[i - 1].Planet) trips++;
        return trips;
    }

    /// <summary>The planets fully explored: the others as the star system keeps them, the current one as the scene holds it.</summary>
    public static int ExploredIn(float[] percents, int current, float currentPercent)
    {
        int explored = 0;
        for (int i = 0; i < percents.Length; i++)
            if ((i == current ? currentPercent : percents[i]) >= 100) explored++;
        return explored;
    }

    /// <summary>The planets fully explored as the star system keeps them, as the run's end after the flight reads them.</summary>
    public static int ExploredIn(float[] percents) => percents.Count(p => p >= 100);

    public string Text() => Locale.GetDescription("ui_run_summary")
        .Replace("{0}", Days.ToString(), StringComparison.Ordinal)
        .Replace("{1}", Machines.ToString(), StringComparison.Ordinal)
        .Replace("{2}", Trips.ToString(), StringComparison.Ordinal)
        .Replace("{3}", Explored + "/" + Planets, StringComparison.Ordinal)
        .Replace("{4}", Best.ToString(), StringComparison.Ordinal);
}
