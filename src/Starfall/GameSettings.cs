using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starfall;

/// <summary>
/// The game's configuration values, with their defaults: the save key, the outside links (none by default),
/// the advertising network's key and the game services' identifiers. A JSON file may override any of them,
/// named as the properties are: <c>{ "SaveKey": "abcd1234" }</c>.
/// </summary>
public sealed class GameSettings
{
    private const string defaultSaveKey = "q7Sf!x2K";

    private static readonly IReadOnlyList<string> defaultAchievementIds =
        ["achievement_earthman", "achievement_steel_worker", "achievement_engineer", "achievement_gulp_of_air", "achievement_starvation"];

    private readonly string saveKey = defaultSaveKey;
    private readonly IReadOnlyList<string> achievementIds = defaultAchievementIds;
    private readonly string storePage = "", makerPage = "", socialPage = "", privacyPage = "", advertKey = "";

    /// <summary>
    /// The save files' cipher key: exactly 8 printable ASCII characters. Every save is readable only with
    /// the key that wrote it, so a bad key is refused here rather than found out at the first load.
    /// Printable ASCII also rules out the cipher's weak keys, which all need control or non-ASCII bytes.
    /// </summary>
    public string SaveKey
    {
        get => saveKey;
        init => saveKey = IsValidSaveKey(value)
            ? value
            : throw new ArgumentException("The save key must be exactly 8 printable ASCII characters.", nameof(SaveKey));
    }

    /// <summary>The game's page in a store; the feedback prompt and the rate button need it. Empty: none.</summary>
    public string StorePage { get => storePage; init => storePage = WebLink(value); }

    /// <summary>The maker's page of other games. Empty: no button.</summary>
    public string MakerPage { get => makerPage; init => makerPage = WebLink(value); }

    /// <summary>The maker's page on a social network. Empty: no button.</summary>
    public string SocialPage { get => socialPage; init => socialPage = WebLink(value); }

    /// <summary>The advertising network's privacy policy. Empty: no button.</summary>
    public string PrivacyPage { get => privacyPage; init => privacyPage = WebLink(value); }

    /// <summary>
    /// The advertising network's application key, 48 hexadecimal characters. Empty (the default) or anything
    /// else: no network, so no advert is ever ready and the consent panel stays hidden.
    /// </summary>
    public string AdvertKey
    {
        get => advertKey;
        init => advertKey = value is { Length: 48 } && value.All(Uri.IsHexDigit) ? value : "";
    }

    /// <summary>The five achievements' identifiers at the game services, in the record's order; a list of any other length is not used.</summary>
    public IReadOnlyList<string> AchievementIds
    {
        get => achievementIds;
        init => achievementIds = value is { Count: 5 } && value.All(id => !string.IsNullOrWhiteSpace(id)) ? [.. value] : defaultAchievementIds;
    }

    /// <summary>The high-score leaderboard's identifier at the game services.</summary>
    public string LeaderboardId { get; init; } = "leaderboard_high_score";

    /// <summary>An absolute http or https link with no blanks or control characters.</summary>
    public static bool IsWebLink(string? link) =>
        !string.IsNullOrEmpty(link) && !link.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>The defaults when there is no file; the file's overrides otherwise.</summary>
    /// <exception cref="InvalidDataException">The file is not valid settings JSON or holds a bad value.</exception>
    public static GameSettings Load(string? path)
    {
        if (path is null || !File.Exists(path)) return new GameSettings();
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJson.Default.SettingsFile)
                ?? throw new InvalidDataException($"The settings file {path} holds null instead of settings.");
            return file.ToSettings();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The settings file {path} is not valid: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"The settings file {path} is refused: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The settings file {path} cannot be read: {e.Message}", e);
        }
    }

    // A link that is not a web link is no link: its button stays away rather than the game refusing to start.
    private static string WebLink(string? value) => IsWebLink(value) ? value! : "";

    private static bool IsValidSaveKey(string? key) => key is { Length: 8 } && key.All(c => c >= ' ' && c <= '~');

    /// <summary>
    /// The file as written. A name the file leaves out keeps its marker, so only the values it gives (a null
    /// among them) go through the settings' own checks; the rest keep their defaults.
    /// </summary>
    internal sealed class SettingsFile
    {
        private static readonly string absent = new('-', 1);
        private static readonly IReadOnlyList<string> absentList = [];

        public string? SaveKey { get; set; } = absent;
        public string? StorePage { get; set; } = absent;
        public string? MakerPage { get; set; } = absent;
        public string? SocialPage { get; set; } = absent;
        public string? PrivacyPage { get; set; } = absent;
        public string? AdvertKey { get; set; } = absent;
        public IReadOnlyList<string>? AchievementIds { get; set; } = absentList;
        public string? LeaderboardId { get; set; } = absent;

        public GameSettings ToSettings()
        {
            var defaults = new GameSettings();
            return new GameSettings
            {
                SaveKey = Given(SaveKey, defaults.SaveKey)!,
                StorePage = Given(StorePage, defaults.StorePage)!,
                MakerPage = Given(MakerPage, defaults.MakerPage)!,
                SocialPage = Given(SocialPage, defaults.SocialPage)!,
                PrivacyPage = Given(PrivacyPage, defaults.PrivacyPage)!,
                AdvertKey = Given(AdvertKey, defaults.AdvertKey)!,
                AchievementIds = ReferenceEquals(AchievementIds, absentList) ? defaults.AchievementIds : AchievementIds!,
                LeaderboardId = Given(LeaderboardId, defaults.LeaderboardId)!,
            };
        }

        private static string? Given(string? value, string fallback) => ReferenceEquals(value, absent) ? fallback : value;
    }
}

// Generated at build time, as the reflection-based reader cannot run in a natively compiled game.
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    // A misspelt name would otherwise leave its default in force without a word.
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameSettings.SettingsFile))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
