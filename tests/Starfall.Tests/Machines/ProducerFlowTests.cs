/*
 * Runs a whole planet for a few game hours and checks what the farms, panels and oxygen stations
 * add to or take from the stores. A test shapes a colony record, starts a PlanetRun on it, picks
 * the astronaut's action where work is needed, passes the hours, then reads the live stores, the
 * scene or the saved record. Frames are stepped separately from hours, so texts and labels may
 * need a step before they are read.
 */
using Starfall.Machines;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The producers in the planet's hour, through the real scene.</summary>
[Collection("Locale")]
public sealed class ProducerFlowTests
{
    [Fact]
    public void APanelFinishedInADaylightHourYieldsInThatHour()
    {
        // The panel stands at 90 percent, so one hour of work completes it. With no farm in the
        // colony, nothing draws on the energy that the panel adds.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.hour, p.ponicas, p.solars, p.solarpercent[0]) = (8, 0, 1, 90)));
        run.H.Step();
        run.Player.actionname = "Solar0";
        run.Hours(1);
        var panel = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Solar"));
        // The band a restored panel stands in, so it never jumps on the next load.
        Assert.InRange(panel.Transform.Position.Y, -2.72f, -2.70f);
        Assert.Equal(520f, run.Planet.Stores.Energy.Value);
        // The saved record must match the live store, which holds only if the hour saves after the
        // new panel has yielded.
        Assert.Equal(520f, run.Saved().energy);
    }

    [Fact]
    public void AStationFinishedInAnHourGivesAirInThatHour()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.ponicas, p.o2st, p.o2stpercent) = (0, 1, 90)));
        run.H.Step();
        run.Player.Transform.Position = new System.Numerics.Vector3(20, run.Player.Transform.Position.Y, 0);
        // Read just before the hour, so the difference below is that single hour's air.
        float before = run.Planet.Stores.O2.Value;
        run.Player.actionname = "O2station0";
        run.Hours(1);
        // Any yield from 0.7 to 1.1 passes; the 1e-4 on both ends absorbs float rounding in the
        // subtraction.
        Assert.InRange(run.Planet.Stores.O2.Value - before, 0.7f - 1e-4f, 1.1f + 1e-4f);
        Assert.True(run.H.Scene.FindObjectOfType<O2station>()!.atmo);
    }

    [Fact]
    public void AtNightTheFarmsUseTheirEnergyAndTheReadoutSaysSo()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.hour = 20));
        Assert.False(run.Planet.sunday);
        run.Hours(1);
        Assert.Equal(497f, run.Planet.Stores.Energy.Value);
        Assert.Equal("Energy: 497 kWh", run.H.TextOf("energytext"));
    }

    /// <summary>
    /// A level-1 farm takes 3 energy an hour and farms are served in index order: 7 - 3 = 4, 4 - 3
    /// = 1, and 1 is too little for the third, which counts an hour without energy instead of
    /// growing.
    /// </summary>
    [Fact]
    public void OfThreeFarmsOnSevenEnergyTheFirstTwoRunAndTheThirdGoesWithout()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            (p.ponicas, p.energy) = (3, 7);
            p.ponicacomplete = [true, true, true];
            p.ponicalvl = [1, 1, 1];
        }));
        run.Hours(1);
        var farms = run.H.Scene.FindObjectsOfType<Ponica>();
        Assert.Equal(new[] { (1, 0), (1, 0), (0, 1) }, farms.Select(f => (f.life, f.woenergy)));
        Assert.Equal(1f, run.Planet.Stores.Energy.Value, 4);
        Assert.Equal(new[] { 0, 0, 1 }, run.Saved().woenergy);
    }

    [Fact]
    public void AHarvestGivesFoodShowsItsLabelAndStartsTheCropAgain()
    {
        // A farm's life rises by one an hour, so 167 becomes 168 and the crop is ripe within the
        // single hour played.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.ponicalife[0], p.ponicalvl[0]) = (167, 2)));
        float organic = run.Planet.Stores.Organic.Value;
        run.Hours(1);
        var farm = run.H.Scene.FindObjectOfType<Ponica>()!;
        Assert.Equal((0, 0), (farm.life, farm.state));
        Assert.Equal(3f / 3.33f, run.Planet.Stores.Organic.Value - organic, 4);
        run.StepUntil(() => run.H.Scene.FindObjectsOfType<Starfall.Platform.Rendering.WorldText>().Any(t => t.Value.StartsWith("Organic")), 90);
    }

    [Fact]
    public void OnAnAirlessPlanetTheStationGivesNothingAndShowsNoLabel()
    {
        var space = PlanetRun.Space();
        space.atmos[3] = 0;
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.o2st, p.o2stcomplete, p.o2stlvl) = (1, true, 3)), space);
        run.Player.Transform.Position = new System.Numerics.Vector3(20, run.Player.Transform.Position.Y, 0);
        float before = run.Planet.Stores.O2.Value;
        run.Hours(1);
        // Gives a label 120 frames to appear; checked at once, its absence would prove little.
        run.H.Step(120);
        Assert.Equal(before, run.Planet.Stores.O2.Value);
        Assert.DoesNotContain(run.H.Scene.FindObjectsOfType<Starfall.Platform.Rendering.WorldText>(), t => t.Value.StartsWith("Oxygen"));
    }

    [Fact]
    public void TheResearchPanelReadsLevelsAndTheWayToTheNext()
    {
        // The third skill starts slightly above the cap of 10, to show that the panel still reads
        // level 10 and 100 %.
        using var run = new PlanetRun(PlanetRun.Colony(p => p.learn3 = 10.0034f));
        run.H.Click("blearn");
        run.H.Step();
        Assert.Equal(("Level: 1", "0 %", "Progress:"), (run.H.TextOf("level1"), run.H.TextOf("percent1"), run.H.TextOf("progress1")));
        Assert.Equal(("Level: 10", "100 %"), (run.H.TextOf("level3"), run.H.TextOf("percent3")));
        run.Player.actionname = "Metallurgy";
        // Level 1 takes 7 hours of study and level 2 takes 14, so 7 hours land on level 2 at 0 %
        // and 3 more give 3/14, or 21.43 %.
        run.Hours(7);
        run.H.Step();
        Assert.Equal(("Level: 2", "0 %"), (run.H.TextOf("level1"), run.H.TextOf("percent1")));
        run.Hours(3);
        run.H.Step();
        Assert.Equal(("Level: 2", "21.43 %"), (run.H.TextOf("level1"), run.H.TextOf("percent1")));
        // The slider holds the fraction from 0 to 1, not the percentage in the text.
        Assert.Equal(3f / 14f, run.H.Find("slider1").Require<Starfall.Platform.UI.Slider>().Value, 4);
    }
}
