/*
 * Checks the ship designer by starting a colony in a PlanetRun, opening the panel with Open and
 * pressing its buttons, then comparing the shown texts with the planet's live record and with what
 * Saved returns. Tests that must see a refusal call the designer's own methods, because a greyed
 * button alone would not prove that the method refuses. Several tests start from a hand-written
 * record of a half-built, finished or damaged ship, and two of them order or finish a ship and
 * open the designer again on the result.
 */
using Starfall.Machines;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The ship designer through the planet scene: the side menu opens it, its buttons design and order the ship.</summary>
[Collection("Locale")]
public sealed class ShipDesignerTests
{
    /// <summary>
    /// The first step lets the scene start. The side menu is slid out only while bship cannot be
    /// found, so a second Open in the same run does not press bslide again.
    /// </summary>
    private static void Open(PlanetRun run)
    {
        run.H.Step();
        if (run.H.Scene.Find("bship") is null) run.H.Click("bslide");
        run.H.Click("bship");
    }

    /// <summary>
    /// The presses go through the scene's button, unlike the direct calls on shipproject further
    /// down.
    /// </summary>
    private static void Press(PlanetRun run, string button, int times = 1)
    {
        for (int i = 0; i < times; i++) run.H.Click(button);
    }

    /// <summary>
    /// The order is cost, mass, fuel, cargo, and the expected arrays must follow it.
    /// </summary>
    private static string[] Figures(PlanetRun run) =>
        [run.H.TextOf("designcost"), run.H.TextOf("designmass"), run.H.TextOf("designfuel"), run.H.TextOf("designcargo")];

    /// <summary>
    /// Each text reads chosen/limit, in the order engines, boxes, tanks, hyperdrive.
    /// </summary>
    private static string[] Counts(PlanetRun run) =>
        [run.H.TextOf("enginecount"), run.H.TextOf("boxcount"), run.H.TextOf("tankcount"), run.H.TextOf("hypercount")];

    /// <summary>
    /// Reads whether the button would take a press, without pressing it.
    /// </summary>
    private static bool On(PlanetRun run, string button) => run.H.Find(button).Require<Button>().Interactable;

    /// <summary>
    /// Entry 3 of silas is the one the colony's planet burns by: the fuel figures below change with
    /// it.
    /// </summary>
    private static SpaceXML Gravity(float g)
    {
        var s = PlanetRun.Space();
        s.silas[3] = g;
        return s;
    }

    [Fact]
    public void AFirstDesignIsTheSmallestShip()
    {
        using var run = new PlanetRun(PlanetRun.Colony(), Gravity(0.44f));
        Open(run);
        Assert.Equal(["1/4", "1/5", "1/4", "0/1"], Counts(run));
        // 1500 kg x 0.44 gives the 660 l. One box carries 2000 kg.
        Assert.Equal(["Cost: 1500 metal", "Mass: 1500 kg", "Lift-off fuel: 660 l", "Cargo capacity: 2000 kg"], Figures(run));
        Assert.False(run.H.Find("shipblock").ActiveSelf);
        // With nothing built yet the hull is drawn with its blueprint sprite, the one ending in
        // prj.
        Assert.Equal("shipbaseprj", run.H.Find("hull").Require<Image>().Sprite!.Name);
        Assert.True(On(run, "bcreateship"));
        Assert.False(On(run, "bengineminus") || On(run, "bhyperminus"));
        foreach (var part in new[] { "engine2", "engine3", "engine4", "box2", "box3", "box4", "box5", "tank2", "hyper1" })
            Assert.False(run.H.Find(part).Require<Image>().Enabled, part);
    }

    /// <summary>
    /// The design weighs 2600 kg and burns half of mass times gravity: 2600 x 0.22 / 2 = 286 l.
    /// </summary>
    [Theory]
    [InlineData(1f, "Lift-off fuel: 1300 l")]
    [InlineData(0.22f, "Lift-off fuel: 286 l")]
    [InlineData(2.5f, "Lift-off fuel: 3250 l")]
    public void ABiggerDesignCostsItsPartsAndBurnsByThePlanetsGravity(float gravity, string fuel)
    {
        using var run = new PlanetRun(PlanetRun.Colony(), Gravity(gravity));
        Open(run);
        Press(run, "bengineplus");
        Press(run, "bboxplus", 2);
        Press(run, "btankplus");
        Press(run, "bhyperplus");
        Assert.Equal(["2/4", "3/5", "2/4", "1/1"], Counts(run));
        // Over the smallest ship's 1500 this adds one engine, two boxes, a tank and the
        // hyperdrive, 1100 metal together. Three boxes at 2000 kg carry 6000.
        Assert.Equal(["Cost: 2600 metal", "Mass: 2600 kg", fuel, "Cargo capacity: 6000 kg"], Figures(run));
        foreach (var part in new[] { "engine2", "box2", "box3", "tank2", "hyper1" }) Assert.True(run.H.Find(part).Require<Image>().Enabled, part);
        foreach (var part in new[] { "engine3", "engine4", "box4", "box5" }) Assert.False(run.H.Find(part).Require<Image>().Enabled, part);
    }

    [Fact]
    public void TheCountsStayWithinTheirLimits()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        Open(run);
        var project = run.Planet.shipproject!;
        // Six rounds are more than the longest way, four presses from 1 to 5 boxes, so the later
        // calls arrive at the limit and must leave the count alone. Calling the methods directly
        // keeps greyed buttons from hiding a missing check.
        for (int i = 0; i < 6; i++) Each(project.EnginePlus, project.BoxPlus, project.TankPlus, project.HyperPlus);
        Assert.Equal(["4/4", "5/5", "4/4", "1/1"], Counts(run));
        Assert.Equal("Cost: 3600 metal", run.H.TextOf("designcost"));
        Assert.False(On(run, "bengineplus") || On(run, "bboxplus") || On(run, "btankplus") || On(run, "bhyperplus"));
        // The way down ends at one engine, box and tank, but at no hyperdrive.
        for (int i = 0; i < 6; i++) Each(project.EngineMinus, project.BoxMinus, project.TankMinus, project.HyperMinus);
        Assert.Equal(["1/4", "1/5", "1/4", "0/1"], Counts(run));
    }

    private static void Each(params Action[] presses)
    {
        foreach (var press in presses) press();
    }

    [Fact]
    public void AnOrderIsSavedAtOnceAndSurvivesLeavingBeforeAnHourPasses()
    {
        // 40 metal is far below the 1700 of the design: an order needs no metal in store.
        using var run = new PlanetRun(PlanetRun.Colony(p => p.metal = 40));
        Open(run);
        Press(run, "bengineplus");
        Press(run, "bcreateship");
        Assert.False(run.Planet.shipPanel.ActiveSelf);
        Assert.Equal("Ship", run.Player.actionname);
        Assert.Single(run.H.Scene.FindGameObjectsWithTag("Ship"));
        var saved = run.Saved();
        // The order writes the design and its total of 1500 + 200 for the engine, while shipmetal
        // stays 0 because the hours of work put the metal in.
        Assert.Equal((2, 1, 1, 0, 1700, 0, false), (saved.shipengine, saved.shipcargo, saved.shiptank, saved.shiphyper, saved.shiptotalmetal, saved.shipmetal, saved.shipcomplete));
        // Ordering takes nothing from the store.
        Assert.Equal(40f, saved.metal);

        // Straight to the main menu, which saves nothing: the next start has the order and its ship.
        using var again = new PlanetRun(saved);
        again.H.Step();
        var hull = Assert.Single(again.H.Scene.FindGameObjectsWithTag("Ship"));
        // The work itself does not go on after a reload, so the ship offers its resume button.
        Assert.True(hull.Require<Ship>().buildButton.ActiveSelf);
        Open(again);
        Assert.True(again.H.Find("shipblock").ActiveSelf);
        // The cover is up while the ship is unfinished, and the press must change neither the
        // count nor the ordered total.
        Press(again, "bengineplus");
        Assert.Equal("2/4", again.H.TextOf("enginecount"));
        Assert.Equal(1700, again.Planet.planetxml.shiptotalmetal);
    }

    /// <summary>A finished 1/1/1/0 ship: nothing can be taken off, an unchanged design is refused, one more engine costs 200.</summary>
    [Fact]
    public void AFinishedShipTakesOnlyAdditionsAndTheyCostOnlyWhatTheyAdd()
    {
        // Metal built equals the total and the ship is marked complete, so its counts become the
        // floor of the new design.
        using var run = new PlanetRun(PlanetRun.Colony(p =>
            (p.metal, p.shipengine, p.shipcargo, p.shiptank, p.shipmetal, p.shiptotalmetal, p.shipcomplete) = (1000, 1, 1, 1, 1500, 1500, true)));
        Open(run);
        Assert.False(run.H.Find("shipblock").ActiveSelf);
        Assert.Equal("Cost: 0 metal", run.H.TextOf("designcost"));
        Assert.False(On(run, "bcreateship"));
        // The button is off, so the method is called directly. It must start no work, leave the
        // total and keep the panel open.
        run.Planet.shipproject!.CreateShip();
        Assert.Equal(("None", 1500), (run.Player.actionname, run.Planet.planetxml.shiptotalmetal));
        Assert.True(run.Planet.shipPanel.ActiveSelf);

        run.Planet.shipproject.EngineMinus();
        run.Planet.shipproject.BoxMinus();
        run.Planet.shipproject.TankMinus();
        Assert.Equal(["1/4", "1/5", "1/4", "0/1"], Counts(run));

        // The middle press takes the new engine off again: an addition not yet ordered can be
        // withdrawn, down to what is already built.
        Press(run, "bengineplus");
        Press(run, "bengineminus");
        Press(run, "bengineplus");
        // The lift-off burns for the whole ship's mass, not for the metal the addition costs.
        Assert.Equal(["Cost: 200 metal", "Mass: 1700 kg", "Lift-off fuel: 850 l", "Cargo capacity: 2000 kg"], Figures(run));
        // Built parts show finished sprites, and only the added second engine shows a blueprint.
        Assert.Equal(["shipbase", "shipengine", "shipengineprj", "shipbox", "shiptank"],
            new[] { "hull", "engine1", "engine2", "box1", "tank1" }.Select(n => run.H.Find(n).Require<Image>().Sprite!.Name));
        Press(run, "bcreateship");
        // shipcomplete stays true while 200 metal are still to be built in, so it does not mean
        // that shipmetal has reached the total.
        Assert.Equal((1700, 1500, true), (run.Saved().shiptotalmetal, run.Saved().shipmetal, run.Saved().shipcomplete));
        // An hour builds in 50 metal: 1500 + 3 x 50 = 1650. The fourth hour reaches 1700 and ends
        // the work, and the store has paid 200 of its 1000.
        run.Hours(3);
        Assert.Equal((1650, "Ship"), (run.Planet.planetxml.shipmetal, run.Player.actionname));
        run.Hours(1);
        Assert.Equal((1700, "None", 800f), (run.Planet.planetxml.shipmetal, run.Player.actionname, run.Planet.Stores.Metal.Value));

        Open(run);
        Assert.Equal(["2/4", "Cost: 0 metal"], [run.H.TextOf("enginecount"), run.H.TextOf("designcost")]);
        // The second engine is now built too, so the floor has risen from one to two.
        Assert.False(On(run, "bengineminus"));
    }

    /// <summary>A ship ordered and then finished in the same scene: the designer opens again on the finished design, with nothing to pay.</summary>
    [Fact]
    public void AfterTheShipIsFinishedTheDesignerShowsItAsBuilt()
    {
        // 1450 of 1500 leaves exactly one hour of work.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.metal, p.shipengine, p.shipcargo, p.shiptank, p.shipmetal, p.shiptotalmetal) = (500, 1, 1, 1, 1450, 1500)));
        Open(run);
        Assert.True(run.H.Find("shipblock").ActiveSelf);
        // Under the cover the press is ignored, so the count stays at 1/4.
        Press(run, "bengineplus");
        Assert.Equal("1/4", run.H.TextOf("enginecount"));
        run.H.Click("bshipclose");
        run.Planet.ResumeCreate("Ship", 0);
        run.Hours(1);
        Assert.True(run.Planet.planetxml.shipcomplete);
        Open(run);
        Assert.False(run.H.Find("shipblock").ActiveSelf);
        Assert.Equal("Cost: 0 metal", run.H.TextOf("designcost"));
        Assert.False(On(run, "bengineminus") || On(run, "bcreateship"));
        Assert.True(On(run, "bengineplus"));
    }

    /// <summary>The designer left open while the astronaut builds: the cover follows the hull and lifts in the frame after the last hour.</summary>
    [Fact]
    public void TheCoverFollowsTheHullWhileTheDesignerStaysOpen()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.metal, p.shipengine, p.shipcargo, p.shiptank, p.shipmetal, p.shiptotalmetal) = (500, 1, 1, 1, 1400, 1500)));
        run.Planet.ResumeCreate("Ship", 0);
        Open(run);
        // 1400 / 1500 is 93.3 %, and an hour later 1450 / 1500 is 96.7 %, shown as 97: the figure
        // is rounded, not cut.
        Assert.Equal("Progress: 93 %", run.H.TextOf("blockprogress"));
        run.Hours(1);
        // The cover is brought up to date by a frame, not by the hour itself, so a step is needed
        // before reading it.
        run.H.Step();
        Assert.Equal("Progress: 97 %", run.H.TextOf("blockprogress"));
        run.Hours(1);
        run.H.Step();
        Assert.False(run.H.Find("shipblock").ActiveSelf);
        Assert.Equal("Cost: 0 metal", run.H.TextOf("designcost"));
        // The panel was never closed, so this shows that the open designer has switched to pricing
        // additions to a finished ship.
        Press(run, "bengineplus");
        Assert.Equal("Cost: 200 metal", run.H.TextOf("designcost"));
    }

    /// <summary>Engines named but no metal for them: no ship stands, nothing divides by nought, and the designer starts afresh.</summary>
    [Fact]
    public void ARecordWithEnginesButNoMetalTotalHasNoShip()
    {
        // The metal total decides whether a ship exists, even against three named engines and a
        // set shipcomplete.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.shipengine, p.shipcargo, p.shiptank, p.shipmetal, p.shiptotalmetal, p.shipcomplete) = (3, 2, 2, 0, 0, true)));
        run.H.Step();
        Assert.Empty(run.H.Scene.FindGameObjectsWithTag("Ship"));
        run.Hours(2);
        run.H.Click("bactions");
        // With no ship there is no work to resume, so the actions menu must not offer it.
        Assert.Null(run.H.Scene.Find("resumebutton"));
        run.H.Click("bactionsclose");
        Open(run);
        Assert.Equal(["1/4", "1/5", "1/4", "0/1"], Counts(run));
        Assert.Equal("Cost: 1500 metal", run.H.TextOf("designcost"));
        Press(run, "bcreateship");
        // The new order replaces the stale counts: one engine instead of three, and a total of
        // 1500.
        Assert.Equal((1, 1500, "Ship"), (run.Saved().shipengine, run.Saved().shiptotalmetal, run.Player.actionname));
    }
}
