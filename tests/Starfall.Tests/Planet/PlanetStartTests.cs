/*
 * Starts the planet with a star system but no planet record. The scene must then create the first
 * record itself, save it and show its values. The test reads the readouts first and the saved file
 * after them.
 */
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class PlanetStartTests
{
    [Fact]
    public void AFirstStartCreatesTheRunsRecordAndShowsItsReadouts()
    {
        using var run = new PlanetRun();
        var p = run.Planet;
        // Ready and firstopen together show that the start ran through and took the branch for a
        // new run.
        Assert.True(p.Ready);
        Assert.True(p.firstopen);
        Assert.Equal("Day: 1", run.H.TextOf("daytext"));
        Assert.Equal("Time: 0:00", run.H.TextOf("timetext"));
        Assert.Equal("Metal: 1000 kg", run.H.TextOf("metaltext"));
        Assert.Equal("Organic matter: 40 kg", run.H.TextOf("organictext"));
        Assert.Equal("Fuel: 200 l", run.H.TextOf("fueltext"));
        Assert.Equal("Energy: 500 kWh", run.H.TextOf("energytext"));
        Assert.Equal("Oxygen: 40 m³", run.H.TextOf("o2text"));
        Assert.Equal("Explored: 0 %", run.H.TextOf("percenttext"));
        Assert.Equal("Suit air: 100 %", run.H.TextOf("o2balloontext"));
        Assert.Equal("Hunger: 0 %", run.H.TextOf("golodtext"));
        Assert.Equal("Fatigue: 0 %", run.H.TextOf("sleeptext"));
        Assert.Equal("Stress: 0 %", run.H.TextOf("crazytext"));
        var saved = run.Saved();
        // A new run already owns one farm, and its robot slots hold the text "none", not null.
        Assert.Equal(1, saved.ponicas);
        Assert.Equal("none", saved.rstate[2]);
    }
}
