namespace Starfall.Platform.Services;

/// <summary>
/// The one sink for what the game does about a fault nobody else is told of: a cache file made again, a
/// preference that could not be stored, a missing font. The host decides where the lines go; until something
/// listens, warnings go to standard error and notes are dropped. Safe from any thread.
/// A line names files and reasons, never a secret (the save key, a password).
/// </summary>
public static class Diagnostics
{
    private static readonly object Gate = new();
    private static Action<DiagnosticEntry>[] listeners = [];

    /// <summary>
    /// Where the lines' stamps come from: the player's wall clock, so a line can be matched to a bug report.
    /// Never game time, which no line is about; tests may set their own.
    /// </summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The stamp for a line written now.</summary>
    public static DateTime Now => Clock.GetUtcNow().UtcDateTime;

    public static void Note(string area, string message) => Write(new DiagnosticEntry(Now, false, area, message));

    public static void Warn(string area, string message) => Write(new DiagnosticEntry(Now, true, area, message));

    /// <summary>Hands every later line to <paramref name="listener"/> until the result is disposed.</summary>
    public static IDisposable Listen(Action<DiagnosticEntry> listener)
    {
        lock (Gate) listeners = [.. listeners, listener];
        return new Listening(listener);
    }

    private static void Write(DiagnosticEntry entry)
    {
        var now = Volatile.Read(ref listeners);
        if (now.Length == 0)
        {
            if (entry.Warning) Console.Error.WriteLine($"starfall: {entry.Message}");
            return;
        }
        foreach (var listener in now) listener(entry);
    }

    private sealed class Listening(Action<DiagnosticEntry> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) listeners = [.. listeners.Where(l => l != listener)];
        }
    }
}
