/*
 * Checks the day count and number sign that Locale gives for four languages; the current language
 * is shared static state, so each case sets its own and Dispose puts the earlier one back.
 */
using Starfall.FrontEnd;

namespace Starfall.Tests.FrontEnd;

/// <summary>Numbers written into texts the way each language writes them.</summary>
[Collection("Locale")]
public sealed class CountedTextTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this is read ahead of LoadLangbase.
    /// </summary>
    private readonly Lang before = Locale.currentLanguage;

    public CountedTextTests() => Locale.LoadLangbase();

    public void Dispose() => Locale.SetLocale(before);

    [Theory]
    [InlineData(Lang.EN, "Day: 3", "#")]
    [InlineData(Lang.DE, "Tag: 3", "#")]
    [InlineData(Lang.KR, "3일차", "#")]
    [InlineData(Lang.RU, "День: 3", "№\u00a0")]
    public void ADayAndATipNumberAreWrittenAsTheLanguageWritesThem(Lang lang, string day, string sign)
    {
        Locale.SetLocale(lang);
        Assert.Equal(day, Locale.DayCount("onplanet0", 3));
        Assert.Equal(sign, Locale.NumberSign);
    }
}
