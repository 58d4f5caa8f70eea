/*
 * Checks the ways a routine can end: StopRoutine, StopAllRoutines, deactivation of its object, a
 * stop from inside itself, and a bad yield. Tests start iterators on Probe components, step frames
 * and compare counters with the number of times each body should have run. StartRoutine runs the
 * body to its first yield at once, so a count is already 1 before any Step.
 */
using System.Collections;
using Starfall.Platform.Routines;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class RoutineStopTests
{
    private readonly EngineHarness h = new(_ => { });
    private readonly Probe owner;
    private readonly Dictionary<string, int> ticks = new();

    public RoutineStopTests() => owner = h.Scene.CreateObject("owner").AddComponent<Probe>();

    /// <summary>
    /// Never finishes by itself, so a count that stops growing proves the routine was stopped from
    /// outside.
    /// </summary>
    private IEnumerator Ticker(string name)
    {
        while (true)
        {
            ticks[name] = ticks.GetValueOrDefault(name) + 1;
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void StopRoutineStopsThatRoutineOnly()
    {
        var a = owner.StartRoutine(Ticker("a"));
        owner.StartRoutine(Ticker("b"));
        h.Step(2);

        owner.StopRoutine(a);
        h.Step(3);

        Assert.True(a.IsDone);
        // One run at the start and two steps give 3; "b" gets three more steps and reaches 6.
        Assert.Equal(3, ticks["a"]);
        Assert.Equal(6, ticks["b"]);
        // Stopping null must be accepted without an exception.
        owner.StopRoutine(null);
    }

    [Fact]
    public void StopAllRoutinesStopsEveryRoutineOfTheComponentOnly()
    {
        var other = h.Scene.CreateObject("other").AddComponent<Probe>();
        owner.StartRoutine(Ticker("a"));
        owner.StartRoutine(Ticker("b"));
        var c = other.StartRoutine(Ticker("c"));

        owner.StopAllRoutines();
        // The routine belongs to the other component, so this call must have no effect and "c"
        // goes on to 1 + 2 = 3.
        owner.StopRoutine(c);
        h.Step(2);

        Assert.Equal(1, ticks["a"]);
        Assert.Equal(1, ticks["b"]);
        Assert.Equal(3, ticks["c"]);
        Assert.False(c.IsDone);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsRoutinesAtOnceAndForGood()
    {
        var parent = h.Scene.CreateObject("parent");
        var child = h.Scene.CreateObject("child", parent).AddComponent<Probe>();
        var own = owner.StartRoutine(Ticker("own"));
        var below = child.StartRoutine(Ticker("below"));

        // One routine loses its own object and the other loses a parent; both must be done before
        // any frame is stepped.
        owner.GameObject.SetActive(false);
        parent.SetActive(false);
        Assert.True(own.IsDone);
        Assert.True(below.IsDone);

        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        h.Step(3);
        // Still 1 after three active frames: reactivation does not resume a stopped routine.
        Assert.Equal(1, ticks["own"]);
        Assert.Equal(1, ticks["below"]);
    }

    [Fact]
    public void ARoutineCanStopItselfAndNothingAfterTheStopRuns()
    {
        // Still null while StartRoutine runs the first part of Body; it is assigned by the time
        // steps reaches 3 and the body uses it.
        Routine? self = null;
        int steps = 0;
        self = owner.StartRoutine(Body());
        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return Wait.NextFrame;
                if (steps == 3)
                {
                    owner.StopRoutine(self);
                    // Stopping does not interrupt code that is already running, so this line still
                    // executes and gives 3 + 100 = 103. The body is then never resumed after its
                    // next yield, so the 1000 is not added.
                    steps += 100;
                    yield return Wait.NextFrame;
                    steps += 1000;
                }
            }
        }

        h.Step(6);

        Assert.True(self.IsDone);
        Assert.Equal(103, steps);
    }

    [Fact]
    public void StopAllRoutinesFromInsideARoutineEndsIt()
    {
        int after = 0;
        var r = owner.StartRoutine(Body());
        IEnumerator Body()
        {
            yield return Wait.NextFrame;
            owner.StopAllRoutines();
            yield return Wait.NextFrame;
            after++;
        }

        h.Step(4);

        Assert.True(r.IsDone);
        Assert.Equal(0, after);
    }

    /// <summary>
    /// Pairs a yielded value with the type name, or "null", that the error message must contain.
    /// </summary>
    public static TheoryData<object?, string> BadYields => new()
    {
        { null, "null" },
        { 5, "Int32" },
        { "wait", "String" },
        { 0.5f, "Single" },
    };

    [Theory]
    [MemberData(nameof(BadYields))]
    public void YieldingSomethingThatIsNotAWaitFailsAtOnceWithAClearMessage(object? value, string named)
    {
        // The first yield is examined inside StartRoutine, so the exception surfaces here without
        // a Step.
        var ex = Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Body()));
        IEnumerator Body() { yield return value; }

        Assert.Contains("owner", ex.Message);
        Assert.Contains(named, ex.Message);
    }

    [Fact]
    public void ABadYieldInALaterStepFailsThatFrameAndEndsTheRoutine()
    {
        int steps = 0;
        var r = owner.StartRoutine(Body());
        IEnumerator Body()
        {
            steps++;
            yield return Wait.NextFrame;
            steps++;
            yield return null;
            steps++;
        }

        // The start brought steps to 1; this frame raises it to 2 and meets the null, so the
        // exception comes out of Step.
        var ex = Assert.Throws<InvalidOperationException>(() => h.Step());
        Assert.Contains("null", ex.Message);
        Assert.True(r.IsDone);
        // Later frames must neither throw again nor resume the body, which leaves steps at 2.
        h.Step(2);
        Assert.Equal(2, steps);
    }
}
