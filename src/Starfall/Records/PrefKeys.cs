namespace Starfall.Records;

/// <summary>Every stored preference key the game uses.</summary>
public static class PrefKeys
{
    /// <summary>int: the scene the loading screen opens next (absent: 0, the main menu).</summary>
    public const string Scene = "Scene";
    /// <summary>int 1/0: sound effects on.</summary>
    public const string Sound = "Sound";
    /// <summary>int 1/0: music on.</summary>
    public const string Music = "Music";
    /// <summary>int 0 to 100: the effects' level in percent, heard while Sound is on (absent: 100).</summary>
    public const string SoundLevel = "SoundLevel";
    /// <summary>int 0 to 100: the music's level in percent, heard while Music is on (absent: 100).</summary>
    public const string MusicLevel = "MusicLevel";
    /// <summary>string: the chosen language's name ("EN", "RU", ...).</summary>
    public const string Lang = "Lang";
    /// <summary>int 1/0: the next Play starts a new run (1) or continues it (0).</summary>
    public const string NewGame = "NewGame";
    /// <summary>int 1/0: the feedback prompt was answered for good (1) or postponed (0).</summary>
    public const string Feedback = "Feedback";
    /// <summary>int 1, 2, 4 or 8: the planet's chosen speed (absent or another value: 1).</summary>
    public const string Speed = "PlanetSpeed";
    /// <summary>int 1: the hint on how the planet's time passes has been shown (absent: not yet).</summary>
    public const string TimeHint = "TimeHint";
    /// <summary>int 1/0: the consent toggle.</summary>
    public const string Gdpr = "gdpr";
    /// <summary>int 1/0: the child-directed toggle.</summary>
    public const string Coppa = "coppa";
}
