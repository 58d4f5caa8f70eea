namespace Starfall.Platform.Services;

/// <summary>One line of the diagnostic log: when, how serious, which part of the game, and what happened.</summary>
/// <param name="Warning">Something the player may notice or should know (a lost preference, a missing font);
/// otherwise a note of a quiet recovery.</param>
public readonly record struct DiagnosticEntry(DateTime Time, bool Warning, string Area, string Message)
{
    /// <summary>The line as the log file keeps it.</summary>
    public override string ToString() =>
        $"{Time.ToUniversalTime():yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {(Warning ? "warning" : "note")} {Area}: {Message}";
}
