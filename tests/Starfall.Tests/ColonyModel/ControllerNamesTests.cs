/*
 * Runs a real planet scene and checks that the controller's short names are other ways to the same
 * state, not copies of it. Each test starts a PlanetRun, steps it five times, then writes through
 * one name and reads through the other.
 */
using Starfall.Tests.Planet;

namespace Starfall.Tests.ColonyModel;

/// <summary>The controller's own names for the stores, their read-outs, the hour's count and the machine lists reach the one place that holds each.</summary>
[Collection("Locale")]
public sealed class ControllerNamesTests
{
    [Fact]
    public void AStoreSetByItsNameIsTheStoreAndItsReadOut()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.roboblocks = 0));
        run.H.Step(5);
        var planet = run.Planet;
        planet.metal = 321;
        planet.o2 = 7.5f;
        Assert.Equal((321f, 7.5f), (planet.Stores.Metal.Value, planet.Stores.O2.Value));
        Assert.Same(planet.Stores.Metal.label, planet.metaltext);
        Assert.Contains("321", planet.metaltext.Value);
        // The other direction: a change made in the store is seen through the controller's name.
        planet.Stores.Fuel.Value = 12;
        Assert.Equal(12f, planet.fuel);
    }

    [Fact]
    public void TheAstronautsCounterIsTheHoursAndTheListsAreTheScenesMachines()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => { p.roboblocks = 1; p.robots = 1; p.drones = 1; p.rbbcomplete[0] = true; }));
        run.H.Step(5);
        // The player's counter and the hour's Counter are one number, so the value set here is
        // read from the hour.
        run.Player.counter = 179;
        Assert.Equal(179f, run.Planet.Hour.Counter);
        Assert.Equal((1, 1), (run.Planet.robots.Count, run.Planet.drones.Count));
        Assert.Null(run.Planet.o2st);
    }
}
