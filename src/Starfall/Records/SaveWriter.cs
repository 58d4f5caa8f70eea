using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Starfall.Records;

/// <summary>
/// Writes saves on a worker thread, one after another in the order they were asked for, so a save never holds
/// a frame while the disk works. The writes report their own disk failures; anything else a write throws is a
/// fault of the code, thrown on the caller's thread at its next save or flush. The process waits for every
/// queued write before it exits.
/// </summary>
internal sealed class SaveWriter
{
    private static readonly object everyWriter = new();
    private static int queued;

    private readonly object gate = new();
    private Task tail = Task.CompletedTask;
    private ExceptionDispatchInfo? failure;

    static SaveWriter() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForAll(TimeSpan.FromSeconds(10));

    /// <exception cref="Exception">An earlier write broke; this one is not queued.</exception>
    internal void Enqueue(Action write)
    {
        lock (gate)
        {
            ThrowFailure();
            lock (everyWriter) queued++;
            tail = tail.ContinueWith(_ => Run(write), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every queued write is on disk.</summary>
    /// <exception cref="Exception">A queued write broke.</exception>
    internal void Flush()
    {
        Task last;
        lock (gate) last = tail;
        last.Wait();
        lock (gate) ThrowFailure();
    }

    private void Run(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e)
        {
            lock (gate) failure ??= ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            lock (everyWriter)
            {
                if (--queued == 0) Monitor.PulseAll(everyWriter);
            }
        }
    }

    private void ThrowFailure()
    {
        var f = failure;
        failure = null;
        f?.Throw();
    }

    // A stuck disk must not keep the process from ending for ever.
    private static void WaitForAll(TimeSpan limit)
    {
        // A monotonic timer: a change of the system's clock must neither cut the wait short nor stretch it.
        long start = Stopwatch.GetTimestamp();
        lock (everyWriter)
        {
            while (queued > 0)
            {
                var left = limit - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(everyWriter, left)) return;
            }
        }
    }
}
