using Starfall.FrontEnd;
using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Machines.Tiles;

/// <summary>An order card's price, "Cost: 100 kg metal, 30 kg organic matter", in the current language.</summary>
public sealed class PriceLabel : Component
{
    public MachineKind kind = null!;

    protected override void Start() => GameObject.Require<Text>().Value = Text(kind);

    public static string Text(MachineKind kind)
    {
        // A no-break space holds each amount to its unit when the line wraps.
        string unit = "\u00a0" + Locale.GetDescription("onplanet12") + " ";
        string text = Locale.GetDescription("onplanet70") + ": " + kind.MetalCost + unit + Locale.GetDescription("onplanet38");
        return kind.OrganicCost > 0 ? text + ", " + kind.OrganicCost + unit + Locale.GetDescription("onplanet39") : text;
    }
}
