/*
 * Checks machine upgrades by writing finished machines into a record with the UpgradeColony
 * helpers, starting a PlanetRun on it and upgrading through a list row or through the planet's
 * handler. After that the tests compare the metal in Stores, the level in the live record and the
 * record from Saved, since an upgrade has to change all three together or none. The handlers are
 * also called where the list offers no row, so that their own refusals are tested. A price is the
 * machine's factor times its present level.
 */
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;
using static Starfall.Tests.Machines.UpgradeColony;

namespace Starfall.Tests.Machines;

/// <summary>Upgrades through the actions menu and the planet's handlers, with the record saved after each.</summary>
[Collection("Locale")]
public sealed class UpgradeFlowTests
{
    /// <summary>
    /// Rows and Tile look only at rows active in the scene, so the list must be opened before they
    /// are used.
    /// </summary>
    private static void OpenUpgrades(PlanetRun run)
    {
        run.H.Click("bactions");
        run.H.Click("btabp2");
    }

    [Fact]
    public void ARowPressedAgainPaysTheNextPriceAndStopsWhenTheMetalRunsOut()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // 300 metal covers exactly the first two steps, 100 + 200, and leaves nothing for the
            // third at 300.
            Block(p, 0);
            p.metal = 300;
        }));
        OpenUpgrades(run);
        // The same tile object is read after every press, so the row must refresh itself in place.
        // Its title counts from 1 while the machine id counts from 0.
        var tile = Tile(run, "Robot", 0);
        Assert.Equal(("Robot #1", "Price: 100 metal"), (tile.title.Value, tile.cost.Value));
        Assert.Equal("Next level:\r\nBigger battery, faster trips, larger hauls and more cargo room.", tile.nextlvl.Value);

        run.H.Click("upgradebutton");
        Assert.Equal((200f, 2), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.rlvl[0]));
        Assert.Equal("Price: 200 metal", tile.cost.Value);
        Assert.Equal("Metal: 200 kg", run.H.TextOf("metaltext"));
        // The build buttons follow the metal an upgrade spends: 200 still allows a new block, 0
        // does not.
        Assert.True(run.H.Find("bcreateRoboblock").Require<Button>().Interactable);
        run.H.Click("upgradebutton");
        Assert.Equal((0f, 3), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.rlvl[0]));
        Assert.Equal("Price: 300 metal", tile.cost.Value);
        Assert.False(run.H.Find("bcreateRoboblock").Require<Button>().Interactable);
        // This press costs 300 with 0 in store, so metal and level must stay as they were.
        run.H.Click("upgradebutton");
        Assert.Equal((0f, 3), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.rlvl[0]));
        // The drone shares the block but keeps its own level, still 1.
        Assert.Equal((0f, 3, 1), (run.Saved().metal, run.Saved().rlvl[0], run.Saved().dlvl[0]));
        Assert.Equal([true, true, true, false, false], new[] { tile.lvl1, tile.lvl2, tile.lvl3, tile.lvl4, tile.lvl5 }.Select(g => g.ActiveSelf));
    }

    /// <summary>
    /// The steps cost 1 + 2 + 3 + 4 = 10 times the factor, so a robot at factor 100 comes to 1000
    /// and a panel at 50 to 500.
    /// </summary>
    [Theory]
    [InlineData("Robot", 1000)]
    [InlineData("Drone", 1000)]
    [InlineData("Solar", 500)]
    [InlineData("Ponica", 500)]
    [InlineData("O2station", 500)]
    [InlineData("Synthstation", 1500)]
    public void FromLevelOneToFiveAMachineCostsTenTimesItsFactorAndTheTopRefuses(string type, int total)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // No farm is written here because the colony already starts with one.
            Block(p, 0);
            Solar(p, 0);
            O2station(p);
            Synthstation(p);
            p.metal = 5000;
        }));
        // The kind reads the level from whichever record it is given, so one call serves both the
        // live and the saved one.
        var kind = UpgradeKinds.Find(type)!;
        Action press = type switch
        {
            "Robot" => () => run.Planet.RobotUpgrade(0),
            "Drone" => () => run.Planet.DroneUpgrade(0),
            "Solar" => () => run.Planet.SolarUpgrade(0),
            "Ponica" => () => run.Planet.PonicaUpgrade(0),
            "O2station" => () => run.Planet.O2stUpgrade(0),
            _ => () => run.Planet.SstationUpgrade(0),
        };
        // Four presses reach level 5 and the fifth must be refused. Had it been charged, the metal
        // check below would fail, as 5000 leaves enough for it.
        for (int i = 0; i < 5; i++) press();
        Assert.Equal(5000f - total, run.Planet.Stores.Metal.Value);
        Assert.Equal(5, kind.Level(run.Planet.planetxml, 0));
        var saved = run.Saved();
        Assert.Equal((5000f - total, 5), (saved.metal, kind.Level(saved, 0)));

        // The machine's own copy of its level follows, where it keeps one.
        int? copy = type switch
        {
            "Robot" => run.H.Scene.FindObjectOfType<RobotMoves>()!.lvl,
            "Drone" => run.H.Scene.FindObjectOfType<DroneMoves>()!.lvl,
            "Ponica" => run.H.Scene.FindObjectOfType<Ponica>()!.lvl,
            "O2station" => run.H.Scene.FindObjectOfType<O2station>()!.lvl,
            _ => null,
        };
        // Solar panels and the synthesis station give null above, so for them the record alone is
        // checked.
        if (copy is not null) Assert.Equal(5, copy);

        // The list is opened only now, so its row is built from the final level: no next level, no
        // price, a dead button.
        OpenUpgrades(run);
        var tile = Tile(run, type, 0);
        Assert.Equal(("Next level:\r\n---", "Price: ---"), (tile.nextlvl.Value, tile.cost.Value));
        Assert.False(tile.upgradebutton.Interactable);
        Assert.True(tile.lvl5.ActiveSelf);
    }

    /// <summary>
    /// The step from level 4 costs 4 x 150 = 600, so 599 is one short and 600 is just enough.
    /// </summary>
    [Theory]
    [InlineData(599f, 4, "Price: 600 metal")]
    [InlineData(600f, 5, "Price: ---")]
    public void ASynthesisStationAtFourNeedsSixHundredMetal(float metal, int after, string price)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            Synthstation(p, 4);
            p.metal = metal;
        }));
        OpenUpgrades(run);
        // The farm has a row too, so the press goes to this tile's own button instead of one found
        // by name.
        Tile(run, "Synthstation", 0).upgradebutton.onClick.Invoke();
        run.H.Step();
        Assert.Equal(after, run.Planet.planetxml.sstationlvl);
        Assert.Equal(price, Tile(run, "Synthstation", 0).cost.Value);
    }

    [Fact]
    public void AReadyRobotUpgradedChargesItsNewHourAndIsThenReadyWithTheBiggerBattery()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // Level 2 means a full battery of 2 + 11 = 13, in state ready.
            Block(p, 0, rlvl: 2);
            // Without the farm, its part is kept out of the energy compared below.
            p.ponicas = 0;
        }));
        run.Planet.RobotUpgrade(0);
        var robot = run.H.Scene.FindObjectOfType<RobotMoves>()!;
        // The battery grows from 13 to 14, so a full robot is one hour short and goes back on
        // charge. While charging, its charge counts the hours still missing: 1.
        Assert.Equal((3, 14, 1, true), (robot.lvl, robot.battery, robot.charge, robot.oncharge));
        var saved = run.Saved();
        // The record counts the other way, with the hours already stored: 13 of 14.
        Assert.Equal(("charge", 13), (saved.rstate[0], saved.rcharge[0]));
        // The drone in the same block is left ready and full at 1 + 5 = 6.
        Assert.Equal(("ready", 6), (saved.dstate[0], saved.dcharge[0]));
        float energy = run.Planet.Stores.Energy.Value;
        run.Hours(1);
        Assert.Equal(("ready", 14), (run.Planet.planetxml.rstate[0], run.Planet.planetxml.rcharge[0]));
        // The missing hour costs one unit of energy.
        Assert.Equal(energy - 1, run.Planet.Stores.Energy.Value);
    }

    /// <summary>
    /// The stored charge rises by the one hour the bigger battery adds, 8 to 9 or 3 to 4, and the
    /// state is left alone.
    /// </summary>
    [Theory]
    [InlineData("work", 8, 9)]
    [InlineData("charge", 3, 4)]
    public void AMachineOutOrChargingKeepsItsStateGainsTheHourAndReloadsTheSame(string state, int stored, int after)
    {
        using var first = new PlanetRun(PlanetRun.Colony(p =>
        {
            Block(p, 0, rlvl: 2);
            (p.rstate[0], p.rcharge[0]) = (state, stored);
        }));
        first.Planet.RobotUpgrade(0);
        var robot = first.H.Scene.FindObjectOfType<RobotMoves>()!;
        Assert.Equal((state, after), (first.Saved().rstate[0], first.Saved().rcharge[0]));
        // The robot's own counter need not equal the stored figure, so it is kept here and
        // compared with that of the reloaded robot.
        int charge = robot.charge;

        using var again = new PlanetRun(first.Saved());
        var reloaded = again.H.Scene.FindObjectOfType<RobotMoves>()!;
        Assert.Equal((14, charge), (reloaded.battery, reloaded.charge));
    }

    /// <summary>
    /// With three blocks the station's step is the last one missing. With two, every standing
    /// machine reaches 5 too, but the empty slot must hold the achievement back.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void TheLastMachineOfAFullColonyReachingFiveEarnsTheAchievementAndNeverWithASlotEmpty(int blocks, bool earned)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            Full(p, 5);
            // Clears the third block as if it had never been built, with its robot and drone.
            if (blocks < 3) (p.roboblocks, p.rbbcomplete[2], p.rbbpercent[2], p.rlvl[2], p.dlvl[2], p.rstate[2], p.dstate[2]) = (2, false, 0, 0, 0, "none", "none");
            p.sstationlvl = 4;
            p.metal = 600;
        }));
        // Loading the nearly finished colony must not award it, so the result below comes from the
        // upgrade.
        Assert.False(run.Planet.planetxml.ach3complete);
        run.Planet.SstationUpgrade(0);
        Assert.Equal(5, run.Planet.planetxml.sstationlvl);
        Assert.Equal(earned, run.Saved().ach3complete);
    }

    [Fact]
    public void TheListOffersOnlyFinishedMachinesThatStandInTheScene()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            Block(p, 0);
            // Levels 3 and 2 differ from a fresh machine's 1, so a wrong upgrade of this block
            // would show in the record.
            Block(p, 1, 3, 2);
            Solar(p, 0);
            (p.solars, p.solarpercent[1], p.solarlvl[1]) = (2, -50, 2);
            Synthstation(p, 2);
            p.metal = 1000;
        }));
        // Block 1 vanished from the scene, as a damaged record can leave it; the second panel is being taken apart.
        run.Planet.Placer.Remove(BuildKinds.Roboblock, 1);
        run.H.Step();
        OpenUpgrades(run);
        // Block 1 is still in the record but has no row, and neither has the second panel. The
        // farm comes with the colony.
        Assert.Equal(["Robot0", "Drone0", "Solar0", "Ponica0", "Synthstation0"], Rows(run));
        var before = run.Saved();

        // These calls bypass the list: a panel being taken apart, a robot and drone gone from the
        // scene, indexes past the end and below zero, and machines not built.
        run.Planet.SolarUpgrade(1);
        run.Planet.RobotUpgrade(1);
        run.Planet.DroneUpgrade(1);
        run.Planet.RobotUpgrade(3);
        run.Planet.SolarUpgrade(-1);
        run.Planet.PonicaUpgrade(2);
        run.Planet.O2stUpgrade(0);
        // 1000 metal would pay for the steps of the machines on record, so the refusals do not
        // come from a lack of it.
        Assert.Equal(1000f, run.Planet.Stores.Metal.Value);
        Assert.Equal((2, 3, 2), (run.Planet.planetxml.solarlvl[1], run.Planet.planetxml.rlvl[1], run.Planet.planetxml.dlvl[1]));
        Assert.Equal(before.metal, run.Saved().metal);
    }

    /// <summary>
    /// A level above the range counts as 5 and one below it as 1: 9 shows no price, and -3 shows
    /// the farm's first price of 50.
    /// </summary>
    [Fact]
    public void LevelsOutOfRangeInADamagedRecordComeBackWithinOneToFiveForPricesAndTheRate()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            Synthstation(p, 9);
            p.ponicalvl[0] = -3;
            p.metal = 1000;
        }));
        OpenUpgrades(run);
        Assert.Equal(("Price: ---", "Price: 50 metal"), (Tile(run, "Synthstation", 0).cost.Value, Tile(run, "Ponica", 0).cost.Value));
        run.Planet.SstationUpgrade(0);
        run.Planet.PonicaUpgrade(0);
        // The station at 5 refuses and the farm goes from 1 to 2, so only 50 of the 1000 is spent.
        // The record now holds 5, not 9.
        Assert.Equal((950f, 5, 2), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.sstationlvl, run.Planet.planetxml.ponicalvl[0]));
        run.H.Click("btabexchange");
        // The rate is the one for a station at level 5, not for the 9 that was written.
        Assert.Equal("Given for each unit received: 1.5", run.H.TextOf("rate"));
    }

    [Fact]
    public void TheListIsEmptyWithNothingFinishedButTheSitesAndSaysSo()
    {
        // The colony's own farm is taken out, which leaves no finished machine to list.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.ponicas, p.ponicacomplete[0], p.ponicalvl[0]) = (0, false, 0)));
        OpenUpgrades(run);
        Assert.Empty(Rows(run));
        Assert.Equal("Nothing here yet.", run.H.TextOf("p2empty"));
    }

    [Fact]
    public void AfterTheDeathAnUpgradeLeavesTheSavedRecordAtTheNewRunsValues()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 5000));
        run.Planet.GameOver("Eat");
        // Taken after the death, when the saved record already holds the new run's values, as the
        // baseline for the upgrade.
        var reset = run.Saved();
        run.Planet.PonicaUpgrade(0);
        var saved = run.Saved();
        Assert.Equal((reset.metal, reset.ponicalvl[0]), (saved.metal, saved.ponicalvl[0]));
        // The live store still shows 5000 after the death. A farm step would have cost 50, so the
        // upgrade was refused outright and not merely left unsaved.
        Assert.Equal(5000f, run.Planet.Stores.Metal.Value);
    }
}
