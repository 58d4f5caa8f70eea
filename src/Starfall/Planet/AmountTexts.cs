using System.Globalization;
using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>
/// Amounts as a sentence or a graph gives them: whole numbers from 10 up, one decimal below, in the number format of
/// the player's language. The main screen's read-outs keep their own two decimals.
/// </summary>
public static class AmountTexts
{
    public static string Amount(float value, Lang lang)
    {
        double rounded = Math.Abs(value) >= 10 ? Math.Round((double)value) : Math.Round((double)value, 1);
        return (rounded + 0.0).ToString(Math.Abs(rounded) >= 10 ? "0" : "0.#", Culture(lang));
    }

    public static string Amount(float value) => Amount(value, Locale.currentLanguage);

    /// <summary>"1000 kg", "0.5 %": held together by a no-break space.</summary>
    public static string WithUnit(float value, string unit) => Amount(value) + EventTexts.Nbsp + unit;

    // The build carries no culture data, so each language's decimal mark is named here: a comma everywhere but
    // in English and Korean. No group separators: the graphs' figures stay short.
    private static readonly NumberFormatInfo point = NumberFormatInfo.InvariantInfo;
    private static readonly NumberFormatInfo comma = new() { NumberDecimalSeparator = ",", NegativeSign = "-" };

    public static NumberFormatInfo Culture(Lang lang) => lang is Lang.EN or Lang.KR ? point : comma;
}
