/*
 * Checks the star map's two scans by watching planet surfaces glow white frame by frame. Detect
 * lights all six planets and hides the main panel until it ends, while DetectMy flashes the ship's
 * planet. Both light their planets at once, before any frame is stepped, so the tests add that
 * first flash to the count from Flashes.
 */
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class ScanTests
{
    private static bool White(GameHarness h, int planet) => h.Map().surfaces[planet].Material!.GlowColor == Color.White;

    // Steps frame by frame for the given seconds and counts how often the planet turned white.
    private static int Flashes(GameHarness h, int planet, float seconds)
    {
        // Only a change from dark to white counts, so a planet already white at the call adds
        // nothing until it has gone dark and lit again.
        int flashes = 0;
        bool was = White(h, planet);
        for (int f = 0; f < seconds * 30; f++)
        {
            h.Step();
            bool now = White(h, planet);
            if (now && !was) flashes++;
            was = now;
        }
        return flashes;
    }

    [Fact]
    public void TheScanFlashesEveryPlanetTwiceAndBringsTheControlsBack()
    {
        using var h = Open(SavedSystem(), Colony());
        var map = h.Map();
        map.Detect();
        Assert.False(h.Find("mainPanel").ActiveSelf);
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(White(h, i)));

        int flashes = 1 + Flashes(h, 2, 0.7f);
        Assert.Equal(2, flashes);
        Assert.False(h.Find("mainPanel").ActiveSelf);
        // The scan ends between frame 21, where the panel is still hidden, and frame 25.
        h.Step(4);

        Assert.True(h.Find("mainPanel").ActiveSelf);
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(White(h, i)));
    }

    [Fact]
    public void TheShipsPlanetFlashesFiveTimesAlone()
    {
        using var h = Open(SavedSystem(currentplanet: 4), Colony());
        var map = h.Map();
        map.DetectMy();

        int flashes = 1 + Flashes(h, 4, 2.2f);

        Assert.Equal(5, flashes);
        Assert.False(White(h, 4));
        Assert.True(h.Find("mainPanel").ActiveSelf);
        Assert.Equal(0, Flashes(h, 3, 0.1f));
    }

    [Fact]
    public void OverlappingScansLeaveNoPlanetGlowing()
    {
        using var h = Open(SavedSystem(currentplanet: 3), Colony());
        var map = h.Map();
        map.DetectMy();
        h.Step(2);
        Assert.True(White(h, 3));

        map.Detect();
        // Three seconds outlast both scans, so a glow still there would be one that neither scan
        // had cleared.
        h.Step(90);

        Assert.All(Enumerable.Range(0, 6), i => Assert.False(White(h, i)));
    }
}
