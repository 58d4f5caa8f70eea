/*
 * Follows the hourly history of a run from the scene to its CSV file and back, and on into the
 * graph. An entry is added when a run starts and after each hour, and the file is written along
 * with the hour. Reloading reads it, while a damaged file, a first start, a game over or cleared
 * data leave nothing of the old one. Unlike the event log, the history has its oldest entry at
 * index 0.
 */
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

/// <summary>The run's history in the playing scene: kept with the hour's save, read at the start, gone with the run, drawn.</summary>
[Collection("Locale")]
public sealed class HistoryTests
{
    /// <summary>
    /// Starts the scene on a saved planet and star system, so it counts as a reload and not as a
    /// first start. A null history writes no file at all, which is different from writing a damaged
    /// one.
    /// </summary>
    private static GameHarness Reopen(PlanetXML planet, string? history) =>
        new(startScene: 2, prepareSaves: saves =>
        {
            saves.SaveSpace(PlanetRun.Space());
            saves.SavePlanet(planet);
            if (history is not null) File.WriteAllText(saves.HistoryPath, history);
        });

    [Fact]
    public void TheHistorySurvivesAReload()
    {
        string csv;
        PlanetXML saved;
        using (var run = new PlanetRun(PlanetRun.Colony()))
        {
            run.Hours(5);
            // Metal changes after the fifth hour, so 777 marks the last entry and shows that order
            // and values survive.
            run.Planet.Stores.Metal.Value = 777;
            run.Hours(1);
            // The start's own entry and six hours make seven.
            Assert.Equal(7, run.Planet.History.Count);
            Assert.Equal(777, run.Planet.History[6].Values[0]);
            csv = File.ReadAllText(run.H.Game.Saves.HistoryPath);
            saved = run.Saved();
        }
        using var again = Reopen(saved, csv);
        var history = again.Controller<OnPlanet>().History;
        // Still seven: reopening a saved run reads the entries and adds none for the start. The
        // next hour then makes eight in the file.
        Assert.Equal(7, history.Count);
        Assert.Equal(777, history[6].Values[0]);
        Assert.Equal((1, 6), (history[6].Day, history[6].Hour));
        again.Controller<OnPlanet>().NextHour();
        Assert.Equal(8, ColonyHistory.Parse(File.ReadAllText(again.Game.Saves.HistoryPath)).Count);
    }

    /// <summary>
    /// The rows are a file without the header, a good header with an unreadable row, and no file.
    /// One bad row is enough for the whole file to be dropped.
    /// </summary>
    [Theory]
    [InlineData("not a history")]
    [InlineData(ColonyHistory.Header + "\n1,0,3,broken\n")]
    [InlineData(null)]
    public void ADamagedOrMissingHistoryIsAFreshOne(string? file)
    {
        using var h = Reopen(PlanetRun.Colony(), file);
        var planet = h.Controller<OnPlanet>();
        // The start's own hour, and nothing of the file.
        Assert.Equal(1, planet.History.Count);
        planet.NextHour();
        // The fresh history replaces the bad file at the first hour: the start's entry and this
        // hour's make two.
        Assert.Equal(2, ColonyHistory.Parse(File.ReadAllText(h.Game.Saves.HistoryPath)).Count);
    }

    [Fact]
    public void AFirstStartIgnoresAHistoryLeftInTheFolder()
    {
        var old = new ColonyHistory();
        for (int i = 0; i < 5; i++) old.Add(new HistoryHour(9, i, 0, new float[HistoryHour.Series]));
        // No planet is saved here, just the star system and the leftover file, which is what makes
        // this a first start.
        using var h = new GameHarness(startScene: 2, prepareSaves: saves =>
        {
            saves.SaveSpace(PlanetRun.Space());
            File.WriteAllText(saves.HistoryPath, old.ToCsv());
        });
        Assert.Equal(1, h.Controller<OnPlanet>().History.Count);
    }

    [Fact]
    public void TheGameOverTakesTheHistoryWithTheRun()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.Hours(2);
        Assert.True(File.Exists(run.H.Game.Saves.HistoryPath));
        run.Planet.GameOver("O2");
        Assert.False(File.Exists(run.H.Game.Saves.HistoryPath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearingDataOrSettingADamagedPlanetAsideTakesTheHistory(bool setAside)
    {
        using var temp = new TempFolder();
        var helpers = new Helpers(temp.Path, new GameSettings());
        helpers.SavePlanet(PlanetRun.Colony());
        helpers.SaveHistory(ColonyHistory.Header + "\n");
        Assert.True(File.Exists(helpers.HistoryPath));
        if (setAside)
        {
            File.WriteAllBytes(helpers.PlanetPath, [1, 2, 3]);
            // The backup has to go too, or the check could restore the planet from it instead of
            // setting it aside.
            File.Delete(helpers.PlanetPath + ".bak");
            Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());
        }
        else helpers.ClearData();
        Assert.False(File.Exists(helpers.HistoryPath));
        Assert.DoesNotContain(temp.FileNames(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGraphDrawsFromTheHistory()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        // Entry 0 is the start and the hour for i becomes entry i + 1, so 301 entries exist. The
        // last 240 hold the metal values 60 to 299.
        for (int i = 0; i < 300; i++)
        {
            run.Planet.Stores.Metal.Value = i;
            (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
            run.Planet.NextHour();
        }
        run.H.Click("blog");
        run.H.Click("bhistory");
        var panel = run.H.Find("HistoryPanel");
        Assert.True(panel.ActiveSelf);
        var graphs = run.H.Controller<HistoryPanel>();
        var plot = graphs.graph;
        Image[] Shown() => plot.bars.Where(b => b.GameObject.ActiveSelf).ToArray();
        // A bar reaches half the line's thickness beyond its value, so half is taken off to get
        // the height the value stands for.
        float Top(Image bar) => bar.Rect().AnchoredPosition.Y + bar.Rect().SizeDelta.Y - HistoryPlot.Thickness / 2;

        // Ten days, hour by hour: the line climbs from the 61st hour's metal to the last's, which tops the axis.
        var bars = Shown();
        Assert.Equal(HistoryGraph.RecentHours, bars.Length);
        float height = plot.plot.SizeDelta.Y;
        Assert.Equal(height, Top(bars[^1]), 2);
        // The first bar has no earlier hour to reach from, so its top is its own value, 60 of an
        // axis that ends at 299.
        Assert.Equal(60f / 299 * height, Top(bars[0]), 2);
        Assert.Equal("299" + EventTexts.Nbsp + Locale.GetDescription("onplanet12"), plot.highText.Value);
        // 300 hours are 12 days and 12 hours after day 1, 0:00.
        Assert.Equal("Day 13, 12:00", plot.toText.Value);

        // Another series: each bar stands at that hour's suit air, from the axis's foot at 0 %.
        graphs.Choose(5);
        var air = Enumerable.Range(run.Planet.History.Count - HistoryGraph.RecentHours, HistoryGraph.RecentHours).Select(i => run.Planet.History[i].Values[5]).ToArray();
        // The axis ends at the largest value shown, so each height is a share of that maximum and
        // not of 100 %.
        float[] ys = air.Select(a => a / air.Max() * height).ToArray();
        bars = Shown();
        for (int c = 0; c < bars.Length; c++)
        {
            // A bar reaches from the hour before to its own hour.
            float before = c > 0 ? ys[c - 1] : ys[c];
            Assert.Equal(Math.Max(ys[c], before), Top(bars[c]), 2);
            Assert.Equal(Math.Min(ys[c], before), bars[c].Rect().AnchoredPosition.Y + HistoryPlot.Thickness / 2, 2);
        }
        Assert.Equal("Suit air", graphs.titleText.Value);
        Assert.EndsWith(EventTexts.Nbsp + "%", plot.highText.Value);

        // The whole run has 301 hours but is still drawn with 240 bars, so hours are gathered
        // together; the left label moves back to the start.
        graphs.Zoom(wholeRun: true);
        Assert.Equal(HistoryGraph.RecentHours, Shown().Length);
        Assert.Equal("Day 1, 0:00", plot.fromText.Value);

        run.H.Click("bhistoryclose");
        Assert.False(panel.ActiveSelf);
        // Closing the graph leads back to the log panel it was opened from.
        Assert.True(run.H.Find("LogPanel").ActiveSelf);
    }
}
