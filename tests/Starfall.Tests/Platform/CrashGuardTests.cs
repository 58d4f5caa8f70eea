/*
 * Checks how CrashGuard turns an unhandled error into a log entry, a line for the player and an
 * exit code. FakeLog collects what the guard logs, and the exit callback is replaced so that no
 * test ends the process. Report serves the main thread and returns the code to its caller, while
 * OnUnhandled runs on the failing thread and passes the code to the callback. The hook that
 * crashes on request and the console log are tested on their own.
 */
using Starfall.Platform.Services;

namespace Starfall.Tests.Platform;

public sealed class CrashGuardTests
{
    private sealed class FakeLog(string? file) : IFaultLog
    {
        public List<(string Where, Exception Error)> Written { get; } = new();
        public string? File => file;
        public void Fatal(string where, Exception error) => Written.Add((where, error));
    }

    /// <summary>
    /// Really throws, because an exception has no stack trace until it is thrown; the trace then
    /// holds this method's name, which the tests look for.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [Theory]
    [InlineData("/home/p/.local/share/starfall/starfall.log", "the details are in /home/p/.local/share/starfall/starfall.log")]
    [InlineData(null, "the details are above")]
    public void AMainThreadCrashIsLoggedWithItsStackAndToldInOneLine(string? file, string pointer)
    {
        var log = new FakeLog(file);
        var player = new StringWriter();
        var guard = new CrashGuard(log, player, _ => Assert.Fail("the main thread returns its code, it does not exit"));
        var error = Thrown();

        Assert.Equal(CrashGuard.ExitCode, guard.Report(error));

        var (where, written) = Assert.Single(log.Written);
        Assert.Equal("main thread", where);
        Assert.Same(error, written);
        Assert.Contains(nameof(Thrown), written.StackTrace);
        var line = Assert.Single(player.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(pointer, line);
        // Shells report a signal as 128 and more; a crash must not look like one.
        Assert.InRange(CrashGuard.ExitCode, 1, 127);
    }

    [Fact]
    public void AWorkerCrashEndsTheProcessWithTheCrashCodeAndTwoCrashesAreWrittenOnce()
    {
        var log = new FakeLog(null);
        var exits = new List<int>();
        var guard = new CrashGuard(log, TextWriter.Null, exits.Add);

        // The log entry names the thread that failed, so the report has to be made on a thread
        // with a name of its own.
        var worker = new Thread(() => guard.OnUnhandled(Thrown())) { Name = "saves" };
        worker.Start();
        worker.Join();
        // The second crash carries no Exception and comes from the test's thread. It still asks
        // for an exit, but the log keeps the first crash alone.
        guard.OnUnhandled("not an exception");

        Assert.Equal([CrashGuard.ExitCode, CrashGuard.ExitCode], exits);
        var (where, error) = Assert.Single(log.Written);
        Assert.Equal("thread 'saves'", where);
        Assert.Equal("broken", error.Message);
    }

    [Theory]
    [InlineData("main", typeof(ForcedCrashException))]
    [InlineData("sideways", typeof(ArgumentException))]
    public void TheTestHookThrowsOnlyWhenAsked(string hook, Type expected)
    {
        // Null and empty ask for nothing and must return quietly; a word the hook does not know is
        // an argument error.
        CrashGuard.CrashIfAsked(null);
        CrashGuard.CrashIfAsked("");
        Assert.Throws(expected, () => CrashGuard.CrashIfAsked(hook));
    }

    [Fact]
    public void TheConsoleLogWritesTheWholeStack()
    {
        var errors = new StringWriter();
        var log = new ConsoleFaultLog(errors);
        log.Fatal("main thread", Thrown());
        Assert.Null(log.File);
        Assert.Contains("InvalidOperationException: broken", errors.ToString());
        Assert.Contains(nameof(Thrown), errors.ToString());
    }
}
