/*
 * Checks the moving scenery and the canvas scaling by stepping a headless engine and comparing
 * transforms and material offsets with values worked out by hand. One builds a scene with a single
 * object, the test's callback adds the component under test, and the test then steps frames and
 * measures. Many expected values are speed times frames times Dt, so they hold only while a
 * harness step lasts Dt seconds. Several tests step once before measuring, so that the component's
 * first frame is already behind them.
 */
using System.Numerics;
using Starfall.FrontEnd.Ambience;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

public sealed class AmbienceTests
{
    /// <summary>
    /// Seconds per frame assumed in the expected values: 30 frames make one second. It must agree
    /// with the harness's own step.
    /// </summary>
    private const float Dt = 1f / 30f;

    /// <summary>
    /// The callback runs inside the harness constructor, so the object and whatever the callback
    /// captures are set when this returns, before the test steps a frame.
    /// </summary>
    private static (EngineHarness Harness, GameObject Go) One(Action<Scene, GameObject> build)
    {
        GameObject go = null!;
        var h = new EngineHarness(scene =>
        {
            go = scene.CreateObject("Thing");
            build(scene, go);
        });
        return (h, go);
    }

    /// <summary>
    /// Forward turn in the range 0 up to 360, for angles that wrap. From 350 to 5 the difference is
    /// -345; the remainder keeps its sign, adding 360 gives 15, and the last remainder leaves 15.
    /// </summary>
    private static float DeltaDegrees(float from, float to) => ((to - from) % 360 + 360) % 360;

    [Fact]
    public void TheCoolerTurnsAWholeFewDegreesEveryFramePausedOrNot()
    {
        var (h, go) = One((_, g) => g.AddComponent<Cooler>());
        h.Step();
        var seen = new HashSet<int>();
        for (int f = 0; f < 300; f++)
        {
            // The clock is frozen for the second half of the run; the turn is per frame and must
            // go on unchanged.
            if (f == 150) h.Context.Clock.TimeScale = 0;
            float before = go.Transform.LocalEulerAngles.Z;
            h.Step();
            float turn = DeltaDegrees(before, go.Transform.LocalEulerAngles.Z);
            int whole = (int)MathF.Round(turn);
            // The turn must be a whole number of degrees; the small tolerance absorbs float error
            // from reading the angle back out of the rotation.
            Assert.True(MathF.Abs(turn - whole) < 0.01f, $"turned {turn}");
            Assert.InRange(whole, 4, 15);
            seen.Add(whole);
        }
        // Both ends must turn up within 300 frames, which proves that 4 and 15 are themselves
        // possible draws.
        Assert.Contains(4, seen);
        Assert.Contains(15, seen);
    }

    /// <summary>
    /// The aspect ratios are about 1.78, 2.22, 1.33 and 0.56, so the switch to height lies
    /// somewhere between 1.33 and 1.78. The canvas starts at 0.5, which neither result equals, so a
    /// component that did nothing would fail every row.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(2048, 1536, 0f)]
    [InlineData(1080, 1920, 0f)]
    public void TheCanvasMatchesHeightOnWideScreens(float width, float height, float match)
    {
        Canvas canvas = null!;
        One((scene, go) =>
        {
            canvas = go.AddComponent(new Canvas { ScreenSize = new Vector2(width, height), MatchWidthOrHeight = 0.5f });
            go.AddComponent(new MatchCanvas { canvasScaler = canvas });
        });
        Assert.Equal(match, canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void NotRotateKeepsAChildUprightWhileItsParentTurns()
    {
        GameObject parent = null!;
        var (h, child) = One((scene, go) =>
        {
            parent = scene.CreateObject("Parent");
            go.Transform.SetParent(parent.Transform);
            go.AddComponent<NotRotate>();
        });
        // The child would inherit these 70 degrees; its world angle must be back at 0 after one
        // frame, with the parent's turn untouched.
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 70);
        h.Step();

        Assert.Equal(0f, child.Transform.EulerAngles.Z, 3);
        Assert.Equal(70f, parent.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void AParallaxLayerSlidesOneTileAndComesBack()
    {
        var (h, go) = One((_, g) =>
        {
            g.Transform.Position = new Vector3(3, 1, 5);
            g.AddComponent(new Parallax { scrollSpeed = 2, tileSizeZ = 20 });
        });
        h.Step();
        // A tile of 20 at speed 2 takes 10 seconds, or 300 frames, so this loop passes through
        // three full cycles and their jumps back.
        for (int f = 0; f < 900; f++)
        {
            h.Step();
            // The expected shift comes from the clock and not from a running sum. At 12 seconds it
            // is 24 % 20 = 4, which puts X at 3 - 4 = -1.
            float t = h.Context.Clock.Time * 2 % 20;
            var p = go.Transform.Position;
            Assert.InRange(p.X, 3 - 20, 3);
            Assert.Equal(3 - t, p.X, 2);
            Assert.Equal(1, p.Y);
            Assert.Equal(5, p.Z);
        }
        // 10 s in: one whole tile travelled, so back at the start.
        float time = h.Context.Clock.Time;
        Assert.Equal(time * 2 % 20, 3 - go.Transform.Position.X, 2);
    }

    [Fact]
    public void ScrollingOffsetsStayInsideTheTexture()
    {
        SpriteRenderer looping = null!, stars = null!;
        var (h, _) = One((scene, go) =>
        {
            looping = go.AddComponent(new SpriteRenderer());
            // Speeds of both signs make the offsets cross 0 downwards as well as 1 upwards.
            go.AddComponent(new LoopingSprite { renderer = looping, scrollSpeed = new Vector2(-7.3f, 13.1f) });
            var other = scene.CreateObject("Stars");
            stars = other.AddComponent(new SpriteRenderer());
            other.AddComponent(new StarFlickering { renderer = stars, scrollSpeed = new Vector2(0.7f, -0.2f), flickerSpeed = new Vector2(-3, 9), enableFlickering = true });
        });
        var loop = h.Scene.FindObjectOfType<LoopingSprite>()!;
        var flicker = h.Scene.FindObjectOfType<StarFlickering>()!;
        for (int f = 0; f < 600; f++)
        {
            h.Step();
            foreach (var v in new[] { loop.offset, flicker.offset, flicker.flickerOffset })
            {
                // 0.99999994 is the largest float below 1, so the range means 0 up to but not
                // including 1.
                Assert.InRange(v.X, 0f, 0.99999994f);
                Assert.InRange(v.Y, 0f, 0.99999994f);
            }
        }
        // The offsets must also reach the material, since the fields alone change nothing on
        // screen.
        Assert.Equal(loop.offset, looping.Material!.GetTextureOffset("_MainTex"));
        Assert.Equal(flicker.offset, stars.Material!.GetTextureOffset("_MainTex"));
        Assert.Equal(flicker.flickerOffset, stars.Material!.GetTextureOffset("_FlickerTex"));
        Assert.Equal(1f, stars.Material!.GetFloat("_isFlickering"));
        flicker.enableFlickering = false;
        h.Step();
        Assert.Equal(0f, stars.Material!.GetFloat("_isFlickering"));
    }

    /// <summary>
    /// With a separate mask, the flicker offset goes to the mask's own _MainTex, and switching
    /// flickering off disables the mask's renderer.
    /// </summary>
    [Fact]
    public void TheFlickerMaskLayerScrollsWithTheFlickerOffsetAndHidesWhenFlickeringIsOff()
    {
        SpriteRenderer mask = null!;
        var (h, go) = One((scene, g) =>
        {
            var stars = g.AddComponent(new SpriteRenderer());
            mask = scene.CreateObject("Mask").AddComponent(new SpriteRenderer());
            g.AddComponent(new StarFlickering { renderer = stars, flicker = mask, flickerSpeed = new Vector2(0.011f, 0.006f), enableFlickering = true });
        });
        var flicker = go.Require<StarFlickering>();
        // A little over one second: at 0.011 a second the X offset comes to about 0.011, just past
        // the 0.01 checked below.
        h.Step(31);
        Assert.True(mask.Enabled);
        Assert.Equal(flicker.flickerOffset, mask.Material!.GetTextureOffset("_MainTex"));
        Assert.True(flicker.flickerOffset.X > 0.01f);
        flicker.enableFlickering = false;
        h.Step();
        Assert.False(mask.Enabled);
    }

    [Fact]
    public void ASwayingLayerMovesButNeverStraysBeyondItsAmplitudeOrAngle()
    {
        var (h, go) = One((_, g) =>
        {
            g.Transform.LocalPosition = new Vector3(1, 2, 60);
            g.AddComponent(new Sway { amplitude = new Vector2(0.22f, 0.12f), angle = 3f, period = 20f });
        });
        h.Step();
        var first = go.Transform.LocalPosition;
        float widest = 0, turned = 0;
        // 3000 frames are 100 seconds, five periods of 20, so the extremes are reached several
        // times.
        for (int f = 0; f < 3000; f++)
        {
            h.Step();
            var p = go.Transform.LocalPosition;
            Assert.InRange(p.X, 1 - 0.2201f, 1 + 0.2201f);
            Assert.InRange(p.Y, 2 - 0.1201f, 2 + 0.1201f);
            Assert.Equal(60f, p.Z);
            float z = go.Transform.LocalEulerAngles.Z;
            // Euler angles may read as 0 to 360, so a lean to the left comes back as, say, 358 and
            // is turned into -2 before the range check.
            float a = z > 180 ? z - 360 : z;
            Assert.InRange(a, -3.01f, 3.01f);
            widest = MathF.Max(widest, MathF.Abs(p.X - 1));
            turned = MathF.Max(turned, MathF.Abs(a));
        }
        // The range checks above would also pass for a layer that stands still, so it must come
        // near its limits of 0.22 and 3 degrees.
        Assert.True(widest > 0.2f && turned > 2.5f, "it hardly moved");
        Assert.NotEqual(first, go.Transform.LocalPosition);
    }

    /// <summary>
    /// The first row is the delicate one: 1 - 1e-9 rounds to exactly 1 as a float, which is outside
    /// the range, so the result has to be 0. For -0.25 the wrap gives 0.75, and a whole 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1e-9f, 0f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void WrappingHandlesNegativesAndWholeTurns(float x, float expected) => Assert.Equal(expected, OffsetWrap.Wrap(x), 6);

    [Fact]
    public void AnOrbitKeepsItsDistanceAndTurnsBySpeed()
    {
        GameObject pivot = null!;
        MainOrbit orbit = null!;
        var (h, planet) = One((scene, go) =>
        {
            pivot = scene.CreateObject("Pivot");
            pivot.Transform.Position = new Vector3(1, 2, 0);
            go.Transform.SetParent(pivot.Transform);
            go.Transform.LocalPosition = new Vector3(3, 0, 0);
            orbit = go.AddComponent(new MainOrbit { pivotObject = pivot.Transform, direction1 = pivot.Transform, speed = 30, zrotate = 0.5f, distance = 99 });
        });
        // The 99 set above is replaced by the real separation from the pivot, 3, before the first
        // frame is stepped.
        Assert.Equal(3f, orbit.distance, 4);

        h.Step(60);

        var offset = planet.Transform.Position - pivot.Transform.Position;
        Assert.Equal(3f, offset.Length(), 3);
        // The arm starts along X, at angle 0, so its angle is the whole turn: 30 degrees a second
        // over 2 seconds gives 60.
        float arm = MathF.Atan2(offset.Y, offset.X) * 180 / MathF.PI;
        Assert.Equal(30f * 60 * Dt, arm, 1);
        // Its own spin is per frame: half a degree in each of 60 frames, on top of the arm's turn.
        Assert.Equal(DeltaDegrees(0, 60 * 30 * Dt + 60 * 0.5f), DeltaDegrees(0, planet.Transform.EulerAngles.Z), 1);
    }

    [Fact]
    public void ADriftingItemMovesInItsDrawnDirectionAndTurns()
    {
        var (h, go) = One((_, g) => g.AddComponent(new ParralaxItem
        {
            minDirection = new Vector3(-1, 2, 0),
            maxDirection = new Vector3(1, 3, 0),
            rotationAxis = Vector3.UnitZ,
            rotationSpeed = 45,
            scale = 2,
        }));
        // The direction is drawn when the item starts, so it can be read only after a frame.
        h.Step();
        var item = go.Require<ParralaxItem>();
        Assert.InRange(item.direction.X, -1, 1);
        Assert.InRange(item.direction.Y, 2, 3);
        var start = go.Transform.Position;

        h.Step(30);

        Assert.Equal(start.X + item.direction.X * 2 * 30 * Dt, go.Transform.Position.X, 3);
        Assert.Equal(start.Y + item.direction.Y * 2 * 30 * Dt, go.Transform.Position.Y, 3);
        // The position is measured from after the first frame, but the angle from 0, so it counts
        // 31 frames: 45 * 31 / 30 = 46.5 degrees.
        Assert.Equal(45f * 31 * Dt, go.Transform.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// Normalising a zero vector gives NaN, which would spoil the rotation for good; the item must
    /// keep the identity instead.
    /// </summary>
    [Fact]
    public void ADriftingItemWithoutAnAxisDoesNotTurn()
    {
        var (h, go) = One((_, g) => g.AddComponent(new ParralaxItem { rotationAxis = Vector3.Zero, rotationSpeed = 45 }));
        h.Step(10);
        Assert.False(float.IsNaN(go.Transform.LocalRotation.W));
        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
    }

    [Fact]
    public void RotateSpinsAboutTheVerticalAtAHundredDegreesASecond()
    {
        var (h, go) = One((_, g) =>
        {
            g.Transform.LocalEulerAngles = new Vector3(20, 0, 35);
            g.AddComponent<Rotate>();
        });
        h.Step(18);

        var e = go.Transform.LocalEulerAngles;
        // 18 frames are 0.6 seconds, so Y reaches 60 degrees. X and Z start away from 0 to show
        // that the spin leaves the tilt alone.
        Assert.Equal(100f * 18 * Dt, e.Y, 1);
        Assert.Equal(20f, e.X, 2);
        Assert.Equal(35f, e.Z, 2);
    }
}
