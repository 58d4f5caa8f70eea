using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

/// <summary>
/// The score's terms as lines under each other: what counts, how ("7 × 500"), and what it gives, then the total
/// they add up to. A term the score has not (the days at the final, the bonus at a game over) takes no line.
/// </summary>
public sealed class ScoreBreakdownView : Component
{
    public const int Lines = 7;
    public const float LineHeight = 44;

    /// <summary>One row per line, each with its name, its reckoning and its amount.</summary>
    public GameObject[] rows = [];
    public Text[] names = [], reckonings = [], amounts = [];
    public Color termColor, termNameColor, totalColor;

    public void Show(ScoreBreakdown b)
    {
        int line = 0;
        Line(ref line, "score_machines", b.Machines + " × " + ScoreBreakdown.PerMachine, ScoreBreakdown.PerMachine * b.Machines);
        if (b.Days is long days) Line(ref line, "score_days", days + " × " + ScoreBreakdown.PerDay, ScoreBreakdown.PerDay * days);
        Line(ref line, "score_levels", b.Levels + " × " + ScoreBreakdown.PerLevel, ScoreBreakdown.PerLevel * b.Levels);
        Line(ref line, "score_shipmetal", "", b.ShipMetal);
        Line(ref line, "score_stores", "", b.Stores);
        if (b.Bonus is long bonus) Line(ref line, "score_bonus", "", bonus);
        Line(ref line, "score_total", "", b.Total, total: true);
        for (int i = line; i < rows.Length; i++) rows[i].SetActive(false);
    }

    private void Line(ref int line, string code, string reckoning, long amount, bool total = false)
    {
        var row = rows[line];
        row.SetActive(true);
        var rect = row.Rect();
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -line * LineHeight);
        names[line].Value = Locale.GetDescription(code);
        reckonings[line].Value = reckoning;
        amounts[line].Value = amount.ToString();
        names[line].Color = total ? totalColor : termNameColor;
        amounts[line].Color = total ? totalColor : termColor;
        line++;
    }
}
