/*
 * Pins down how Locale loads its text table, looks up codes, chooses a language and refills
 * labels. Most tests load a small table built by Table, set a language and compare what
 * GetDescription returns, where a missing text shows as the code itself. Others run Init against
 * chosen prefs and a TestDevice, or ReloadLang against a small scene. Table and language are
 * static state, so every test leaves them changed and Dispose puts them back.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>The text service's rules. It is process-wide, so these run in one collection and restore it.</summary>
[Collection("Locale")]
public sealed class LocaleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this is read before the test body can change
    /// the language.
    /// </summary>
    private readonly Lang languageBefore = Locale.currentLanguage;

    /// <summary>
    /// Runs after each test, also a failed one. The table has to be loaded again as well as the
    /// language, because tests replace it with their own or with none.
    /// </summary>
    public void Dispose()
    {
        Locale.SetLocale(languageBefore);
        Locale.LoadLangbase();
    }

    /// <summary>
    /// Keeps entries and items in the order given, and does not remove repeats; the tests on
    /// duplicate codes and repeated languages depend on that.
    /// </summary>
    private static DescriptionsData Table(params (string code, (string lang, string text)[] items)[] entries) => new()
    {
        descriptions = entries.Select(e => new Description
        {
            descriptionCode = e.code,
            descriptionItems = e.items.Select(i => new DescriptionItem { language = i.lang, descriptionItem = i.text }).ToList(),
        }).ToList(),
    };

    [Fact]
    public void BeforeAnyLoadACodeShowsAsItself()
    {
        Locale.LoadLocalDescriptionData(null);
        Assert.Equal("onplanet0", Locale.GetDescription("onplanet0"));
    }

    [Fact]
    public void TheFirstItemOfTheLanguageWins()
    {
        Locale.LoadLocalDescriptionData(Table(("a", new[] { ("RU", "ру"), ("EN", "first"), ("EN", "second") })));
        Locale.SetLocale(Lang.EN);
        Assert.Equal("first", Locale.GetDescription("a"));
    }

    /// <summary>
    /// The code has Russian and English texts, but with German chosen the lookup gives back "a" and
    /// neither of them.
    /// </summary>
    [Fact]
    public void ThereIsNoFallbackToAnotherLanguage()
    {
        Locale.LoadLocalDescriptionData(Table(("a", new[] { ("RU", "ру"), ("EN", "en") })));
        Locale.SetLocale(Lang.DE);
        Assert.Equal("a", Locale.GetDescription("a"));
    }

    [Theory]
    [InlineData("en", "A", "A")]    // a lower-case tag never matches
    [InlineData("EN", "a", "a")]    // nor does a code in another case
    [InlineData("EN", "A", "text")]
    public void TagsAndCodesAreCaseSensitive(string tag, string lookedUp, string expected)
    {
        Locale.LoadLocalDescriptionData(Table(("A", new[] { (tag, "text") })));
        Locale.SetLocale(Lang.EN);
        Assert.Equal(expected, Locale.GetDescription(lookedUp));
    }

    /// <summary>
    /// The third entry repeats "one", and loading ends there: "one" keeps its first text, "two" is
    /// already in, and "three" is never reached, so it shows as its code. The order of entries
    /// therefore decides what survives.
    /// </summary>
    [Fact]
    public void ADuplicateCodeStopsTheLoadThere()
    {
        Locale.LoadLocalDescriptionData(Table(
            ("one", new[] { ("EN", "1") }),
            ("two", new[] { ("EN", "2") }),
            ("one", new[] { ("EN", "again") }),
            ("three", new[] { ("EN", "3") })));
        Locale.SetLocale(Lang.EN);
        Assert.Equal("1", Locale.GetDescription("one"));
        Assert.Equal("2", Locale.GetDescription("two"));
        Assert.Equal("three", Locale.GetDescription("three"));
    }

    /// <summary>
    /// Covers broken syntax, well-formed JSON of the wrong shape and no content. ParseTable must
    /// not throw for these, and its result must be accepted by LoadLocalDescriptionData.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ATableThatIsNotValidJsonLeavesEveryCodeAsItself(string json)
    {
        Locale.LoadLocalDescriptionData(Locale.ParseTable(json));
        Assert.Equal("tip1", Locale.GetDescription("tip1"));
    }

    /// <summary>
    /// The device may give an English language name, a bare tag or a tag with a region after "-" or
    /// "_"; "ko-KR" and "Korean" both give KR. Languages without a table entry, such as "pt-BR",
    /// become EN, and the result is stored under the language key.
    /// </summary>
    [Theory]
    [InlineData("Ukrainian", Lang.EN)]
    [InlineData("Korean", Lang.KR)]
    [InlineData("ko-KR", Lang.KR)]
    [InlineData("ru_RU", Lang.RU)]
    [InlineData("French", Lang.FR)]
    [InlineData("de", Lang.DE)]
    [InlineData("it-IT", Lang.IT)]
    [InlineData("Spanish", Lang.ES)]
    [InlineData("pt-BR", Lang.EN)]
    [InlineData("", Lang.EN)]
    public void FirstStartTakesTheDeviceLanguageAndStoresIt(string device, Lang expected)
    {
        var prefs = new Prefs(null);
        Locale.Init(prefs, new TestDevice(device));
        Assert.Equal(expected, Locale.currentLanguage);
        Assert.Equal(expected.ToString(), prefs.GetString(PrefKeys.Lang));
    }

    [Fact]
    public void AStoredNameOutsideTheTableChangesNothing()
    {
        var prefs = new Prefs(null);
        prefs.SetString(PrefKeys.Lang, "PT");
        // Italian is neither the default EN nor the device's Korean, so finding it unchanged after
        // Init shows that neither was applied. The stored "PT" is also left as it was.
        Locale.SetLocale(Lang.IT);
        Locale.Init(prefs, new TestDevice("Korean"));
        Assert.Equal(Lang.IT, Locale.currentLanguage);
        Assert.Equal("PT", prefs.GetString(PrefKeys.Lang));
    }

    [Fact]
    public void AStoredLanguageWinsOverTheDevice()
    {
        var prefs = new Prefs(null);
        prefs.SetString(PrefKeys.Lang, "ES");
        Locale.Init(prefs, new TestDevice("Korean"));
        Assert.Equal(Lang.ES, Locale.currentLanguage);
    }

    [Fact]
    public void ReloadLangRefillsLabelsOnHiddenPanelsButNotComposedTexts()
    {
        Locale.LoadLocalDescriptionData(Table(("hello", new[] { ("EN", "Hello"), ("DE", "Hallo") })));
        Locale.SetLocale(Lang.EN);
        // The first label has a DescriptionLoader and can be refilled from its code. The second
        // holds only a finished string, so a reload has nothing to look up and it stays "Hello!".
        var h = new EngineHarness(scene =>
        {
            var canvas = UIFactory.Canvas(scene, "Canvas");
            var panel = UIFactory.Group(canvas, "Hidden");
            var label = UIFactory.Label(panel, "Label", "");
            label.GameObject.AddComponent(new DescriptionLoader { descriptionCode = "hello", upper = true });
            UIFactory.Label(canvas, "Composed", Locale.GetDescription("hello") + "!");
        });
        // The step comes before the panel is hidden, so the loader has had a frame while active;
        // the reload must then reach it although it is inactive.
        h.Step();
        var hidden = h.Scene.FindIncludingInactive("Hidden")!;
        hidden.SetActive(false);
        Locale.ReloadLang(Lang.DE, h.Scene);
        var loader = hidden.Transform.Find("Label")!.GameObject;
        // The label shows capitals because upper is set, while the loader's description keeps the
        // text as the table has it.
        Assert.Equal("HALLO", loader.Require<Text>().Value);
        Assert.Equal("Hallo", loader.Require<DescriptionLoader>().description);
        Assert.Equal("Hello!", h.Scene.Find("Composed")!.Require<Text>().Value);
    }

    /// <summary>
    /// "ß" must become "SS", which makes the text longer and which .NET's own ToUpper does not do.
    /// Korean has no capitals and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Schließen", "SCHLIESSEN")]
    [InlineData("Straße und Maß", "STRASSE UND MASS")]
    [InlineData("Звёздная карта", "ЗВЁЗДНАЯ КАРТА")]
    [InlineData("Équipement", "ÉQUIPEMENT")]
    [InlineData("닫기", "닫기")]
    public void CapitalsAreWrittenAsEachLanguageWritesThem(string text, string caps) => Assert.Equal(caps, Locale.Caps(text));
}
