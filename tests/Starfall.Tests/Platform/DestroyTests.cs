/*
 * Checks that Scene.Destroy takes effect at the end of the frame, not at the call. Probes log the
 * callbacks they receive, and the tests destroy objects during or between steps, then compare
 * those logs with what the scene can still find. An object marked for removal lives through the
 * rest of its frame, its children go with it, and its routines stop afterwards.
 */
using System.Collections;
using Starfall.Platform.Objects;
using Starfall.Platform.Routines;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class DestroyTests
{
    private readonly EngineHarness h = new(_ => { });

    [Fact]
    public void TheObjectStaysFindableForTheRestOfTheFrameAndIsGoneAfterIt()
    {
        var doomed = h.Scene.CreateObject("doomed");
        doomed.Tag = "Enemy";
        var child = h.Scene.CreateObject("child", doomed);
        var childProbe = child.AddComponent(new Probe { Label = "child" });
        bool seenLate = false;
        var watcher = h.Scene.CreateObject("watcher").AddComponent(new Probe
        {
            OnUpdateDo = p => p.Scene.Destroy(p.Scene.Find("doomed")),
        });
        var late = h.Scene.CreateObject("late").AddComponent<LateWatcher>();
        late.Seen = () => seenLate = h.Scene.Find("doomed") is not null && h.Scene.Find("child") is not null;

        h.Step();

        Assert.True(seenLate, "the object vanished before the frame ended");
        Assert.Null(h.Scene.Find("doomed"));
        Assert.Null(h.Scene.FindIncludingInactive("child"));
        Assert.Empty(h.Scene.FindGameObjectsWithTag("Enemy"));
        Assert.DoesNotContain(doomed, h.Scene.Objects);
        Assert.DoesNotContain(child, h.Scene.Objects);
        Assert.True(doomed.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(1, childProbe.Count("destroy"));
        Assert.DoesNotContain(childProbe, h.Scene.FindObjectsOfType<Probe>(includeInactive: true));
        Assert.NotNull(watcher);
    }

    [Fact]
    public void OnDestroyRunsOnceHoweverOftenTheObjectIsDestroyed()
    {
        var parent = h.Scene.CreateObject("parent");
        var parentProbe = parent.AddComponent(new Probe { Label = "parent" });
        var child = h.Scene.CreateObject("child", parent);
        var childProbe = child.AddComponent(new Probe { Label = "child" });

        // The child is marked by itself and again through its parent, and the parent twice before
        // the step and once more after it is gone. Each may still get only one destroy callback.
        h.Scene.Destroy(child);
        h.Scene.Destroy(parent);
        h.Scene.Destroy(parent);
        h.Step();
        h.Scene.Destroy(parent);
        h.Step();

        Assert.Equal(1, parentProbe.Count("destroy"));
        Assert.Equal(1, childProbe.Count("destroy"));
        // Destroyed before the first step, the parent still updates in that frame and is gone by
        // the second.
        Assert.Equal(1, parentProbe.Count("update"));
    }

    [Fact]
    public void AnObjectThatNeverWokeIsRemovedWithoutOnDestroy()
    {
        var hidden = h.Scene.CreateObject("hidden");
        // Hidden before the probe is added, so the probe never wakes. The empty log then shows
        // that a component that never woke gets no destroy callback either.
        hidden.SetActive(false);
        var probe = hidden.AddComponent<Probe>();

        h.Scene.Destroy(hidden);
        h.Step();

        Assert.Empty(probe.Log);
        Assert.Null(h.Scene.FindIncludingInactive("hidden"));
    }

    [Fact]
    public void RoutinesOfDestroyedObjectsStop()
    {
        var go = h.Scene.CreateObject("ticker");
        var ticker = go.AddComponent<Probe>();
        int ticks = 0;
        var routine = ticker.StartRoutine(Count());

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }

        h.Step(2);
        // StartRoutine runs the body to its first yield at once, which gives tick 1, and two steps
        // bring it to 3.
        Assert.Equal(3, ticks);
        h.Scene.Destroy(go);
        h.Step();
        int atDestroy = ticks;
        h.Step(3);

        // The frame that removes the object still resumes its routine once, so the count reaches 4
        // and then stays there.
        Assert.Equal(4, atDestroy);
        Assert.Equal(atDestroy, ticks);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Reports from LateUpdate, after the updates of the same frame, which is where the first test
    /// needs its look at the scene.
    /// </summary>
    private sealed class LateWatcher : Component
    {
        public Action? Seen { get; set; }
        protected internal override void LateUpdate() => Seen?.Invoke();
    }
}
