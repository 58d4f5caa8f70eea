/*
 * Checks how amounts are worded for the player, both inside event texts and from
 * AmountTexts.Amount alone. The event texts follow the static current language, which the first
 * test switches and puts back; Amount is given its language as an argument.
 */
using Starfall.FrontEnd;
using Starfall.Planet;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class AmountTextsTests
{
    [Fact]
    public void TheEventsGiveAmountsInTheLanguagesFormat()
    {
        var before = Locale.currentLanguage;
        try
        {
            Locale.LoadLangbase();
            Locale.SetLocale(Lang.DE);
            Assert.EndsWith(" 2,5\u00a0" + Locale.GetDescription("onplanet12"), EventTexts.Harvest(0, 2.54f));
            Assert.Contains("+0,5\u00a0%", EventTexts.DroneBack(0, 0.5f));
            Locale.SetLocale(Lang.EN);
            Assert.Contains(" 30\u00a0" + Locale.GetDescription("onplanet12"), EventTexts.RobotBack(0, 30.03f, 0, 0));
        }
        finally
        {
            // Runs even when an assertion fails, so the language does not leak into later tests.
            Locale.SetLocale(before);
        }
    }

    /// <summary>
    /// Rounding comes before the choice of form: 9.96 becomes 10 and loses its decimal, 9.94 stays
    /// 9.9. The tie 0.25 goes to the even 0,2, and -0.01 gives 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(1000.4f, Lang.EN, "1000")]
    [InlineData(39.96f, Lang.EN, "40")]
    [InlineData(10f, Lang.RU, "10")]
    [InlineData(9.96f, Lang.EN, "10")]
    [InlineData(9.94f, Lang.EN, "9.9")]
    [InlineData(9.94f, Lang.DE, "9,9")]
    [InlineData(0.25f, Lang.FR, "0,2")]
    [InlineData(0.5f, Lang.KR, "0.5")]
    [InlineData(2f, Lang.ES, "2")]
    [InlineData(-0.01f, Lang.IT, "0")]
    [InlineData(-12.6f, Lang.RU, "-13")]
    public void WholeFromTenOneDecimalBelowInTheLanguagesMark(float value, Lang lang, string expected) =>
        Assert.Equal(expected, AmountTexts.Amount(value, lang));
}
