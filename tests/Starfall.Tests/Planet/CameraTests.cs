/*
 * Moves the pointer and the astronaut in a running planet scene and reads the main camera's X
 * after each step. Drag plays a whole gesture from press to release, while some tests set the
 * pointer by hand to hold it still or to press on the interface. The camera obeys two drivers, the
 * player's finger and the walking astronaut, and the later tests check which one wins. Screen
 * distances turn into scene distances at 108 canvas units to one.
 */
using System.Numerics;
using Starfall.FrontEnd.Ambience;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class CameraTests
{
    private static float CameraX(PlanetRun run) => run.H.Scene.MainCamera!.Transform.Position.X;

    /// <summary>
    /// The first step presses at the starting point without moving, and the rest spread the way
    /// evenly, so fewer steps mean larger jumps per frame. The released step at the end matters:
    /// without it the next call would continue the old drag instead of starting a new one.
    /// </summary>
    private static void Drag(PlanetRun run, Vector2 from, Vector2 to, int steps = 10)
    {
        var input = run.H.Context.Input;
        for (int i = 0; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            run.H.Step();
        }
        input.SetPointer(to, false);
        run.H.Step();
    }

    [Fact]
    public void TheCameraStartsAtTheLeftBoundOfTheGround()
    {
        using var run = new PlanetRun();
        var cam = run.H.Controller<CameraController>();
        Assert.Equal(-10.31f, cam.leftBound, 0.01f);
        Assert.Equal(29.51f, cam.rightBound, 0.01f);
        Assert.Equal(cam.leftBound, CameraX(run));
    }

    [Fact]
    public void TheGroundFollowsTheFingerWithinItsBounds()
    {
        using var run = new PlanetRun();
        var cam = run.H.Controller<CameraController>();
        float start = CameraX(run);
        // 108 canvas units are one scene unit: dragging 540 to the left moves the view 5 to the right.
        Drag(run, new Vector2(1200, 600), new Vector2(660, 600));
        Assert.Equal(start + 5f, CameraX(run), 0.01f);
        Assert.False(cam.Drag);
        // A new drag starts where the last one left the camera.
        Drag(run, new Vector2(1200, 600), new Vector2(1100, 600));
        Assert.Equal(start + 5f + 100f / 108f, CameraX(run), 0.01f);
        // Each of these drags asks for 1700 / 108, about 15.7 units, so three ask for about 47
        // where some 34 are left. The camera has to stop exactly on the bound. The four drags back
        // overshoot the 39.82 units of ground in the same way.
        Drag(run, new Vector2(1800, 600), new Vector2(100, 600), 3);
        Drag(run, new Vector2(1800, 600), new Vector2(100, 600), 3);
        Drag(run, new Vector2(1800, 600), new Vector2(100, 600), 3);
        Assert.Equal(cam.rightBound, CameraX(run));
        Drag(run, new Vector2(100, 600), new Vector2(1800, 600), 3);
        Drag(run, new Vector2(100, 600), new Vector2(1800, 600), 3);
        Drag(run, new Vector2(100, 600), new Vector2(1800, 600), 3);
        Drag(run, new Vector2(100, 600), new Vector2(1800, 600), 3);
        Assert.Equal(cam.leftBound, CameraX(run));
        Assert.Equal(0f, run.H.Scene.MainCamera!.Transform.Position.Y);
    }

    [Fact]
    public void APressOverTheInterfaceLeavesTheCameraAlone()
    {
        using var run = new PlanetRun();
        float start = CameraX(run);
        var over = run.H.Find("StoresPanel");
        var centre = over.GetComponent<Starfall.Platform.UI.RectTransform>()!.WorldRect.Center;
        var input = run.H.Context.Input;
        input.SetPointer(centre, true);
        run.H.Step();
        // On open ground this move of 200 would shift the view by about 1.85 units, so an
        // unchanged X shows that the press was not taken as a drag.
        input.SetPointer(centre - new Vector2(200, 0), true);
        run.H.Step();
        Assert.Equal(start, CameraX(run));
        input.SetPointer(centre, false);
        run.H.Step();
    }

    private static (float Left, float Right) View(PlanetRun run)
    {
        // Half the view is 5 units high, and at 16:9 that makes it 5 * 16 / 9, about 8.89 units,
        // to each side of the camera.
        float x = CameraX(run), halfW = 5f * 16f / 9f;
        return (x - halfW, x + halfW);
    }

    [Fact]
    public void WhenHeWalksOutOfViewTheCameraGlidesAfterHimUntilHeIsInViewAgain()
    {
        using var run = new PlanetRun();
        var cam = run.H.Controller<CameraController>();
        run.Player.GoSit();
        float last = CameraX(run), fastest = 0;
        bool leftTheStart = false;
        for (int i = 0; i < 300; i++)
        {
            run.H.Step();
            float x = CameraX(run);
            fastest = MathF.Max(fastest, MathF.Abs(x - last));
            // Remembered over the whole run, since the end position alone would not tell a camera
            // that followed him from one that never had to move.
            leftTheStart |= x != cam.leftBound;
            last = x;
        }
        Assert.True(leftTheStart);
        Assert.False(cam.Following);
        var (left, right) = View(run);
        float him = run.Player.Transform.Position.X;
        // He must stand at least 2 units inside the edges, not merely be visible at the rim.
        Assert.InRange(him, left + 2f, right - 2f);
        // A glide, not a jump: never more than a walk's worth in one frame.
        Assert.InRange(fastest, 0.001f, 0.25f);
    }

    [Fact]
    public void AViewDraggedAwayFromAStandingAstronautStaysWhereThePlayerLeftIt()
    {
        using var run = new PlanetRun();
        float start = CameraX(run);
        Drag(run, new Vector2(1700, 600), new Vector2(300, 600));
        float dragged = CameraX(run);
        // The drag of 1400 units moves the view by almost 13, so there is a clear distance for the
        // camera to creep back if it wrongly followed a standing man.
        Assert.True(dragged > start + 10);
        run.H.Step(120);
        Assert.Equal(dragged, CameraX(run));
    }

    [Fact]
    public void WhileThePlayerHoldsTheViewTheCameraDoesNotFollow()
    {
        using var run = new PlanetRun();
        float start = CameraX(run);
        run.Player.GoSit();
        var input = run.H.Context.Input;
        float from = run.Player.Transform.Position.X;
        for (int i = 0; i < 12; i++)
        {
            // The finger stays on one spot, so the drag itself moves nothing and any shift would
            // come from following.
            input.SetPointer(new Vector2(900, 600), true);
            run.H.Step();
        }
        Assert.True(run.Player.Transform.Position.X > from);
        Assert.Equal(start, CameraX(run));
        // Let go while he is still on his way: the camera takes him up again.
        input.SetPointer(new Vector2(900, 600), false);
        run.H.Step(150);
        Assert.True(CameraX(run) > start + 1);
    }
}
