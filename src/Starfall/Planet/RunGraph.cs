using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// A run's history at its end: one series over the whole run, the others a step away on either side, for the
/// game over's panel and the final scene's.
/// </summary>
public sealed class RunGraph : Component
{
    public HistoryPlot graph = null!;
    public Text titleText = null!;
    /// <summary>The tap's sound, the screen's own.</summary>
    public Action click = () => { };

    public ColonyHistory History { get; private set; } = new();
    public int Series { get; private set; }

    public void Show(ColonyHistory history)
    {
        History = history;
        Draw();
    }

    /// <summary>The next series (1) or the one before (-1), round the ends.</summary>
    public void Step(int by)
    {
        click();
        Series = ((Series + by) % HistoryHour.Series + HistoryHour.Series) % HistoryHour.Series;
        Draw();
    }

    private void Draw()
    {
        graph.Draw(History, Series, wholeRun: true);
        titleText.Value = Locale.GetDescription(HistoryPanel.SeriesCodes[Series]);
    }
}
