/*
 * Compares the hours the game promises with the hours its rules take. The first three tests call
 * the rules directly: they ask for an estimate, then apply the hourly rule in a loop until it ends
 * and count the rounds. The others read the same estimates on sites, the hull, the suit and the
 * robot's row, and let exactly that many hours pass, with Calm keeping the astronaut's needs from
 * interfering.
 */
using Starfall.Machines;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Platform.Rendering;
using Starfall.Tests.Machines;

namespace Starfall.Tests.Planet;

/// <summary>Each estimate against the hours its rule then really takes, and where the player reads it.</summary>
[Collection("Locale")]
public sealed class EstimateTests
{
    /// <summary>
    /// A no-break space keeps number and unit on one line. Expected texts must contain it, as a
    /// plain space would not compare equal.
    /// </summary>
    private const string Nb = "\u00A0";

    /// <summary>
    /// Part hours round up: 95 needs one hour, and -35 needs four (-25, -15, -5, then the end).
    /// Progress 0 appears twice because it is the start of a build, ten hours away, but the end of
    /// a dismantling.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(40, false)]
    [InlineData(95, false)]
    [InlineData(100, false)]
    [InlineData(-100, true)]
    [InlineData(-35, true)]
    [InlineData(0, true)]
    public void ASiteTakesTheHoursItsEstimateSays(int progress, bool disassembly)
    {
        int estimate = SiteRules.HoursLeft(progress, disassembly), hours = 0;
        while (!SiteRules.Done(disassembly, progress))
        {
            progress = SiteRules.Advance(progress);
            hours++;
        }
        Assert.Equal(hours, estimate);
    }

    [Theory]
    [InlineData(0, 1200)]
    [InlineData(1150, 1200)]
    [InlineData(1175, 1200)]
    [InlineData(1200, 1200)]
    [InlineData(0, 3333)]
    public void TheHullTakesTheHoursItsEstimateSaysWithMetalEnough(int shipmetal, int total)
    {
        int estimate = ShipRules.HoursLeft(shipmetal, total), hours = 0;
        // Complete takes a percentage; 100f makes this a float division, where integers would
        // round down.
        while (!ShipRules.Complete(100f * shipmetal / total))
        {
            // Offers far more metal than needed, so the rule's own hourly limit sets the pace.
            shipmetal += ShipRules.Take(1e6f);
            hours++;
        }
        Assert.Equal(hours, estimate);
    }

    public static TheoryData<float> Balloons()
    {
        var data = new TheoryData<float>();
        // Half steps are exact in a float, so the loop really reaches 100. The values added after
        // it lie just above 0 and 9, where rounding could slip, and beyond the loop's range.
        for (float b = 0; b <= 100f; b += 0.5f) data.Add(b);
        foreach (float b in new[] { 9.0001f, 0.0001f, 165f }) data.Add(b);
        return data;
    }

    [Theory]
    [MemberData(nameof(Balloons))]
    public void OutsideTheSuitLastsTheHoursItsEstimateSays(float balloon)
    {
        int estimate = NeedRules.AirHoursOutside(balloon), hours = 0;
        while (true)
        {
            var a = NeedRules.Air(inside: false, balloon, o2: 50f);
            // The hour in which he dies is not counted, so the estimate means hours survived.
            if (a.Dies) break;
            balloon = a.Balloon;
            hours++;
        }
        Assert.Equal(hours, estimate);
    }

    [Fact]
    public void TheSiteAndItsRowShowTheHoursLeftAndTheSiteIsDoneAfterExactlyThoseHours()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.solars, p.solarpercent[0]) = (1, 40)));
        run.H.Step();
        var site = Assert.Single(run.H.Scene.FindGameObjectsWithTag(MachineKinds.SiteTag)).Require<Building>();
        Assert.Equal("6" + Nb + "h left", site.hoursLabel.Value);
        run.H.Click("bactions");
        Assert.Equal("6" + Nb + "h left", Shown(run, "hoursleft"));
        run.H.Click("bactionsclose");
        // Sets the action directly. Five hours take the site from 40 to 90, and the sixth
        // completes it.
        run.Player.actionname = "Solar0";
        for (int h = 0; h < 5; h++) Calm(run);
        Assert.Equal("1" + Nb + "h left", site.hoursLabel.Value);
        Assert.False(run.Planet.planetxml.solarcomplete[0]);
        Calm(run);
        Assert.True(run.Planet.planetxml.solarcomplete[0]);
    }

    [Fact]
    public void TheHullShowsItsHoursWhileItIsBuiltAndNoneOnceComplete()
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            (p.shipengine, p.shiptotalmetal, p.metal) = (1, ShipRules.DesignMetal(1, 0, 0, 0), 500);
            // The hull lacks 120 metal, which takes three hours; the 500 in store covers it, so no
            // shortage stretches the work.
            p.shipmetal = p.shiptotalmetal - 120;
        }));
        run.H.Step();
        var ship = Assert.Single(run.H.Scene.FindGameObjectsWithTag("Ship")).Require<Ship>();
        Assert.Equal("3" + Nb + "h left", ship.hoursLabel.Value);
        run.Player.actionname = "Ship";
        for (int h = 0; h < 2; h++) Calm(run);
        Assert.Equal(("1" + Nb + "h left", false), (ship.hoursLabel.Value, run.Planet.planetxml.shipcomplete));
        Calm(run);
        Assert.True(run.Planet.planetxml.shipcomplete);
        Assert.False(ship.hoursLabel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSuitShowsItsHoursOnlyOutside()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.H.Step();
        Assert.Equal("", run.H.TextOf("airlefttext"));
        // Changes only X, which takes him outside the base; height and depth stay as they were.
        run.Player.Transform.Position = run.Player.Transform.Position with { X = 12f };
        run.H.Step();
        Assert.Equal("11" + Nb + "h", run.H.TextOf("airlefttext"));
        // Calls NextHour itself because Calm would refill the balloon and hide the hour of air
        // used up.
        run.Planet.NextHour();
        Assert.Equal("10" + Nb + "h", run.H.TextOf("airlefttext"));
        run.Player.Transform.Position = run.Player.Transform.Position with { X = 0f };
        run.H.Step();
        Assert.Equal("", run.H.TextOf("airlefttext"));
    }

    [Fact]
    public void ARobotAtWorkShowsTheHoursUntilItTurnsHomeAndTurnsThen()
    {
        using var run = new PlanetRun(RobotColony.Record());
        var p = run.Planet.planetxml;
        run.H.Step();
        run.Planet.RobotWork(0);
        run.Until(() => p.rstate[0] == "work");
        Calm(run);
        Calm(run);
        run.H.Click("bactions");
        run.H.Click("btabp3");
        // Two hours worked and ten left make twelve; nine more leave one, and the next turns the
        // robot home.
        Assert.Equal("back in 10" + Nb + "h", Shown(run, "backin"));
        for (int h = 0; h < 9; h++) Calm(run);
        run.H.Step();
        Assert.Equal(("work", "back in 1" + Nb + "h"), (p.rstate[0], Shown(run, "backin")));
        Calm(run);
        Assert.Equal("tohome", p.rstate[0]);
        // The row is read after a step, so that it can follow the new state.
        run.H.Step();
        Assert.Equal("", Shown(run, "backin"));
    }

    /// <summary>The text of the shown row's label: the rows' templates carry the same names, hidden.</summary>
    private static string Shown(PlanetRun run, string name) =>
        (run.H.Scene.Find(name) ?? throw new InvalidOperationException($"nothing named '{name}' is shown")).Require<Starfall.Platform.UI.Text>().Value;

    /// <summary>
    /// Passes one hour with needs at zero and the balloon full, so nothing draws the astronaut away
    /// from his work. The values are set before the hour because the hour itself changes them
    /// again.
    /// </summary>
    private static void Calm(PlanetRun run)
    {
        (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
        run.Planet.NextHour();
    }
}
