using Starfall.Machines;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The ship on the pad: the hours that build it, and which of its parts are drawn finished or as blueprints.</summary>
[Collection("Locale")]
public sealed class ShipBuildTests
{
    private static PlanetXML Hull(int engine, int box, int tank, int hyper, int metal, float store = 0, bool complete = false) =>
        PlanetRun.Colony(p =>
        {
            (p.shipengine, p.shipcargo, p.shiptank, p.shiphyper) = (engine, box, tank, hyper);
            (p.shipmetal, p.shiptotalmetal, p.shipcomplete, p.metal) = (metal, Starfall.Machines.Rules.ShipRules.DesignMetal(engine, box, tank, hyper), complete, store);
        });

    private static Ship ShipOf(PlanetRun run)
    {
        run.H.Step();
        return Assert.Single(run.H.Scene.FindGameObjectsWithTag("Ship")).Require<Ship>();
    }

    /// <summary>Each slot as the pad shows it: "-" hidden, "b" blueprint, "f" finished; hull, hyperdrive, tanks, engines, boxes.</summary>
    private static string Look(Ship ship)
    {
        static string One(SpriteRenderer slot) => !slot.Enabled ? "-" : slot.Sprite!.Name.EndsWith("prj", StringComparison.Ordinal) ? "b" : "f";
        return One(ship.ship) + " " + One(ship.hyper) + " " + string.Concat(ship.tanks.Select(One)) + " " + string.Concat(ship.engines.Select(One)) + " " + string.Concat(ship.boxes.Select(One));
    }

    /// <summary>Hours of work with the astronaut kept fed, rested and in air, so only the ship decides when he stops.</summary>
    private static void WorkHours(PlanetRun run, int hours)
    {
        for (int i = 0; i < hours; i++)
        {
            (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
            run.Planet.NextHour();
        }
    }

    [Fact]
    public void FifteenHundredMetalTakeThirtyWorkingHoursAndThenTheShipIsComplete()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 2000));
        run.H.Step();
        run.H.Click("bslide");
        run.H.Click("bship");
        run.H.Click("bcreateship");
        var ship = ShipOf(run);
        Assert.Equal("b - b- b--- b----", Look(ship));
        WorkHours(run, 29);
        Assert.Equal((1450, 550f, false, "Ship"), (run.Planet.planetxml.shipmetal, run.Planet.Stores.Metal.Value, run.Planet.planetxml.shipcomplete, run.Player.actionname));
        Assert.Equal("f - f- f--- b----", Look(ship));
        WorkHours(run, 1);
        Assert.Equal((1500, 500f, true, "None"), (run.Planet.planetxml.shipmetal, run.Planet.Stores.Metal.Value, run.Planet.planetxml.shipcomplete, run.Player.actionname));
        Assert.Equal("f - f- f--- f----", Look(ship));
        Assert.False(ship.buildButton.ActiveSelf);
        var saved = run.Saved();
        Assert.Equal((1500, true, 500f), (saved.shipmetal, saved.shipcomplete, saved.metal));
        WorkHours(run, 1);
        Assert.Equal((1500, 500f), (run.Planet.planetxml.shipmetal, run.Planet.Stores.Metal.Value));
    }

    [Fact]
    public void ThirtyAndAHalfMetalBuildThirtyAndThenTheWorkStopsWithTheResumeButton()
    {
        using var run = new PlanetRun(Hull(1, 1, 1, 0, 600, store: 30.5f));
        var ship = ShipOf(run);
        Assert.True(ship.buildButton.ActiveSelf);
        run.H.Click("bactions");
        run.H.Click("resumebutton");
        Assert.Equal("Ship", run.Player.actionname);
        Assert.False(ship.buildButton.ActiveSelf);
        run.Hours(1);
        Assert.Equal((630, 0f, "Ship"), (run.Planet.planetxml.shipmetal, run.Planet.Stores.Metal.Value, run.Player.actionname));
        Assert.False(ship.buildButton.ActiveSelf);
        run.Hours(1);
        Assert.Equal((630, "None"), (run.Planet.planetxml.shipmetal, run.Player.actionname));
        Assert.True(ship.buildButton.ActiveSelf);
    }

    [Fact]
    public void AFinishedShipGivesTheAstronautNothingToWorkOn()
    {
        using var run = new PlanetRun(Hull(1, 1, 1, 0, 1500, store: 500, complete: true));
        var ship = ShipOf(run);
        Assert.False(ship.buildButton.ActiveSelf);
        run.Planet.ResumeCreate("Ship", 0);
        Assert.Equal("None", run.Player.actionname);
        run.Hours(1);
        Assert.Equal((1500, 500f), (run.Planet.planetxml.shipmetal, run.Planet.Stores.Metal.Value));
    }

    /// <summary>A ship coming into the scene: at a threshold itself the part shows finished, just below it a blueprint.</summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, "b - b- b--- b----")]
    [InlineData(1, 1, 1, 0, 600, "f - b- b--- b----")] // p = 40: the reload shows the hull finished
    [InlineData(1, 1, 1, 0, 599, "b - b- b--- b----")]
    [InlineData(1, 1, 3, 0, 1020, "f - fb b--- b----")] // 3 tanks, p = 60: the first is finished, the second not
    [InlineData(1, 1, 3, 0, 1105, "f - ff b--- b----")] // p = 65
    [InlineData(2, 3, 2, 1, 1820, "f f ff bb-- bbb--")] // p = 70: both tanks, neither engine
    [InlineData(2, 3, 2, 1, 2080, "f f ff fb-- bbb--")] // p = 80: the first of two engines at 77.5
    [InlineData(2, 3, 2, 1, 2470, "f f ff ff-- ffb--")] // p = 95
    [InlineData(4, 5, 4, 1, 3600, "f f ff ffff fffff")]
    public void AShipComingIntoTheSceneDrawsEachPartBelowItsShareAsABlueprint(int engine, int box, int tank, int hyper, int metal, string look)
    {
        using var run = new PlanetRun(Hull(engine, box, tank, hyper, metal));
        Assert.Equal(look, Look(ShipOf(run)));
    }

    /// <summary>The hour's refresh, from a ship that came in at the first metal: the hull stays a blueprint at 40 itself.</summary>
    [Theory]
    [InlineData(1, 1, 1, 600, "b - b- b--- b----")]
    [InlineData(1, 1, 1, 650, "f - b- b--- b----")]
    [InlineData(1, 1, 3, 1020, "f - bb b--- b----")]
    [InlineData(1, 1, 3, 1021, "f - fb b--- b----")]
    [InlineData(1, 1, 3, 1105, "f - fb b--- b----")]
    [InlineData(1, 1, 3, 1106, "f - ff b--- b----")]
    [InlineData(1, 2, 1, 1615, "f - f- f--- fb---")] // p = 95: the first of two boxes at 92.5
    [InlineData(1, 2, 1, 1700, "f - f- f--- ff---")] // p = 100: the last box in the completing hour
    public void AnHoursRefreshFinishesEachPartPastItsShare(int engine, int box, int tank, int metal, string look)
    {
        using var run = new PlanetRun(Hull(engine, box, tank, 0, 1));
        var ship = ShipOf(run);
        run.Planet.planetxml.shipmetal = metal;
        ship.RefreshShip();
        Assert.Equal(look, Look(ship));
    }

    [Fact]
    public void TheHourThatReachesFortyPercentLeavesTheHullABlueprintAndTheReloadShowsItFinished()
    {
        using var run = new PlanetRun(Hull(1, 1, 1, 0, 550, store: 500));
        var ship = ShipOf(run);
        run.Planet.ResumeCreate("Ship", 0);
        run.Hours(1);
        Assert.Equal(600, run.Planet.planetxml.shipmetal);
        Assert.Equal("b - b- b--- b----", Look(ship));

        using var again = new PlanetRun(run.Saved());
        Assert.Equal("f - b- b--- b----", Look(ShipOf(again)));
    }

    [Fact]
    public void ANewDesignReplacesTheShipOnThePadAndDrawsTheAddedPartsFromTheStart()
    {
        using var run = new PlanetRun(Hull(1, 1, 1, 0, 1500, store: 1000, complete: true));
        var old = ShipOf(run);
        Assert.Equal("f - f- f--- f----", Look(old));
        run.H.Click("bslide");
        run.H.Click("bship");
        run.H.Click("btankplus");
        run.H.Click("bboxplus");
        run.H.Click("bcreateship");
        var ship = ShipOf(run);
        Assert.NotSame(old, ship);
        // 1500 of 1800: p = 83.3, so the tanks are past their shares, and the engine (85) and both boxes are not.
        Assert.Equal("f - ff b--- bb---", Look(ship));
        WorkHours(run, 6);
        Assert.Equal((1800, true, "None"), (run.Planet.planetxml.shipmetal, run.Planet.planetxml.shipcomplete, run.Player.actionname));
        Assert.Equal("f - ff f--- ff---", Look(ship));
    }
}
