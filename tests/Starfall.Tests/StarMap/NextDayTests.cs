/*
 * Checks that the next-day button turns the planets on the open map only, leaving the saved day
 * and angles as they were.
 */
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class NextDayTests
{
    [Fact]
    public void EachPlanetMovesOnByItsDailyStepAndNothingIsSaved()
    {
        var system = SavedSystem(day: 10);
        system.pointsz = [0, 10, 20, 30, 40, 50];
        using var h = Open(system, Colony());
        var map = h.Map();

        h.Click("NextDayButton");

        Assert.Equal(11, map.day);
        Assert.Equal(D("maplocale2") + ": 11", h.TextOf("daystext"));
        for (int i = 0; i < 6; i++)
        {
            // The step is taken with the new day, 11, not the old 10. For i = 1: 10 + 2 x 0.984 x
            // 11 = 31.648 degrees.
            float expected = (system.pointsz[i] + (i + 1) * 0.984f * 11) % 360;
            Assert.Equal(expected, map.points[i].LocalEulerAngles.Z, 2);
        }
        Assert.Equal(10, h.Game.Saves.LoadSpace().day);
        Assert.Equal(system.pointsz, h.Game.Saves.LoadSpace().pointsz);
    }
}
