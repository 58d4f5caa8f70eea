/*
 * Checks which collider takes a press on the world, and how the camera maps between world and
 * screen. Target builds an object with a Collider and a Probe that counts messages, and Press
 * turns a world point into a tap through the main camera. The tests then compare the Probes'
 * "press" counts. The presses therefore rely on WorldToScreen, which the last test checks by
 * itself. The harness scene starts with just a Camera object, so the targets a test adds are the
 * ones competing for the tap.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class WorldPressTests
{
    private readonly EngineHarness h = new(s => s.CreateObject("Camera").AddComponent<Camera>());

    private Probe Target(string name, Vector3 position, float radius = 0.5f, Vector2? box = null)
    {
        // A radius of 0.5 applies unless a test gives another; passing a box sets BoxSize as well,
        // and null leaves the collider a circle.
        var go = h.Scene.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent(new Collider { Radius = radius, BoxSize = box });
        return go.AddComponent(new Probe { Label = name });
    }

    private void Press(Vector2 world)
    {
        // World z is fixed at 0 whatever the depth of the targets, so a tap picks out a column of
        // the world and the collider's own z decides who is in front.
        var screen = h.Scene.MainCamera!.WorldToScreen(new Vector3(world, 0));
        h.Tap(screen);
    }

    [Fact]
    public void TheNearestColliderUnderThePointerTakesThePress()
    {
        // All three centres lie 0.1 from the press at (2.1, 1), well within the 0.5 radius, so
        // depth alone separates them and the smallest z, -1, wins. Creation order differs from
        // depth order, so neither the first nor the last made can win by chance.
        var far = Target("far", new Vector3(2, 1, 5));
        var near = Target("near", new Vector3(2, 1, -1));
        var middle = Target("middle", new Vector3(2.2f, 1, 0));

        Press(new Vector2(2.1f, 1));

        Assert.Equal(1, near.Count("press"));
        Assert.Equal(0, far.Count("press"));
        Assert.Equal(0, middle.Count("press"));
    }

    [Fact]
    public void InactiveAndDisabledCollidersAndMissesGetNothing()
    {
        // Both silent targets stand in front of the live one, at z -5 and -4, and would take the
        // press if they were still considered.
        var hidden = Target("hidden", new Vector3(0, 0, -5));
        hidden.GameObject.SetActive(false);
        var disabled = Target("disabled", new Vector3(0, 0, -4));
        disabled.GameObject.Require<Collider>().Enabled = false;
        var live = Target("live", new Vector3(0, 0, 0));

        // This point is about 0.42 from the centre, inside the radius; the next one, at (3, 3), is
        // outside it, so live must count exactly one.
        Press(new Vector2(0.3f, 0.3f));
        Press(new Vector2(3, 3));

        Assert.Equal(1, live.Count("press"));
        Assert.Equal(0, hidden.Count("press"));
        Assert.Equal(0, disabled.Count("press"));
    }

    [Fact]
    public void ABoxColliderAndAScaledCircleCoverTheirWorldArea()
    {
        var box = Target("box", new Vector3(-3, 0, 0), box: new Vector2(2, 1));
        var circle = Target("circle", new Vector3(3, 0, 0), radius: 0.5f);
        circle.Transform.LocalScale = new Vector3(2, 2, 1);

        // The box spans x -4 to -2 and y -0.5 to 0.5, so (-2.1, 0.4) hits and (-3, 0.6) misses.
        // Scale 2 makes the circle's radius 1: (3.9, 0) is 0.9 away and hits, while (3.8, 0.8) is
        // about 1.13 away and misses, though a square of that size would contain it.
        Press(new Vector2(-2.1f, 0.4f));
        Press(new Vector2(-3, 0.6f));
        Press(new Vector2(3.9f, 0));
        Press(new Vector2(3.8f, 0.8f));

        Assert.Equal(1, box.Count("press"));
        Assert.Equal(1, circle.Count("press"));
    }

    [Fact]
    public void CameraScreenAndWorldPointsRoundTrip()
    {
        var cam = h.Scene.MainCamera!;
        cam.Transform.Position = new Vector3(4, -2, -10);

        // A point straight ahead of the camera lands at the screen's centre, whatever its depth.
        Assert.Equal(new Vector2(960, 540), cam.WorldToScreen(new Vector3(4, -2, 3)));
        // Half-height 5 units over 1080 pixels: 108 pixels a unit, y up.
        Assert.Equal(new Vector2(960 + 108, 540 + 216), cam.WorldToScreen(new Vector3(5, 0, 0)));
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(1919, 1), new Vector2(333.5f, 777.25f) })
            TestArt.AssertNear(p, cam.WorldToScreen(new Vector3(cam.ScreenToWorld(p), 0)));
    }
}
