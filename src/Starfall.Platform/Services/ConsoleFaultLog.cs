namespace Starfall.Platform.Services;

/// <summary>The fault log of a process with no log file: the error and its stack go to the error stream.</summary>
public sealed class ConsoleFaultLog(TextWriter errors) : IFaultLog
{
    public string? File => null;

    public void Fatal(string where, Exception error)
    {
        try
        {
            errors.WriteLine($"starfall: unhandled error on the {where}: {error}");
            errors.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed error stream leaves nowhere to say it; the exit code still tells.
        }
    }
}
