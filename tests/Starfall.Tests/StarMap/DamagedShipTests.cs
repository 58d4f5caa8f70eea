/*
 * Gives the tasks list, the cargo panel and the final score the same contradictory record, since
 * each has to decide for itself whether a ship exists.
 */
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

/// <summary>A record that names engines but holds no metal for them, marked complete, is no ship on the map.</summary>
[Collection("Locale")]
public sealed class DamagedShipTests
{
    /// <summary>
    /// WithShip supplies a ship marked complete; clearing both metal figures leaves only the mark
    /// and the engines, and the hyperdrive is added so that its task has something to refuse.
    /// </summary>
    private static PlanetXML Hollow()
    {
        var p = WithShip(fuel: 5000);
        p.shiptotalmetal = 0;
        p.shipmetal = 0;
        p.shiphyper = 1;
        return p;
    }

    [Fact]
    public void TheTasksDoNotCountItAsBuiltNorItsHyperdrive()
    {
        // The planets stand at 100 percent, so the ship tasks are what keeps the complete button
        // off.
        using var h = Open(SavedSystem(percent: 100, currentplanet: 3), Hollow());

        h.Click("TasksButton");

        Assert.Equal("2. " + D("maplocale21") + " - (0/1)", h.TextOf("task2"));
        Assert.NotEqual(Color.Green, h.Find("task2").Require<Text>().Color);
        Assert.NotEqual(Color.Green, h.Find("task3").Require<Text>().Color);
        Assert.False(h.Map().completebutton.Interactable);
    }

    [Fact]
    public void TheCargoPanelKeepsTheFlightOffAndSaysTheShipIsNotBuilt()
    {
        var system = SavedSystem(currentplanet: 3);
        using var h = Open(system, Hollow());
        h.Map().OpenPlanet(2);
        h.Click("cargobutton");

        Assert.False(h.Map().flightbutton.Interactable);
        // The notice must show too, as the flight could also be off for lack of fuel.
        Assert.True(h.Map().shipstate.ActiveSelf);
    }

    [Fact]
    public void TheFinalScoreGivesItNoFinishedShipBonus()
    {
        var system = SavedSystem(percent: 100);
        var whole = WithShip();
        whole.day = 10;

        // The gap of more than 50000 is far too large to come from small differences between the
        // records.
        Assert.True(FinalScore.Compute(whole, system) - FinalScore.Compute(Hollow(), system) > 50000);
    }
}
