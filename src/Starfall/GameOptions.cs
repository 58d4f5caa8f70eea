namespace Starfall;

/// <summary>Where the game keeps its files and how it starts; the host fills it from the command line.</summary>
public sealed class GameOptions
{
    /// <summary>Save files folder.</summary>
    public required string DataDir { get; init; }
    /// <summary>Preferences and settings folder.</summary>
    public required string ConfigDir { get; init; }
    /// <summary>The scene to open first; the main menu unless a test asks for another.</summary>
    public int StartScene { get; init; }
    public int? Seed { get; init; }
    /// <summary>Every frame lasts this long when above 0 (tests, screenshots, benchmarks).</summary>
    public float FixedStep { get; init; }
    /// <summary>Stay on the start scene: later scene changes are built but not shown.</summary>
    public bool HoldScene { get; init; }
    /// <summary>Build the next scene on a worker thread while the current one keeps running (the window does).</summary>
    public bool BackgroundLoading { get; init; }
    /// <summary>Write saves on a worker thread, so no frame waits for the disk (the window does).</summary>
    public bool BackgroundSaving { get; init; }
    /// <summary>
    /// Show a scene before its pictures and music are made, as a player's window does: the menu's backdrop fades
    /// in as it is painted, a tune starts once it is made. Off, the frames wait for them (tests and screenshots,
    /// which want the same frames every time).
    /// </summary>
    public bool ShowBeforeReady { get; init; }

    /// <summary>The usual places: $XDG_DATA_HOME/starfall and $XDG_CONFIG_HOME/starfall, or one folder for both.</summary>
    public static (string data, string config) DefaultFolders(string? dataDirOverride)
    {
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            string full = Path.GetFullPath(dataDirOverride);
            return (full, full);
        }
        return (Path.Combine(UserFolders.Data, "starfall"), Path.Combine(UserFolders.Config, "starfall"));
    }
}
