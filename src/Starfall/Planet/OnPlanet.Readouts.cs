using Starfall.FrontEnd;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    public void WriteClock()
    {
        daytext.Value = Locale.DayCount("onplanet0", day);
        timetext.Value = Locale.GetDescription("onplanet1") + ": " + hour + ":00";
    }

    public void WritePercent() => percenttext.Value = Locale.GetDescription("onplanet6") + ": " + Readout.Amount(percent) + " %";

    public void WriteNeeds()
    {
        o2balloontext.Value = Readout.Need("onplanet8", o2balloon);
        crazytext.Value = Readout.Need("onplanet9", crazy);
        sleeptext.Value = Readout.Need("onplanet10", sleep);
        golodtext.Value = Readout.Need("onplanet11", golod);
    }

    private void WriteReadouts()
    {
        WritePercent();
        WriteNeeds();
    }
}
