/*
 * Checks how a finished run is scored and what a game over writes, deletes and shows. The score is
 * worked out from the planet's record and split into terms that the panel lists. A game over saves
 * a fresh run that carries over the high score and achievements, and removes the star system last.
 * The tests therefore read the save back after the call, and where they need the ended run's score
 * they take it beforehand.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class GameOverTests
{
    [Fact]
    public void TheScoreWeighsMachinesDaysLevelsTheShipAndTheStores()
    {
        // Gives 2 + 3 + 2 + 1 + 1 = 9 machines, and levels of 3 for robots, 2 for drones, 4 for
        // farms, 3 for solars, 2 and 1 for the two stations, 15 together.
        var p = PlanetRun.Colony(r =>
        {
            r.roboblocks = 2;
            r.solars = 3;
            r.ponicas = 2;
            r.o2st = 1;
            r.sstation = 1;
            r.day = 4;
            r.rlvl = [2, 1, 0];
            r.dlvl = [1, 1, 0];
            r.ponicalvl = [3, 1, 0];
            r.solarlvl = [1, 2, 0, 0, 0];
            r.o2stlvl = 2;
            r.sstationlvl = 1;
            r.shipmetal = 350;
            r.metal = 1000.5f;
            r.organic = 41f;
            r.o2 = 5f;
            r.fuel = 3f;
            r.energy = 500f;
        });
        // 350 + 500 × 9 + 100 × 4 + 100 × 15 + round(1000.5) + round(28.7) + round(2.5) + round(1.5) + round(100)
        Assert.Equal(350 + 4500 + 400 + 1500 + 1000 + 29 + 2 + 2 + 100, OnPlanet.Score(p));
        var b = OnPlanet.Breakdown(p);
        Assert.Equal(new Starfall.StarMap.ScoreBreakdown(Machines: 9, Days: 4, Levels: 15, ShipMetal: 350, Stores: 1000 + 29 + 2 + 2 + 100, Bonus: null), b);
        Assert.Equal(OnPlanet.Score(p), b.Total);
    }

    [Fact]
    public void TheGameOverPanelShowsTheTermsThatAddUpToTheScoreShown()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.Planet.GameOver("O2");
        var lines = Enumerable.Range(0, 6).Select(i => (run.H.TextOf("breakdownname" + i), run.H.TextOf("breakdownreckoning" + i), run.H.TextOf("breakdownamount" + i))).ToArray();
        Assert.Equal([("Machines", "1 × 500", "500"), ("Days", "1 × 100", "100"), ("Machine levels", "1 × 100", "100"),
            ("Metal in the ship", "", "0"), ("Stores, weighted", "", "1248"), ("Total", "", "1948")], lines);
        // The sixth line is the total itself and is left out of the sum: 500 + 100 + 100 + 0 +
        // 1248 = 1948.
        Assert.Equal(1948, lines[..5].Sum(l => long.Parse(l.Item3)));
        Assert.Equal("Score: 1948", run.H.TextOf("scoretext"));
        Assert.False(run.H.Find("breakdownrow6").ActiveSelf);
    }

    [Fact]
    public void ARunsStartScores()
    {
        // One farm at level 1, day 1, and the starting stores.
        Assert.Equal(500 + 100 + 100 + 1000 + 28 + 20 + 100 + 100, OnPlanet.Score(PlanetRun.Colony()));
    }

    /// <summary>
    /// The untouched start is worth 1948, so the rows sit on both sides of that: 1947 is beaten,
    /// while an equal 1948 is not a new record.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1947, true)]
    [InlineData(1948, false)]
    [InlineData(90000, false)]
    public void AGameOverSetsANewHighScoreOnlyWhenItBeatsTheOld(int highscore, bool record)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.highscore = highscore));
        // Taken before the game over, because the save read afterwards already holds the new run's
        // values.
        int score = OnPlanet.Score(run.Planet.planetxml);
        Assert.Equal(1948, score);
        run.Planet.GameOver("Eat");
        var saved = run.Saved();
        Assert.Equal(record ? score : highscore, saved.highscore);
        Assert.Equal(record, saved.newrecord);
        Assert.Equal(record, run.Planet.hscoretext.GameObject.ActiveSelf);
        Assert.Equal("Score: 1948", run.H.TextOf("scoretext"));
        // The cause of death picks the achievement: "Eat" completes the fifth and leaves the
        // fourth, which belongs to "O2", untouched.
        Assert.True(saved.ach5complete);
        Assert.False(saved.ach4complete);
    }

    [Fact]
    public void AGameOverEndsTheRunAndKeepsWhatOutlivesRuns()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.day = 9;
            p.metal = 4321;
            p.solars = 1;
            p.ach1complete = true;
            p.ach3sent = true;
            p.highscore = 100;
        }));
        run.Planet.GameOver("O2");
        var saved = run.Saved();
        Assert.True(run.H.Game.Saves.FirstOpenSpace(), "the star system is gone");
        // Day, metal and machines are back at a new run's start, one farm included, although the
        // ended run had 4321 metal and a solar.
        Assert.Equal((1, 1000f, 0, 1), (saved.day, saved.metal, saved.solars, saved.ponicas));
        Assert.True(saved.ach1complete && saved.ach3sent && saved.ach4complete && saved.newrecord);
        Assert.True(saved.highscore > 100);
        Assert.Equal(1, run.H.Context.Prefs.GetInt(PrefKeys.NewGame));
        Assert.Equal("The suit ran out of air. The astronaut suffocated.", run.H.TextOf("deathtext"));
        Assert.True(run.Planet.gameoverPanel.ActiveSelf);

        // The run that ended is not kept as a backup: a damaged save later cannot bring it back.
        File.WriteAllBytes(run.H.Game.Saves.PlanetPath, [1, 2, 3]);
        // SetAside shows that the check found no backup to restore from.
        Assert.Equal(SaveCheck.SetAside, run.H.Game.Saves.CheckPlanetFile());
    }

    [Fact]
    public void ASecondGameOverStartsFromTheRunValuesAndKeepsTheHighScore()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 9000));
        run.Planet.GameOver("O2");
        int best = run.Saved().highscore;
        // The second score comes from the fresh run's 1000 metal, 1948 in all, against 9948 for
        // the first with 9000. The high score therefore stays and its label is hidden again, while
        // the achievements of both deaths add up.
        run.Planet.GameOver("Eat");
        var saved = run.Saved();
        Assert.Equal(best, saved.highscore);
        Assert.True(saved.ach4complete && saved.ach5complete);
        Assert.False(run.Planet.hscoretext.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterTheGameOverTheWayOutIsTheMainMenuNotTheMap()
    {
        using var run = new PlanetRun();
        run.Planet.GameOver("O2");
        // Called directly, as if the map had been asked for. Leaving that way must neither change
        // the scene nor write the deleted star system anew.
        run.Planet.ToMap();
        run.H.Step(3);
        Assert.True(run.H.Game.Saves.FirstOpenSpace(), "the old system must not come back");
        Assert.Equal(SceneNumbers.Planet, run.H.SceneNumber);
        // The back key would open the pause panel during play; after the game over it must not.
        run.H.Context.Input.SetBack(true);
        run.H.Step();
        Assert.False(run.Planet.pausePanel.ActiveSelf);
        run.H.Click("bmenu");
        run.H.StepUntilScene(SceneNumbers.MainMenu);
    }

    [Fact]
    public void TheNewRunAndItsHighScoreAreWrittenBeforeTheStarSystemIsDeleted()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.highscore, p.metal) = (10, 9000)));
        // A space file that cannot be deleted fails the game over's last step: what came before it is on disk.
        string space = run.H.Game.Saves.SpacePath;
        File.Delete(space);
        Directory.CreateDirectory(space);
        // A directory with something in it cannot be removed by a file delete, so the last step is
        // sure to fail.
        File.WriteAllText(Path.Combine(space, "stuck"), "");
        run.Planet.GameOver("O2");
        // The failure is kept in the saves object and does not come out of GameOver as an
        // exception, which lets the checks below look at what was written before it.
        Assert.Contains(space, run.H.Game.Saves.Failure);
        var saved = run.Saved();
        Assert.True(saved.highscore > 10);
        Assert.Equal((1, 1000f), (saved.day, saved.metal));
        Assert.Equal(1, run.H.Context.Prefs.GetInt(PrefKeys.NewGame));
    }
}
