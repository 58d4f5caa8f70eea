using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines;

/// <summary>
/// The research panel: for metallurgy, botany and oil, the level and the way to the next one. It reads the
/// record every frame while shown and writes a label only when its number changed.
/// </summary>
public sealed class Science : Component
{
    public Slider slider1 = null!, slider2 = null!, slider3 = null!;
    public Text level1 = null!, level2 = null!, level3 = null!;
    public Text progress1 = null!, progress2 = null!, progress3 = null!;
    public Text percent1 = null!, percent2 = null!, percent3 = null!;
    /// <summary>Per subject: what it multiplies and by how much, now and at the next level, and the hours to that level.</summary>
    public Text[] effects = [], nexts = [];
    public IColony onplanet = null!;

    private readonly float[] shown = [float.NaN, float.NaN, float.NaN];

    protected override void Start()
    {
        string progress = Locale.GetDescription("onplanet54") + ":";
        progress1.Value = progress2.Value = progress3.Value = progress;
    }

    protected override void Update()
    {
        var p = onplanet.Record;
        Refresh(0, p.learn1, slider1, level1, percent1);
        Refresh(1, p.learn2, slider2, level2, percent2);
        Refresh(2, p.learn3, slider3, level3, percent3);
    }

    private static readonly string[] EffectCodes = ["research_metal", "research_botany", "research_oil"];

    /// <summary>A study button's tooltip: what the subject brings and the hours to its next level.</summary>
    public static string Tip(string code, Records.PlanetXML p, int subject)
    {
        float value = subject switch { 0 => p.learn1, 1 => p.learn2, _ => p.learn3 };
        string next = value >= ResearchRules.Cap
            ? Locale.GetDescription("ui_tip_study_done")
            : Tips.Format("ui_tip_study_next", ResearchRules.HoursToNextLevel(value), ResearchRules.Level(value) + 1);
        return Tips.Lines(Locale.GetDescription(code), next);
    }

    private void Refresh(int n, float value, Slider slider, Text level, Text percent)
    {
        if (shown[n] == value) return;
        shown[n] = value;
        effects[n].Value = Effect(EffectCodes[n], value);
        int hours = ResearchRules.HoursToNextLevel(value);
        nexts[n].Value = hours > 0
            ? Locale.GetDescription("research_hours").Replace("{0}", Planet.EstimateTexts.Hours(hours), StringComparison.Ordinal)
            : "";
        slider.Value = ResearchRules.Bar(value);
        percent.Value = ResearchRules.Percent(value);
        level.Value = Locale.GetDescription("onplanet49") + ": " + ResearchRules.Level(value);
    }

    /// <summary>"Robots' metal: ×0.95 now, ×1.20 at the next level", the factors to two places.</summary>
    public static string Effect(string code, float value)
    {
        bool top = ResearchRules.Level(value) >= ResearchRules.Cap;
        return Locale.GetDescription(top ? "research_factor_max" : "research_factor")
            .Replace("{0}", Locale.GetDescription(code), StringComparison.Ordinal)
            .Replace("{1}", Factor(ResearchRules.Factor(value)), StringComparison.Ordinal)
            .Replace("{2}", Factor(ResearchRules.NextFactor(value)), StringComparison.Ordinal);
    }

    private static string Factor(float f) => f.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
