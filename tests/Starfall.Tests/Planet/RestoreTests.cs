/*
 * Checks that the planet scene rebuilds its machines, building sites and ship from a saved record.
 * A test fills the counts, completion flags, progress values and levels of a PlanetXML, starts the
 * scene with it and finds the objects by their tags. A completed machine comes back as itself, and
 * an unfinished one as a site whose kind depends on the sign of its progress. Counts say how many
 * slots are in use, and a slot's index becomes the object's id.
 */
using System.Numerics;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class RestoreTests
{
    /// <summary>
    /// The tag tells what state an object is in: "Building" and "Disas" mark sites of any kind,
    /// while finished machines carry a tag of their own.
    /// </summary>
    private static List<GameObject> Tagged(PlanetRun run, string tag) => run.H.Scene.FindGameObjectsWithTag(tag);

    /// <summary>
    /// Progress below 0 means the block is being taken apart and gives a Disas site. Progress of 0
    /// or more gives a Building site, so a site that was just placed counts as building.
    /// </summary>
    [Theory]
    [InlineData(-40, "Disas", "Building")]
    [InlineData(40, "Building", "Disas")]
    [InlineData(0, "Building", "Disas")]
    public void ARobotBlockSiteComesBackByTheSignOfItsProgress(int progress, string tag, string otherTag)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.roboblocks = 1;
            p.rbbpercent[0] = progress;
        }));
        var site = Assert.Single(Tagged(run, tag));
        Assert.Empty(Tagged(run, otherTag));
        Assert.Empty(Tagged(run, "Roboblock"));
        Assert.Equal(new Vector3(10.5f, -2.18f, 0.6f), site.Transform.Position);
        Assert.Equal(new Vector3(0.62f, 0.62f, 0.5f), site.Transform.LocalScale);
        Assert.Same(run.Planet.qxsprites.buildrbblock, site.Require<SpriteRenderer>().Sprite);
        // A site carries either Disas or Building. Both have a buildname and a buildid, so the
        // pair is read from whichever one is there.
        var (name, id) = site.GetComponent<Disas>() is Disas d ? (d.buildname, d.buildid) : (site.Require<Building>().buildname, site.Require<Building>().buildid);
        Assert.Equal(("Roboblock", 0), (name, id));
    }

    [Fact]
    public void TwoFinishedPanelsAndOneUnderConstructionRebuildThreeObjects()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // The count of 3 includes the unfinished panel. Slots 0 and 1 are complete, and slot 2
            // comes back as a site at 30.
            p.solars = 3;
            p.solarcomplete[0] = p.solarcomplete[1] = true;
            p.solarlvl[0] = p.solarlvl[1] = 1;
            p.solarpercent[2] = 30;
        }));
        var panels = Tagged(run, "Solar");
        Assert.Equal(new[] { 0, 1 }, panels.Select(g => g.Require<Solar>().id));
        foreach (var panel in panels)
        {
            var at = panel.Transform.Position;
            // The position is tested as a range, because the record holds no place for a panel.
            // The site must fall in the same X range but stands higher, at -2.28.
            Assert.InRange(at.X, 7.01f, 8.91f);
            Assert.InRange(at.Y, -2.72f, -2.70f);
            Assert.InRange(at.Z, 0.51f, 0.71f);
        }
        var site = Assert.Single(Tagged(run, "Building")).Require<Building>();
        Assert.Equal(("Solar", 2), (site.buildname, site.buildid));
        Assert.Equal(-2.28f, site.Transform.Position.Y);
        Assert.InRange(site.Transform.Position.X, 7.01f, 8.91f);
    }

    [Fact]
    public void FarmsComeBackWithTheirLevelCropAndHoursWithoutEnergyOrAsSites()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // Slot 0 is the starting colony's own farm and is already complete. Slot 1 is being
            // taken apart at -60, and slot 2 is marked complete here.
            p.ponicas = 3;
            p.ponicalvl[0] = 2;
            p.ponicalife[0] = 100;
            p.woenergy[0] = 7;
            p.ponicapercent[1] = -60;
            p.ponicacomplete[2] = true;
            p.ponicalvl[2] = 1;
        }));
        // The plant's sprite is compared below, so a frame is run first to let the farm show its
        // state.
        run.H.Step();
        var farms = Tagged(run, "Ponica").Select(g => g.Require<Ponica>()).ToList();
        Assert.Equal(2, farms.Count);
        var first = farms[0];
        Assert.Equal((0, 2, 100, 7, 2), (first.id, first.lvl, first.life, first.woenergy, first.state));
        Assert.Same(run.Planet.qxsprites.ponica[2], first.plant.Sprite);
        Assert.Equal(new Vector3(-1.97f, -2.8f, 0.6f), first.Transform.Position);
        // The second farm in the list has id 2, since slot 1 is a site. Its place belongs to its
        // slot, so the gap does not move it.
        Assert.Equal(new Vector3(-1.97f, -2.02f, 0.6f), farms[1].Transform.Position);
        var site = Assert.Single(Tagged(run, "Disas"));
        Assert.Equal(("Ponica", 1), (site.Require<Disas>().buildname, site.Require<Disas>().buildid));
        Assert.Equal(new Vector3(-4.239f, -2f, 0.6f), site.Transform.Position);
        Assert.Equal(new Vector3(0.46f, 0.46f, 0.5f), site.Transform.LocalScale);
    }

    [Fact]
    public void EachRobotAndDroneTakesItsIndexLevelAndStoredState()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            // Two blocks bring two robots and two drones. The third entry of each array lies past
            // the count and creates nothing.
            p.roboblocks = 2;
            p.rbbcomplete[0] = p.rbbcomplete[1] = true;
            p.rlvl = [2, 3, 0];
            p.dlvl = [1, 4, 0];
            p.rstate = ["work", "charge", "none"];
            p.dstate = ["ready", "tohome", "none"];
            p.rcharge = [5, 9, 0];
            p.dcharge = [6, 2, 0];
        }));
        var blocks = Tagged(run, "Roboblock");
        Assert.Equal(new[] { new Vector3(10.5f, -2.18f, 0.6f), new Vector3(11.98f, -2.18f, 0.61f) }, blocks.Select(b => b.Transform.Position));
        var robots = Tagged(run, "Robot").Select(g => g.Require<RobotMoves>()).ToList();
        var drones = Tagged(run, "Drone").Select(g => g.Require<DroneMoves>()).ToList();
        // The stored rcharge is what has been used up. A robot's battery holds 11 plus its level,
        // so level 2 gives 13 - 5 = 8 and level 3 gives 14 - 9 = 5. "work" sets havework and
        // "charge" sets oncharge.
        Assert.Equal(new[] { (0, 2, "work", 13, 8, true, false), (1, 3, "charge", 14, 5, false, true) },
            robots.Select(r => (r.robotid, r.lvl, r.LoadedState, r.battery, r.charge, r.havework, r.oncharge)));
        // A drone's battery holds 5 plus its level: 6 - 6 = 0 at level 1 and 9 - 2 = 7 at level 4.
        // The state "tohome" comes back as charging, and "ready" does not, even with an empty
        // battery.
        Assert.Equal(new[] { (0, 1, "ready", 6, 0, false), (1, 4, "tohome", 9, 7, true) },
            drones.Select(d => (d.droneid, d.lvl, d.LoadedState, d.battery, d.charge, d.oncharge)));
    }

    [Fact]
    public void TheStationsAndTheShipComeBackWhereTheirTemplatesStand()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.o2st = 1;
            p.o2stcomplete = true;
            p.o2stlvl = 2;
            p.sstation = 1;
            // A negative progress works for a station as for a block. There is one station of a
            // kind, so the site's id is 0.
            p.sstationpercent = -30;
            p.shipengine = 1;
            p.shipcargo = 1;
            p.shiptank = 1;
            p.shiptotalmetal = 1500;
            p.shipmetal = 100;
        }));
        var station = Assert.Single(Tagged(run, "O2station"));
        Assert.Equal(2, station.Require<O2station>().lvl);
        Assert.Equal(run.Planet.o2station.Transform.LocalPosition, station.Transform.Position);
        var site = Assert.Single(Tagged(run, "Disas"));
        Assert.Equal(("Synthstation", 0), (site.Require<Disas>().buildname, site.Require<Disas>().buildid));
        Assert.Equal(new Vector3(17.89f, -2.86f, 0.6f), site.Transform.Position);
        var ship = Assert.Single(Tagged(run, "Ship")).Require<Ship>();
        // With 100 of 1500 metal delivered the ship is unfinished, so it offers the build button
        // and, after a frame, shows its base as a blueprint.
        Assert.True(ship.buildButton.ActiveSelf);
        run.H.Step();
        Assert.Same(run.Planet.qxsprites.shipbaseprj, ship.ship.Sprite);
    }

    [Fact]
    public void AFinishedShipShowsNoBuildButtonAndNoBlueprints()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.shipengine = 2;
            p.shipcargo = 3;
            p.shiptank = 3;
            p.shiphyper = 1;
            // The ship is finished when shipmetal has reached shiptotalmetal, here 2600 of 2600.
            p.shiptotalmetal = 2600;
            p.shipmetal = 2600;
        }));
        run.H.Step();
        var ship = Assert.Single(Tagged(run, "Ship")).Require<Ship>();
        Assert.False(ship.buildButton.ActiveSelf);
        var art = run.Planet.qxsprites;
        Assert.Same(art.shipbase, ship.ship.Sprite);
        // The part counts switch on renderers from the front: 2 engines of four and 3 boxes of
        // five. A shiptank of 3 shows both tanks.
        Assert.Equal(new[] { true, true, false, false }, ship.engines.Select(e => e.Enabled));
        Assert.Equal(new[] { true, true, true, false, false }, ship.boxes.Select(b => b.Enabled));
        Assert.Equal(new[] { true, true }, ship.tanks.Select(t => t.Enabled));
        Assert.All(ship.engines.Take(2), e => Assert.Same(art.shipengine, e.Sprite));
    }
}
