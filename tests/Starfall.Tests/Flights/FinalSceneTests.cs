using Starfall.FrontEnd;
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

    private static GameHarness OpenFinal(PlanetXML colony, SpaceXML? system = null) =>
        new(startScene: SceneNumbers.Final, prepareSaves: saves =>
        {
            saves.SaveSpace(system ?? SavedSystem(percent: 100));
            saves.SavePlanet(colony);
        });

    private static void PlayToPanel(GameHarness h)
    {
        var panel = h.Find("FinalWindow");
        for (int i = 0; i < 2000 && !panel.ActiveSelf; i++) h.Step();
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void TheRunEndsWithItsScoreANewRecordAndANewRunsRecord()
    {
        var colony = Run(day: 100);
        colony.highscore = 10;
        colony.ach3complete = true;
        colony.ach2sent = true;
        using var h = OpenFinal(colony);
        var final = h.Controller<GameOver>();
        Assert.False(final.earth.GameObject.ActiveSelf);
        PlayToPanel(h);

        int score = Base + 100000;
        Assert.Equal(Locale.GetDescription("totalscore").ToUpperInvariant() + " " + score, h.TextOf("ScoreText"));
        Assert.True(h.Find("HScoreText").ActiveSelf);
        Assert.True(final.earth.GameObject.ActiveSelf);
        Assert.Equal(3, final.n);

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
        Assert.Equal(0, after.shipengine + after.shipmetal + after.shiptotalmetal + after.roboblocks + after.solars);
        Assert.False(after.shipcomplete);
        Assert.Equal((1, 0), (after.day, after.hour));
        Assert.Equal(score, after.highscore);
        Assert.True(after.newrecord);
        Assert.True(after.ach1complete);
        Assert.True(after.ach3complete);
        Assert.True(after.ach2sent);
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.NewGame));
        Assert.True(h.Game.Saves.FirstOpenSpace());

        h.Click("MenuButton");
        Assert.Equal(SceneNumbers.MainMenu, h.Context.Prefs.GetInt(PrefKeys.Scene));
        Assert.Equal(1f, h.Context.Clock.TimeScale);
        h.StepUntilScene(SceneNumbers.MainMenu);
    }

    [Fact]
    public void AScoreEqualToTheHighScoreIsNoRecord()
    {
        var colony = Run(day: 1, built: false);
        colony.highscore = Base;
        using var h = OpenFinal(colony);
        PlayToPanel(h);
        Assert.False(h.Find("HScoreText").ActiveSelf);
        var after = h.Game.Saves.LoadPlanet();
        Assert.Equal(Base, after.highscore);
        Assert.False(after.newrecord);
        Assert.True(after.ach1complete);
    }

    [Fact]
    public void ADayZeroRecordEndsWithoutACrash()
    {
        using var h = OpenFinal(Run(day: 0));
        PlayToPanel(h);
        Assert.Equal(Base + 50000 + 5000000, h.Game.Saves.LoadPlanet().highscore);
    }
}
