using System.Numerics;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// One series of a history drawn in a plot, with its range beside it and the hours it spans under it. The line
/// is drawn of thin upright bars, one per column, each reaching from the value before to its own, so it reads as
/// a line without any drawing the interface does not already have. An empty history leaves the plot blank
/// but for a word saying so.
/// </summary>
public sealed class HistoryPlot : Component
{
    public const float Thickness = 4;

    /// <summary>The plot's area; the bars stand in it from its lower left corner.</summary>
    public RectTransform plot = null!;
    public Image[] bars = [];
    public Text highText = null!, lowText = null!, fromText = null!, toText = null!;
    /// <summary>Says, in the blank plot, that the run kept no history.</summary>
    public GameObject empty = null!;
    public Color lineColor;

    public void Draw(ColonyHistory history, int series, bool wholeRun)
    {
        float[] values = HistoryGraph.Columns(history, series, wholeRun, bars.Length);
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

        bool any = history.Count > 0;
        if (empty.ActiveSelf == any) empty.SetActive(!any);
        string unit = series < StoreRows.All.Length ? Locale.GetDescription(StoreRows.All[series].UnitCode) : "%";
        highText.Value = any ? AmountTexts.WithUnit(high, unit) : "";
        lowText.Value = any ? AmountTexts.WithUnit(low, unit) : "";
        int first = HistoryGraph.First(history, wholeRun);
        fromText.Value = any ? EventTexts.Stamp(history[first].Day, history[first].Hour) : "";
        toText.Value = any ? EventTexts.Stamp(history[history.Count - 1].Day, history[history.Count - 1].Hour) : "";
    }
}
