/*
 * Checks how a finished run is scored and what the final scene does with the result. The first
 * tests call FinalScore directly on records built by Run, whose expected score without the bonus
 * is Base. The later ones go through OpenFinal, which writes save files before the scene starts,
 * and PlayToPanel, which steps frames until the score panel appears. They then compare the panel's
 * texts with what the saves and preferences hold afterwards. Run and Base belong together: a
 * change to a number in one must be carried into the other.
 */
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Flights;

/// <summary>The final score's table and the end of a run: the record, "NewGame", the space file.</summary>
[Collection("Locale")]
public sealed class FinalSceneTests
{
    // One of each machine at level 1 and a little in store: 500 x 5 + 100 x (3 + 1 + 1 + 1) + the ship + stores.
    private static PlanetXML Run(int day, bool built = true)
    {
        // Four machines and five levels are set below; the fifth machine and the sixth level that
        // the breakdown expects come with the record WithShip returns, as does the ship's 1900.
        var p = WithShip();
        p.roboblocks = 1;
        p.solars = 1;
        p.o2st = 1;
        p.sstation = 1;
        p.rlvl[0] = p.dlvl[0] = 1;
        p.solarlvl[0] = 1;
        p.o2stlvl = 1;
        p.sstationlvl = 1;
        p.metal = 100.5f;
        p.organic = 10;
        p.o2 = 5;
        p.fuel = 3;
        p.energy = 12.5f;
        p.day = day;
        p.shipcomplete = built;
        return p;
    }

    // Stores, halves to the even neighbour: metal 100.5 gives 100, organic 7, oxygen 2.5 and fuel 1.5 and energy 2.5 give 2 each.
    private const int Base = 2500 + 600 + 1900 + 100 + 7 + 2 + 2 + 2;

    /// <summary>
    /// The bonus is 50000 plus 5000000 divided by the day, so day 100 adds 50000 + 50000. Days 0
    /// and -3 score like day 1. It needs both a finished ship and full exploration: 99.9 percent,
    /// or a ship not complete, leaves the bare Base.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, true, Base + 50000 + 5000000)]
    [InlineData(100, 100f, true, Base + 50000 + 50000)]
    [InlineData(0, 100f, true, Base + 50000 + 5000000)]
    [InlineData(-3, 100f, true, Base + 50000 + 5000000)]
    [InlineData(1, 99.9f, true, Base)]
    [InlineData(1, 100f, false, Base)]
    public void TheScoreTable(int day, float explored, bool built, int score)
    {
        Assert.Equal(score, FinalScore.Compute(Run(day, built), SavedSystem(percent: explored)));
    }

    /// <summary>
    /// The same cases taken apart: the bonus is the one term that changes with day, exploration and
    /// ship, while the other terms stay as Run sets them.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, true, 50000 + 5000000)]
    [InlineData(100, 100f, true, 50000 + 50000)]
    [InlineData(-3, 100f, true, 50000 + 5000000)]
    [InlineData(1, 99.9f, true, 0)]
    [InlineData(1, 100f, false, 0)]
    public void TheScoreTableBreaksDownTermByTermIntoItsTotal(int day, float explored, bool built, long bonus)
    {
        var (p, s) = (Run(day, built), SavedSystem(percent: explored));
        var b = FinalScore.Breakdown(p, s);
        // Stores is the sum of amounts already rounded: 100 + 7 + 2 + 2 + 2 = 113. Days is null
        // here and takes no part in the total.
        Assert.Equal(new ScoreBreakdown(Machines: 5, Days: null, Levels: 6, ShipMetal: 1900, Stores: 113, Bonus: bonus), b);
        Assert.Equal(FinalScore.Compute(p, s), b.Total);
        // Adds the terms up again with the weights written out, so that a breakdown whose rows do
        // not explain its total fails even when Compute agrees with it.
        Assert.Equal(b.Total, 500 * b.Machines + 100 * b.Levels + b.ShipMetal + b.Stores + bonus);
    }

    // A damaged record's stores near the float's limit give the largest score, never a wrapped negative one.
    [Theory]
    [InlineData(3e38f, int.MaxValue)]
    [InlineData(-3e38f, int.MinValue)]
    public void HugeStoresHoldTheScoreAtItsLimit(float store, int score)
    {
        // With the ship unfinished there is no bonus, so the stores alone push the score past the
        // limit. Metal by itself, at weight 1, is far beyond an int, and the few thousand points
        // for machines and ship must not lift the negative case off int.MinValue.
        var p = Run(day: 1, built: false);
        p.metal = p.organic = p.o2 = p.fuel = p.energy = store;
        Assert.Equal(score, FinalScore.Compute(p, SavedSystem(percent: 100)));
    }

    // A level anywhere in the colony counts 100, whichever machine and index holds it.
    [Theory]
    [InlineData("rlvl", 2)]
    [InlineData("dlvl", 1)]
    [InlineData("dlvl", 2)]
    [InlineData("ponicalvl", 2)]
    [InlineData("solarlvl", 4)]
    public void EveryLevelOfEveryMachineCountsAHundred(string levels, int index)
    {
        // The score is taken before and after the change, so the test does not depend on the
        // levels the record already holds. Three levels more must give 3 x 100 = 300.
        var p = Run(day: 1, built: false);
        var system = SavedSystem(percent: 100);
        int before = FinalScore.Compute(p, system);
        ((int[])typeof(PlanetXML).GetField(levels)!.GetValue(p)!)[index] += 3;
        // The reflected field is the record's own array, so the addition above changed p in place
        // and a second Compute sees it.
        Assert.Equal(before + 300, FinalScore.Compute(p, system));
    }

    // Each store by its weight, rounded on its own with halves to the even neighbour.
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0f, 0f, 0)]
    [InlineData(1.5f, 0f, 0f, 0f, 0f, 2)]
    [InlineData(0f, 5f, 0f, 0f, 0f, 4)]
    [InlineData(0f, 15f, 0f, 0f, 0f, 10)]
    [InlineData(0f, 0f, 3f, 0f, 0f, 2)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 2)]
    [InlineData(0f, 0f, 0f, 0f, 2.5f, 0)]
    [InlineData(0f, 0f, 0f, 0f, 7.5f, 2)]
    [InlineData(1000f, 40f, 40f, 200f, 500f, 1000 + 28 + 20 + 100 + 100)]
    public void TheStoresCountByTheirWeights(float metal, float organic, float o2, float fuel, float energy, int stores)
    {
        // A bare record adds nothing for machines, levels or ship, so the score is the stores
        // alone. The weights are metal 1, organic 0.7, oxygen and fuel 0.5, energy 0.2: 15 organic
        // give 10.5 and so 10, while 3 oxygen give 1.5 and so 2.
        var p = new PlanetXML { metal = metal, organic = organic, o2 = o2, fuel = fuel, energy = energy };
        Assert.Equal(stores, FinalScore.Compute(p, SavedSystem()));
    }

    /// <summary>
    /// Opens the final scene on prepared saves. Without a system of its own a test gets a fully
    /// explored one, which together with a finished ship earns the bonus. A null history writes no
    /// file at all, which is a different case from a damaged one. The caller disposes of the
    /// harness.
    /// </summary>
    private static GameHarness OpenFinal(PlanetXML colony, SpaceXML? system = null, string? history = null) =>
        new(startScene: SceneNumbers.Final, prepareSaves: saves =>
        {
            saves.SaveSpace(system ?? SavedSystem(percent: 100));
            saves.SavePlanet(colony);
            if (history is not null) File.WriteAllText(saves.HistoryPath, history);
        });

    /// <summary>
    /// Stops on the first frame that shows the panel, while it is still growing; tests that need it
    /// settled step on from there. The limit of 2000 frames turns a scene that hangs into a failed
    /// assertion instead of an endless loop.
    /// </summary>
    private static void PlayToPanel(GameHarness h)
    {
        var panel = h.Find("FinalWindow");
        for (int i = 0; i < 2000 && !panel.ActiveSelf; i++) h.Step();
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void TheRunEndsWithItsScoreANewRecordAndANewRunsRecord()
    {
        // A high score of 10 is sure to be beaten. The two achievement flags are set beforehand to
        // show that the reset of the colony carries them over.
        var colony = Run(day: 100);
        colony.highscore = 10;
        colony.ach3complete = true;
        colony.ach2sent = true;
        using var h = OpenFinal(colony);
        var final = h.Controller<GameOver>();
        Assert.False(final.earth.GameObject.ActiveSelf);
        PlayToPanel(h);

        // Day 100 makes the bonus 50000 + 5000000 / 100 = 100000.
        int score = Base + 100000;
        Assert.Equal(Locale.GetDescription("totalscore").ToUpperInvariant() + " " + score, h.TextOf("ScoreText"));
        // The panel's lines: each term, the bonus, and the total they add up to, which is the score shown.
        var lines = Enumerable.Range(0, 6).Select(i => (h.TextOf("FinalBreakdownname" + i), h.TextOf("FinalBreakdownreckoning" + i), h.TextOf("FinalBreakdownamount" + i))).ToArray();
        Assert.Equal([("Machines", "5 × 500", "2500"), ("Machine levels", "6 × 100", "600"), ("Metal in the ship", "", "1900"),
            ("Stores, weighted", "", "113"), ("Final bonus", "", "100000"), ("Total", "", score.ToString())], lines);
        // The panel has a row beyond the six that are filled, and it must stay hidden.
        Assert.False(h.Find("FinalBreakdownrow6").ActiveSelf);
        Assert.True(h.Find("HScoreText").ActiveSelf);
        Assert.True(final.earth.GameObject.ActiveSelf);
        Assert.Equal(3, final.n);

        // Read back through the saves, because the scene replaces the finished colony with the
        // start of a new run. The same reset applied to a fresh record supplies the expected
        // ponicacomplete.
        var after = h.Game.Saves.LoadPlanet();
        var reset = new PlanetXML();
        RunReset.Apply(reset);
        Assert.Equal(1000, after.metal);
        Assert.Equal(200, after.fuel);
        Assert.Equal(40, after.organic);
        Assert.Equal(40, after.o2);
        Assert.Equal(500, after.energy);
        Assert.Equal(1, after.ponicas);
        Assert.Equal(reset.ponicacomplete, after.ponicacomplete);
        // One sum stands for five counts that must each be back at zero; Run had set roboblocks
        // and solars to 1.
        Assert.Equal(0, after.shipengine + after.shipmetal + after.shiptotalmetal + after.roboblocks + after.solars);
        Assert.False(after.shipcomplete);
        Assert.Equal((1, 0), (after.day, after.hour));
        // These outlive the reset: the new high score, the mark that it is a record, and the
        // achievements. ach1complete was not set by this test, so ending the run is what grants
        // it.
        Assert.Equal(score, after.highscore);
        Assert.True(after.newrecord);
        Assert.True(after.ach1complete);
        Assert.True(after.ach3complete);
        Assert.True(after.ach2sent);
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.NewGame));
        // Must hold although a space file was saved before the scene opened: the end of the run
        // undoes that too.
        Assert.True(h.Game.Saves.FirstOpenSpace());

        // "NewGame" is on disk at once; "Scene" waits for the next write.
        var stored = new Starfall.Platform.Services.Prefs(h.Context.Prefs.Path);
        // A second Prefs on the same path reads what is on disk, whereas h.Context.Prefs may hold
        // values not yet written. The default of -1 further down therefore means that "Scene" is
        // missing from the file.
        Assert.Equal(1, stored.GetInt(PrefKeys.NewGame));
        h.Click("MenuButton");
        Assert.Equal(SceneNumbers.MainMenu, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(-1, new Starfall.Platform.Services.Prefs(h.Context.Prefs.Path).GetInt(PrefKeys.Scene, -1));
        Assert.Equal(1f, h.Context.Clock.TimeScale);
        h.StepUntilScene(SceneNumbers.MainMenu);
    }

    [Fact]
    public void InSpaceTheRocketFliesNoseFirstWithItsExhaustsBehindIt()
    {
        using var h = OpenFinal(Run(day: 1));
        var final = h.Controller<GameOver>();
        // An Up of (0, 1) means the nose points at the top of the screen. Later Up.X is 1, so the
        // rocket has turned to fly to the right.
        Assert.Equal(1, final.body.Up.Y, 3);
        // n counts the scene's stages, and the rocket is in space from 2 on. The few frames after
        // the loop let its new attitude take effect before it is measured.
        for (int i = 0; i < 3000 && final.n < 2; i++) h.Step();
        h.Step(5);
        Assert.True(final.ship.LocalPosition.X < 0);
        Assert.Equal(1, final.body.Up.X, 3);
        // Each bell blows along its own down, which now points back along the way.
        Assert.All(final.bells, b => Assert.Equal(1, b.Up.X, 3));
        // Brings the angle into 0 to 360, since % keeps the sign in C#: -180 becomes 180, and so
        // does 540. 180 points left, against the flight.
        float angle = ((final.e1fire.Angle % 360) + 360) % 360;
        Assert.Equal(180, angle, 1);
    }

    // The panel comes in moving, but settles on the sizes it was laid out with and never changes a text.
    [Fact]
    public void TheScoreAndTheRecordLandAndSettle()
    {
        var colony = Run(day: 100);
        colony.highscore = 10;
        using var h = OpenFinal(colony);
        var final = h.Controller<GameOver>();
        // Size and layout are noted before the panel shows, as they are what the animation has to
        // come back to.
        float size = final.scoretext.FontSize;
        var window = h.Find("FinalWindow").GetComponent<Starfall.Platform.UI.RectTransform>()!;
        var laidOut = window.SizeDelta;
        PlayToPanel(h);
        string score = final.scoretext.Value;
        // On its first frame the panel must be narrower than laid out; otherwise the check after
        // 90 frames would pass without any animation.
        Assert.True(window.SizeDelta.X < laidOut.X);
        h.Step(90);
        Assert.Equal(laidOut, window.SizeDelta);
        Assert.Equal(size, final.scoretext.FontSize);
        Assert.Equal(score, final.scoretext.Value);
        Assert.Equal(Locale.Caps(Locale.GetDescription("ui_newrecord")), h.TextOf("HScoreLabel"));
    }

    // An earlier record not yet reported stays to be reported; an equal score sets none of its own.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScoreEqualToTheHighScoreIsNoRecord(bool unreported)
    {
        // An unfinished ship earns no bonus, so the run scores exactly Base and ties with the high
        // score set below.
        var colony = Run(day: 1, built: false);
        colony.highscore = Base;
        colony.newrecord = unreported;
        using var h = OpenFinal(colony);
        PlayToPanel(h);
        Assert.False(h.Find("HScoreText").ActiveSelf);
        var after = h.Game.Saves.LoadPlanet();
        Assert.Equal(Base, after.highscore);
        // A tie leaves newrecord as it was, true or false; clearing it would lose the report of
        // the earlier record.
        Assert.Equal(unreported, after.newrecord);
        Assert.True(after.ach1complete);
    }

    [Fact]
    public void ADayZeroRecordEndsWithoutACrash()
    {
        // Day 0 would be the divisor of the bonus, so it has to count as day 1 here as well,
        // through the whole scene and into the saved high score.
        using var h = OpenFinal(Run(day: 0));
        PlayToPanel(h);
        Assert.Equal(Base + 50000 + 5000000, h.Game.Saves.LoadPlanet().highscore);
    }

    // Thirty hours over two days, the metal climbing by ten an hour, with a trip away from planet 0 and back.
    private static string ThirtyHours()
    {
        // Hour i falls on day 1 + i / 24, so the last one, 29, is day 2 at 5:00 with 290 metal.
        // Hours 10 to 19 are spent on planet 2, which makes two trips: one out at 10 and one back
        // at 20.
        var history = new ColonyHistory();
        for (int i = 0; i < 30; i++)
        {
            var values = new float[HistoryHour.Series];
            values[0] = 10 * i;
            values[HistoryHour.Exploration] = 50;
            history.Add(new HistoryHour(1 + i / 24, i % 24, i is >= 10 and < 20 ? 2 : 0, values));
        }
        return history.ToCsv();
    }

    /// <summary>
    /// The line expected for a colony from Run(day: 100) with one planet left unexplored. The best
    /// score is Base because that planet costs the bonus.
    /// </summary>
    private static string Summary(int trips) =>
        $"Days: 100 · machines: 5 · trips: {trips} · planets explored: 5/6 · best score:\u00a0{Base}";

    [Fact]
    public void TheFinalPanelSaysHowTheRunWentAndDrawsItsHistory()
    {
        var colony = Run(day: 100);
        colony.highscore = 10;
        var system = SavedSystem(percent: 100);
        // 40 percent on one planet gives 5/6 in the summary.
        system.percents[1] = 40;
        using var h = OpenFinal(colony, system, ThirtyHours());
        PlayToPanel(h);
        h.Step(90);

        // Five of six planets explored (so no bonus), and this run's score is the best.
        Assert.Equal(Summary(trips: 2), h.TextOf("FinalSummary"));
        // The run's end took the history's file, but the graph was drawn from what the scene read at its start.
        Assert.False(File.Exists(h.Game.Saves.HistoryPath));
        var graph = h.Controller<RunGraph>();
        var plot = graph.graph;
        var bars = plot.bars.Where(b => b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(30, bars.Length);
        Assert.False(plot.empty.ActiveSelf);
        // The value's height within the plot: a bar's upper edge lies half a line's thickness
        // above it, so that half is taken off.
        float Top(Starfall.Platform.UI.Image bar) => bar.Rect.AnchoredPosition.Y + bar.Rect.SizeDelta.Y - HistoryPlot.Thickness / 2;
        // Metal runs from 0 to 290 and fills the plot's height, so hour c stands at c / 29 of it.
        for (int c = 1; c < bars.Length; c++) Assert.Equal(c / 29f * plot.plot.SizeDelta.Y, Top(bars[c]), 2);
        Assert.Equal(("Metal", "Day 1, 0:00", "Day 2, 5:00"), (h.TextOf("FinalGraphtitle"), plot.fromText.Value, plot.toText.Value));
        Assert.Equal("290\u00a0" + Locale.GetDescription("onplanet12"), plot.highText.Value);

        // The steps go round the series either way: the next is the organic matter, two back the exploration.
        h.Click("FinalGraphnext");
        Assert.Equal(Locale.GetDescription("onplanet3"), graph.titleText.Value);
        h.Click("FinalGraphprevious");
        h.Click("FinalGraphprevious");
        Assert.Equal(Locale.GetDescription("onplanet6"), graph.titleText.Value);
        // The exploration is a flat 50 in the history, and a series without any rise must still
        // draw its 30 bars.
        Assert.Equal("50\u00a0%", plot.highText.Value);
        Assert.Equal(30, plot.bars.Count(b => b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// No file, a text without the header, and a header followed by a row that cannot be read: the
    /// three must end alike, with no trips and no bars.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a history")]
    [InlineData(ColonyHistory.Header + "\n1,0,3,broken\n")]
    public void AMissingOrDamagedHistoryEndsTheRunWithAnEmptyGraph(string? history)
    {
        var colony = Run(day: 100);
        colony.highscore = 10;
        var system = SavedSystem(percent: 100);
        system.percents[1] = 40;
        using var h = OpenFinal(colony, system, history);
        PlayToPanel(h);
        Assert.Equal(Summary(trips: 0), h.TextOf("FinalSummary"));
        var plot = h.Controller<RunGraph>().graph;
        Assert.DoesNotContain(plot.bars, b => b.GameObject.ActiveSelf);
        Assert.All(new[] { plot.highText, plot.lowText, plot.fromText, plot.toText }, t => Assert.Equal("", t.Value));
        Assert.True(plot.empty.ActiveSelf);
        h.Step();
        Assert.Equal("No history was kept of this run", h.TextOf("FinalGraphplotempty"));
        Assert.Equal("Metal", h.TextOf("FinalGraphtitle"));
        // A history that cannot be used must not keep the run from being scored and saved.
        Assert.Equal(Base, h.Game.Saves.LoadPlanet().highscore);
    }
}
