/*
 * Drives routines, iterators started on a component with StartRoutine, through the engine frame by
 * frame and checks when each kind of wait lets them go on. The constructor puts a Probe on an
 * object in an empty scene. The bodies write marks into the shared log, and FramesUntil steps the
 * harness until a mark shows up, so a wait is measured in frames. The expected counts rest on a
 * harness step of a thirtieth of a second at time scale 1. Other tests cover nested and awaited
 * routines, and the starts and waits that are refused.
 */
using System.Collections;
using Starfall.Platform.Routines;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class RoutineTests
{
    private readonly EngineHarness h = new(_ => { });
    private readonly Probe owner;
    private readonly List<string> log = new();

    public RoutineTests() => owner = h.Scene.CreateObject("owner").AddComponent<Probe>();

    /// <summary>Steps until the log holds the mark, returning the number of frames it took.</summary>
    private int FramesUntil(string mark, int limit = 400)
    {
        // The log is checked before stepping, so a mark that is already there gives 0 and one
        // written during the next step gives 1.
        for (int frames = 0; frames <= limit; frames++)
        {
            if (log.Contains(mark)) return frames;
            h.Step();
        }
        throw new Xunit.Sdk.XunitException($"'{mark}' never came");
    }

    [Fact]
    public void TheFirstStepRunsAtOnce()
    {
        // StartRoutine runs the body up to its first yield before it returns, so "first" is logged
        // with no frame stepped.
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            log.Add("first");
            yield return Wait.NextFrame;
            log.Add("second");
        }

        Assert.Equal(new[] { "first" }, log);
        Assert.Equal(1, FramesUntil("second"));
    }

    /// <summary>
    /// The expected count is the wait in thirtieths of a second, rounded up: 0.05 s spans 1.5
    /// frames and so takes 2. The frames stepped beforehand must not change it, even after 1000 of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, 2)]
    [InlineData(0.05f, 7, 2)]
    [InlineData(1f, 0, 30)]
    [InlineData(1f, 45, 30)]
    [InlineData(2f, 1000, 60)]
    [InlineData(0.5f, 200, 15)]
    public void WaitForSecondsResumesAfterTheFramesItSpans(float seconds, int framesBefore, int expected)
    {
        h.Step(framesBefore);
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            log.Add("done");
        }

        Assert.Equal(expected, FramesUntil("done"));
    }

    [Fact]
    public void AReusedWaitWaitsAgainEachTime()
    {
        // One wait object is yielded three times, so the time already waited must not stay behind
        // in it. Each 0.1 s takes 3 frames, which gives resumes at 3, 6 and 9.
        var wait = new WaitForSeconds(0.1f);
        var resumedAt = new List<long>();
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return wait;
                resumedAt.Add(h.Context.Clock.FrameCount);
            }
            log.Add("done");
        }

        long start = h.Context.Clock.FrameCount;
        FramesUntil("done");

        Assert.Equal(new[] { start + 3, start + 6, start + 9 }, resumedAt);
    }

    [Fact]
    public void ATimeScaleOfZeroHoldsAWaitForSeconds()
    {
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.2f);
            log.Add("done");
        }

        // The wait of 0.2 s spans 6 frames: 3 pass here, the 100 at time scale 0 count for
        // nothing, and the last 3 pass once the scale is 1 again.
        h.Step(3);
        h.Context.Clock.TimeScale = 0;
        h.Step(100);
        Assert.Empty(log);

        h.Context.Clock.TimeScale = 1;
        Assert.Equal(3, FramesUntil("done"));
    }

    [Fact]
    public void NextFrameResumesOncePerFrame()
    {
        var frames = new List<long>();
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            for (int i = 0; i < 4; i++)
            {
                frames.Add(h.Context.Clock.FrameCount);
                yield return Wait.NextFrame;
            }
        }

        // The first entry is written inside StartRoutine and the next three by one step each; the
        // steps left over show that nothing more is added.
        h.Step(5);

        long f = frames[0];
        Assert.Equal(new[] { f, f + 1, f + 2, f + 3 }, frames);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheFrameIsDrawn()
    {
        // The renderer writes its draw marks into the same log as the routine, so one list shows
        // the order of both.
        var renderer = new RecordingRenderer(log);
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            log.Add("after-draw");
            yield return Wait.EndOfFrame;
            log.Add("after-next-draw");
        }

        h.Engine.Frame(1f / 30f, renderer);
        h.Engine.Frame(1f / 30f, renderer);

        Assert.Equal(new[] { "draw:begin", "draw:end", "after-draw", "draw:begin", "draw:end", "after-next-draw" }, log);
    }

    [Fact]
    public void UntilWaitsForItsConditionAndPassesAtOnceWhenItAlreadyHolds()
    {
        bool open = false;
        owner.StartRoutine(Body());
        IEnumerator Body()
        {
            yield return Wait.Until(() => true);
            log.Add("passed");
            yield return Wait.Until(() => open);
            log.Add("opened");
        }

        // The first condition holds already, so the body passes it within StartRoutine, before any
        // frame.
        Assert.Equal(new[] { "passed" }, log);
        h.Step(10);
        Assert.DoesNotContain("opened", log);
        // The lambda captures the variable itself, so the condition sees the change when it is
        // next evaluated, one frame later.
        open = true;
        Assert.Equal(1, FramesUntil("opened"));
    }

    [Fact]
    public void NestedIteratorsRunInlineAndAnotherRoutineCanBeAwaited()
    {
        var inner = owner.StartRoutine(Inner("other", 5));
        owner.StartRoutine(Outer());
        IEnumerator Inner(string name, int frames)
        {
            for (int i = 0; i < frames; i++) yield return Wait.NextFrame;
            log.Add(name);
        }
        IEnumerator Outer()
        {
            log.Add("outer:start");
            // A yielded iterator runs as part of this routine, whereas yielding the handle of a
            // started routine waits for that one to end on its own.
            yield return Inner("nested", 2);
            log.Add("outer:after-nested");
            yield return inner;
            log.Add("outer:after-other");
            // Awaiting a routine that has already ended must not block: "other" comes on the fifth
            // step, and the last mark has to be there after the sixth.
            yield return inner;
            log.Add("outer:done-is-done");
        }

        h.Step(6);

        Assert.Equal(new[] { "outer:start", "nested", "outer:after-nested", "other", "outer:after-other", "outer:done-is-done" }, log);
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void ARoutineStartedOnAnInactiveObjectIsRefused()
    {
        owner.GameObject.SetActive(false);

        // The refusal is thrown to the caller of StartRoutine, and its message carries the
        // object's name.
        var ex = Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Body()));
        Assert.Contains("owner", ex.Message);
        IEnumerator Body() { yield return Wait.NextFrame; }
    }

    /// <summary>A wait the engine does not know: outside assemblies cannot make one, only this friend can.</summary>
    private sealed class StrangeWait : Wait { }

    [Fact]
    public void AWaitTheStepDoesNotKnowFailsInsteadOfWaitingForEver()
    {
        // The body's first step runs inside StartRoutine, so the unknown wait is reported there,
        // with its type name in the message.
        var ex = Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Body()));
        Assert.Contains(nameof(StrangeWait), ex.Message);
        IEnumerator Body() { yield return new StrangeWait(); }
    }

    [Fact]
    public void NoAssemblyOutsideTheEngineCanDefineAWait()
    {
        var constructors = typeof(Wait).GetConstructors(System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(constructors);
        // IsAssembly holds for internal constructors; a public, protected or protected internal
        // one would fail here.
        Assert.All(constructors, c => Assert.True(c.IsAssembly || c.IsPrivate, $"{c} is reachable from outside"));
    }
}
