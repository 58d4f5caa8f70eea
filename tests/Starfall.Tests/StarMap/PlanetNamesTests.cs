/*
 * Checks the Russian and English planet name lists and the way GeneratePlanetName draws from them.
 * The list follows Locale's current language, which is static, so the tests set it before drawing
 * and Dispose puts the old one back.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.StarMap;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class PlanetNamesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this is read before the test body changes the
    /// language.
    /// </summary>
    private readonly Lang languageBefore = Locale.currentLanguage;

    public void Dispose() => Locale.SetLocale(languageBefore);

    [Theory]
    [InlineData(Lang.RU, "Ониала", "Маланхолия")]
    [InlineData(Lang.EN, "Oan", "Oran III")]
    public void EachListHoldsAThousandDifferentNames(Lang list, string first, string last)
    {
        IReadOnlyList<string> names = NamesOf(list);

        Assert.Equal(1000, names.Count);
        Assert.Equal(1000, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(first, names[0]);
        Assert.Equal(last, names[999]);
    }

    [Theory]
    // Latin numerals followed by a Cyrillic letter.
    [InlineData(Lang.RU, 11, "\u0412\u0440\u0430 VI\u0418")]
    [InlineData(Lang.RU, 113, "Бабум VI.2")]
    [InlineData(Lang.EN, 30, "Eaanet L34.2")]
    [InlineData(Lang.EN, 142, "Jarsei Crypto.2")]
    public void NamesAreKeptExactlyAsWritten(Lang list, int index, string name)
    {
        Assert.Equal(name, NamesOf(list)[index]);
    }

    [Theory]
    [InlineData(Lang.RU)]
    [InlineData(Lang.EN)]
    [InlineData(Lang.DE)]
    [InlineData(Lang.FR)]
    [InlineData(Lang.IT)]
    [InlineData(Lang.ES)]
    [InlineData(Lang.KR)]
    public void NamesComeFromTheRussianListOnlyInRussian(Lang language)
    {
        Locale.SetLocale(language);
        IReadOnlyList<string> expected = language == Lang.RU ? PlanetNames.RuNames : PlanetNames.EnNames;
        var random = new RandomSource(7);

        // With 1000 names, 20000 draws give each about 20 chances, so a missing first or last name
        // points to a wrong bound; the fixed seed makes the outcome repeatable.
        var drawn = Enumerable.Range(0, 20000).Select(_ => PlanetNames.GeneratePlanetName(random)).ToHashSet(StringComparer.Ordinal);

        Assert.Subset(expected.ToHashSet(StringComparer.Ordinal), drawn);
        // Uniform over the whole list, both ends included.
        Assert.Contains(expected[0], drawn);
        Assert.Contains(expected[999], drawn);
    }

    [Fact]
    public void ASeededSourceDrawsTheSameNames()
    {
        Locale.SetLocale(Lang.EN);
        var first = new RandomSource(2024);
        var second = new RandomSource(2024);
        // Replays the bare indices: a name must cost exactly one draw from 0 to 999, or this
        // source falls out of step with the other two.
        var indices = new RandomSource(2024);

        for (int i = 0; i < 50; i++)
        {
            string name = PlanetNames.GeneratePlanetName(first);
            Assert.Equal(name, PlanetNames.GeneratePlanetName(second));
            Assert.Equal(PlanetNames.EnNames[indices.Range(0, 1000)], name);
        }
    }

    /// <summary>
    /// Languages other than Russian share the English list.
    /// </summary>
    private static IReadOnlyList<string> NamesOf(Lang list) => list == Lang.RU ? PlanetNames.RuNames : PlanetNames.EnNames;
}
