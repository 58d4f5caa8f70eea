using System.Reflection;
using System.Text.Json;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>
/// The process-wide text service: the current language and the description table.
/// Lookups made before any load return their codes.
/// </summary>
public static class Locale
{
    private static Dictionary<string, Description> table = new(StringComparer.Ordinal);

    public static Lang currentLanguage { get; private set; } = Lang.RU;

    /// <summary>Chooses the language from the stored "Lang" preference, or from the device on first start.</summary>
    public static void Init(Prefs prefs, IDevice device)
    {
        string stored = prefs.GetString(PrefKeys.Lang, "");
        if (stored.Length == 0)
        {
            currentLanguage = FromDeviceLanguage(device.SystemLanguage);
            prefs.SetString(PrefKeys.Lang, currentLanguage.ToString());
            prefs.Save();
            return;
        }
        if (TryParse(stored, out Lang lang)) currentLanguage = lang;
    }

    public static void SetLocale(Lang inputLanguage) => currentLanguage = inputLanguage;

    /// <summary>
    /// Replaces the table. A repeated code ends the load there: what came before it stays. The new table is
    /// shown to readers only once it is whole, so a game started beside a running one never reads half a table.
    /// </summary>
    public static void LoadLocalDescriptionData(DescriptionsData? inputDescriptionData)
    {
        var fresh = new Dictionary<string, Description>(StringComparer.Ordinal);
        foreach (var entry in inputDescriptionData?.descriptions ?? [])
        {
            if (entry?.descriptionCode is not { } code) continue;
            if (!fresh.TryAdd(code, entry)) break;
        }
        table = fresh;
    }

    /// <summary>
    /// A text in capitals, as buttons and titles show it. German has no capital sharp s in common use: it
    /// becomes "SS", as the language writes it.
    /// </summary>
    public static string Caps(string text) => text.ToUpperInvariant().Replace("ß", "SS", StringComparison.Ordinal);

    /// <summary>
    /// A day caption with its number: "Day: 3"; Korean counts the day after its number, joined ("3일차").
    /// </summary>
    public static string DayCount(string captionCode, int day) =>
        currentLanguage == Lang.KR ? day + GetDescription(captionCode) : GetDescription(captionCode) + ": " + day;

    /// <summary>The mark before a number in "Tip #5"; Russian writes "№" and a no-break space.</summary>
    public static string NumberSign => currentLanguage == Lang.RU ? "№\u00a0" : "#";

    public static string GetDescription(string descriptionCode)
    {
        if (!table.TryGetValue(descriptionCode, out var entry) || entry.descriptionItems is null) return descriptionCode;
        string tag = LangNames[(int)currentLanguage];
        foreach (var item in entry.descriptionItems)
        {
            if (item is not null && string.Equals(item.language, tag, StringComparison.Ordinal))
                return item.descriptionItem ?? descriptionCode;
        }
        return descriptionCode;
    }

    /// <summary>Switches the language and refills every bound label, hidden ones included.</summary>
    public static void ReloadLang(Lang lng, Scene? scene)
    {
        currentLanguage = lng;
        if (scene is null) return;
        foreach (var loader in scene.FindObjectsOfType<DescriptionLoader>(includeInactive: true))
            loader.Init();
    }

    /// <summary>Reads the embedded "Langbase" table. Text that is not valid JSON leaves the table empty.</summary>
    public static void LoadLangbase() => LoadLocalDescriptionData(ParseTable(ReadLangbase()));

    public static string ReadLangbase()
    {
        using var stream = typeof(Locale).Assembly.GetManifestResourceStream("Langbase")
            ?? throw new InvalidOperationException("The Langbase resource is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static DescriptionsData? ParseTable(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, DescriptionsJson.Default.DescriptionsData);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Every text of the table, for the host to load exactly the glyphs the game can show.</summary>
    public static IEnumerable<string> AllTexts()
    {
        foreach (var entry in table.Values)
        {
            if (entry.descriptionItems is null) continue;
            foreach (var item in entry.descriptionItems)
                if (item?.descriptionItem is { } text) yield return text;
        }
    }

    public static Lang FromDeviceLanguage(string? language)
    {
        string name = (language ?? "").Trim();
        // The device may report an English name ("Korean") or a culture code ("ko-KR").
        string code = name.Length >= 2 && (name.Length == 2 || name[2] == '-' || name[2] == '_') ? name[..2].ToLowerInvariant() : "";
        return (name.ToLowerInvariant(), code) switch
        {
            ("french", _) or (_, "fr") => Lang.FR,
            ("german", _) or (_, "de") => Lang.DE,
            ("italian", _) or (_, "it") => Lang.IT,
            ("korean", _) or (_, "ko") => Lang.KR,
            ("russian", _) or (_, "ru") => Lang.RU,
            ("spanish", _) or (_, "es") => Lang.ES,
            _ => Lang.EN,
        };
    }

    public static bool TryParse(string name, out Lang lang)
    {
        for (int i = 0; i < LangNames.Length; i++)
        {
            if (string.Equals(LangNames[i], name, StringComparison.Ordinal))
            {
                lang = (Lang)i;
                return true;
            }
        }
        lang = default;
        return false;
    }

    private static readonly string[] LangNames = Enum.GetNames<Lang>();
}
