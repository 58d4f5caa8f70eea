/*
 * Checks the menu's backdrop: the star system it draws at random, how its pictures fade in, where
 * its light stands and how its planets turn. Build makes a backdrop from a seed and runs one
 * frame. The tests of the draws then replay the same seed through a RandomSource of their own and
 * compare, which works only while both sides make the same draws in the same order. The tests of
 * the fade build with showBeforeReady and step until Shown.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Scenes;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.StarMap;

public sealed class MainPlanetsTests
{
    /// <summary>
    /// One set serves the whole class, so a picture painted for one backdrop is ready for a later
    /// one with the same draws.
    /// </summary>
    private static readonly QXSprites sprites = new();

    /// <summary>
    /// Without showBeforeReady the pictures are in place when this returns; with it they may still
    /// be on their way.
    /// </summary>
    private static (EngineHarness Harness, MainPlanets Backdrop) Build(int seed, bool showBeforeReady = false)
    {
        MainPlanets backdrop = null!;
        var h = new EngineHarness(scene =>
        {
            scene.MainCamera = scene.CreateObject("Main Camera").AddComponent(new Camera());
            backdrop = MenuBackdrop.Build(scene, sprites, showBeforeReady);
        }, seed);
        h.Step();
        return (h, backdrop);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(99)]
    [InlineData(1234)]
    public void DrawsComeInTheirFixedOrder(int seed)
    {
        var (_, b) = Build(seed);
        var r = new RandomSource(seed);

        // The upper bound is exclusive, so 3 to 6 of the six planets are in use and the rest stay
        // inactive.
        int count = r.Range(3, 7);
        for (int j = 0; j < 6; j++) Assert.Equal(j < count, b.planets[j].ActiveSelf);
        // The sun is drawn before the nebula although it is checked after it; swapping these lines
        // would shift the draws that follow.
        int s = r.Range(0, sprites.suns.Count);
        Assert.Same(sprites.nebulas[r.Range(0, sprites.nebulas.Count)], b.Nebula.Sprite);
        Assert.Same(sprites.suns[s], b.Sun.Sprite);
        Assert.Same(sprites.stars[r.Range(0, sprites.stars.Count)], b.Star.Sprite);
        Assert.Same(sprites.bigstars[r.Range(0, sprites.bigstars.Count)], b.Bigstar.Sprite);
        var centre = b.sunLight.Transform.Position;
        for (int j = 0; j < count; j++)
        {
            float scale = r.Range(0.201f, 0.799f);
            // C# evaluates arguments from left to right, so red, green and blue take three draws
            // in that order.
            var tint = new Color(r.Range(0.501f, 0.999f), r.Range(0.501f, 0.999f), r.Range(0.501f, 0.999f), 1);
            int material = r.Range(0, b.planetMaterials.Count);
            int a = r.Range(0, 360), d = r.Range(1, 366);
            float speed = r.Range(0.51f, 1.01f);

            var planet = b.planets[j];
            Assert.Equal(new Vector3(scale), planet.Transform.LocalScale);
            var drawn = planet.Require<SpriteRenderer>().Material!;
            Assert.Equal(tint, drawn.Color);
            Assert.Same(sprites.planets[material], drawn.Texture);
            Assert.Equal(centre, b.planetPoints[j].Position);
            // As on day d of a year, plus the one frame the orbit has already turned.
            float angle = (j + 1) * 0.984f * d + a + speed / 30f;
            // For the first planet with d 100, a 10 and speed 0.6, the angle is 98.4 + 10 + 0.02 =
            // 108.42 degrees. The sum can pass 360, so the difference is taken round the circle.
            Assert.Equal(0f, Turn(angle, b.planetPoints[j].LocalEulerAngles.Z), 2);
            var orbit = planet.Require<MainOrbit>();
            Assert.Equal(speed, orbit.speed);
            Assert.Equal(speed / 3, orbit.zrotate);
        }
    }

    [Fact]
    public void PicturesPaintedWhileTheMenuShowsFadeInOverHalfASecond()
    {
        var (h, b) = Build(7, showBeforeReady: true);
        var layers = new[] { b.Nebula, b.Star, b.Bigstar, b.Sun };
        var seen = new List<float>();
        // The limit goes by the clock and not by frames, since the number of frames that pass
        // depends on how fast the pictures are painted.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!b.Shown)
        {
            Assert.True(DateTime.UtcNow < deadline, "the backdrop's pictures never came");
            // Noted before the step, so the frame that completes the backdrop is not in the list;
            // that is why 14 lit frames are enough below where half a second has 15.
            seen.Add(b.Nebula.Color.A);
            h.Step();
        }
        Assert.True(seen[0] < 1, "the first frame waited for the nebula");
        Assert.Equal(seen.Order(), seen);
        // Half a second at thirty frames a second, counted from when the picture came.
        Assert.True(seen.Count(a => a > 0) >= 14, $"faded in over {seen.Count(a => a > 0)} frames");
        Assert.All(layers, l => Assert.Equal(1f, l.Color.A));
        Assert.All(layers, l => Assert.NotNull(l.Sprite));
        Assert.All(b.planets.Where(p => p.ActiveSelf), p => Assert.NotNull(p.Require<SpriteRenderer>().DrawnSprite));
    }

    [Fact]
    public void PicturesThatComeTogetherAreTakenOneAFrame()
    {
        // A first menu paints the pictures; a second one with the same draws finds them all made at once.
        var (first, painted) = Build(7, showBeforeReady: true);
        while (!painted.Shown) first.Step();
        var (h, b) = Build(7, showBeforeReady: true);
        // Four layers and the active planets: a system of three planets would give seven renderers
        // to light.
        var layers = new[] { b.Nebula, b.Star, b.Bigstar, b.Sun }.Concat(b.planets.Where(p => p.ActiveSelf).Select(p => p.Require<SpriteRenderer>())).ToList();
        // Build has already run one frame, so the first entry should be 1.
        var lit = new List<int> { layers.Count(l => l.Color.A > 0) };
        while (!b.Shown)
        {
            h.Step();
            lit.Add(layers.Count(l => l.Color.A > 0));
        }
        Assert.Equal(Enumerable.Range(1, layers.Count), lit.Take(layers.Count));
        // Once the last picture has been taken, the count must hold while the remaining fades
        // finish.
        Assert.All(lit.Skip(layers.Count), n => Assert.Equal(layers.Count, n));
    }

    private static float Turn(float from, float to)
    {
        // Gives the shortest turn, from -180 up to but not including 180. C#'s % keeps the sign,
        // so 540 is added before the second one: from 350 to 10 is -340, then 200, then 20.
        float d = ((to - from) % 360 + 540) % 360 - 180;
        return d;
    }

    [Fact]
    public void TheFirstFiveSunsPlaceTheLightAndLaterOnesLeaveIt()
    {
        bool sawTable = false, sawOwn = false;
        for (int seed = 0; seed < 60 && !(sawTable && sawOwn); seed++)
        {
            var (_, b) = Build(seed);
            var r = new RandomSource(seed);
            // The planet count is not needed, but it has to be drawn to reach the sun's draw.
            r.Range(3, 7);
            int s = r.Range(0, sprites.suns.Count);
            var light = b.sunLight;
            // Sun 2 stands for the five that have a place and colour of their own. From index 5
            // on, the light keeps one common place and colour; other draws are passed over.
            if (s == 2)
            {
                Assert.Equal(new Vector3(3.798f, 1.497f, -5.2f), light.Transform.Position);
                Assert.Equal(new Color(0.9433962f, 0.878719f, 0.3070488f, 1), light.Color);
                sawTable = true;
            }
            else if (s >= 5)
            {
                Assert.Equal(new Vector3(4.2f, 0.8f, -5.2f), light.Transform.Position);
                Assert.Equal(new Color(0.42f, 0.94f, 1f, 1f), light.Color);
                sawOwn = true;
            }
        }
        // Without this the test would pass even if no seed had reached either check.
        Assert.True(sawTable && sawOwn, "the seeds drew neither a table sun nor a later one");
    }

    [Fact]
    public void ThePlanetsGoRoundTheirStar()
    {
        var (h, b) = Build(7);
        var planet = b.planets[0];
        var centre = b.sunLight.Transform.Position;
        float distance = Vector3.Distance(planet.Transform.Position, centre);
        var before = planet.Transform.Position;

        // Ninety frames are three seconds, in which a speed of 0.51 to 1.01 degrees a second turns
        // the planet by about 1.5 to 3 degrees: enough to move it, with its distance unchanged.
        h.Step(90);

        Assert.Equal(distance, Vector3.Distance(planet.Transform.Position, centre), 3);
        Assert.NotEqual(before, planet.Transform.Position);
    }
}
