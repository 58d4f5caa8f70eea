namespace Starfall.Platform.Services;

/// <summary>
/// Where the host keeps the diagnostic log: <see cref="Name"/> in the data folder, written line by line as it
/// happens (a crash keeps what came before it), with the two runs before this one kept as ".1" and ".2".
/// Warnings also go to standard error. A log that cannot be written costs only the file; the game runs on.
/// It is also the crash guard's log: an error nobody caught is written into it with its stack, even after the
/// run has closed it on the way out.
/// </summary>
public sealed class DiagnosticFile : IDisposable, IFaultLog
{
    public const string Name = "starfall.log";

    /// <summary>This run's log and the two before it.</summary>
    public const int KeptRuns = 3;

    private readonly object gate = new();
    private readonly StreamWriter? file;
    private readonly string? path;
    private readonly TextWriter errors;
    private readonly IDisposable listening;
    private bool closed;

    private DiagnosticFile(StreamWriter? file, string? path, TextWriter errors)
    {
        this.file = file;
        this.path = path;
        this.errors = errors;
        listening = Diagnostics.Listen(Write);
    }

    /// <summary>This run's log, or null when it could not be opened.</summary>
    public string? File => path;

    /// <summary>Starts this run's log in <paramref name="folder"/>, moving the earlier runs' logs down one place.</summary>
    public static DiagnosticFile Open(string folder, TextWriter errors)
    {
        string path = Path.Combine(folder, Name);
        try
        {
            for (int run = KeptRuns - 1; run > 0; run--)
            {
                string older = run == 1 ? path : $"{path}.{run - 1}";
                if (System.IO.File.Exists(older)) System.IO.File.Move(older, $"{path}.{run}", overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new DiagnosticFile(new StreamWriter(stream) { AutoFlush = true }, path, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"starfall: cannot keep the log in {path}: {e.Message}");
            return new DiagnosticFile(null, null, errors);
        }
    }

    private void Write(DiagnosticEntry entry)
    {
        lock (gate)
        {
            try
            {
                file?.WriteLine(entry.ToString());
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk loses the log's lines; the warnings still reach standard error below.
            }
            if (entry.Warning) errors.WriteLine($"starfall: {entry.Message}");
        }
    }

    public void Fatal(string where, Exception error)
    {
        string line = new DiagnosticEntry(Diagnostics.Now, true, "crash", $"unhandled error on the {where}: {error}").ToString();
        lock (gate)
        {
            try
            {
                if (!closed) file?.WriteLine(line);
                else if (path is not null) System.IO.File.AppendAllText(path, line + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // The error stream below still carries it.
            }
            try
            {
                errors.WriteLine($"starfall: unhandled error on the {where}: {error}");
                errors.Flush();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Nobody reads the error stream; the file and the exit code remain.
            }
        }
    }

    public void Dispose()
    {
        listening.Dispose();
        lock (gate)
        {
            closed = true;
            file?.Dispose();
        }
    }
}
