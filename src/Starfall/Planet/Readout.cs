using System.Globalization;
using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>
/// How the planet writes its numbers: stores to two decimals, needs to whole percent, both with ties to the
/// even neighbour and no trailing zeros, always with a point, whatever the player's language.
/// </summary>
public static class Readout
{
    public static string Amount(float value) => Plain(Math.Round((double)value, 2, MidpointRounding.ToEven));

    public static string Whole(float value) => Plain(Math.Round((double)value, 0, MidpointRounding.ToEven));

    /// <summary>"Metal: 1000 kg": the label's text, the amount, the unit's text.</summary>
    public static string Store(string labelCode, float amount, string unitCode) =>
        Locale.GetDescription(labelCode) + ": " + Amount(amount) + " " + Locale.GetDescription(unitCode);

    /// <summary>"Hunger: 8 %".</summary>
    public static string Need(string labelCode, float value) => Locale.GetDescription(labelCode) + ": " + Whole(value) + " %";

    // Adding 0 turns a rounded −0 into 0; the fixed pattern never falls into exponent notation.
    private static string Plain(double rounded) => (rounded + 0.0).ToString("0.##", CultureInfo.InvariantCulture);
}
