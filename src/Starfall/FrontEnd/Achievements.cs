/*
 * Lets callers walk the achievements by a zero-based index although the record holds a separate
 * numbered field for each, so index 0 stands for the fields and text codes numbered 1.
 */
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>The record's five achievement pairs (earned, reported) by index 0 to 4, and their text codes.</summary>
public static class Achievements
{
    /// <summary>
    /// Must agree with the cases of the three switches below: an index they don't list throws.
    /// </summary>
    public const int Count = 5;

    public static bool Earned(PlanetXML r, int n) => n switch
    {
        0 => r.ach1complete, 1 => r.ach2complete, 2 => r.ach3complete, 3 => r.ach4complete, 4 => r.ach5complete,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    public static bool Sent(PlanetXML r, int n) => n switch
    {
        0 => r.ach1sent, 1 => r.ach2sent, 2 => r.ach3sent, 3 => r.ach4sent, 4 => r.ach5sent,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    /// <summary>
    /// Doesn't consult Earned, so that check is the caller's; marking twice changes nothing more.
    /// </summary>
    public static void MarkSent(PlanetXML r, int n)
    {
        switch (n)
        {
            case 0: r.ach1sent = true; break;
            case 1: r.ach2sent = true; break;
            case 2: r.ach3sent = true; break;
            case 3: r.ach4sent = true; break;
            case 4: r.ach5sent = true; break;
            default: throw new ArgumentOutOfRangeException(nameof(n));
        }
    }

    /// <summary>The achievement's name ("ui_ach1") and what earns it ("ui_ach1desc").</summary>
    public static string NameCode(int n) => "ui_ach" + (n + 1);
    /// <summary>
    /// Builds the code without a range check: 4 gives "ui_ach5desc".
    /// </summary>
    public static string DescriptionCode(int n) => "ui_ach" + (n + 1) + "desc";
}
