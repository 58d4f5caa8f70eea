using Starfall.FrontEnd;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    public void WriteClock()
    {
        daytext.Value = Locale.DayCount("onplanet0", day);
        timetext.Value = Locale.GetDescription("onplanet1") + ": " + hour + ":00";
    }

    public void WriteMetal() => metaltext.Value = Readout.Store("onplanet2", metal, "onplanet12");
    public void WriteOrganic() => organictext.Value = Readout.Store("onplanet3", organic, "onplanet12");
    public void WriteFuel() => fueltext.Value = Readout.Store("onplanet4", fuel, "onplanet13");
    public void WriteEnergy() => energytext.Value = Readout.Store("onplanet5", energy, "onplanet14");
    public void WriteO2() => o2text.Value = Readout.Store("onplanet7", o2, "onplanet15");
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
        WriteMetal();
        WriteOrganic();
        WriteFuel();
        WriteEnergy();
        WritePercent();
        WriteO2();
        WriteNeeds();
    }
}
