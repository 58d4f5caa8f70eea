/*
 * Builds the event notices on the main screen, the log window behind them and the history graphs
 * opened from the log. EventsNotices makes a fixed set of notice slots and log rows, all hidden,
 * and stores them in an EventNotices component that shows and fills them, so no interface objects
 * need creating when an event arrives. HistoryGraphs does the same for HistoryPanel and its plot.
 * Both windows hang on the canvas, while the notices belong to the main panel.
 */
using System.Numerics;
using Starfall.Audio;
using Starfall.ColonyModel;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    private const int NoticeSlots = 4;
    /// <summary>
    /// Notices step down by 68 + 8 = 76, so the fourth starts at -264 - 228 = -492 and ends at
    /// -560.
    /// </summary>
    private const float NoticeHeight = 68, NoticeGap = 8, LogRow = 72;
    /// <summary>
    /// At 72 a row, the 600 high view shows eight full rows and part of a ninth; the rest are
    /// reached by scrolling.
    /// </summary>
    private static readonly Vector2 LogListSize = new(1300, 600);

    /// <summary>
    /// The notices under the clock's line, where only sky lies beneath, with the log's button at the line's right
    /// end; the log panel is a window of its own over the screen.
    /// </summary>
    private static EventNotices EventsNotices(GameObject canvas, GameObject main, OnPlanet planet, SoundBank sounds)
    {
        // Grouped under the main panel, so the notices and the log's button are hidden along with
        // it.
        var host = UIFactory.Group(main, "Notices");
        var notices = host.AddComponent(new EventNotices
        {
            planet = planet,
            infoColor = Theme.Text,
            warningColor = new Color(1f, 0.8f, 0.3f, 1f),
            dangerColor = new Color(1f, 0.45f, 0.4f, 1f),
            rowHeight = LogRow,
            alert = host.AddComponent(new SoundPlayer { Clip = sounds.Clip("airlock", 1.5f) }),
        });
        notices.slots = new Image[NoticeSlots];
        notices.slotTexts = new Text[NoticeSlots];
        for (int i = 0; i < NoticeSlots; i++)
        {
            // A copy for the click handler: the loop's own variable is shared by the handlers, and
            // by the time of a click it would be 4, past the last slot.
            int slot = i;
            var face = UIFactory.Panel(host, "notice" + i, Theme.Panel with { A = 0.8f }, 14);
            face.Rect.Place(new Vector2(0, 1), new Vector2(428, -264 - i * (NoticeHeight + NoticeGap)), new Vector2(880, NoticeHeight), new Vector2(0, 1));
            face.GameObject.AddComponent(new Button()).onClick.AddListener(() => notices.Dismiss(slot));
            var label = UIFactory.Label(face.GameObject, "noticetext" + i, "", Theme.Small, TextAlign.MiddleLeft, Theme.Text);
            label.Rect.Stretch(22, 4, 22, 4);
            notices.slots[i] = face;
            notices.slotTexts[i] = label;
            face.GameObject.SetActive(false);
        }
        // Starts 16 right of the notices, which end at 428 + 880 = 1308, level with the first one
        // and as high.
        SceneKit.CodedButton(host, "blog", "ui_log", notices.OpenLog, Theme.Button, Theme.Small)
            .Rect().Place(new Vector2(0, 1), new Vector2(1324, -264), new Vector2(220, NoticeHeight), new Vector2(0, 1));

        notices.logPanel = Modal(canvas, "LogPanel", new Vector2(1420, 900), "ui_log_title", out var window);
        var list = UIFactory.Scroll(window, "loglist", new Color(0.02f, 0.04f, 0.09f, 0.7f));
        list.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -130), LogListSize, new Vector2(0.5f, 1));
        notices.logEmpty = SceneKit.CodedLabel(list.GameObject, "logempty", "ui_log_empty", Theme.Body, color: Theme.TextDim).GameObject;
        notices.logEmpty.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(LogListSize.X - 80, 120), new Vector2(0.5f, 1));
        // Content goes last so that rows are drawn over the empty hint, which was added after it.
        list.Content!.GameObject.Transform.SetAsLastSibling();
        notices.logList = list;
        notices.logContent = list.Content;
        // One row for each entry the log can hold, so an entry's index never runs past the arrays
        // as long as both use Capacity.
        int rows = Starfall.ColonyModel.ColonyEventLog.Capacity;
        (notices.logStamps, notices.logTexts) = (new Text[rows], new Text[rows]);
        for (int i = 0; i < rows; i++)
        {
            var row = UIFactory.Group(list.Content.GameObject, "logrow" + i);
            // Rows are placed once, at fixed steps: row 10 starts at -720. EventNotices receives
            // the same LogRow as rowHeight, so the two must stay equal.
            row.Rect().Place(new Vector2(0, 1), new Vector2(0, -i * LogRow), new Vector2(LogListSize.X, LogRow), new Vector2(0, 1));
            var stamp = UIFactory.Label(row, "logstamp" + i, "", Theme.Small, TextAlign.MiddleLeft, Theme.TextDim);
            // The stamp keeps to one line in a box that ends at 284, and the message starts at
            // 300.
            stamp.Wrap = false;
            stamp.Rect.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(260, LogRow), new Vector2(0, 0.5f));
            var text = UIFactory.Label(row, "logtext" + i, "", Theme.Small, TextAlign.MiddleLeft, Theme.Text);
            text.Rect.Place(new Vector2(0, 0.5f), new Vector2(300, 0), new Vector2(LogListSize.X - 324, LogRow), new Vector2(0, 0.5f));
            (notices.logStamps[i], notices.logTexts[i]) = (stamp, text);
            row.SetActive(false);
        }
        // The graphs open from the log, beside its close: the main screen has no room left by the log's button.
        var close = Wide(window, "blogclose", "ui_close", notices.CloseLog, -760, 520, Theme.ButtonWarm);
        // Wide centres its button, so both are moved sideways: 520 wide and 290 either side of the
        // middle, they leave 60 between them.
        close.Rect().AnchoredPosition = close.Rect().AnchoredPosition with { X = -290 };
        // Built after the log window, so it comes later on the canvas and opens above the log.
        var history = HistoryGraphs(canvas, planet);
        Wide(window, "bhistory", "ui_history", history.Open, -760, 520).Rect().AnchoredPosition = new Vector2(290, -760);
        return notices;
    }

    /// <summary>
    /// As many columns as the recent span has hours.
    /// </summary>
    private const int GraphColumns = HistoryGraph.RecentHours;
    private static readonly Vector2 PlotSize = new(1420, 380);

    /// <summary>The graphs' window: the series in two rows (stores, then needs and the exploration), the span, the plot with its figures.</summary>
    private static HistoryPanel HistoryGraphs(GameObject canvas, OnPlanet planet)
    {
        var panel = Modal(canvas, "HistoryPanel", new Vector2(1760, 1000), "ui_history_title", out var window);
        var graphs = window.AddComponent(new HistoryPanel
        {
            planet = planet,
            panel = panel,
            chosenColor = Theme.ButtonWarm,
            idleColor = Theme.Button,
        });
        // Anchored at the window's top middle but placed by the left corner, so x is the distance
        // from the middle to an element's left edge.
        var top = new Vector2(0.5f, 1);
        var topLeft = new Vector2(0, 1);
        graphs.seriesButtons = new Image[HistoryHour.Series];
        // SeriesCodes is read by the same index and needs an entry for each series.
        for (int i = 0; i < HistoryHour.Series; i++)
        {
            int series = i;
            var b = SceneKit.CodedButton(window, "bseries" + i, HistoryPanel.SeriesCodes[i], () => graphs.Choose(series), Theme.Button, Theme.Small);
            // Five to a row: series 7 falls in column 2 of the second row, at x = -820 + 660 =
            // -160. There are just two rows, so an eleventh series would land on top of the sixth.
            b.Rect().Place(top, new Vector2(-820 + i % 5 * 330, i < 5 ? -130 : -222), new Vector2(320, 84), topLeft);
            graphs.seriesButtons[i] = b.GameObject.Require<Image>();
        }
        graphs.titleText = UIFactory.Label(window, "seriestitle", "", Theme.Body, TextAlign.MiddleLeft, Theme.Accent);
        graphs.titleText.Rect.Place(top, new Vector2(-820, -326), new Vector2(900, 76), topLeft);
        // The two span buttons end at 820, in line with the right edge of the fifth series button
        // and of the plot.
        var recent = SceneKit.CodedButton(window, "brecent", "ui_history_recent", () => graphs.Zoom(false), Theme.Button, Theme.Small);
        recent.Rect().Place(top, new Vector2(180, -326), new Vector2(310, 76), topLeft);
        var whole = SceneKit.CodedButton(window, "bwhole", "ui_history_whole", () => graphs.Zoom(true), Theme.Button, Theme.Small);
        whole.Rect().Place(top, new Vector2(510, -326), new Vector2(310, 76), topLeft);
        (graphs.recentButton, graphs.wholeButton) = (recent.GameObject.Require<Image>(), whole.GameObject.Require<Image>());

        graphs.graph = HistoryPlotPanel.Build(window, "plot", PlotSize, GraphColumns, 200);
        // The plot ends at -430 - 380 = -810, which leaves 70 above the close button.
        graphs.graph.plot.Place(top, new Vector2(-600, -430), PlotSize, topLeft);
        Wide(window, "bhistoryclose", "ui_close", graphs.Close, -880, 620, Theme.ButtonWarm);
        return graphs;
    }
}
