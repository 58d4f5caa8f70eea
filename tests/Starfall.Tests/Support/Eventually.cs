using System.Diagnostics;

namespace Starfall.Tests.Support;

/// <summary>
/// Waits for work on another thread by its own outcome, never by a count of frames or naps: a loaded machine
/// may schedule the worker late, and only a hang outlasts the deadline.
/// </summary>
public static class Eventually
{
    public static readonly TimeSpan Hang = TimeSpan.FromMinutes(2);

    /// <summary>Runs <paramref name="between"/> (a frame, say) until <paramref name="done"/> holds.</summary>
    public static void Until(Func<bool> done, string what, Action? between = null)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Hang) Assert.Fail($"{what} never happened: a hang");
            between?.Invoke();
            // Leaves the core to the worker on a machine with few of them, without napping a set time.
            Thread.Yield();
        }
    }
}
