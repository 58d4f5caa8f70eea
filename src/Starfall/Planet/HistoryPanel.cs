using System.Collections.Immutable;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>The colony's graphs: one series at a time (a store, a need or the exploration) over the last ten days or the whole run.</summary>
public sealed class HistoryPanel : Component
{
    /// <summary>The series' names in <see cref="ColonyModel.HistoryHour"/>'s order.</summary>
    public static readonly ImmutableArray<string> SeriesCodes = ["onplanet2", "onplanet3", "onplanet4", "onplanet5", "onplanet7", "onplanet8", "onplanet11", "onplanet10", "onplanet9", "onplanet6"];

    public OnPlanet planet = null!;
    public GameObject panel = null!;
    public HistoryPlot graph = null!;
    public Image[] seriesButtons = [];
    public Image recentButton = null!, wholeButton = null!;
    public Text titleText = null!;
    public Color chosenColor, idleColor;

    public int Series { get; private set; }
    public bool WholeRun { get; private set; }

    public void Open()
    {
        planet.ClickPlay(true);
        Draw();
        panel.SetActive(true);
    }

    public void Close()
    {
        planet.ClickPlay(true);
        panel.SetActive(false);
    }

    public void Choose(int series)
    {
        Series = series;
        Draw();
    }

    public void Zoom(bool wholeRun)
    {
        WholeRun = wholeRun;
        Draw();
    }

    /// <summary>The chosen series from the planet's history, redrawn whole.</summary>
    public void Draw()
    {
        graph.Draw(planet.History, Series, WholeRun);
        for (int i = 0; i < seriesButtons.Length; i++) seriesButtons[i].Color = i == Series ? chosenColor : idleColor;
        recentButton.Color = WholeRun ? idleColor : chosenColor;
        wholeButton.Color = WholeRun ? chosenColor : idleColor;
        titleText.Value = Locale.GetDescription(SeriesCodes[Series]);
    }
}
