/*
 * Checks the star map's planet panel: what it reads out, and what its go button does. Each test
 * prepares a saved system, opens the map through the harness, calls OpenPlanet and reads the
 * labels or clicks a button by name. How far a planet is explored decides between exact values and
 * ranges, and whether it is the current planet decides between a way back and the cargo panel.
 */
using Starfall.FrontEnd;
using Starfall.StarMap;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class PlanetPanelTests
{
    [Fact]
    public void AnExploredPlanetShowsItsExactValues()
    {
        var system = SavedSystem(currentplanet: 3);
        // Only a full 100 percent gives exact read-outs; the values below are uneven so that
        // rounding would show.
        system.percents[1] = 100;
        system.atmos[1] = 1;
        system.radiuses[1] = 45123;
        system.tostars[1] = 123456;
        system.periods[1] = 25;
        system.silas[1] = 0.56f;
        using var h = Open(system, Colony());
        var map = h.Map();

        map.OpenPlanet(1);

        Assert.True(h.Find("planetinfoPanel").ActiveSelf);
        Assert.False(h.Find("mainPanel").ActiveSelf);
        Assert.Equal(D("maplocale3") + ": " + D("maplocale7"), h.TextOf("patmo"));
        Assert.Equal(D("maplocale8") + ": 45123 " + D("maplocale12"), h.TextOf("pradius"));
        Assert.Equal(D("maplocale9") + ": 123456 " + D("maplocale12"), h.TextOf("ptostar"));
        Assert.Equal(D("maplocale10") + ": 25 " + D("maplocale13"), h.TextOf("pperiod"));
        Assert.Equal(D("maplocale11") + ": 0.56 g", h.TextOf("psila"));
        Assert.Equal(D("maplocale18") + " 100\u00a0%", h.TextOf("ppercent"));
        Assert.Equal(D("maplocale17").ToUpperInvariant(), map.gobuttontxt.Value);
    }

    [Fact]
    public void AnUnexploredPlanetShowsRanges()
    {
        var system = SavedSystem(currentplanet: 3);
        // Just under 100 on purpose: the label rounds 99.5 up to 100, while the choice between
        // exact values and ranges must use the unrounded number.
        system.percents[0] = 99.5f;
        system.atmos[0] = 0;
        system.radiuses[0] = 45123;
        system.tostars[0] = 30000;
        system.periods[0] = 48;
        system.silas[0] = 1f;
        system.periods[5] = 8;
        system.tostars[5] = 123456;
        using var h = Open(system, Colony());
        var map = h.Map();

        map.OpenPlanet(0);
        Assert.Equal(D("maplocale3") + ": " + D("maplocale4"), h.TextOf("patmo"));
        Assert.Equal(D("maplocale8") + ": 40-50 " + D("maplocale12"), h.TextOf("pradius"));
        // The distance range is in thousands, 50 either side of 30, and its lower end goes below
        // zero instead of being clamped.
        Assert.Equal(D("maplocale9") + ": -20-80 " + D("maplocale12"), h.TextOf("ptostar"));
        // The period's range fits an eighth either side: 48 gives 42-54, and 8 below gives 7-9.
        Assert.Equal(D("maplocale10") + ": 42-54 " + D("maplocale13"), h.TextOf("pperiod"));
        Assert.Equal(D("maplocale11") + ": 0.56-1.39 g", h.TextOf("psila"));
        // Rounded for the read-out, yet still below 100: ranges.
        Assert.Equal(D("maplocale18") + " 100\u00a0%", h.TextOf("ppercent"));

        // Opened over planet 0 without closing the panel, so the labels must be rewritten.
        map.OpenPlanet(5);
        Assert.Equal(D("maplocale3") + ": " + D("maplocale5"), h.TextOf("patmo"));
        // The ends fall on whole tens: 123456 gives 70-170, not 73-173.
        Assert.Equal(D("maplocale9") + ": 70-170 " + D("maplocale12"), h.TextOf("ptostar"));
        Assert.Equal(D("maplocale10") + ": 7-9 " + D("maplocale13"), h.TextOf("pperiod"));
    }

    [Fact]
    public void NamesAppearOnlyWhenTheWholeSystemIsExplored()
    {
        var system = SavedSystem(percent: 100);
        // One planet short of 100 is enough to hide all six names, even those of the five finished
        // planets.
        system.percents[4] = 99.9f;
        using var h = Open(system, Colony());
        var map = h.Map();
        string caption = D("maplocale19").ToUpperInvariant();

        for (int id = 0; id < 6; id++)
        {
            map.OpenPlanet(id);
            Assert.Equal(caption + " #" + (id + 1), h.TextOf("pname"));
        }

        // Changed on the open map itself, so the next OpenPlanet must check the percentages again
        // rather than keep an earlier answer.
        map.percents[4] = 100;
        for (int id = 0; id < 6; id++)
        {
            map.OpenPlanet(id);
            Assert.Equal(caption + " \r\nWORLD " + id, h.TextOf("pname"));
        }
    }

    [Fact]
    public void TheTripFuelIsTheDistanceOnTheMap()
    {
        using var h = Open(SavedSystem(currentplanet: 3), Colony());
        var map = h.Map();
        var here = map.planets[3].Transform.Position;
        var there = map.planets[0].Transform.Position;
        // Fuel is the straight distance times 300, with halves rounded to the even number: a
        // distance of 0.375 gives 112.5 and so 112.
        int expected = (int)MathF.Round(System.Numerics.Vector3.Distance(here, there) * 300f, MidpointRounding.ToEven);

        map.OpenPlanet(0);

        // Guards the test itself: with both planets at one point the expected fuel would be 0, and
        // the comparison would prove little.
        Assert.InRange(expected, 1, 100000);
        Assert.Equal(D("maplocale14") + ", " + D("ui_fuel_crossing") + ": " + expected + "\u00a0" + D("maplocale15"), h.TextOf("pfuel"));
    }

    [Fact]
    public void TheCurrentPlanetLeadsBackWithoutTheCargoPanel()
    {
        using var h = Open(SavedSystem(currentplanet: 4), Colony());
        var map = h.Map();

        map.OpenPlanet(4);
        Assert.Equal(D("maplocale14") + ", " + D("ui_fuel_crossing") + ": 0\u00a0" + D("maplocale15"), h.TextOf("pfuel"));
        Assert.Equal(D("maplocale16").ToUpperInvariant(), map.gobuttontxt.Value);

        // Found before the click, because the press starts a scene change.
        var cargo = h.Find("cargoPanel");
        h.Click("cargobutton");

        Assert.False(cargo.ActiveSelf);
        // The preference names the planet scene as the goal, although the loading scene is the one
        // that opens first.
        Assert.Equal(SceneNumbers.Planet, h.Context.Prefs.GetInt("Scene"));
        Assert.Equal(4, h.Game.Saves.LoadSpace().currentplanet);
        Assert.Equal(4, h.Game.Saves.LoadSpace().lastplanet);
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 5);
    }

    [Fact]
    public void TheGoButtonKeepsOnlyTheLastPlanetsAction()
    {
        using var h = Open(SavedSystem(currentplanet: 3), MapFixtures.WithShip());
        var map = h.Map();

        map.OpenPlanet(3);
        map.OpenPlanet(1);
        map.OpenPlanet(2);
        // Each OpenPlanet must replace the button's listener; added up, three openings would leave
        // three.
        Assert.Equal(1, map.cargobutton.onClick.Count);

        h.Click("cargobutton");

        Assert.True(h.Find("cargoPanel").ActiveSelf);
        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
        Assert.Equal(2, map.destination);
        // Planet 3 is the current one, and its action would leave the map. Staying here with
        // destination 2 shows that only the last planet's action ran.
        Assert.Equal(SceneNumbers.StarMap, h.SceneNumber);
    }

    [Fact]
    public void ClosingThePanelBringsTheControlsBack()
    {
        using var h = Open(SavedSystem(), Colony());
        h.Map().OpenPlanet(2);

        // OpenPlanet hid the main panel, so closing must both hide the planet panel and show the
        // main one again.
        h.Click("ClosePlanetButton");

        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
        Assert.True(h.Find("mainPanel").ActiveSelf);
    }
}
