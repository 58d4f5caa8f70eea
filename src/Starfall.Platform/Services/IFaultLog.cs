namespace Starfall.Platform.Services;

/// <summary>Where an error the game cannot recover from is written down before the process ends.</summary>
public interface IFaultLog
{
    /// <summary>The file a player should send with a bug report, or null when the error went to the console only.</summary>
    string? File { get; }

    /// <summary>Writes the error with its whole stack and where it was thrown; must not throw itself.</summary>
    void Fatal(string where, Exception error);
}
