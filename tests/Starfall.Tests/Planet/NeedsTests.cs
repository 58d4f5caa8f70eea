/*
 * Checks how the astronaut's hunger, tiredness, strain and suit air change hour by hour, and what
 * follows when one of them runs out or fills up. A test sets the starting values through
 * PlanetRun.Colony before the scene starts, or on the live planet afterwards, and may write
 * actionname directly to put him to work without a walk. Hours then calls NextHour with no frames
 * in between, so hourly results can be asserted at once. Walks, the game-over panel and animations
 * need frames, which come from StepUntil or H.Step.
 */
using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Planet;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
[Collection("Locale")]
public sealed class NeedsTests
{
    /// <summary>
    /// A full hour's meal takes 0.5 organic and 50 hunger: 60 becomes 10 and he goes on eating. A
    /// store of 0.3 is used up for only 25 hunger, not a proportional 30, and an empty store leaves
    /// hunger alone and adds a starving hour. At 40 the meal overshoots, so hunger stops at 0 and
    /// the action ends; the -3 in that row is not used, because the expected count is then 0.
    /// </summary>
    [Theory]
    [InlineData(60f, 10f, 10f, 9.5f, "Eat", -1)]
    [InlineData(60f, 0.3f, 35f, 0f, "None", -1)]
    [InlineData(60f, 0f, 60f, 0f, "None", 1)]
    [InlineData(40f, 5f, 0f, 4.5f, "None", -3)]
    public void AnHourOfEating(float hunger, float organic, float hungerAfter, float organicAfter, string actionAfter, int noneatChange)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.golod = hunger;
            p.organic = organic;
            p.noneat = 2;
        }));
        run.Player.actionname = "Eat";
        run.Hours(1);
        var planet = run.Planet;
        Assert.Equal((hungerAfter, organicAfter, actionAfter), (planet.golod, planet.Stores.Organic.Value, run.Player.actionname));
        // Hunger back at 0 clears the starvation count.
        int expected = hungerAfter == 0 ? 0 : 2 + noneatChange;
        Assert.Equal(expected, planet.planetxml.noneat);
    }

    /// <summary>
    /// Two rules add up here: a meal from an empty store counts one starving hour, and hunger
    /// standing at 100 counts another.
    /// </summary>
    [Fact]
    public void EatingAtFullHungerWithAnEmptyStoreCountsTwoStarvingHours()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.golod = 100;
            p.organic = 0;
        }));
        run.Player.actionname = "Eat";
        run.Hours(1);
        Assert.Equal(2, run.Planet.planetxml.noneat);
        Assert.Equal(100f, run.Planet.golod);
        Assert.Equal("None", run.Player.actionname);
    }

    /// <summary>
    /// Hunger grows by 8 an hour, so 12 hours give 96; the 13th would give 104 and is capped at
    /// 100. The same hour sets the action, with no frame needed.
    /// </summary>
    [Fact]
    public void HungerReaches100InThe13thHourAndSendsHimToEat()
    {
        using var run = new PlanetRun();
        run.Hours(12);
        Assert.Equal(96f, run.Planet.golod);
        Assert.Equal("None", run.Player.actionname);
        run.Hours(1);
        Assert.Equal(100f, run.Planet.golod);
        Assert.Equal("Eat", run.Player.actionname);
        Assert.Equal(Color.Red, run.Planet.golodtext.Color);
    }

    [Fact]
    public void FortyEightHoursStarvingEndInDeathByHunger()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.golod = 100;
            p.organic = 0;
        }));
        run.Hours(47);
        // One starving hour is counted per hour here, so the 47th is the last he survives.
        Assert.Equal(47, run.Planet.planetxml.noneat);
        Assert.False(run.Player.IsDying);
        run.Hours(1);
        Assert.True(run.Player.IsDying);
        // Dying begins within the hour, but the panel appears only after frames have run.
        run.StepUntil(() => run.Planet.gameoverPanel.ActiveSelf);
        Assert.True(run.Planet.gameoverPanel.ActiveSelf);
        Assert.Equal("The food ran out. The astronaut starved to death.", run.H.TextOf("deathtext"));
        run.H.Step(2);
        Assert.Equal("die", run.Player.anim.CurrentState);
    }

    /// <summary>
    /// Sleep takes 15 an hour. Six hours lead from 100 to 10, and the seventh would give -5, which
    /// is held at 0 and wakes him.
    /// </summary>
    [Fact]
    public void SleepingFrom100EndsAtZeroAfterSevenHours()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.sleep = 100));
        run.Player.actionname = "Sleep";
        var seen = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            run.Hours(1);
            seen.Add(run.Planet.sleep);
        }
        Assert.Equal(new[] { 85f, 70f, 55f, 40f, 25f, 10f, 0f }, seen);
        Assert.Equal("None", run.Player.actionname);
    }

    /// <summary>
    /// At 15 an hour, 30 passes 15 and lands on 0 after two hours. The third hour finds 0 and still
    /// leaves him asleep, unlike the overshoot from 10 that ends the sleep started at 100.
    /// </summary>
    [Fact]
    public void TirednessReachingExactlyZeroLetsHimSleepOn()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.sleep = 30));
        run.Player.actionname = "Sleep";
        run.Hours(3);
        Assert.Equal(0f, run.Planet.sleep);
        Assert.Equal("Sleep", run.Player.actionname);
    }

    [Fact]
    public void FullTirednessSendsHimToBedUnlessHeIsEating()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.sleep = 95));
        run.Hours(1);
        Assert.Equal(100f, run.Planet.sleep);
        // No action yet together with a locked sleep button is how the walk to bed shows; the
        // action starts only once he stands at the bed.
        Assert.True(run.Player.haveaction == false && run.Planet.player.bsleep.Interactable == false, "on his way to bed");
        run.StepUntil(() => run.Player.actionname == "Sleep", 600);
        Assert.Equal(PlanetRunSpots.Bed, run.Player.Transform.Position.X);
    }

    /// <summary>
    /// Unlike sleep and meals, which end when they overshoot 0, this action stays set after strain
    /// has come down from 50 to 0.
    /// </summary>
    [Fact]
    public void FunNeverEndsByItself()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.crazy = 50));
        run.Player.actionname = "Fun";
        run.Hours(5);
        Assert.Equal(0f, run.Planet.crazy);
        Assert.Equal("Fun", run.Player.actionname);
    }

    [Fact]
    public void FullStrainCancelsWhatHeDoes()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.crazy = 99));
        run.Player.actionname = "Solar0";
        run.Hours(1);
        Assert.Equal(100f, run.Planet.crazy);
        Assert.Equal("None", run.Player.actionname);
    }

    /// <summary>
    /// The loss is 9 an hour: 19 leaves 10 and 10 leaves 1, both low enough to send him in, while
    /// 50 leaves 41 and changes nothing. From 9 the suit reaches 0 and he dies in that same hour.
    /// </summary>
    [Theory]
    [InlineData(19f, 10f, false, true)]
    [InlineData(10f, 1f, false, true)]
    [InlineData(9f, 0f, true, false)]
    [InlineData(50f, 41f, false, false)]
    public void OutsideTheSuitLosesNineAnHour(float before, float after, bool dies, bool sentIn)
    {
        using var run = new PlanetRun();
        Outside(run, 8f);
        run.Planet.o2balloon = before;
        run.Hours(1);
        Assert.Equal(after, run.Planet.o2balloon);
        Assert.Equal(dies, run.Player.IsDying);
        // On the row where he dies both sides are true whatever the colour, so the red text is
        // compared only on the rows he survives.
        Assert.Equal(sentIn || dies, run.Planet.o2balloontext.Color == Color.Red || dies);
        if (sentIn) run.StepUntil(() => run.Player.Transform.Position.X == PlanetRunSpots.Air, 600);
    }

    [Fact]
    public void DeathByAirOutsideEndsTheRun()
    {
        using var run = new PlanetRun();
        Outside(run, 9f);
        run.Planet.o2balloon = 5;
        run.Hours(1);
        run.StepUntil(() => run.Planet.gameoverPanel.ActiveSelf);
        Assert.Equal("The suit ran out of air. The astronaut suffocated.", run.H.TextOf("deathtext"));
        Assert.True(run.Planet.planetxml.ach4complete);
    }

    /// <summary>
    /// One unit of stored oxygen gives 50 points of suit air: 1.5 × 50 = 75 on top of 90 makes 165,
    /// so the suit is not capped at 100 here. The refill has already happened when the constructor
    /// returns, so no step is needed.
    /// </summary>
    [Fact]
    public void TheBaseRefillsTheSuitEveryFrame()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.o2balloon = 90;
            p.o2 = 1.5f;
        }));
        Assert.Equal(165f, run.Planet.o2balloon);
        Assert.Equal(0f, run.Planet.Stores.O2.Value);
        Assert.Equal("Suit air: 165 %", run.H.TextOf("o2balloontext"));
        Assert.Equal("Oxygen: 0 m³", run.H.TextOf("o2text"));
    }

    /// <summary>
    /// Inside, the hour's 9 points come out of the store as 9 / 50 = 0.18. The remaining 1.32 then
    /// refills the suit by 66, from 90 to 156.
    /// </summary>
    [Fact]
    public void TheHourTakesTheBaseAirBeforeItRefills()
    {
        using var run = new PlanetRun();
        var planet = run.Planet;
        planet.o2balloon = 90;
        planet.Stores.O2.Value = 1.5f;
        run.Hours(1);
        Assert.Equal(156f, planet.o2balloon, 0.001f);
        Assert.Equal(0f, planet.Stores.O2.Value);
    }

    /// <summary>
    /// Inside the base, reaching 0 does not kill in the same hour, as it does outside. The 6 row is
    /// held at 0 and he lives.
    /// </summary>
    [Theory]
    [InlineData(50f, 41f)]
    [InlineData(10f, 1f)]
    [InlineData(6f, 0f)]
    public void WithNoOxygenInStoreTheSuitRunsDownInsideToo(float before, float after)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.o2balloon = before;
            p.o2 = 0;
        }));
        run.Hours(1);
        Assert.Equal(after, run.Planet.o2balloon);
        Assert.False(run.Player.IsDying);
        // Only the row that ended at 0 gets a further hour, and that one kills him; the others run
        // none and must still be alive.
        run.Hours(after > 0 ? 0 : 1);
        Assert.Equal(after == 0, run.Player.IsDying);
    }

    /// <summary>
    /// The border itself counts as inside: at 5.3 the suit is refilled to 100, while at 5.31 the
    /// next hour takes 9 of those 100.
    /// </summary>
    [Fact]
    public void InsideTheBaseMeansLeftOfFivePointThreeNotTheDoors()
    {
        using var run = new PlanetRun();
        Outside(run, 5.3f);
        run.Planet.o2balloon = 50;
        run.Hours(1);
        Assert.Equal(100f, run.Planet.o2balloon);
        Outside(run, 5.31f);
        run.H.Step();
        run.Hours(1);
        Assert.Equal(91f, run.Planet.o2balloon);
    }

    /// <summary>
    /// Moves him at once, without a walk, and keeps his height and depth. Whether he ends up
    /// outside depends on x, as 5.3 still lies inside.
    /// </summary>
    private static void Outside(PlanetRun run, float x)
    {
        var t = run.Player.Transform;
        t.Position = new Vector3(x, t.Position.Y, t.Position.Z);
    }
}
