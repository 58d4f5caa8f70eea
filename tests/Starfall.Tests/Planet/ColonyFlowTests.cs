/*
 * Follows building, resuming and dismantling from the menu down to the saved record. Tests start a
 * PlanetRun on a prepared colony, press buttons or call the planet's handlers, let hours pass, and
 * then compare the scene's tagged objects, the astronaut's action, the menu rows and run.Saved().
 * Progress is one signed number: building climbs from 0 to 100, dismantling from -100 to 0, ten
 * points a working hour, and rows show a negative value plus 100. Reload tests feed one run's
 * saved record into a second run, so what they find there can only come from the record.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>The colony grows through the real scene: the menu's buttons, the astronaut's walk, the hours, the save.</summary>
[Collection("Locale")]
public sealed class ColonyFlowTests
{
    /// <summary>The text of the shown object of that name: the rows' templates carry the same names, hidden.</summary>
    private static string Shown(PlanetRun run, string name) =>
        (run.H.Scene.Find(name) ?? throw new InvalidOperationException($"nothing named '{name}' is shown")).Require<Starfall.Platform.UI.Text>().Value;

    /// <summary>
    /// Counts only active children tagged "Tile", which leaves out the hidden row templates.
    /// </summary>
    private static int Rows(Starfall.Platform.UI.RectTransform list) => list.Transform.Children.Count(c => c.GameObject.Tag == "Tile" && c.GameObject.ActiveSelf);

    [Fact]
    public void ARobotBlockOrderedFromTheMenuStandsAfterTenWorkingHoursReady()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.H.Click("bactions");
        run.H.Click("bcreateRoboblock");
        // The price is taken when the order is given, before any work is done.
        Assert.Equal(800f, run.Planet.Stores.Metal.Value);
        Assert.Equal("Robot block (1/3)", run.H.TextOf("roboblockcount"));
        var site = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Building"));
        Assert.Equal(new Vector3(10.5f, -2.18f, 0.6f), site.Transform.Position);
        // An action key is the kind followed by the machine's index, so the first block is
        // "Roboblock0"; dismantling puts "Disas" in front.
        Assert.Equal("Roboblock0", run.Player.actionname);
        Assert.Equal((1, 800f, 0, false), (run.Saved().roboblocks, run.Saved().metal, run.Saved().rbbpercent[0], run.Saved().rbbcomplete[0]));

        run.H.Click("bactionsclose");
        // The comparison is exact, so the walk has to end right on the site's X and not merely
        // near it.
        run.StepUntil(() => run.Player.Transform.Position.X == 10.5f, 600);
        // Hours pass here by stepping the scene, not through run.Hours. The record starts at hour
        // 0, so hour 10 at completion shows that the walk cost no working hour.
        run.StepUntil(() => run.Planet.planetxml.rbbcomplete[0], 10 * 180 + 120);
        Assert.Equal(10, run.Planet.hour);
        Assert.Equal("None", run.Player.actionname);
        // The swap of site and finished block is looked for only after one more step.
        run.H.Step();
        Assert.Empty(run.H.Scene.FindGameObjectsWithTag("Building"));
        var block = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Roboblock"));
        Assert.Equal(site.Transform.Position, block.Transform.Position);
        var saved = run.Saved();
        // One order yields both a robot and a drone, each at level 1 and "ready", with charges of
        // 12 and 6 in the record.
        Assert.Equal((true, 1, 1, 12, 6, "ready", "ready"), (saved.rbbcomplete[0], saved.rlvl[0], saved.dlvl[0], saved.rcharge[0], saved.dcharge[0], saved.rstate[0], saved.dstate[0]));
    }

    /// <summary>Each kind refused once, and one accepted order of each as the control.</summary>
    public static readonly Dictionary<string, (string kind, Action<PlanetXML> setup, bool accepted)> Orders = new()
    {
        ["a block with 199 metal"] = ("Roboblock", p => p.metal = 199, false),
        ["a fourth block"] = ("Roboblock", p => (p.roboblocks, p.rbbcomplete, p.rlvl, p.dlvl) = (3, [true, true, true], [1, 1, 1], [1, 1, 1]), false),
        ["a sixth panel"] = ("Solar", p => (p.solars, p.solarcomplete, p.solarlvl) = (5, [true, true, true, true, true], [1, 1, 1, 1, 1]), false),
        ["a farm with 29 organic matter"] = ("Ponica", p => p.organic = 29, false),
        ["a second oxygen station"] = ("O2station", p => (p.o2st, p.o2stcomplete, p.o2stlvl) = (1, true, 1), false),
        ["a second synthesis station"] = ("Synthstation", p => (p.sstation, p.sstationcomplete, p.sstationlvl) = (1, true, 1), false),
        ["a panel while one is taken apart"] = ("Solar", p => (p.solars, p.solarpercent[0]) = (1, -50), false),
        ["a block"] = ("Roboblock", _ => { }, true),
        ["a panel"] = ("Solar", _ => { }, true),
        ["a farm with 30 organic matter"] = ("Ponica", p => p.organic = 30, true),
        ["an oxygen station"] = ("O2station", _ => { }, true),
        ["a synthesis station"] = ("Synthstation", _ => { }, true),
    };

    /// <summary>
    /// Only the names go to xUnit, which can serialize strings but not the setup delegates; the
    /// test looks the case up by name.
    /// </summary>
    public static TheoryData<string> OrderNames => new(Orders.Keys);

    [Theory]
    [MemberData(nameof(OrderNames))]
    public void ARefusedOrderChangesNothingAndAnAcceptedOnePaysAndCounts(string name)
    {
        var (kind, setup, accepted) = Orders[name];
        // The kind's own table supplies costs and the counter, so the test follows a price change
        // without being edited.
        var k = Starfall.Machines.Kinds.BuildKinds.Find(kind)!;
        using var run = new PlanetRun(PlanetRun.Colony(setup));
        var planet = run.Planet;
        // Gives the astronaut a known action, so a refused order that still redirected him would
        // be noticed.
        run.Player.actionname = "Fun";
        // Copies the values before the order. Count gives a reference into the record, so reading
        // it later would already show the new number.
        var (metal, organic, count) = (planet.Stores.Metal.Value, planet.Stores.Organic.Value, k.Count(planet.planetxml));
        var before = ColonyScene.Read(run);
        run.H.Click("bactions");
        Assert.Equal(accepted, run.H.Find("bcreate" + kind).Require<Starfall.Platform.UI.Button>().Interactable);
        run.H.Click("bcreate" + kind);
        // A dimmed button takes no press; the order itself refuses too, whoever calls it.
        if (!accepted) run.Planet.Create(kind);
        if (!accepted)
        {
            Assert.Equal((metal, organic, count, "Fun"), (planet.Stores.Metal.Value, planet.Stores.Organic.Value, k.Count(planet.planetxml), run.Player.actionname));
            Assert.Equal(before, ColonyScene.Read(run));
            return;
        }
        Assert.Equal((metal - k.MetalCost, organic - k.OrganicCost, count + 1), (planet.Stores.Metal.Value, planet.Stores.Organic.Value, k.Count(planet.planetxml)));
        // The old count is the new machine's index: with no panels yet, the order sets "Solar0".
        Assert.Equal(k.Kind + count, run.Player.actionname);
        // No hour has passed, so the order itself must have saved the record.
        Assert.Equal(planet.Stores.Metal.Value, run.Saved().metal);
        ColonyScene.AssertNoGap(run);
    }

    /// <summary>
    /// At 40 a build lacks 60 points, hence 6 hours. At -40 a dismantling lacks 40 points to reach
    /// 0, hence 4 hours, and its row shows 60 %.
    /// </summary>
    [Theory]
    [InlineData(40, "Building", 6)]
    [InlineData(-40, "Disas", 4)]
    public void AReloadedSiteKeepsItsProgressShowsItsResumeButtonAndNeedsOnlyTheRest(int progress, string tag, int hoursLeft)
    {
        using var first = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.solars = 1;
            // A dismantled panel needs a level because the refund depends on it: level 2 pays the
            // 100 metal expected below. A panel still being built has level 0.
            p.solarlvl[0] = progress < 0 ? 2 : 0;
            p.solarpercent[0] = progress;
        }));
        using var run = new PlanetRun(first.Saved());
        run.H.Step();
        // SiteCore is asked for because it is found on both kinds of site, whether tagged
        // "Building" or "Disas".
        var site = Assert.Single(run.H.Scene.FindGameObjectsWithTag(tag)).Require<SiteCore>();
        Assert.Equal(progress, site.percent);
        Assert.True(site.buildButton.ActiveSelf);
        run.H.Click("bactions");
        Assert.Equal((progress < 0 ? progress + 100 : progress) + " %", Shown(run, "percent"));
        run.H.Click("resumebutton");
        Assert.False(site.buildButton.ActiveSelf);
        Assert.Equal((progress < 0 ? "DisasSolar0" : "Solar0"), run.Player.actionname);
        // Stops one hour short, so the next hour alone must finish the work.
        run.Hours(hoursLeft - 1);
        Assert.Empty(run.H.Scene.FindGameObjectsWithTag("Solar"));
        // Read just before the last hour, so the difference is the refund and shows that it is
        // paid at the end.
        float metal = run.Planet.Stores.Metal.Value;
        run.Hours(1);
        Assert.Equal("None", run.Player.actionname);
        if (progress < 0)
        {
            Assert.Equal(metal + 100, run.Planet.Stores.Metal.Value);
            Assert.Equal((0, 0), (run.Saved().solars, run.Saved().solarlvl[0]));
        }
        else Assert.Single(run.H.Scene.FindGameObjectsWithTag("Solar"));
    }

    [Fact]
    public void AnOrderWorkedFourHoursAndReloadedNeedsSixMore()
    {
        using var first = new PlanetRun(PlanetRun.Colony(p => p.ponicas = 0));
        first.Planet.Create("Roboblock");
        first.Hours(4);
        Assert.Equal(40, first.Saved().rbbpercent[0]);
        using var run = new PlanetRun(first.Saved());
        run.H.Step();
        var site = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Building")).Require<Building>();
        // The progress survives the reload but the astronaut's action does not: he stands at
        // "None" until ResumeBuild sends him back.
        Assert.Equal((40, true, "None"), (site.percent, site.buildButton.ActiveSelf, run.Player.actionname));
        site.ResumeBuild();
        // Five hours bring the site from 40 to 90, still unfinished; the sixth reaches 100.
        run.Hours(5);
        Assert.False(run.Planet.planetxml.rbbcomplete[0]);
        run.Hours(1);
        Assert.True(run.Saved().rbbcomplete[0]);
    }

    [Theory]
    [InlineData("ResumeCreate")]
    [InlineData("ResumeDisas")]
    public void SendingTheAstronautToASiteThatIsNotThereChangesNothing(string handler)
    {
        // The colony has no sites at all, so index 2, index 0 and the ship each lead nowhere, and
        // "Fun" must survive the calls.
        using var run = new PlanetRun(PlanetRun.Colony());
        run.Player.actionname = "Fun";
        if (handler == "ResumeCreate") run.Planet.ResumeCreate("Solar", 2);
        else run.Planet.ResumeDisas("Ponica", 0);
        run.Planet.ResumeCreate("Ship", 0);
        Assert.Equal("Fun", run.Player.actionname);
    }

    [Fact]
    public void AFinishedMachineMissingFromTheSceneIsStillTakenApart()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        var farm = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Ponica"));
        // Removes only the scene object; the record still lists the farm as finished, and
        // dismantling must go by the record.
        run.H.Scene.Destroy(farm);
        run.H.Step();
        run.Planet.Disas("Ponica", 0);
        Assert.Single(run.H.Scene.FindGameObjectsWithTag("Disas"));
        Assert.Equal("DisasPonica0", run.Player.actionname);
    }

    [Fact]
    public void ThePriceOfAnOrderStaysPaidWhenThePlayerLeavesForTheMenuAndComesBack()
    {
        // The test relies on NewGame being 0 when the play button is pressed: the button then has
        // to lead back to this colony in scene 2, not to a new one.
        using var run = new PlanetRun(PlanetRun.Colony(), prefs: p => p.SetInt("NewGame", 0));
        run.Planet.Create("O2station");
        run.Planet.ToMainMenu();
        run.H.StepUntilScene(0);
        run.H.Step(2);
        run.H.Click("PlayButton");
        run.H.StepUntilScene(2);
        run.H.Step(2);
        // No hour passes between order and exit, so the price and the site at 0 percent must
        // already be in the save. A metal value still at 800 means the price was neither given
        // back nor taken twice.
        Assert.Equal(800f, run.Planet.Stores.Metal.Value);
        var site = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Building")).Require<Building>();
        Assert.Equal(("O2station", 0), (site.buildname, site.buildid));
    }

    [Fact]
    public void DismantlingTakesTheMachineAwayAtOnceAndPaysWhenDone()
    {
        // Metal starts at 0, so the 125 expected at the end is the refund of a level 3 farm and
        // nothing else.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.ponicalvl[0], p.metal) = (3, 0)));
        run.H.Click("bactions");
        run.H.Click("btabp6");
        Assert.Equal("Refund: 125 metal, 25 organic matter", Shown(run, "cost"));
        run.H.Click("disasbutton");
        Assert.Empty(run.H.Scene.FindGameObjectsWithTag("Ponica"));
        Assert.Equal("DisasPonica0", run.Player.actionname);
        // Dismantling starts at -100 with the machine no longer complete. The count drops only
        // when the work is done, as the last check shows.
        Assert.Equal((-100, false), (run.Saved().ponicapercent[0], run.Saved().ponicacomplete[0]));
        float organic = run.Planet.Stores.Organic.Value;
        run.Hours(10);
        Assert.Equal((125f, organic + 25), (run.Planet.Stores.Metal.Value, run.Planet.Stores.Organic.Value));
        var saved = run.Saved();
        Assert.Equal((0, 0, 125f), (saved.ponicas, saved.ponicalvl[0], saved.metal));
    }

    [Fact]
    public void OpeningTheMenuTwiceShowsEachRowOnce()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.solars, p.solarpercent[0]) = (1, 30)));
        run.Planet.OpenActions();
        run.Planet.OpenActions();
        run.H.Step();
        // The panel at 30 percent gives the one row in progress, and the new colony's finished
        // farm gives the one dismantle row. A second opening that did not clear the first rows
        // would show two.
        Assert.Equal((1, 1), (Rows(run.Planet.p5content), Rows(run.Planet.p6content)));
        run.Planet.CloseActions();
        run.H.Step();
        Assert.Equal((0, 0), (Rows(run.Planet.p5content), Rows(run.Planet.p6content)));
    }

    [Fact]
    public void ARowInProgressFollowsItsSiteAndLeavesTheListWhenDone()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.roboblocks, p.rbbpercent[0]) = (1, -60)));
        run.H.Click("bactions");
        Assert.Equal("Robot block #1 (dismantling)", Shown(run, "title"));
        Assert.Equal("40 %", Shown(run, "percent"));
        Assert.Equal(0.4f, run.H.Scene.Find("slider")!.Require<Starfall.Platform.UI.Slider>().Value, 4);
        // Sets the action directly instead of pressing the resume button. One hour moves -60 to
        // -50, shown as 50 %, and five more reach 0, where the row must vanish.
        run.Player.actionname = "DisasRoboblock0";
        run.Hours(1);
        run.H.Step();
        Assert.Equal("50 %", Shown(run, "percent"));
        run.Hours(5);
        run.H.Step(2);
        Assert.Empty(run.H.Scene.FindObjectsOfType<Starfall.Machines.Tiles.IPTile>());
    }

    /// <summary>A kind's top machine at <paramref name="progress"/> (100 = finished, with its level); the farm of a new run set aside.</summary>
    private static PlanetXML WithTop(string kind, int progress, int level = 1, int droneLevel = 1) => PlanetRun.Colony(p =>
    {
        var k = Starfall.Machines.Kinds.BuildKinds.Find(kind)!;
        p.ponicas = 0;
        // Indexed kinds get two machines, so the top one has index 1 and titles must say "#2"; the
        // stations exist once and stay at index 0.
        int id = k.Indexed ? 1 : 0;
        // Count, Progress and Complete give references into the record, which is why they can be
        // assigned to.
        k.Count(p) = id + 1;
        // Finishes all machines first and then overwrites the top one, so those below it stay
        // complete and leave no gap.
        for (int i = 0; i <= id; i++) (k.Progress(p, i), k.Complete(p, i)) = (100, true);
        (k.Progress(p, id), k.Complete(p, id)) = (progress, progress == 100);
        // Levels sit in different fields for each kind. The lower machine gets level 1, so a row
        // that picked it by mistake would show another refund.
        switch (kind)
        {
            case "Roboblock": (p.rlvl[0], p.dlvl[0], p.rlvl[1], p.dlvl[1]) = (1, 1, level, droneLevel); break;
            case "Solar": (p.solarlvl[0], p.solarlvl[1]) = (1, level); break;
            case "Ponica": (p.ponicalvl[0], p.ponicalvl[1]) = (1, level); break;
            case "O2station": p.o2stlvl = level; break;
            case "Synthstation": p.sstationlvl = level; break;
        }
    });

    /// <summary>
    /// A dismantling at -70 shows 30 %, the same as a build at 30, so only the word in the title
    /// tells them apart.
    /// </summary>
    [Theory]
    [InlineData("O2station", 30, "Oxygen station (building)", "30 %", "onplanet29")]
    [InlineData("O2station", -70, "Oxygen station (dismantling)", "30 %", "onplanet29")]
    [InlineData("Synthstation", 60, "Synthesis station (building)", "60 %", "onplanet31")]
    [InlineData("Synthstation", -40, "Synthesis station (dismantling)", "60 %", "onplanet31")]
    [InlineData("Solar", -70, "Solar panel #2 (dismantling)", "30 %", "onplanet25")]
    [InlineData("Ponica", 20, "Hydroponic farm #2 (building)", "20 %", "onplanet27")]
    public void ARowInProgressNamesItsMachineNumberedOnlyWhenThereAreSeveral(string kind, int progress, string title, string percent, string desc)
    {
        using var run = new PlanetRun(WithTop(kind, progress));
        run.H.Click("bactions");
        Assert.Equal((title, percent, Locale.GetDescription(desc)), (Shown(run, "title"), Shown(run, "percent"), Shown(run, "desc")));
    }

    [Theory]
    [InlineData("Roboblock", 2, 1, "Robot block #2", "Refund: 250 metal")]
    [InlineData("Solar", 4, 0, "Solar panel #2", "Refund: 150 metal")]
    [InlineData("Ponica", 3, 0, "Hydroponic farm #2", "Refund: 125 metal, 25 organic matter")]
    [InlineData("O2station", 3, 0, "Oxygen station", "Refund: 175 metal")]
    [InlineData("Synthstation", 2, 0, "Synthesis station", "Refund: 300 metal")]
    public void ADismantleRowOffersTheTopMachineWithTheRefundItsLevelPays(string kind, int level, int droneLevel, string title, string refund)
    {
        using var run = new PlanetRun(WithTop(kind, 100, level, droneLevel));
        run.H.Click("bactions");
        run.H.Click("btabp6");
        Assert.Equal((title, refund), (Shown(run, "title"), Shown(run, "cost")));
        // Two machines of an indexed kind stand here, yet one row is expected: only the top one
        // may go, as removing a lower one would leave a gap in the indices.
        var tile = Assert.Single(run.H.Scene.FindObjectsOfType<Starfall.Machines.Tiles.DisasTile>());
        // The second word of the text is the metal amount, "250" in "Refund: 250 metal", and must
        // equal the number the tile holds.
        Assert.Equal(int.Parse(refund.Split(' ')[1]), tile.tempcost);
    }

    [Fact]
    public void TheBackKeyClosesTheTopmostPanelFirstAndPausesOnlyFromTheMainScreen()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.Planet.OpenActions();
        run.Planet.OpenLearn();
        // Presses the key for one step and releases it for the next, so a following call counts as
        // a new press and closes one panel only.
        void Back()
        {
            run.H.Context.Input.SetBack(true);
            run.H.Step();
            run.H.Context.Input.SetBack(false);
            run.H.Step();
        }
        Back();
        Assert.Equal((false, true, false), (run.Planet.learnPanel.ActiveSelf, run.Planet.actionsPanel.ActiveSelf, run.Planet.pausePanel.ActiveSelf));
        Back();
        Assert.Equal((false, false), (run.Planet.actionsPanel.ActiveSelf, run.Planet.pausePanel.ActiveSelf));
        Back();
        Assert.True(run.Planet.pausePanel.ActiveSelf);
    }
}
