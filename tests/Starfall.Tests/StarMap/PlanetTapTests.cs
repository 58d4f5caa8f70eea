/*
 * Sends taps to the planets through the pointer path and checks which of them open the planet
 * panel. TapPlanet turns a planet's scene position into a screen point, so whatever interface lies
 * over that point can take the tap first. The tests therefore cover the bare map, open panels, a
 * badge laid over a planet and the tutorial.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class PlanetTapTests
{
    [Fact]
    public void ATapOnAPlanetOpensIt()
    {
        using var h = Open(SavedSystem(), Colony());

        h.TapPlanet(2);

        Assert.True(h.Find("planetinfoPanel").ActiveSelf);
        Assert.Equal(D("maplocale19").ToUpperInvariant() + " #3", h.TextOf("pname"));
    }

    [Fact]
    public void ATapOnAnotherPlanetWhileThePanelIsOpenShowsThatOne()
    {
        using var h = Open(SavedSystem(), Colony());
        h.TapPlanet(2);

        h.TapPlanet(5);

        Assert.Equal(D("maplocale19").ToUpperInvariant() + " #6", h.TextOf("pname"));
    }

    /// <summary>
    /// A null panel marks the case where the button opens nothing that blocks taps, and the test
    /// then expects the opposite result.
    /// </summary>
    [Theory]
    [InlineData("TasksButton", "completePanel")]
    [InlineData("ScanButton", null)]
    public void ATapThroughAnOpenPanelDoesNotReachThePlanets(string button, string? panel)
    {
        using var h = Open(SavedSystem(), Colony());
        h.Click(button);
        if (panel is not null) Assert.True(h.Find(panel).ActiveSelf);

        h.TapPlanet(1);

        if (panel is null)
        {
            // A scan hides no planet: the tap opens it, and the controls stay away while its panel is open.
            Assert.True(h.Find("planetinfoPanel").ActiveSelf);
            h.Step(40);
            Assert.False(h.Find("mainPanel").ActiveSelf);
            return;
        }
        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
        Assert.True(h.Find(panel).ActiveSelf);
    }

    [Fact]
    public void TheCargoPanelStopsTapsOnPlanets()
    {
        using var h = Open(SavedSystem(currentplanet: 3), WithShip());
        var map = h.Map();
        map.OpenPlanet(1);
        h.Click("cargobutton");
        Assert.True(h.Find("cargoPanel").ActiveSelf);

        h.TapPlanet(0);
        h.TapPlanet(5);

        Assert.False(h.Find("planetinfoPanel").ActiveSelf);
        // The trip chosen before the cargo panel opened must survive both taps, not just keep the
        // planet panel hidden.
        Assert.Equal(1, map.destination);
    }

    [Theory]
    [InlineData("youarehere", true)]
    [InlineData("SomeBadge", false)]
    public void OnlyTheYouAreHereBadgeLetsATapThrough(string badgeName, bool opens)
    {
        using var h = Open(SavedSystem(), Colony());
        var at = h.ScreenPointOf(4);
        var canvas = h.Find("Canvas");
        var badge = UIFactory.Panel(canvas, badgeName, new Color(0, 0, 0, 0.5f));
        // Centred on the planet's screen point, so the tap has to cross the badge. The two cases
        // differ only in its name, which therefore decides whether the tap goes through.
        badge.Rect.Place(Vector2.Zero, at, new Vector2(60, 60), new Vector2(0.5f, 0.5f));

        h.Tap(at);

        Assert.Equal(opens, h.Find("planetinfoPanel").ActiveSelf);
    }

    [Fact]
    public void InTheTutorialOnlyTheShipsPlanetAnswers()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 8);
        var map = h.Map();
        // With no saves the map opens in its tutorial. The overlay and the dark sheet are taken
        // away first, so a refused tap is due to the planet rule and not to something covering the
        // planet.
        map.overlay.Stop();
        h.Find("TutorialDark").SetActive(false);
        int other = map.currentplanet == 3 ? 2 : 5;

        h.TapPlanet(other);
        Assert.False(h.Find("planetinfoPanel").ActiveSelf);

        h.TapPlanet(map.currentplanet);
        Assert.True(h.Find("planetinfoPanel").ActiveSelf);
    }
}
