/*
 * Saves colonies whose hour lies outside the day and checks the day and hour that come back, first
 * through Helpers alone and then in the running planet scene. The scene must show the corrected
 * time, advance from it and save the result.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Records;

/// <summary>An hour outside 0 to 23 in the file is carried into the day as it loads; the clock never runs back.</summary>
[Collection("Locale")]
public sealed class PlanetClockTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Whole days move from the hour to the day: 101 is 4 × 24 + 5, so day 3 becomes day 7 at 5,
    /// and -1 gives day 2 at 23. From -49 the sum is day 0 at 23, before the first day, so it stops
    /// at day 1, hour 0. At the top it stops at the last day's hour 23.
    /// </summary>
    [Theory]
    [InlineData(3, 14, 3, 14)]
    [InlineData(3, 101, 7, 5)]
    [InlineData(3, 24, 4, 0)]
    [InlineData(3, -1, 2, 23)]
    [InlineData(3, -49, 1, 0)]
    [InlineData(1, -5, 1, 0)]
    [InlineData(0, 30, 1, 6)]
    [InlineData(int.MaxValue, 30, int.MaxValue, 23)]
    [InlineData(5, int.MinValue, 1, 0)]
    public void TheHourIsBroughtIntoRangeAtLoad(int day, int hour, int wantDay, int wantHour)
    {
        var saves = new Helpers(temp.Path, new GameSettings());
        saves.SavePlanet(new PlanetXML { day = day, hour = hour });

        var planet = saves.LoadPlanet();

        Assert.Equal((wantDay, wantHour), (planet.day, planet.hour));
    }

    [Fact]
    public void ThePlanetShowsAnHourOfItsDayAndGoesOnFromIt()
    {
        var colony = new PlanetXML();
        RunReset.Apply(colony);
        colony.day = 3;
        colony.hour = 101;
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves =>
        {
            saves.SaveSpace(SampleSystem());
            saves.SavePlanet(colony);
        });
        var planet = h.Controller<OnPlanet>();
        Assert.True(planet.Ready);
        Assert.Equal((7, 5), (planet.day, planet.hour));
        Assert.EndsWith(": 5:00", planet.timetext.Value);

        planet.NextHour();

        Assert.Equal((7, 6), (planet.day, planet.hour));
        // The file is read again to show that NextHour also saved the new hour.
        Assert.Equal((7, 6), (h.Game.Saves.LoadPlanet().day, h.Game.Saves.LoadPlanet().hour));
    }

    private static SpaceXML SampleSystem()
    {
        var s = new SpaceXML { day = 3, currentplanet = 3, sname = "Clock" };
        for (int i = 0; i < 6; i++)
        {
            s.pcolorsR[i] = s.pcolorsG[i] = s.pcolorsB[i] = 0.7f;
            s.planetsizes[i] = 0.8f;
            s.periods[i] = 24;
            s.tostars[i] = 40000;
            s.radiuses[i] = 30000;
            s.silas[i] = 1f;
            s.pnames[i] = "World " + i;
        }
        s.suncolors = [0.9f, 0.8f, 0.7f];
        return s;
    }
}
