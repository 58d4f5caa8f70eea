/*
 * Checks the making of a star system: the range of each value, the order of the random draws, the
 * choice of names and the angles of the planets on their orbits. Reseeding the game's random
 * source makes GenerateMap repeatable, so a second source with the same seed can predict it draw
 * by draw. The names already on the map are an input too, because a new name must differ from
 * those in the array, and a test that predicts names has to copy them before generating.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Scenes;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class GenerationTests
{
    [Fact]
    public void EveryValueFallsInItsRangeOverManySystems()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 5);
        var map = h.Map();
        // The shortest periods: 48 / (i + 1) in whole numbers, less 2. For i = 4 that is 9 - 2 =
        // 7. The draw adds -2 to 2, so each range is 4 wide.
        int[] dayLow = [46, 22, 14, 10, 7, 6];
        for (int seed = 0; seed < 300; seed++)
        {
            // The same map is generated over and over, so each system also starts with the names
            // of the one before.
            h.Context.Random.Reseed(seed);
            map.GenerateMap();
            for (int i = 0; i < 6; i++)
            {
                Assert.InRange(map.periods[i], dayLow[i], dayLow[i] + 4);
                // The size limits times 58000: 0.501 gives 29058 and 1.199 gives 69542.
                Assert.InRange(map.radiuses[i], 29058, 69542);
                Assert.InRange(map.silas[i], 0.1f, 1.31f);
                float hundredths = map.silas[i] * 100;
                // A float seldom holds a hundredth exactly, hence the tolerance.
                Assert.True(MathF.Abs(hundredths - MathF.Round(hundredths)) < 1e-3f, $"gravity {map.silas[i]} is not in hundredths");
                Assert.InRange(map.planetsizes[i], 0.501f, 1.199f);
                Assert.InRange(map.planetsid[i], 0, h.Game.Sprites.planets.Count - 1);
                Assert.InRange(map.pointsz[i], 0, 359);
                Assert.Equal(map.pointsz[i], MathF.Floor(map.pointsz[i]));
                Assert.InRange(map.atmos[i], 0, 1);
                Assert.InRange(map.clouds[i], 0, 17);
                Assert.InRange(map.mountains[i], 0, 18);
                Assert.InRange(map.ground[i], 0, 11);
                Assert.InRange(map.sky[i], 0, 13);
                Assert.InRange(map.nightsky[i], 0, 5);
                Assert.Equal(0, map.percents[i]);
            }
            Assert.Equal(6, map.pnames.Distinct().Count());
            Assert.DoesNotContain(map.sname, map.pnames);
            // The upper bound of a whole-number draw is left out, so Range(3, 5) gives 3 or 4.
            Assert.InRange(map.currentplanet, 3, 4);
            Assert.All(map.suncolors, c => Assert.InRange(c, 0.501f, 0.999f));
        }
    }

    [Fact]
    public void DistancesToTheStarComeFromTheOrbits()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 2);
        var map = h.Map();
        // One unit of orbit radius on the map stands for 60000 in the distance shown.
        for (int i = 0; i < 6; i++)
            Assert.Equal((int)Math.Round(StarMapScene.OrbitRadii[i] * 60000.0), map.tostars[i]);
        Assert.Equal(1, map.day);
        Assert.All(map.percents, p => Assert.Equal(0, p));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(20240)]
    public void DrawsComeInTheirFixedOrder(int seed)
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap);
        var map = h.Map();
        var sprites = h.Game.Sprites;
        // Taken before generating, since these old names decide which draws are rejected.
        var before = (string?[])map.pnames.Clone();
        h.Context.Random.Reseed(seed);
        map.GenerateMap();

        // Starts at the same point as the reseeded source. Every Range call moves it on, so a draw
        // added, dropped or moved in GenerateMap shifts all the later values and fails here.
        var r = new RandomSource(seed);
        Assert.Equal(r.Range(0, sprites.nebulas.Count), map.nebulaid);
        Assert.Equal(r.Range(0, sprites.bigstars.Count), map.bigstarsid);
        Assert.Equal(r.Range(0, sprites.stars.Count), map.starsid);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(r.Range(0.501f, 1.199f), map.planetsizes[i]);
            Assert.Equal(r.Range(0, sprites.planets.Count), map.planetsid[i]);
            Assert.Equal(r.Range(0.501f, 0.999f), map.pcolorsR[i]);
            Assert.Equal(r.Range(0.501f, 0.999f), map.pcolorsG[i]);
            Assert.Equal(r.Range(0.501f, 0.999f), map.pcolorsB[i]);
            Assert.Equal(r.Range(0, 360), map.pointsz[i]);
            Assert.Equal(r.Range(0, 2), map.atmos[i]);
            // Worked out from the size without a draw, so it does not move the source on.
            Assert.Equal((int)Math.Round(map.planetsizes[i] * 58000f, MidpointRounding.ToEven), map.radiuses[i]);
            // The draw is the first term; the period 48 / (i + 1) is whole-number division.
            Assert.Equal(r.Range(-2, 3) + 48 / (i + 1), map.periods[i]);
            Assert.Equal(MathF.Round(r.Range(0.1f, 1.31f) * 100f, MidpointRounding.ToEven) / 100f, map.silas[i]);
            Assert.Equal(r.Range(0, 18), map.clouds[i]);
            Assert.Equal(r.Range(0, 19), map.mountains[i]);
            Assert.Equal(r.Range(0, 12), map.ground[i]);
            Assert.Equal(r.Range(0, 14), map.sky[i]);
            Assert.Equal(r.Range(0, 6), map.nightsky[i]);
        }
        for (int c = 0; c < 3; c++) Assert.Equal(r.Range(0.501f, 0.999f), map.suncolors[c]);
        // Names: a repeat of any name in the array at the moment of the draw, the old system's included, is drawn again.
        var names = (string?[])before.Clone();
        // Each new name replaces the old one in its slot at once. Planet 2 is therefore checked
        // against new names in slots 0 and 1 and old ones from slot 2 on.
        for (int i = 0; i < 6; i++) names[i] = DrawName(r, names);
        Assert.Equal(names, map.pnames);
        // The star is named after all six planets, so it is checked against the new names only.
        Assert.Equal(DrawName(r, names), map.sname);
        Assert.Equal(r.Range(3, 5), map.currentplanet);
    }

    [Fact]
    public void ANameLeftFromThePreviousSystemIsNotDrawnAgain()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap);
        var map = h.Map();
        h.Context.Random.Reseed(9);
        map.GenerateMap();
        string first = map.pnames[0]!;

        // The name that seed 9 gave the first planet now waits in the last slot. The same seed
        // leads to it again, and it must be passed over although that slot is about to be
        // replaced.
        map.pnames = ["a", "b", "c", "d", "e", first];
        h.Context.Random.Reseed(9);
        map.GenerateMap();

        Assert.NotEqual(first, map.pnames[0]);
    }

    /// <summary>
    /// Mirrors the game's redraw: each rejected name costs one more draw, which shifts everything
    /// after it. It ends only if the list has a name that is not present.
    /// </summary>
    private static string DrawName(RandomSource r, string?[] present)
    {
        string name;
        do name = PlanetNames.EnNames[r.Range(0, PlanetNames.EnNames.Count)];
        while (present.Contains(name));
        return name;
    }

    [Fact]
    public void PlanetsStandOnTheirOrbitsForTheDay()
    {
        var system = MapFixtures.SavedSystem(day: 1);
        system.pointsz = [10, 20, 30, 40, 50, 355];
        using var h = MapFixtures.Open(system);
        var map = h.Map();

        // The angle is the start angle plus (i + 1) * 0.984 degrees a day: 10 + 0.984 for the
        // first planet and 40 + 4 * 0.984 = 43.936 for the fourth.
        Assert.Equal(10.984f, map.points[0].LocalEulerAngles.Z, 3);
        Assert.Equal(43.936f, map.points[3].LocalEulerAngles.Z, 3);
        // 355 + 5.904 comes round past a full turn.
        Assert.Equal(0.904f, map.points[5].LocalEulerAngles.Z, 3);
        var star = map.sun.Transform.Position;
        // The turn must change only the direction from the star, not the distance.
        for (int i = 0; i < 6; i++)
            Assert.Equal(StarMapScene.OrbitRadii[i], Vector3.Distance(map.planets[i].Transform.Position, star), 4);
    }

    [Fact]
    public void RegeneratingKeepsTheDayAndMovesTheMarker()
    {
        using var h = MapFixtures.Open(MapFixtures.SavedSystem(currentplanet: 3, day: 40));
        var map = h.Map();
        string?[] before = (string?[])map.pnames.Clone();
        h.Context.Random.Reseed(4);

        map.ReGenerateMap();
        h.Step();

        Assert.Equal(40, map.day);
        Assert.Equal(1, map.lastplanet);
        Assert.NotEqual(before, map.pnames);
        // The new start angle is used with the old day: the third planet has moved 3 * 0.984 * 40
        // = 118.08 degrees by day 40.
        Assert.Equal(Degrees(map.pointsz[2] + 3 * 0.984f * 40), map.points[2].LocalEulerAngles.Z, 2);
        // Counted over all the planets, so a marker left behind on the former one would make two.
        int markers = map.planets.Sum(p => p.Transform.Children.Count(c => c.GameObject.Name == "Marker"));
        Assert.Equal(1, markers);
        Assert.Contains(map.planets[map.currentplanet].Transform.Children, c => c.GameObject.Name == "Marker");
        // The new system must also be in the save, or a reload would bring the old one back.
        var saved = h.Game.Saves.LoadSpace();
        Assert.Equal(map.pnames, saved.pnames);
        Assert.Equal(40, saved.day);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360. The remainder keeps the sign in C#, so -10 stays -10 until
    /// 360 is added and gives 350.
    /// </summary>
    private static float Degrees(float a) => (a % 360 + 360) % 360;
}
