/*
 * Validates the localisation table embedded in the game by reading it in two ways. Table.Parse
 * walks the raw JSON and keeps repeated codes and items, so the tests can report them, and one
 * test compares its order of codes with what the game's own reader returns. The family tests start
 * from the lists of codes below, while the script and whitespace tests go through every code in
 * the table. Most checks gather their problems in a list and assert once at the end, so one run
 * names all the bad entries.
 */
using System.Text.Json;
using Starfall.FrontEnd;

namespace Starfall.Tests.FrontEnd;

/// <summary>
/// Checks the content of the embedded localisation table: that it loads, that every code the game
/// asks for has one real text per language, and that the texts are written in the right script.
/// </summary>
public sealed class LangbaseContentTests
{
    /// <summary>
    /// The exact tags expected in the table; comparison is case-sensitive. A tag added here is at
    /// once required of every code in the families.
    /// </summary>
    private static readonly string[] Languages = ["RU", "EN", "DE", "FR", "IT", "ES", "KR"];

    /// <summary>
    /// These codes follow no numbering, so they are listed by hand; a new interface code is checked
    /// for presence only once it is added here.
    /// </summary>
    private static readonly string[] InterfaceCodes =
    [
        "ui_title", "ui_back", "ui_close", "ui_ok", "ui_yes", "ui_no", "ui_loading",
        "ui_tomenu", "ui_play", "ui_save_restored", "ui_save_setaside",
        "ui_map_tasks", "ui_map_scan", "ui_map_nextday", "ui_map_toplanet", "ui_map_taskstitle", "ui_map_complete",
        "ui_map_cargotitle", "ui_map_flight", "ui_map_youarehere", "ui_map_skip", "ui_map_planettitle",
        "ui_map_machines", "ui_map_resources",
        "ui_sleep", "ui_eat", "ui_dance", "ui_tv", "ui_actions", "ui_map", "ui_pause", "ui_research", "ui_resume",
        "ui_mainmenu", "ui_sound", "ui_music", "ui_paused", "ui_gameover", "ui_newrecord", "ui_share",
        "ui_study_metallurgy", "ui_study_botany", "ui_study_oil",
    ];

    /// <summary>Unit symbols that Korean writes in Latin letters, as Korean interfaces do.</summary>
    private static readonly HashSet<string> LatinUnitsInKorean =
    [
        "onplanet12", "onplanet13", "onplanet14", "onplanet15", "onplanet74",
        "maplocale12", "maplocale15", "maplocale27", "maplocale28",
    ];

    /// <summary>
    /// Parsed on first use and then shared by the tests, which only read it. A parse failure
    /// surfaces in the tests that ask for the value.
    /// </summary>
    private static readonly Lazy<Table> Loaded = new(() => Table.Parse(Locale.ReadLangbase()));

    /// <summary>
    /// Computed on each access and not stored: static fields are initialised in textual order, so a
    /// field here would find FamilyCodes still null.
    /// </summary>
    public static TheoryData<string> Families => new(FamilyCodes.Keys);

    public static TheoryData<string> AllLanguages => new(Languages);

    /// <summary>
    /// Must stay below Languages and InterfaceCodes, which its initialiser reads. The number ranges
    /// include both ends: onplanet runs from 0 to 82, which is 83 codes.
    /// </summary>
    private static readonly Dictionary<string, string[]> FamilyCodes = new()
    {
        ["onplanet"] = Numbered("onplanet", 0, 82),
        ["maplocale"] = Numbered("maplocale", 0, 29),
        ["story"] = Numbered("story", 0, 5),
        ["tip"] = ["tip", .. Numbered("tip", 1, 45)],
        ["single"] = ["awarddesc", "totalscore"],
        ["ui"] = InterfaceCodes,
        ["tutmap"] = Numbered("tutmap", 0, 5),
        ["tutplanet"] = Numbered("tutplanet", 0, 6),
        ["ui_lang"] = Languages.Select(l => "ui_lang_" + l).ToArray(),
    };

    [Fact]
    public void TheTableParsesHasNoRepeatedCodeAndLoadsWholeThroughTheGamesReader()
    {
        var table = Loaded.Value;
        Assert.NotEmpty(table.Order);

        // Order still holds repeats, unlike the dictionary's keys, so this is where a code listed
        // twice becomes visible.
        var repeated = table.Order.GroupBy(c => c, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, "codes listed twice: " + string.Join(", ", repeated));

        var data = Locale.ParseTable(Locale.ReadLangbase());
        Assert.NotNull(data?.descriptions);
        Assert.Equal(table.Order, data!.descriptions!.Select(d => d.descriptionCode));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void EveryCodeOfTheFamilyHasOneNonEmptyTextInEachLanguage(string family)
    {
        var table = Loaded.Value;
        var problems = new List<string>();
        foreach (string code in FamilyCodes[family])
        {
            if (!table.Items.TryGetValue(code, out var items))
            {
                problems.Add(code + ": missing");
                continue;
            }
            var tags = items.Select(i => i.Language).ToList();
            foreach (string lang in Languages)
            {
                int count = tags.Count(t => t == lang);
                // Anything but one is a problem: 0 means a missing translation, 2 a doubled one,
                // which can also come from a repeated entry whose items were merged.
                if (count != 1) problems.Add($"{code}: {count} items for {lang}");
            }
            foreach (var extra in tags.Except(Languages)) problems.Add($"{code}: unknown language tag {extra}");
            // Parse turns a null text into an empty one, so nulls are reported here too.
            foreach (var item in items.Where(i => string.IsNullOrWhiteSpace(i.Text)))
                problems.Add($"{code}: empty text for {item.Language}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("RU")]
    [InlineData("KR")]
    public void TextsAreWrittenInTheLanguagesOwnScript(string language)
    {
        Func<string, bool> hasScript = language == "RU" ? HasCyrillic : HasHangul;
        var table = Loaded.Value;
        var problems = new List<string>();
        foreach (string code in table.Order)
        {
            // Each language is named in its own script whatever the interface language, so the
            // Russian column rightly holds "English" here.
            if (code.StartsWith("ui_lang_", StringComparison.Ordinal)) continue;
            if (language == "KR" && LatinUnitsInKorean.Contains(code)) continue;
            string english = table.Text(code, "EN");
            // Where the English has no letters, only digits or signs, there is nothing to
            // translate and no script to expect.
            if (!english.Any(char.IsLetter)) continue;
            string text = table.Text(code, language);
            // One character of the script is enough, so texts that mix in Latin names or units
            // pass.
            if (!hasScript(text)) problems.Add($"{code}: \"{text}\"");
        }
        Assert.True(problems.Count == 0, $"{language} texts without their script:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Guards the exemption list: a code may skip the Korean script check only if its text has at
    /// most four characters and no space, so an untranslated phrase cannot hide there.
    /// </summary>
    [Fact]
    public void KoreanUnitSymbolsAreTheExceptionOnlyBecauseTheyAreShortSymbols()
    {
        var table = Loaded.Value;
        foreach (string code in LatinUnitsInKorean)
        {
            string text = table.Text(code, "KR");
            Assert.True(text.Length <= 4 && !text.Contains(' '), $"{code} is listed as a unit symbol but reads \"{text}\"");
            Assert.True(HasCyrillic(table.Text(code, "RU")), $"{code}: the Russian unit is written in Cyrillic");
        }
    }

    [Fact]
    public void EachLanguageIsNamedInItselfTheSameWayInEveryItem()
    {
        var table = Loaded.Value;
        var names = new List<string>();
        foreach (string lang in Languages)
        {
            string code = "ui_lang_" + lang;
            string name = table.Text(code, lang);
            // The name must be identical in all language columns, so the language list reads the
            // same whichever language is active.
            foreach (string other in Languages) Assert.Equal(name, table.Text(code, other));
            names.Add(name);
        }
        // Two languages sharing one name would make the distinct count smaller than the full
        // count.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(HasCyrillic(table.Text("ui_lang_RU", "RU")));
        Assert.True(HasHangul(table.Text("ui_lang_KR", "KR")));
        Assert.Equal("English", table.Text("ui_lang_EN", "EN"));
    }

    /// <summary>
    /// The game appends ": " and a value to some texts, so a colon stored in the table would show
    /// twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void NoTextHasStrayWhitespaceOrEndsInTheColonTheGameAddsItself(string language)
    {
        var table = Loaded.Value;
        var problems = new List<string>();
        foreach (string code in table.Order)
        {
            string text = table.Text(code, language);
            if (text != text.Trim()) problems.Add($"{code}: leading or trailing whitespace");
            if (text.EndsWith(':')) problems.Add($"{code}: ends in a colon");
            if (text.Contains(" :", StringComparison.Ordinal)) problems.Add($"{code}: space before a colon");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Both ends are included, hence the + 1: prefix "tip" from 1 to 45 gives 45 codes, tip1 to
    /// tip45, with no zero padding.
    /// </summary>
    private static string[] Numbered(string prefix, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => prefix + n).ToArray();

    /// <summary>
    /// The range is the basic Unicode Cyrillic block; one such character is enough.
    /// </summary>
    private static bool HasCyrillic(string text) => text.Any(c => c >= '\u0400' && c <= '\u04FF');

    /// <summary>
    /// The ranges are whole syllables, the combining letters and the compatibility letters, so a
    /// lone Korean letter counts as well.
    /// </summary>
    private static bool HasHangul(string text) => text.Any(c => (c >= '\uAC00' && c <= '\uD7A3') || (c >= '\u1100' && c <= '\u11FF') || (c >= '\u3130' && c <= '\u318F'));

    private sealed record Item(string Language, string Text);

    private sealed class Table
    {
        /// <summary>
        /// Codes in file order with repeats kept, unlike the keys of Items.
        /// </summary>
        public List<string> Order { get; } = [];

        public Dictionary<string, List<Item>> Items { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Fails the running test with the code and language named when either is absent, so
        /// callers need no null check. If a language is doubled, the first text is returned.
        /// </summary>
        public string Text(string code, string language)
        {
            Assert.True(Items.TryGetValue(code, out var items), $"{code} is missing");
            var item = items!.FirstOrDefault(i => i.Language == language);
            Assert.True(item is not null, $"{code} has no {language} text");
            return item!.Text;
        }

        /// <summary>
        /// A missing property throws and fails the test. The items are copied into a list at once
        /// because the JSON elements cannot be read after the document is disposed.
        /// </summary>
        public static Table Parse(string json)
        {
            using var doc = JsonDocument.Parse(json);
            var table = new Table();
            foreach (var entry in doc.RootElement.GetProperty("descriptions").EnumerateArray())
            {
                string code = entry.GetProperty("descriptionCode").GetString()!;
                var items = entry.GetProperty("descriptionItems").EnumerateArray()
                    .Select(i => new Item(i.GetProperty("language").GetString()!, i.GetProperty("descriptionItem").GetString() ?? ""))
                    .ToList();
                table.Order.Add(code);
                // A repeated code gets the items of both entries: seven and seven make fourteen,
                // and each language then counts 2.
                if (!table.Items.TryAdd(code, items)) table.Items[code] = [.. table.Items[code], .. items];
            }
            return table;
        }
    }
}
