namespace Starfall.Platform.Services;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>The system language, as an English name ("Korean") or a culture code ("ko-KR").</summary>
    string SystemLanguage { get; }

    /// <summary>Opens an outside link in the user's browser; never through a shell.</summary>
    /// <returns>False when the system has no program that opens links.</returns>
    /// <exception cref="ArgumentException">The text is not a web link.</exception>
    bool OpenUrl(string url);

    /// <summary>Asks the application to end after this frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
