using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

/// <summary>
/// The run's graph at its end as a group the caller places: the series' name between the steps to the one
/// before and the next, and the plot under it, its range in the group's left margin.
/// </summary>
public static class RunGraphPanel
{
    private const float Header = 56, FigureWidth = 170;

    public static RunGraph Build(GameObject parent, string name, Vector2 size, Action click)
    {
        var group = UIFactory.Group(parent, name);
        group.Rect().SizeDelta = size;
        float left = FigureWidth + HistoryPlotPanel.FigureGap;
        var plotSize = new Vector2(size.X - left, size.Y - Header - 12 - HistoryPlotPanel.FigureHeight - 8);
        var plot = HistoryPlotPanel.Build(group, name + "plot", plotSize, (int)(plotSize.X / HistoryPlot.Thickness), FigureWidth);
        plot.plot.Place(new Vector2(0, 1), new Vector2(left, -Header - 12), plotSize, new Vector2(0, 1));
        var graph = group.AddComponent(new RunGraph { graph = plot, click = click });

        var topLeft = new Vector2(0, 1);
        Step(group, name + "previous", "<", () => graph.Step(-1)).Rect().Place(topLeft, new Vector2(left, 0), new Vector2(Header + 16, Header), topLeft);
        Step(group, name + "next", ">", () => graph.Step(1)).Rect().Place(new Vector2(1, 1), Vector2.Zero, new Vector2(Header + 16, Header), new Vector2(1, 1));
        graph.titleText = UIFactory.Label(group, name + "title", "", Theme.Body, TextAlign.MiddleCenter, Theme.Accent);
        graph.titleText.Wrap = false;
        graph.titleText.Rect.Place(topLeft, new Vector2(left + Header + 32, 0), new Vector2(plotSize.X - 2 * (Header + 32), Header), topLeft);
        return graph;
    }

    private static Button Step(GameObject group, string name, string arrow, Action act)
    {
        var b = UIFactory.Button(group, name, arrow, Theme.Button, Theme.Body);
        b.onClick.AddListener(act);
        return b;
    }
}
