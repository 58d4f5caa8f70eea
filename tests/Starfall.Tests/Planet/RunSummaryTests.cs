using Starfall.ColonyModel;
using Starfall.Planet;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class RunSummaryTests
{
    [Fact]
    public void TheGameOverSaysHowTheRunWent()
    {
        var space = PlanetRun.Space();
        space.percents[0] = 100;
        space.percents[3] = 100;
        using var run = new PlanetRun(PlanetRun.Colony(p => p.highscore = 5000), space);
        run.Planet.percent = 40;
        run.Hours(2);
        run.Planet.GameOver("O2");
        // Planet 3 is the current one: its 40 % in the scene counts, not the system's stale 100.
        Assert.Equal("Days: 1 · machines: 1 · trips: 0 · planets explored: 1/6 · best score:\u00a05000", run.H.TextOf("summarytext"));
        // The run's graph beside it: an hour a bar, from the history the game over has just taken off the disk.
        Assert.False(File.Exists(run.H.Game.Saves.HistoryPath));
        var plot = run.H.Controller<RunGraph>().graph;
        Assert.Equal(run.Planet.History.Count, plot.bars.Count(b => b.GameObject.ActiveSelf));
        Assert.Equal("Day 1, 2:00", plot.toText.Value);
    }

    [Fact]
    public void ATripIsAChangeOfPlanetInTheHistory()
    {
        var history = new ColonyHistory();
        int[] planets = [2, 2, 3, 3, 3, 1, 1, 4];
        for (int i = 0; i < planets.Length; i++) history.Add(new HistoryHour(1, i, planets[i], new float[HistoryHour.Series]));
        Assert.Equal(3, RunSummary.TripsIn(history));
        Assert.Equal(0, RunSummary.TripsIn(new ColonyHistory()));
    }
}
