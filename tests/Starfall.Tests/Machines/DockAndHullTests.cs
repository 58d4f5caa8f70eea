/*
 * Runs the planet's hours one at a time and checks what they move between the stores, the docked
 * machines' batteries and the ship's hull. Each test writes a starting record, lets hours pass
 * through PlanetRun, and compares states, charges and stores together, so that a gain without its
 * cost would show.
 */
using Starfall.Machines;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The robots' batteries at the dock and the ship's hull in the planet's hour.</summary>
[Collection("Locale")]
public sealed class DockAndHullTests
{
    [Fact]
    public void ADockedRobotRechargesOneHourOfBatteryForEachEnergyAndIsThenReady()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            (p.ponicas, p.roboblocks, p.rbbcomplete[0], p.rlvl[0], p.dlvl[0]) = (0, 1, true, 1, 1);
            (p.rstate[0], p.rcharge[0], p.dstate[0], p.dcharge[0]) = ("charge", 9, "ready", 6);
        }));
        run.Hours(2);
        // Two hours bring the charge from 9 to 11 and take the energy from 500 to 498.
        Assert.Equal(("charge", 11, 498f), (run.Planet.planetxml.rstate[0], run.Planet.planetxml.rcharge[0], run.Planet.Stores.Energy.Value));
        run.Hours(1);
        // The hour that fills the twelfth unit also turns the state to ready; the robot does not
        // wait for another one.
        Assert.Equal(("ready", 12, 497f), (run.Planet.planetxml.rstate[0], run.Planet.planetxml.rcharge[0], run.Planet.Stores.Energy.Value));
        run.Hours(1);
        // A full battery takes nothing more, and the drone, ready all along, has cost nothing
        // either.
        Assert.Equal(497f, run.Planet.Stores.Energy.Value);
        Assert.Equal(("ready", 6), (run.Planet.planetxml.dstate[0], run.Planet.planetxml.dcharge[0]));
    }

    [Fact]
    public void WithoutEnergyADockedDroneWaitsInCharge()
    {
        // Half a unit of energy is less than the one an hour of charge costs, so the drone stays
        // at 3 and the remainder is not spent.
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            (p.ponicas, p.energy, p.roboblocks, p.rbbcomplete[0], p.rlvl[0], p.dlvl[0]) = (0, 0.5f, 1, true, 1, 2);
            (p.rstate[0], p.rcharge[0], p.dstate[0], p.dcharge[0]) = ("ready", 12, "charge", 3);
        }));
        run.Hours(3);
        Assert.Equal(("charge", 3, 0.5f), (run.Planet.planetxml.dstate[0], run.Planet.planetxml.dcharge[0], run.Planet.Stores.Energy.Value));
    }

    [Fact]
    public void AnHourOnTheShipTakesFiftyMetalIntoTheHullAndTheLastHourTakesWhatIsLeft()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.metal, p.shipengine, p.shipmetal, p.shiptotalmetal) = (70, 1, 300, 1000)));
        run.H.Step();
        run.H.Click("bactions");
        // 300 of the hull's 1000 metal is 30 percent.
        Assert.Equal("30 %", run.H.Scene.Find("percent")!.Require<Starfall.Platform.UI.Text>().Value);
        run.H.Click("resumebutton");
        Assert.Equal("Ship", run.Player.actionname);
        run.Hours(1);
        // The first hour moves 50 of the 70 metal, taking the hull from 300 to 350; the second
        // moves the remaining 20, to 370. The third finds none and ends the work.
        Assert.Equal((20f, 350), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.shipmetal));
        run.Hours(1);
        Assert.Equal((0f, 370), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.shipmetal));
        run.Hours(1);
        Assert.Equal("None", run.Player.actionname);
        Assert.True(run.H.Scene.FindObjectOfType<Ship>()!.buildButton.ActiveSelf);
    }
}
