using Starfall.Planet;
using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

/// <summary>The bundle one watched rewarded video pays into the colony.</summary>
public readonly record struct AdReward(float Metal, float Organic, float Fuel, float Energy, float O2)
{
    /// <summary>Five independent draws, in this order: metal, organic matter, fuel, energy, oxygen.</summary>
    public static AdReward Draw(RandomSource random)
    {
        float metal = random.Range(20.1f, 50.1f);
        float organic = random.Range(0.1f, 15.1f);
        float fuel = random.Range(20.1f, 50.1f);
        float energy = random.Range(0.1f, 15.1f);
        float o2 = random.Range(0.1f, 15.1f);
        return new AdReward(metal, organic, fuel, energy, o2);
    }

    /// <summary>The award panel's message: the thanks, a blank line, then one "Metal: +20.12" line per resource.</summary>
    public string AwardText() =>
        Locale.GetDescription("awarddesc") + "\n\n"
        + Line("onplanet2", Metal) + "\n"
        + Line("onplanet3", Organic) + "\n"
        + Line("onplanet4", Fuel) + "\n"
        + Line("onplanet5", Energy) + "\n"
        + Line("onplanet7", O2);

    private static string Line(string code, float amount) => Locale.GetDescription(code) + ": +" + Readout.Amount(amount);
}
