/*
 * Starts the planet from records with impossible counts, short arrays, bad levels, unknown states
 * and non-finite numbers, and checks what still gets built. A named case damages a fresh colony
 * record before the run starts, then the tests count the machines by tag and let hours pass, since
 * a bad value may only do harm once the hourly step reads it. The space record gets the same
 * treatment through its planet index, period and star distance.
 */
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>Records a file may hold but the game never writes: the planet rebuilds what is sound and never fails.</summary>
[Collection("Locale")]
public sealed class DamagedRecordTests
{
    /// <summary>
    /// The three numbers are the panels, farms and blocks expected in the scene. A new colony owns
    /// one finished farm, so farms stay at 1 unless the case damages their count.
    /// </summary>
    private static readonly Dictionary<string, (Action<PlanetXML> damage, int panels, int farms, int blocks)> Cases = new()
    {
        ["a count above the kind's maximum"] = (p =>
        {
            // All five slots are filled as finished, so the result of 5 comes from the kind's
            // limit and not from missing machines.
            p.solars = 9;
            Array.Fill(p.solarcomplete, true);
            Array.Fill(p.solarlvl, 1);
        }, 5, 1, 0),
        ["negative counts"] = (p =>
        {
            p.solars = -2;
            p.ponicas = -1;
            p.roboblocks = -5;
        }, 0, 0, 0),
        ["arrays shorter than their length"] = (p =>
        {
            // The count says 4 but the arrays describe two panels, so two are built.
            p.solars = 4;
            p.solarcomplete = [true, true];
            p.solarpercent = [100, 100];
            p.solarlvl = [1, 1];
        }, 2, 1, 0),
        ["a count above a short array"] = (p =>
        {
            // Only the first of three blocks has a completion entry; the other two count as not
            // there.
            p.roboblocks = 3;
            p.rbbcomplete = [true];
            p.rlvl[0] = p.dlvl[0] = 1;
        }, 0, 1, 1),
        ["levels outside 0 to 5"] = (p =>
        {
            // A level out of range does not cost the player the machine: both panels and the farm
            // still stand.
            p.solars = 2;
            p.solarcomplete[0] = p.solarcomplete[1] = true;
            p.solarlvl[0] = 7;
            p.solarlvl[1] = 1;
            p.ponicalvl[0] = -1;
        }, 2, 1, 0),
        ["states outside the six and short state arrays"] = (p =>
        {
            p.roboblocks = 2;
            p.rbbcomplete[0] = p.rbbcomplete[1] = true;
            p.rlvl = [1, 1, 0];
            p.dlvl = [1, 1, 0];
            p.rstate = ["flying", "ready", "none"];
            p.dstate = [null];
            p.rcharge = [12];
        }, 0, 1, 2),
        ["numbers that are not numbers"] = (p =>
        {
            p.o2balloon = float.NaN;
            p.metal = float.PositiveInfinity;
            p.learn1 = float.NaN;
            // A finite value can be bad too: 0.5 lies below the lowest skill of 1 and is raised to
            // it.
            p.learn2 = 0.5f;
        }, 0, 1, 0),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheSoundPartOfADamagedRecordIsRebuiltAndTheHourStillRuns(string name)
    {
        var (damage, panels, farms, blocks) = Cases[name];
        using var run = new PlanetRun(PlanetRun.Colony(damage));
        Assert.True(run.Planet.Ready);
        Assert.Equal(panels, run.H.Scene.FindGameObjectsWithTag("Solar").Count);
        Assert.Equal(farms, run.H.Scene.FindGameObjectsWithTag("Ponica").Count);
        Assert.Equal(blocks, run.H.Scene.FindGameObjectsWithTag("Roboblock").Count);
        run.Hours(3);
        run.H.Step(10);
        // The record starts at hour 0, so a saved 3 means that all three hours ran through to
        // their save.
        Assert.Equal(3, run.Saved().hour);
    }

    [Fact]
    public void AFinishedBlockWhoseStateIsNoneOfTheSixComesBackReadyWithAFullBattery()
    {
        using var run = new PlanetRun(PlanetRun.Colony(Cases["states outside the six and short state arrays"].damage));
        var robots = run.H.Scene.FindObjectsOfType<RobotMoves>();
        Assert.Equal(new[] { "ready", "ready" }, robots.Select(r => r.LoadedState));
        Assert.All(robots, r => Assert.Equal(0, r.charge));
        var drones = run.H.Scene.FindObjectsOfType<DroneMoves>();
        Assert.Equal(new[] { "ready", "ready" }, drones.Select(d => d.LoadedState));
        // The charges end at 6, the value a newly built drone gets. The slice leaves out the third
        // slot, which belongs to no block.
        Assert.Equal(new[] { 6, 6 }, run.Planet.planetxml.dcharge[..2]);
    }

    [Fact]
    public void NumbersThatAreNotNumbersShowAsNothing()
    {
        using var run = new PlanetRun(PlanetRun.Colony(Cases["numbers that are not numbers"].damage));
        Assert.Equal("Metal: 0 kg", run.H.TextOf("metaltext"));
        Assert.Equal((1f, 1f), (run.Planet.planetxml.learn1, run.Planet.planetxml.learn2));
        run.Player.actionname = "Botanic";
        run.Hours(1);
        // Study from the repaired 1 adds the usual seventh, so the skill is a working number again
        // and not just displayed as one.
        Assert.Equal(1f + 1f / 7f, run.Planet.planetxml.learn2);
    }

    [Fact]
    public void ASpaceRecordPointingOutsideItsArraysStillMakesAPlanet()
    {
        var space = PlanetRun.Space();
        space.currentplanet = 9;
        space.ground[3] = 99;
        using var run = new PlanetRun(space: space);
        Assert.True(run.Planet.Ready);
        // With no planet at index 9 to read a period from, the day falls back to 24 hours.
        Assert.Equal(24, run.Planet.localperiod);
        run.Hours(2);
        // Leaving for the map is tried as well, because it has to cope with the same bad record.
        run.Planet.ToMap();
        run.H.StepUntilScene(SceneNumbers.StarMap);
    }

    /// <summary>
    /// Local time is a remainder by the period, so a period of 0 would divide by zero. The fallback
    /// of 24 splits into 16 hours of day and 8 of night.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void APlanetDayOfNoHoursFallsBackToADayOf24(int period)
    {
        using var run = new PlanetRun(space: PlanetRun.Space(period: period));
        Assert.Equal((24, 16, 8), (run.Planet.localperiod, run.Planet.localday, run.Planet.localnight));
    }

    [Fact]
    public void AStarAtNoDistanceGivesNoEnergy()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // Hour 8 is in daylight, so a yield of zero comes from the distance and not from the
            // night. Dividing by a distance of 0 would give infinite energy.
            p.hour = 8;
            p.ponicas = 0; // the run's farm would take its 3 energy
            p.solars = 1;
            p.solarcomplete[0] = true;
            p.solarlvl[0] = 1;
        }), PlanetRun.Space(tostars: 0));
        run.Hours(1);
        Assert.Equal(500f, run.Planet.Stores.Energy.Value);
    }
}
