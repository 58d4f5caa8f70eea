/*
 * Builds each tip by passing HourRules constants through Readout.Amount into a text code's format,
 * so a changed rule shows in its tip without editing the text.
 */
using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>The main screen's read-outs explained, with the hour's own figures that move them.</summary>
public static class ReadoutTips
{
    /// <summary>
    /// Amount keeps two decimals, so a loss of 0.004 would read as 0.
    /// </summary>
    public static string SuitAir() => Tips.Format("ui_tip_suitair", Readout.Amount(HourRules.BalloonLoss));

    /// <summary>
    /// StarvationHours goes in unrounded, unlike the two amounts before it.
    /// </summary>
    public static string Hunger() => Tips.Format("ui_tip_hunger",
        Readout.Amount(HourRules.HungerRise), Readout.Amount(HourRules.MealHunger), HourRules.StarvationHours);

    public static string Fatigue() => Tips.Format("ui_tip_fatigue", Readout.Amount(HourRules.TirednessRise), Readout.Amount(HourRules.SleepFall));

    public static string Stress() => Tips.Format("ui_tip_stress", Readout.Amount(HourRules.StrainRise), Readout.Amount(HourRules.FunFall));

    public static string Organic() => Tips.Format("ui_tip_organic", Readout.Amount(HourRules.MealOrganic));
}
