/*
 * Checks how planets are scaled down for drawing so that neighbours on adjacent orbits keep a gap,
 * first on DrawnSizes.Scales alone and then on the map as the days pass. The generated sizes are
 * only an input and must survive the drawing.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Scenes;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class DrawnSizesTests
{
    private static readonly float[] Orbits = [.. StarMapScene.OrbitRadii];

    [Theory]
    [InlineData(new[] { 0.55f, 0.55f, 0.6f, 0.6f, 0.6f, 0.6f })]
    [InlineData(new[] { 0.55f, 0.501f, 0.7f, 0.52f, 0.9f, 0.6f })]
    public void PlanetsWithRoomKeepTheirSize(float[] sizes) =>
        Assert.Equal(sizes, DrawnSizes.Scales(sizes, Orbits, 0.36f, 0.12f));

    [Theory]
    [InlineData(new[] { 1.199f, 1.199f, 1.199f, 1.199f, 1.199f, 1.199f })]
    [InlineData(new[] { 1.199f, 0.501f, 1.199f, 0.9f, 1.1f, 0.501f })]
    [InlineData(new[] { 0.501f, 1.199f, 1.199f, 0.501f, 0.501f, 1.199f })]
    public void CrowdedNeighboursShrinkJustEnoughToKeepTheGap(float[] sizes)
    {
        // 0.36 is the disc's radius at scale 1 and 0.12 the gap to keep. Two neighbours of 1.199
        // need 2.398 * 0.36 + 0.12, about 0.98, between their orbits.
        var drawn = DrawnSizes.Scales(sizes, Orbits, 0.36f, 0.12f);
        bool tight = false;
        for (int i = 0; i < 6; i++)
        {
            Assert.InRange(drawn[i], 0.01f, sizes[i]);
            // The outermost planet has no neighbour further out.
            if (i == 5) break;
            float space = Orbits[i + 1] - Orbits[i] - (drawn[i] + drawn[i + 1]) * 0.36f;
            Assert.True(space >= 0.12f - 1e-4f, $"orbits {i} and {i + 1} leave {space}");
            // At least one pair must end exactly at the gap, or shrinking everything far too much
            // would pass.
            tight |= MathF.Abs(space - 0.12f) < 1e-4f;
        }
        Assert.True(tight, "nothing needed to shrink that much");
    }

    [Fact]
    public void OnTheMapNeighboursNeverComeWithinTheGapOnAnyDay()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 2);
        var map = h.Map();
        // Cloned, because a change made in place would also alter a shared reference and go
        // unseen.
        float[] generated = (float[])map.planetsizes.Clone();
        var star = map.sun.Transform.Position;
        for (int day = 1; day <= 400; day += 3)
        {
            map.day = day;
            map.ApplyMap();
            for (int i = 0; i < 5; i++)
            {
                var a = map.planets[i].Transform;
                var b = map.planets[i + 1].Transform;
                // Distance between centres less both drawn radii, which leaves the space from edge
                // to edge.
                float between = Vector3.Distance(a.Position, b.Position) - (a.LocalScale.X + b.LocalScale.X) * map.discRadius;
                Assert.True(between >= SpaceMap.PlanetGap - 1e-3f, $"day {day}: planets {i} and {i + 1} {between} apart");
            }
        }
        Assert.Equal(generated, map.planetsizes);
        Assert.Equal(StarMapScene.OrbitRadii[0], Vector3.Distance(map.planets[0].Transform.Position, star), 4);
    }
}
