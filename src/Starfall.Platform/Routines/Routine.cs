/*
 * Drives a stack of nested iterators one step at a time. Advance runs the top iterator until it
 * yields something that must be waited for, stores that as the wait state and returns; Tick later
 * tests that state against the clock and the frame phase, and calls Advance again once it is met.
 * An emptied stack, Stop or an unknown yield ends the routine for good.
 */
using System.Collections;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.Platform.Routines;

/// <summary>A running iterator owned by a component, resumed by the scene when its wait is over.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is on top; those below resume when it ends.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private object? waiting;
    /// <summary>
    /// In scaled game seconds: a wait of 0.5 yielded at 2.0 gives 2.5.
    /// </summary>
    private double deadline;
    /// <summary>
    /// Frame number at the yield: a NextFrame wait taken in frame 10 is over from frame 11.
    /// </summary>
    private long frameAfter;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && ReferenceEquals(waiting, Wait.EndOfFrame);

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
        waiting = null;
    }

    /// <summary>Resumes if the wait allows it; <paramref name="endOfFrame"/> marks the after-draw phase.</summary>
    internal void Tick(GameClock clock, bool endOfFrame)
    {
        if (IsDone) return;
        bool ready = waiting switch
        {
            null => !endOfFrame,
            // A microsecond of slack, so a wait of whole frames never slips to the next one by rounding.
            WaitForSeconds => !endOfFrame && clock.ExactTime + 1e-6 >= deadline,
            UntilWait u => !endOfFrame && u.Condition(),
            Routine inner => !endOfFrame && inner.IsDone,
            Wait w when ReferenceEquals(w, Wait.NextFrame) => !endOfFrame && clock.FrameCount > frameAfter,
            Wait w when ReferenceEquals(w, Wait.EndOfFrame) => endOfFrame,
            _ => throw Unknown(waiting),
        };
        if (ready) Advance(clock);
    }

    internal void Advance(GameClock clock)
    {
        while (!IsDone)
        {
            if (stack.Count == 0) { IsDone = true; return; }
            var top = stack.Peek();
            bool moved;
            moved = top.MoveNext();
            if (IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                // The iterator below goes on in this same call, without losing a frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    waiting = w;
                    deadline = clock.ExactTime + w.Seconds;
                    return;
                case UntilWait u:
                    // A condition that already holds costs no frame; otherwise Tick asks again on
                    // each pass before the draw.
                    if (u.Condition()) continue;
                    waiting = u;
                    return;
                case Wait w when ReferenceEquals(w, Wait.NextFrame) || ReferenceEquals(w, Wait.EndOfFrame):
                    waiting = w;
                    frameAfter = clock.FrameCount;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsDone) continue;
                    waiting = other;
                    return;
                case var unknown:
                    throw Unknown(unknown);
            }
        }
    }

    /// <summary>
    /// Stops the routine before the caller throws, so later ticks return at once instead of failing
    /// again.
    /// </summary>
    private InvalidOperationException Unknown(object? yielded)
    {
        Stop();
        return new InvalidOperationException(
            $"Routine of '{Owner.Name}' yielded {yielded?.GetType().Name ?? "null"}; yield a Wait, WaitForSeconds, a routine or an iterator.");
    }
}
