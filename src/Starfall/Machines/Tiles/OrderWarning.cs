using Starfall.Machines.Kinds;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Machines.Tiles;

/// <summary>
/// An order card's warning that the machine would make nothing where the colony stands. The order stays
/// open; the card only says so before it is paid, and makes room for the line while it shows.
/// </summary>
public sealed class OrderWarning : Component
{
    public MachineKind kind = null!;
    public Text warning = null!;
    /// <summary>Lays the card out without the warning (false) or with room for it (true).</summary>
    public Action<bool> arrange = null!;

    private bool? warned;

    public void Show(SpaceXML space)
    {
        string? text = MachineTips.Waste(kind, space);
        warning.Value = text ?? "";
        bool now = text is not null;
        if (warned != now) arrange(now);
        warned = now;
    }
}
