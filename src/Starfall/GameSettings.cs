using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starfall;

/// <summary>
/// The game's configuration values, with their defaults. A JSON file may override any of them,
/// named as the properties are: <c>{ "SaveKey": "abcd1234" }</c>.
/// </summary>
public sealed class GameSettings
{
    private const string defaultSaveKey = "q7Sf!x2K";

    private static readonly JsonSerializerOptions fileOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt name would otherwise leave its default in force without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly string saveKey = defaultSaveKey;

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

    /// <summary>The defaults when there is no file; the file's overrides otherwise.</summary>
    /// <exception cref="InvalidDataException">The file is not valid settings JSON or holds a bad value.</exception>
    public static GameSettings Load(string? path)
    {
        if (path is null || !File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), fileOptions)
                ?? throw new InvalidDataException($"The settings file {path} holds null instead of settings.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The settings file {path} is not valid: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"The settings file {path} is refused: {e.Message}", e);
        }
    }

    private static bool IsValidSaveKey(string? key) => key is { Length: 8 } && key.All(c => c >= ' ' && c <= '~');
}
