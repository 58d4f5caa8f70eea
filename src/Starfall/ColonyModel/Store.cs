using Starfall.Planet;
using Starfall.Platform.UI;

namespace Starfall.ColonyModel;

/// <summary>
/// The working amount of one store and its read-out on the main screen: setting the amount writes the read-out,
/// so no caller can change one without the other.
/// </summary>
public sealed class Store(StoreRow row)
{
    public StoreRow Row { get; } = row;
    /// <summary>The main screen's read-out; the scene builder gives it.</summary>
    public Text label = null!;

    private float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            Write();
        }
    }

    public void Write() => label.Value = Readout.Store(Row.LabelCode, value, Row.UnitCode);
}
