/*
 * Drives the star map's cargo panel through clicks and checks the taken amounts, the colours of
 * the totals, the flight button and what a flight saves. OpenCargo gives the common start: the
 * ship on planet 3, a destination's panel opened, then the cargo panel. A press changes an amount
 * at once, while the totals are worked out when the finger lifts or on a call to CargoCalculate. A
 * test that changes the map's state directly therefore has to call CargoCalculate before it reads
 * ttlfuel.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

/// <summary>
/// The texts are looked up in a static current language, so these tests share a collection, which
/// xUnit runs one test at a time, with others that switch it.
/// </summary>
[Collection("Locale")]
public sealed class CargoTests
{
    /// <summary>
    /// A total's line is yellow while it keeps within its limit and red once it is over.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);

    // On a light planet, so that the fuel the tanks hold covers any trip of this colony.
    private static GameHarness OpenCargo(PlanetXML colony, int destination = 1)
    {
        var system = SavedSystem(currentplanet: 3);
        system.silas[3] = 0.3f;
        var h = Open(system, colony);
        // The cargo button gets its action when a planet's panel opens, so this comes before the
        // click. The destination must differ from 3, the ship's own planet.
        h.Map().OpenPlanet(destination);
        h.Click("cargobutton");
        Assert.True(h.Find("cargoPanel").ActiveSelf);
        return h;
    }

    private static Color ColorOf(GameHarness h, string name) => h.Find(name).Require<Text>().Color;

    [Fact]
    public void OneFuelMoreThanTheTanksHoldStopsTheFlightWhenTheFingerLifts()
    {
        // The stock of 6000 exceeds the two tanks' 5000, so the panel opens with 5000 taken. The
        // plus button is not held back by the tanks: one press gives 5001, and the total line and
        // the flight button have to refuse it.
        using var h = OpenCargo(WithShip(fuel: 6000));
        var map = h.Map();
        Assert.Equal("5000/6000", h.TextOf("fuel"));
        Assert.Equal(Yellow, ColorOf(h, "totaltank"));
        Assert.True(map.flightbutton.Interactable);

        h.Click("FuelPlus");

        Assert.Equal("5001/6000", h.TextOf("fuel"));
        Assert.Equal(Red, ColorOf(h, "totaltank"));
        Assert.Equal(D("maplocale26") + ": 5001/5000 " + D("maplocale28"), h.TextOf("totaltank"));
        Assert.False(map.flightbutton.Interactable);
    }

    [Fact]
    public void TheTotalsChangeOnlyWhenTheFingerLifts()
    {
        using var h = OpenCargo(WithShip(fuel: 6000));
        string tanksBefore = h.TextOf("totaltank");
        var at = h.Find("FuelMinus").GetComponent<RectTransform>()!.WorldRect.Center;

        // Press and release are sent as separate frames here, because a Click would do both and
        // hide the moment between them.
        h.Context.Input.SetPointer(at, true);
        h.Step();
        Assert.Equal("4999/6000", h.TextOf("fuel"));
        Assert.Equal(tanksBefore, h.TextOf("totaltank"));

        h.Context.Input.SetPointer(at, false);
        h.Step();
        Assert.Equal(D("maplocale26") + ": 4999/5000 " + D("maplocale28"), h.TextOf("totaltank"));
    }

    [Fact]
    public void AllIsTakenAtFirstAndTheFuelStopsAtTheTanks()
    {
        // The stocks end in a half to show that the panel deals in whole units: 1234.5 is offered
        // as 1234 and 1000.5 as 1000.
        var colony = WithShip(fuel: 1234.5f);
        colony.metal = 1000.5f;
        colony.solars = 2;
        colony.solarcomplete[0] = colony.solarcomplete[1] = true;
        using var h = OpenCargo(colony);

        Assert.Equal("1000/1000", h.TextOf("metal"));
        Assert.Equal("1234/1234", h.TextOf("fuel"));
        Assert.Equal("1/1", h.TextOf("ponica"));
        Assert.Equal("2/2", h.TextOf("solar"));
        Assert.Equal("0/0", h.TextOf("rbb"));
    }

    [Fact]
    public void AMachineStillASiteShowsItsProgressBesideTheCount()
    {
        var colony = WithShip();
        (colony.solars, colony.solarcomplete[0], colony.solarpercent[1]) = (2, true, 50);
        // A negative percent marks a machine being taken apart, and the panel shows 100 plus that
        // value: -30 reads as 70.
        colony.rbbpercent[0] = -30;
        colony.roboblocks = 1;
        using var h = OpenCargo(colony);
        // The space before the percent sign is a no-break one, so an ordinary space in the
        // expected text would not match.
        Assert.Equal("2/2, 50\u00a0%", h.TextOf("solar"));
        // Taken apart two thirds of the way back: 70 % of it still stands.
        Assert.Equal("1/1, 70\u00a0%", h.TextOf("rbb"));
    }

    [Fact]
    public void MachineCountsStayBetweenNoneAndAll()
    {
        var colony = WithShip();
        colony.solars = 2;
        colony.solarcomplete[0] = colony.solarcomplete[1] = true;
        using var h = OpenCargo(colony);

        h.Click("SolarPlus");
        Assert.Equal("2/2", h.TextOf("solar"));
        // Three presses against a count of two: the third has to leave it at 0 instead of going to
        // -1.
        h.Click("SolarMinus");
        h.Click("SolarMinus");
        h.Click("SolarMinus");
        Assert.Equal("0/2", h.TextOf("solar"));
        Assert.Equal(0, h.Map().tsolar);
        // A name that is no machine's is passed straight to the method, past the buttons; it must
        // neither throw nor move the solar count.
        h.Map().BuildsPlus("rocket");
        Assert.Equal("0/2", h.TextOf("solar"));
    }

    [Fact]
    public void TooMuchCargoTurnsTheCargoLineRed()
    {
        var colony = WithShip(fuel: 100);
        colony.metal = 5000;
        using var h = OpenCargo(colony);
        var map = h.Map();

        Assert.True(map.ttlcargo > 4000);
        Assert.Equal(Red, ColorOf(h, "totalcargo"));
        Assert.Equal(Red, ColorOf(h, "totalfuel"));
        // The three lines are judged separately: 100 fuel fits tanks of 5000, so this one stays
        // yellow while the other two are red.
        Assert.Equal(Yellow, ColorOf(h, "totaltank"));
        Assert.False(map.flightbutton.Interactable);
    }

    [Fact]
    public void AShipNotYetBuiltCannotFly()
    {
        var colony = WithShip();
        // WithShip leaves shipcomplete true, so it is the metal, 1850 of the 1900 needed, that has
        // to keep the ship on the ground.
        colony.shipmetal = 1850;
        using var h = OpenCargo(colony);

        Assert.False(h.Map().flightbutton.Interactable);
        Assert.True(h.Find("shipstate").ActiveSelf);
        Assert.Equal(Yellow, ColorOf(h, "totaltank"));
    }

    [Fact]
    public void TheTripFuelDependsOnTheShipTheCargoAndTheGravityLeft()
    {
        using var h = OpenCargo(WithShip(), destination: 0);
        var map = h.Map();
        int travel = map.TravelFuel(3, 0);
        // The lift-off mass is the cargo plus the 1900 of the ship's own metal. It is read once,
        // since neither the engine nor the gravity changed below alters it.
        int mass = map.ttlcargo + 1900;
        // Lift-off costs the mass times the gravity of the planet left, 0.3 here, and the travel
        // fuel comes on top. A mass of 10000 would need 3000 plus travel.
        Assert.Equal((int)MathF.Round(0.3f * mass, MidpointRounding.ToEven) + travel, map.ttlfuel);
        int before = map.ttlfuel;

        map.planetxml!.shipengine = 2;
        map.CargoCalculate();
        Assert.True(map.ttlfuel < before);

        // Makes the destination heavy to prove that its gravity does not count. The second engine
        // halves the lift-off part alone, so a mass of 10000 would now need 1500 plus the same
        // travel fuel.
        map.silas[0] = 1.31f;
        map.CargoCalculate();
        Assert.Equal((int)MathF.Round(0.3f * mass / 2, MidpointRounding.ToEven) + travel, map.ttlfuel);
    }

    [Fact]
    public void TheFlightLeavesExactlyWhatWasTaken()
    {
        var colony = WithShip(fuel: 4000);
        colony.roboblocks = colony.robots = colony.drones = 3;
        for (int j = 0; j < 3; j++)
        {
            colony.rbbcomplete[j] = true;
            colony.rbbpercent[j] = 100;
            // Levels and charges differ from slot to slot, so a value that lands in the wrong slot
            // after the flight shows up in the comparisons.
            colony.rlvl[j] = j + 2;
            colony.dlvl[j] = j + 1;
            colony.rcharge[j] = 5 + j;
            colony.dcharge[j] = 9;
            colony.rstate[j] = colony.dstate[j] = "ready";
        }
        colony.o2st = 1;
        colony.o2stlvl = 2;
        colony.o2stpercent = 100;
        colony.o2stcomplete = true;
        colony.sstation = 1;
        colony.sstationlvl = 3;
        colony.sstationpercent = 100;
        colony.sstationcomplete = true;
        colony.metal = 800;
        using var h = OpenCargo(colony, destination: 1);
        var map = h.Map();

        // Leaving one roboblock also leaves its robot and its drone, so the saved counts of the
        // three all drop to 2.
        h.Click("RbbMinus");
        h.Click("O2stMinus");
        h.Click("MetalMinus");
        Assert.Equal("2/3", h.TextOf("rbb"));
        // Noted before the flight: the colony lands with the fuel taken less the fuel the trip
        // burns.
        int takenFuel = map.tfuel, tripFuel = map.ttlfuel;
        Assert.True(map.flightbutton.Interactable);

        h.Click("flightbutton");

        var after = h.Game.Saves.LoadPlanet();
        Assert.Equal(2, after.roboblocks);
        Assert.Equal(2, after.robots);
        Assert.Equal(2, after.drones);
        // The last slot is the one given up. It goes back to its empty values, with the state
        // "none", while the first two keep theirs.
        Assert.Equal([true, true, false], after.rbbcomplete);
        Assert.Equal([2, 3, 0], after.rlvl);
        Assert.Equal([1, 2, 0], after.dlvl);
        Assert.Equal([5, 6, 0], after.rcharge);
        Assert.Equal([100, 100, 0], after.rbbpercent);
        Assert.Equal(new string?[] { "ready", "ready", "none" }, after.rstate);
        Assert.Equal(new string?[] { "ready", "ready", "none" }, after.dstate);
        Assert.False(after.o2stcomplete);
        Assert.Equal(0, after.o2st + after.o2stlvl + after.o2stpercent);
        Assert.True(after.sstationcomplete);
        Assert.Equal(3, after.sstationlvl);
        Assert.Equal(799, after.metal);
        Assert.Equal(takenFuel - tripFuel, after.fuel);
        // Organic and ponicas were not touched in the panel, so the run's starting amounts arrive
        // whole.
        Assert.Equal(40, after.organic);
        Assert.Equal(1, after.ponicas);
        Assert.True(after.shipcomplete);
        Assert.Equal(1900, after.shipmetal);

        var space = h.Game.Saves.LoadSpace();
        Assert.Equal(1, space.currentplanet);
        // The fixture starts with lastplanet 1, so a 3 here shows that the flight wrote the planet
        // it left.
        Assert.Equal(3, space.lastplanet);
        Assert.Equal(SceneNumbers.Launch, h.Context.Prefs.GetInt(PrefKeys.Scene));
        // The loading scene comes in between; its Target is read one frame after it opens and must
        // be the launch scene stored in the preferences.
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 2);
        h.Step();
        Assert.Equal(SceneNumbers.Launch, h.Controller<Loading>().Target);
    }

    [Fact]
    public void ExactlyEnoughFuelLandsWithNone()
    {
        using var h = OpenCargo(WithShip(fuel: 6000));
        var map = h.Map();
        // Take exactly the trip's fuel; the trip's need moves with the fuel's own weight, so settle it first.
        for (int i = 0; i < 5 && map.tfuel != map.ttlfuel; i++)
        {
            // Taking off the surplus lightens the ship, which lowers the need and leaves a smaller
            // surplus for the next pass. The amount is changed without a finger lifting, so the
            // totals are recalculated by hand.
            map.CargoMinus("fuel", map.tfuel - map.ttlfuel);
            map.CargoCalculate();
        }
        // The loop gives up after five passes, so this stops the test if the two amounts have not
        // met.
        Assert.Equal(map.ttlfuel, map.tfuel);

        h.Click("flightbutton");

        Assert.Equal(0, h.Game.Saves.LoadPlanet().fuel);
    }

    [Fact]
    public void ClosingAndReopeningStartsFromTheFullStocks()
    {
        using var h = OpenCargo(WithShip(fuel: 2000));
        h.Click("FuelMinus");
        h.Click("CloseCargoButton");
        Assert.True(h.Find("mainPanel").ActiveSelf);
        Assert.False(h.Find("cargoPanel").ActiveSelf);

        // A different planet is tapped the second time, so that a destination kept from the first
        // opening would be noticed.
        h.TapPlanet(2);
        h.Click("cargobutton");

        Assert.Equal("2000/2000", h.TextOf("fuel"));
        Assert.Equal(2, h.Map().destination);
    }
}
