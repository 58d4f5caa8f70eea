using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>The estimates' words: "6 h left", "back in 7 h", the suit's "11 h"; the number and its unit kept on one line.</summary>
public static class EstimateTexts
{
    public static string Left(int hours) => Fill("est_left", hours);

    public static string Back(int hours) => Fill("est_back", hours);

    /// <summary>The bare hours, where the line beside it says what they are: the suit's air.</summary>
    public static string Hours(int hours) => hours + EventTexts.Nbsp.ToString() + Locale.GetDescription("unit_hours");

    private static string Fill(string code, int hours) => Locale.GetDescription(code).Replace("{0}", Hours(hours), StringComparison.Ordinal);
}
