namespace Starfall.Platform.Services;

/// <summary>
/// Turns an exception nobody caught, on the main thread or any other, into a written stack, one line for the
/// player and an exit code of its own. Without it a worker's exception aborts the process with a signal, which
/// tells a player nothing and leaves no trace.
/// </summary>
public sealed class CrashGuard
{
    /// <summary>The exit code of a crash: the usual "internal software error", below the codes shells give signals.</summary>
    public const int ExitCode = 70;

    /// <summary>Names the environment variable that makes a run crash on purpose, for the checks of this guard.</summary>
    public const string TestHookVariable = "STARFALL_TEST_CRASH";

    private IFaultLog log;
    private readonly TextWriter player;
    private readonly Action<int> exit;
    private readonly object gate = new();
    private bool reported;

    public CrashGuard(IFaultLog log, TextWriter player, Action<int>? exit = null)
    {
        this.log = log;
        this.player = player;
        this.exit = exit ?? Environment.Exit;
    }

    /// <summary>From now on errors are written to <paramref name="fault"/> (the run's log file once it is open).</summary>
    public void Use(IFaultLog fault)
    {
        lock (gate) log = fault;
    }

    /// <summary>Catches what escapes any thread from now on; the main thread's own escape goes through <see cref="Report"/>.</summary>
    public void Install() => AppDomain.CurrentDomain.UnhandledException += (_, e) => OnUnhandled(e.ExceptionObject);

    /// <summary>A thread's unhandled exception: written down, then the process ends before the runtime aborts it.</summary>
    public void OnUnhandled(object error)
    {
        var exception = error as Exception ?? new InvalidOperationException($"A non-exception object was thrown: {error}");
        exit(Report(exception, Thread.CurrentThread.Name is { Length: > 0 } name ? $"thread '{name}'" : "worker thread"));
    }

    /// <summary>Writes the error down once (a second thread failing at the same time adds nothing) and returns the exit code.</summary>
    public int Report(Exception error, string where = "main thread")
    {
        lock (gate)
        {
            if (reported) return ExitCode;
            reported = true;
            log.Fatal(where, error);
            string details = log.File is string file ? $"the details are in {file}" : "the details are above";
            try
            {
                player.WriteLine($"starfall: the game stopped on an error it cannot recover from; {details}. Please send them with a bug report.");
                player.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Nobody is reading; the log and the exit code remain.
            }
            return ExitCode;
        }
    }

    /// <summary>
    /// With the test variable set to "main" or "worker", throws on that thread, so a check can see a real crash's
    /// trail; any other value is a mistake of the check and is thrown too.
    /// </summary>
    public static void CrashIfAsked(string? hook)
    {
        switch (hook)
        {
            case null or "":
                return;
            case "main":
                throw new ForcedCrashException("main");
            case "worker":
                var worker = new Thread(() => throw new ForcedCrashException("worker")) { Name = "forced crash" };
                worker.Start();
                // The guard ends the process from the worker; this thread never goes on.
                worker.Join();
                return;
            default:
                throw new ArgumentException($"{TestHookVariable} must be 'main' or 'worker', not '{hook}'.");
        }
    }
}
