/*
 * Writes the controller's working values of clock, needs and percent as text. A label keeps its
 * old text until its writer runs again, and WriteNeeds brings the suit's remaining hours along.
 */
using Starfall.FrontEnd;
using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private bool airOutside;

    public void WriteClock()
    {
        daytext.Value = Locale.DayCount("onplanet0", day);
        // The hour is not padded: 7 reads as 7:00.
        timetext.Value = Locale.GetDescription("onplanet1") + ": " + hour + ":00";
    }

    public void WritePercent() => percenttext.Value = Locale.GetDescription("onplanet6") + ": " + Readout.Amount(percent) + " %";

    public void WriteNeeds()
    {
        o2balloontext.Value = Readout.Need("onplanet8", o2balloon);
        crazytext.Value = Readout.Need("onplanet9", crazy);
        sleeptext.Value = Readout.Need("onplanet10", sleep);
        golodtext.Value = Readout.Need("onplanet11", golod);
        WriteAirLeft();
    }

    /// <summary>The suit's hours outside by the air rule, shown only while the astronaut is out of the base.</summary>
    private void WriteAirLeft()
    {
        // Judged from his x at the moment of writing, so the label fills or empties with the next
        // write of the needs.
        airOutside = !Inside(player.Transform.Position.X);
        airlefttext.Value = airOutside ? EstimateTexts.Hours(NeedRules.AirHoursOutside(o2balloon)) : "";
    }

    private void WriteReadouts()
    {
        WritePercent();
        WriteNeeds();
    }
}
