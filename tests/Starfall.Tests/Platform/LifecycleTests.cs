/*
 * Builds small scenes whose objects carry a Probe, then compares the Probe's log with the calls
 * expected of the engine. A scene built through the harness's constructor callback is already live
 * when the constructor returns. Where a test needs the state before that, it uses Register,
 * LoadScene and then Step, and the scene opens within that first Step. Later changes are made from
 * the test body, and the log shows which of them reached the handlers.
 */
using Starfall.Platform.Objects;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>Awake, OnEnable and OnDisable come when an object really becomes active or inactive, and in pairs.</summary>
public sealed class LifecycleTests
{
    [Fact]
    public void NothingWakesBeforeTheSceneIsActivated()
    {
        Probe probe = null!;
        var h = new EngineHarness();
        h.Register(0, s =>
        {
            probe = s.CreateObject("p").AddComponent<Probe>();
            Assert.False(s.IsActive);
            Assert.Empty(probe.Log);
        });
        h.Engine.Loader.LoadScene(0);
        // LoadScene only asks for the scene. The engine has no current scene until a frame has
        // run.
        Assert.Null(h.Engine.Scene);

        h.Step();

        // The scene opens at the end of the frame, so the Probe has neither start nor update in
        // its log yet.
        Assert.Equal(new[] { "probe:awake", "probe:enable" }, probe.Log);
    }

    [Fact]
    public void DeactivatingAParentDisablesOnlyWhatWasStillActive()
    {
        Probe parentProbe = null!, childProbe = null!;
        GameObject parent = null!, child = null!;
        var h = new EngineHarness(s =>
        {
            parent = s.CreateObject("parent");
            parentProbe = parent.AddComponent(new Probe { Label = "parent" });
            child = s.CreateObject("child", parent);
            childProbe = child.AddComponent(new Probe { Label = "child" });
        });

        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        // The child was enabled once as the scene opened and disabled once by its own
        // SetActive(false). The parent going off and on again adds nothing, because the child is
        // still switched off itself.
        Assert.Equal(1, childProbe.Count("enable"));
        Assert.Equal(1, childProbe.Count("disable"));
        Assert.Equal(2, parentProbe.Count("enable"));
        Assert.Equal(1, parentProbe.Count("disable"));

        child.SetActive(true);
        Assert.Equal(2, childProbe.Count("enable"));
        Assert.Equal(1, childProbe.Count("awake"));
    }

    [Fact]
    public void SwitchingAComponentOnAndOffCallsItsHandlersOnlyWhileItsObjectIsLive()
    {
        Probe probe = null!;
        GameObject go = null!;
        var h = new EngineHarness();
        h.Register(0, s =>
        {
            go = s.CreateObject("p");
            probe = go.AddComponent<Probe>();
            probe.Enabled = false;
            probe.Enabled = true;
        });
        h.Engine.Loader.LoadScene(0);
        h.Step();
        Assert.Equal(new[] { "probe:awake", "probe:enable" }, probe.Log);

        go.SetActive(false);
        // Drops the disable that SetActive(false) has just logged, so that anything found below
        // comes from the Enabled switch alone.
        probe.Log.Clear();
        probe.Enabled = false;
        probe.Enabled = true;
        Assert.Empty(probe.Log);

        go.SetActive(true);
        probe.Enabled = false;
        Assert.Equal(new[] { "probe:enable", "probe:disable" }, probe.Log);
    }

    [Fact]
    public void MovingAnObjectOutOfAHiddenParentWakesItAndIntoOneHidesIt()
    {
        var h = new EngineHarness(_ => { });
        var shelf = h.Scene.CreateObject("shelf");
        shelf.SetActive(false);
        var shown = h.Scene.CreateObject("shown");
        var item = h.Scene.CreateObject("item", shelf);
        var probe = item.AddComponent<Probe>();
        h.Step();
        Assert.Empty(probe.Log);

        item.Transform.SetParent(shown.Transform);
        h.Step();
        Assert.Equal(new[] { "probe:awake", "probe:enable", "probe:start", "probe:update", "probe:late" }, probe.Log);

        int ticks = 0;
        // No frame runs between this call and the move under the hidden shelf, so the single tick
        // counted below comes from the routine running up to its first yield as it starts.
        var routine = probe.StartRoutine(Tick());
        System.Collections.IEnumerator Tick()
        {
            while (true) { ticks++; yield return Starfall.Platform.Routines.Wait.NextFrame; }
        }
        item.Transform.SetParent(shelf.Transform);
        h.Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal(1, ticks);
        Assert.Equal(1, probe.Count("disable"));
        Assert.Equal(1, probe.Count("update"));
    }

    [Fact]
    public void ADisabledComponentIsNotEnabledWhenItsObjectWakes()
    {
        Probe probe = null!;
        var h = new EngineHarness();
        h.Register(0, s =>
        {
            probe = s.CreateObject("p").AddComponent<Probe>();
            probe.Enabled = false;
        });
        h.Engine.Loader.LoadScene(0);
        h.Step(2);

        // Awake depends on the object and not on Enabled, so it runs here. Enable, start and
        // update are withheld even over two frames.
        Assert.Equal(new[] { "probe:awake" }, probe.Log);
        probe.Enabled = true;
        // Setting Enabled on a live object calls OnEnable straight away, with no Step between.
        Assert.Equal(new[] { "probe:awake", "probe:enable" }, probe.Log);
    }
}
