/*
 * Checks the planet's clock and what hangs on it: local day and night, the sky, the panels' yield,
 * study, saving and the order of the machines' hourly steps. A test shapes a colony record and a
 * space record, starts a PlanetRun on them, lets hours pass with run.Hours and scene steps with
 * run.H.Step, then compares the live planet, the shown texts and the record from run.Saved().
 * Hours drive the numbers, while fades and labels need scene steps, so several tests use both in
 * turn.
 */
using Starfall.Machines;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Planet;

/// <summary>
/// xUnit does not run test classes of one collection in parallel with each other.
/// </summary>
[Collection("Locale")]
public sealed class ClockTests
{
    /// <summary>
    /// The expected values fit these rules: local day is two thirds of the period rounded down,
    /// night is the rest, and local time is (day * 24 + hour) modulo the period. For period 46, day
    /// 3, hour 5 that gives 77 % 46 = 31, and as the day has 30 hours it is night. Rows two and
    /// three differ by one hour to pin the boundary: local hour 4 of a 4-hour day is already night.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 4, 1, 0, 4, true)]
    [InlineData(7, 4, 3, 1, 0, 3, true)]
    [InlineData(7, 4, 3, 1, 1, 4, false)]
    [InlineData(24, 16, 8, 2, 15, 15, true)]
    [InlineData(24, 16, 8, 2, 16, 16, false)]
    [InlineData(46, 30, 16, 3, 5, 31, false)]
    public void TheClockStandsAtItsPlaceInThePlanetsDay(int period, int localday, int localnight, int day, int hour, int localtime, bool daylight)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.day = day;
            p.hour = hour;
        }), PlanetRun.Space(period));
        var planet = run.Planet;
        Assert.Equal((period, localday, localnight, localtime, daylight), (planet.localperiod, planet.localday, planet.localnight, planet.localtime, planet.sunday));
    }

    [Fact]
    public void AStartAtNightfallFadesTheDaySkyOutAndThenShowsTheStars()
    {
        // Day 1, 16:00 on a 24-hour planet is 40 % 24 = 16, the first hour of the night, so the
        // fade starts with the scene.
        using var run = new PlanetRun(PlanetRun.Colony(p => p.hour = 16), PlanetRun.Space(24));
        var planet = run.Planet;
        Assert.False(planet.sunday);
        Assert.True(planet.sky.Color.A < 1f, "the fade has begun");
        Assert.False(planet.stars.IsPlaying);
        run.H.Step(50);
        Assert.InRange(planet.sky.Color.A, -0.001f, 0.001f);
        Assert.Equal(planet.sky.Color, planet.sky2.Color);
        Assert.Equal(1f, planet.nightsky.Color.A);
        Assert.True(planet.stars.IsPlaying);
    }

    [Fact]
    public void TheHourTurnsTheDayAndTheSkyAtTheBoundaries()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.hour = 22), PlanetRun.Space(10));
        var planet = run.Planet;
        // Day 1, 22:00 on a 10-hour planet is local hour 6: night.
        Assert.Equal(6, planet.localtime);
        run.H.Step(40);
        run.Hours(1);
        Assert.Equal(("Day: 1", "Time: 23:00"), (run.H.TextOf("daytext"), run.H.TextOf("timetext")));
        run.Hours(1);
        Assert.Equal(("Day: 2", "Time: 0:00"), (run.H.TextOf("daytext"), run.H.TextOf("timetext")));
        Assert.Equal(8, planet.localtime);
        // Day 2, 2:00 is hour 50 of the count, and 50 % 10 = 0 opens a new local day, two hours
        // after the calendar day turned at local hour 8.
        run.Hours(2);
        Assert.Equal(0, planet.localtime);
        Assert.True(planet.sunday);
        run.H.Step(50);
        Assert.InRange(planet.sky.Color.A, 0.999f, 1.001f);
        Assert.False(planet.stars.IsPlaying);
        // Six hours use up the 6-hour local day, so local hour 6 is the first of the night again.
        run.Hours(6);
        Assert.Equal(6, planet.localtime);
        Assert.False(planet.sunday);
    }

    /// <summary>
    /// The gains fit 15 + 5 * level at distance 50000: level 3 gives 30. The test below has level 2
    /// at distance 1000, fifty times nearer, and expects 25 * 50 = 1250.
    /// </summary>
    [Theory]
    [InlineData(1, 20f)]
    [InlineData(3, 30f)]
    [InlineData(5, 40f)]
    public void ByDayAPanelYieldsByTheDistanceOfItsStar(int level, float gain)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.hour = 8;
            p.ponicas = 0; // the run's farm would take its 3 energy
            p.solars = 1;
            p.solarcomplete[0] = true;
            p.solarlvl[0] = level;
        }), PlanetRun.Space(tostars: 50000));
        run.Hours(1);
        Assert.Equal(500f + gain, run.Planet.Stores.Energy.Value);
        Assert.Equal($"Energy: {500 + gain} kWh", run.H.TextOf("energytext"));
        Assert.Equal(500f + gain, run.Saved().energy);
    }

    [Fact]
    public void APanelShowsWhatItDeliveredForAWhile()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.hour = 8;
            p.ponicas = 0; // the run's farm would take its 3 energy
            p.solars = 1;
            p.solarcomplete[0] = true;
            p.solarlvl[0] = 2;
        }), PlanetRun.Space(tostars: 1000));
        run.Hours(1);
        Assert.Equal(1750f, run.Planet.Stores.Energy.Value);
        // Searches the scene anew on each call because the label comes and goes. The null check at
        // the end works only while no other WorldText is in the scene.
        WorldText? Label() => run.H.Scene.FindObjectsOfType<WorldText>().FirstOrDefault();
        run.StepUntil(() => Label() is not null, 90);
        Assert.Equal("Energy: +1250", Label()!.Value);
        run.H.Step(80);
        Assert.Null(Label());
    }

    [Fact]
    public void AtNightThePanelsYieldNothing()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.hour = 18;
            p.ponicas = 0; // the run's farm would take its 3 energy
            p.solars = 2;
            p.solarcomplete[0] = p.solarcomplete[1] = true;
            p.solarlvl[0] = p.solarlvl[1] = 1;
        }));
        // Three hours rather than one, so a yield in any of them would show in the sum.
        run.Hours(3);
        Assert.Equal(500f, run.Planet.Stores.Energy.Value);
    }

    [Fact]
    public void StudyGrowsTheSkillAndASkillAtTenCancelsIt()
    {
        // learn2 starts above ten, so the Botanic hour must leave it unchanged and reset the
        // action to "None", while Metallurgy raises learn1 from 1 by a seventh and stays chosen.
        using var run = new PlanetRun(PlanetRun.Colony(p => p.learn2 = 10.0034f));
        var player = run.Player;
        player.actionname = "Metallurgy";
        run.Hours(1);
        Assert.Equal(1f + 1f / 7f, run.Planet.planetxml.learn1);
        Assert.Equal("Metallurgy", player.actionname);
        player.actionname = "Botanic";
        run.Hours(1);
        Assert.Equal(10.0034f, run.Planet.planetxml.learn2);
        Assert.Equal("None", player.actionname);
        Assert.Equal(1f + 1f / 7f, run.Saved().learn1);
    }

    [Fact]
    public void EveryHourEndsWithTheRecordSaved()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.hour = 5));
        run.Hours(1);
        var saved = run.Saved();
        var planet = run.Planet;
        Assert.Equal((1, 6), (saved.day, saved.hour));
        Assert.Equal((planet.golod, planet.sleep, planet.crazy, planet.Stores.O2.Value), (saved.golod, saved.sleep, saved.crazy, saved.o2));
        // The fixed numbers matter: comparing live and saved values alone would also pass if the
        // hour had changed nothing.
        Assert.Equal((8f, 7f, 1.5f), (saved.golod, saved.sleep, saved.crazy));
    }

    [Fact]
    public void TheMachinesHourlyStepsAreCalledInTheirOrder()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.ponicas = 0));
        var calls = new List<string>();
        // Made in the reverse of the hour's order, so only the hour's own order can put them right.
        foreach (var tag in new[] { "O2station", "Ponica", "Disas", "Building", "Drone", "Robot" })
        {
            var go = run.H.Scene.CreateObject("probe " + tag);
            go.Tag = tag;
            go.AddComponent(new Recorder(tag, calls));
        }
        run.Hours(1);
        // Comparing the whole list also proves that each probe was called once.
        Assert.Equal(new[] { "Robot", "Drone", "Building", "Disas", "Ponica", "O2station" }, calls);
    }

    [Fact]
    public void ADayCounterAtItsLargestValueStaysThereInsteadOfTurningNegative()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.day, p.hour) = (int.MaxValue, 23)));
        run.Hours(1);
        Assert.Equal((int.MaxValue, 0), (run.Planet.day, run.Planet.hour));
        Assert.Equal($"Day: {int.MaxValue}", run.H.TextOf("daytext"));
        // A full day more brings the hour back to 0 through a second midnight, which again must
        // not push the day past int.MaxValue.
        run.Hours(24);
        Assert.Equal((int.MaxValue, 0), (run.Saved().day, run.Saved().hour));
    }

    [Theory]
    [InlineData("Robot")]
    [InlineData("Building")]
    [InlineData("Ponica")]
    [InlineData("O2station")]
    public void AMachineWithoutItsHourlyStepStopsTheHourLoudly(string tag)
    {
        using var run = new PlanetRun();
        // The object carries a machine's tag but has no IHourly component, so the planet finds it
        // by tag and must throw rather than skip it.
        run.H.Scene.CreateObject("stray").Tag = tag;
        var error = Assert.Throws<InvalidOperationException>(() => run.Planet.NextHour());
        Assert.Contains("hourly step", error.Message);
    }

    /// <summary>
    /// Stands in for a machine: it notes its name in the shared list when the planet calls its
    /// hourly step.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls) : Starfall.Platform.Objects.Component, IHourly
    {
        public void NextHour() => calls.Add(name);
    }
}
