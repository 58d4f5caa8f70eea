/*
 * Follows a change of scene from request to opening. The constructor opens scene 0 with one Probe
 * and registers scene 1 with another, so the two logs show which scene is running. A requested
 * scene is first built and later activated at the end of a frame, and the tests look at the states
 * in between: built but held back, opened, or refused. They also check what becomes of the old
 * scene's objects, including those marked to be kept.
 */
using System.Collections;
using Starfall.Platform.Objects;
using Starfall.Platform.Routines;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class SceneLoaderTests
{
    private readonly EngineHarness h;
    private Probe oldProbe = null!;
    /// <summary>
    /// Stays null until scene 1 is built, which may be well before that scene opens.
    /// </summary>
    private Probe? newProbe;
    /// <summary>
    /// Counts how often scene 1's builder runs, to show that waiting for activation doesn't build
    /// it again.
    /// </summary>
    private int builds;

    public SceneLoaderTests()
    {
        h = new EngineHarness(s => oldProbe = s.CreateObject("old").AddComponent(new Probe { Label = "old" }));
        h.Register(1, s =>
        {
            builds++;
            newProbe = s.CreateObject("new").AddComponent(new Probe { Label = "new" });
        });
        // Lets the old Probe start and update once, so each test begins with a running scene.
        h.Step();
    }

    [Fact]
    public void AnAsyncLoadBuildsTheSceneButHoldsItUntilAllowedWhileTheOldSceneRuns()
    {
        var oldScene = h.Scene;
        var op = h.Engine.Loader.LoadSceneAsync(1);
        int updates = oldProbe.Count("update");

        h.Step(5);

        Assert.Equal(1, builds);
        // Progress stops at 0.9 while the built scene waits for permission and reaches 1 only when
        // it opens.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Same(oldScene, h.Scene);
        Assert.Equal(updates + 5, oldProbe.Count("update"));
        Assert.Empty(newProbe!.Log);

        // LoadSceneAsync holds the scene back until this is set. LoadScene, used in the next test,
        // opens without it.
        op.AllowSceneActivation = true;
        h.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, h.Scene.Number);
        Assert.Equal(new[] { "new:awake", "new:enable" }, newProbe.Log);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void ASceneBuiltAheadOpensAtTheEndOfTheNextFrameAndIsBuiltOnce()
    {
        var oldScene = h.Scene;
        var op = h.Engine.Loader.LoadScene(1);

        h.Engine.Loader.BuildRequested();

        Assert.Equal(1, builds);
        Assert.Same(oldScene, h.Scene);
        Assert.Empty(newProbe!.Log);
        // A second call finds the request already built and does nothing.
        h.Engine.Loader.BuildRequested();
        Assert.Equal(1, builds);

        h.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1, h.Scene.Number);
        Assert.Equal(new[] { "new:awake", "new:enable" }, newProbe.Log);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void TheOldScenesObjectsAreDestroyedWhenTheNewSceneOpens()
    {
        var oldScene = h.Scene;
        // Taken before the switch, so that the same object can be examined after its scene has
        // closed.
        var oldObject = oldProbe.GameObject;
        Scene? announced = null;
        h.Engine.Loader.SceneActivated += s => announced = s;

        h.Engine.Loader.LoadScene(1);
        h.Step();

        Assert.Same(h.Scene, announced);
        Assert.NotSame(oldScene, h.Scene);
        Assert.True(oldObject.IsDestroyed);
        Assert.Equal(1, oldProbe.Count("destroy"));
        Assert.Empty(oldScene.Objects);
        Assert.False(oldScene.IsActive);
        Assert.Null(h.Scene.Find("old"));
        Assert.NotNull(h.Scene.Find("new"));
        int updates = oldProbe.Count("update");
        h.Step(3);
        Assert.Equal(updates, oldProbe.Count("update"));
    }

    [Fact]
    public void KeptObjectsMoveIntoTheNewSceneWithTheirStateAndRoutines()
    {
        var loader = h.Scene.CreateObject("Loader");
        loader.Tag = "Loader";
        var part = h.Scene.CreateObject("part", loader);
        var keeper = loader.AddComponent(new Probe { Label = "keeper" });
        int ticks = 0;
        keeper.StartRoutine(Tick());
        IEnumerator Tick()
        {
            while (true) { ticks++; yield return Wait.NextFrame; }
        }
        // Only the child is passed, yet its parent is kept as well, together with the parent's
        // components and running routines.
        h.Engine.Loader.DontDestroyOnLoad(part);
        h.Step();

        h.Engine.Loader.LoadScene(1);
        h.Step();
        // The baseline is taken after the switch, so the check below doesn't depend on how the
        // switching frame itself is counted.
        int atSwitch = ticks;
        h.Step(3);

        Assert.True(h.Engine.Loader.IsKept(loader));
        Assert.Same(h.Scene, loader.Scene);
        Assert.Same(h.Scene, part.Scene);
        Assert.Same(loader, h.Scene.FindWithTag("Loader"));
        Assert.Same(part, h.Scene.Find("part"));
        Assert.Contains(keeper, h.Scene.FindObjectsOfType<Probe>());
        Assert.Equal(atSwitch + 3, ticks);
        // Moving is not waking: awake and start stay at one, and nothing is destroyed.
        Assert.Equal(1, keeper.Count("awake"));
        Assert.Equal(1, keeper.Count("start"));
        Assert.Equal(0, keeper.Count("destroy"));

        // Being kept isn't used up by one change of scene. The loader survives a second one
        // without being marked again.
        h.Register(2, _ => { });
        h.Engine.Loader.LoadScene(2);
        h.Step();
        Assert.Equal(2, h.Scene.Number);
        Assert.Same(loader, h.Scene.Find("Loader"));
    }

    [Fact]
    public void AKeptObjectThatWasDestroyedDoesNotComeBack()
    {
        var kept = h.Scene.CreateObject("kept");
        h.Engine.Loader.DontDestroyOnLoad(kept);
        // Destroying wins over keeping. Otherwise the next scene would receive an object that is
        // already gone.
        h.Scene.Destroy(kept);
        h.Step();

        h.Engine.Loader.LoadScene(1);
        h.Step();

        Assert.DoesNotContain(kept, h.Scene.Objects);
        Assert.False(h.Engine.Loader.IsKept(kept));
    }

    [Fact]
    public void HoldingActivationKeepsTheCurrentSceneAndSaysWhatWasAsked()
    {
        var current = h.Scene;
        h.Engine.Loader.HoldActivation = true;

        h.Engine.Loader.LoadScene(1);
        h.Step(5);

        Assert.Same(current, h.Scene);
        Assert.Equal(1, h.Engine.Loader.HeldScene);
        // Five frames of holding must not build the scene five times.
        Assert.Equal(1, builds);

        h.Engine.Loader.HoldActivation = false;
        // The held number clears at once, but the request stays pending and the scene opens in the
        // next frame.
        Assert.Null(h.Engine.Loader.HeldScene);
        h.Step();
        Assert.Equal(1, h.Scene.Number);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedAtOnce()
    {
        Assert.False(h.Engine.Loader.Has(7));
        // The exception comes from the call itself and not from a later frame, and the current
        // scene stays open.
        Assert.Throws<ArgumentOutOfRangeException>(() => h.Engine.Loader.LoadSceneAsync(7));
        h.Step();
        Assert.Equal(0, h.Scene.Number);
    }
}
