/*
 * Builds the plot once and leaves filling it to the HistoryPlot component it returns. Build sizes
 * the panel but does not place it, and Figure hangs the four texts outside its edges. Bars and the
 * empty-history label start inactive and the figures start blank, so only the bare panel shows
 * until other code switches them on.
 */
using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>
/// A history's plot as a panel of its own, which the caller places: its bars inside, its range to its left and
/// the hours it spans under it, all hung from the plot so they follow it wherever it stands.
/// </summary>
public static class HistoryPlotPanel
{
    /// <summary>
    /// Callers must keep this room free: figureWidth + FigureGap to the left of the panel, and 8 +
    /// 44 = 52 under it.
    /// </summary>
    public const float FigureHeight = 44, FigureGap = 20;

    public static HistoryPlot Build(GameObject parent, string name, Vector2 size, int columns, float figureWidth)
    {
        var face = UIFactory.Panel(parent, name, new Color(0.02f, 0.04f, 0.09f, 0.7f));
        face.Rect.SizeDelta = size;
        var plot = face.GameObject.AddComponent(new HistoryPlot { plot = face.Rect, lineColor = Theme.Accent, bars = new Image[columns] });
        for (int c = 0; c < columns; c++)
        {
            plot.bars[c] = UIFactory.Panel(face.GameObject, name + "bar" + c, Theme.Accent);
            plot.bars[c].RaycastTarget = false;
            plot.bars[c].GameObject.SetActive(false);
        }
        var empty = SceneKit.CodedLabel(face.GameObject, name + "empty", "ui_history_none", Theme.Small, color: Theme.TextDim);
        empty.Rect.Stretch(30, 10, 30, 10);
        empty.GameObject.SetActive(false);
        plot.empty = empty.GameObject;
        // Each hour label gets at most half the width, so the two cannot overlap: a plot 950 wide
        // gives 475 each, one 1400 wide gives 600.
        float stamp = Math.Min(600, size.X / 2);
        // The pivot on the right edge makes the text end 20 left of the plot and grow away from
        // it.
        plot.highText = Figure(face, name + "high", new Vector2(0, 1), new Vector2(-FigureGap, 0), figureWidth, new Vector2(1, 1), TextAlign.MiddleRight);
        plot.lowText = Figure(face, name + "low", new Vector2(0, 0), new Vector2(-FigureGap, 0), figureWidth, new Vector2(1, 0), TextAlign.MiddleRight);
        plot.fromText = Figure(face, name + "from", new Vector2(0, 0), new Vector2(0, -8), stamp, new Vector2(0, 1), TextAlign.MiddleLeft);
        plot.toText = Figure(face, name + "to", new Vector2(1, 0), new Vector2(0, -8), stamp, new Vector2(1, 1), TextAlign.MiddleRight);
        return plot;
    }

    private static Text Figure(Image plot, string name, Vector2 anchor, Vector2 at, float width, Vector2 pivot, TextAlign align)
    {
        var text = UIFactory.Label(plot.GameObject, name, "", Theme.Small, align, Theme.TextDim);
        text.Wrap = false;
        text.Rect.Place(anchor, at, new Vector2(width, FigureHeight), pivot);
        return text;
    }
}
