using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Machines.Tiles;
using Starfall.Planet;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// The oxygen station on a planet without an atmosphere makes nothing, and the player may still build it: the
/// order card says so in a line of its own and in its tooltip before the order is paid, and the order goes ahead.
/// </summary>
[Collection("Locale")]
public sealed class WastedOrderTests
{
    private const string NoAir = "This planet has no atmosphere: the station will make no oxygen here.";

    private static SpaceXML Space(int atmosphere)
    {
        var s = PlanetRun.Space();
        s.atmos[s.currentplanet] = atmosphere;
        return s;
    }

    private static Text Warning(PlanetRun run) => run.H.Find("o2stationwarning").Require<Text>();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheCardWarnsOnlyWhereThereIsNoAirAndTheOrderIsPaidEitherWay(int atmosphere)
    {
        bool airless = atmosphere == 0;
        using var run = new PlanetRun(PlanetRun.Colony(), Space(atmosphere));
        var h = run.H;
        h.Click("bactions");
        var warning = Warning(run);
        Assert.Equal(airless, warning.GameObject.ActiveInHierarchy);
        Assert.Equal(airless ? NoAir : "", warning.Value);
        // The other cards never warn.
        foreach (var kind in BuildKinds.All.Where(k => k != BuildKinds.O2station))
            Assert.False(h.Find(kind.Kind.ToLowerInvariant() + "warning").ActiveInHierarchy);

        // The line lies inside its card, clear of the name, the price and the button.
        var card = h.Find(ActionsMenu.OrderCard(BuildKinds.O2station)).Rect().WorldRect;
        var order = h.Find(ActionsMenu.OrderButton(BuildKinds.O2station));
        if (airless)
        {
            var line = warning.Rect.WorldRect;
            Assert.Equal(line, line.Intersect(card));
            var price = h.Find(ActionsMenu.OrderCard(BuildKinds.O2station)).Transform.Find("price")!.GameObject;
            foreach (var other in new[] { h.Find("o2stationcount").Rect().WorldRect, price.Rect().WorldRect, order.Rect().WorldRect })
                Assert.True(line.Intersect(other).Width <= 0 || line.Intersect(other).Height <= 0, $"{line} overlaps {other}");
        }

        h.Context.Input.SetPointer(card.Center - new Vector2(200, 0), false);
        h.Step(20);
        string tip = h.Game.Engine.Events.Tooltips.Shown!.Text;
        Assert.Equal(airless, tip.Split('\n').Contains(NoAir));

        Assert.True(order.Require<Button>().Interactable);
        h.Click(ActionsMenu.OrderButton(BuildKinds.O2station));
        Assert.Equal((800f, 1), (run.Planet.Stores.Metal.Value, run.Planet.planetxml.o2st));
        Assert.Equal((800f, 1), (run.Saved().metal, run.Saved().o2st));
        Assert.Equal("O2station0", run.Player.actionname);
        // At the limit now, the card still says why the station would be of no use.
        Assert.Equal(airless ? NoAir : "", Warning(run).Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ABuiltStationReadsTheAirAsTheRuleDoesAndItsUpgradeSaysSo(int atmosphere)
    {
        var space = Space(atmosphere);
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.o2st, p.o2stcomplete, p.o2stlvl) = (1, true, 2)), space);
        run.H.Click("bactions");
        run.H.Click("btabp2");
        var station = run.H.Scene.FindObjectOfType<O2station>()!;
        Assert.Equal(!OrderRules.Wasted(BuildKinds.O2station, space), station.atmo);
        var tile = run.H.Scene.FindObjectsOfType<UpgradeTile>().Single(t => t.type == MachineKinds.O2station);
        string tip = tile.upgradebutton.GameObject.Require<Tooltip>().Source!();
        Assert.Equal(atmosphere == 0, tip.Split('\n').Contains(NoAir));
    }

    /// <summary>The airless colony CI pictures (.ci/fixtures/airless: the colony fixture without its oxygen station, saved by the game).</summary>
    [Fact]
    public void TheAirlessFixtureOpensWithTheWarningOnAnOpenOrder()
    {
        string folder = Fixture("airless");
        using var h = new Support.GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves =>
        {
            File.Copy(Path.Combine(folder, "Planet.qx"), saves.PlanetPath);
            File.Copy(Path.Combine(folder, "Space.qx"), saves.SpacePath);
        });
        h.Step();
        h.Click("bactions");
        var planet = h.Controller<OnPlanet>();
        Assert.True(OrderRules.Wasted(BuildKinds.O2station, planet.spacexml));
        Assert.Equal(0, planet.planetxml.o2st);
        Assert.Equal(NoAir, h.TextOf("o2stationwarning"));
        Assert.True(h.Find(ActionsMenu.OrderButton(BuildKinds.O2station)).Require<Button>().Interactable);
    }

    private static string Fixture(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, ".ci", "fixtures", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No .ci/fixtures/{name} above " + AppContext.BaseDirectory);
    }
}
