using System.Collections.Immutable;
using System.Numerics;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// The colony's graphs: one series at a time (a store, a need or the exploration) over the last ten days or
/// the whole run. The line is drawn of thin upright bars, one per column, each reaching from the value before
/// to its own, so it reads as a line without any drawing the interface does not already have.
/// </summary>
public sealed class HistoryPanel : Component
{
    /// <summary>The series' names in <see cref="HistoryHour"/>'s order.</summary>
    public static readonly ImmutableArray<string> SeriesCodes = ["onplanet2", "onplanet3", "onplanet4", "onplanet5", "onplanet7", "onplanet8", "onplanet11", "onplanet10", "onplanet9", "onplanet6"];

    public const float Thickness = 4;

    public OnPlanet planet = null!;
    public GameObject panel = null!;
    /// <summary>The plot's area; the bars stand in it from its lower left corner.</summary>
    public RectTransform plot = null!;
    public Image[] bars = [];
    public Image[] seriesButtons = [];
    public Image recentButton = null!, wholeButton = null!;
    public Text highText = null!, lowText = null!, fromText = null!, toText = null!, titleText = null!;
    public Color lineColor, chosenColor, idleColor;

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
        var history = planet.History;
        float[] values = HistoryGraph.Columns(history, Series, WholeRun, bars.Length);
        var (low, high) = HistoryGraph.Range(values);
        var size = plot.SizeDelta;
        float step = values.Length > 0 ? size.X / values.Length : 0;
        float Y(float v) => (v - low) / (high - low) * size.Y;
        for (int c = 0; c < bars.Length; c++)
        {
            bool has = c < values.Length;
            if (bars[c].GameObject.ActiveSelf != has) bars[c].GameObject.SetActive(has);
            if (!has) continue;
            float y = Y(values[c]), before = c > 0 ? Y(values[c - 1]) : y;
            float bottom = Math.Min(y, before) - Thickness / 2;
            bars[c].Color = lineColor;
            bars[c].Rect().Place(Vector2.Zero, new Vector2(c * step, bottom), new Vector2(Math.Max(step, Thickness), Math.Abs(y - before) + Thickness), Vector2.Zero);
        }
        for (int i = 0; i < seriesButtons.Length; i++) seriesButtons[i].Color = i == Series ? chosenColor : idleColor;
        recentButton.Color = WholeRun ? idleColor : chosenColor;
        wholeButton.Color = WholeRun ? chosenColor : idleColor;

        string unit = Series < StoreRows.All.Length ? Locale.GetDescription(StoreRows.All[Series].UnitCode) : "%";
        titleText.Value = Locale.GetDescription(SeriesCodes[Series]);
        highText.Value = AmountTexts.WithUnit(high, unit);
        lowText.Value = AmountTexts.WithUnit(low, unit);
        int first = HistoryGraph.First(history, WholeRun);
        bool any = history.Count > 0;
        fromText.Value = any ? EventTexts.Stamp(history[first].Day, history[first].Hour) : "";
        toText.Value = any ? EventTexts.Stamp(history[history.Count - 1].Day, history[history.Count - 1].Hour) : "";
    }
}
