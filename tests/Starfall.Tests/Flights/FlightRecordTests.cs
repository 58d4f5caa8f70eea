/*
 * Damages one part of a saved star system at a time and opens each flight scene on it. The scene
 * must refuse to fly, show its notice and wait for the button, which leads to the star map. Cases
 * pairs three scenes with four kinds of damage, twelve runs in all, and Damage turns each name
 * into a change of the record before it is saved.
 */
using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Flights;

/// <summary>The flight scenes refuse a star system the map would refuse: numbers that are not numbers, planets missing.</summary>
[Collection("Locale")]
public sealed class FlightRecordTests
{
    public static TheoryData<int, string> Cases()
    {
        var cases = new TheoryData<int, string>();
        foreach (int scene in new[] { SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final })
            foreach (string damage in new[] { "nan colour", "endless share", "endless sun", "short gravity" })
                cases.Add(scene, damage);
        return cases;
    }

    private static void Damage(SpaceXML s, string damage)
    {
        // A name without a case here would leave the system sound, so a new name in Cases needs
        // its own branch. Cutting silas to five entries leaves the sixth planet without one.
        switch (damage)
        {
            case "nan colour": s.pcolorsR[3] = float.NaN; break;
            case "endless share": Array.Fill(s.percents, float.PositiveInfinity); break;
            case "endless sun": s.suncolors[0] = float.NegativeInfinity; break;
            case "short gravity": s.silas = s.silas[..5]; break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedSystemTellsThePlayerAndLeadsToTheStarMapWithTheRunUntouched(int scene, string damage)
    {
        var system = SavedSystem(currentplanet: 3, percent: 100);
        Damage(system, damage);
        var colony = WithShip();
        colony.day = 9;
        using var h = new GameHarness(startScene: scene, prepareSaves: saves =>
        {
            saves.SaveSpace(system);
            saves.SavePlanet(colony);
        });

        var flight = h.Scene.FindObjectOfType<FlightScript>(includeInactive: true)!;
        Assert.False(flight.Ready);
        Assert.False(flight.ship.GameObject.ActiveSelf);
        Assert.Equal(Locale.GetDescription("ui_flight_tomap"), h.TextOf("NoticeText"));
        // The wait shows that the scene neither flies on nor saves by itself: day 9 must still be
        // in the planet file.
        h.Step(300);
        Assert.Equal(scene, h.SceneNumber);
        Assert.Equal(9, h.Game.Saves.LoadPlanet().day);
        h.Click("NoticeButton");
        h.StepUntilScene(SceneNumbers.StarMap);
    }
}
