using Starfall.Platform.UI;

namespace Starfall.StarMap;

/// <summary>
/// A resource's plus or minus button on the cargo panel, named for its action ("MetalPlus", "FuelMinus").
/// A tap moves the amount by one; held past half a second it moves by thirty every frame; the totals
/// are worked out when the finger lifts.
/// </summary>
public sealed class PlusMinus : Selectable, IPointerDownHandler, IPointerUpHandler
{
    public SpaceMap spacemap = null!;
    public bool status;
    public float oneclick;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        Pressed = true;
        if (!status) oneclick = Context.Clock.Time + 0.5f;
        status = true;
        Step(1);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Pressed = false;
        if (!status) return;
        status = false;
        spacemap.CargoCalculate();
    }

    protected override void Update()
    {
        if (status && Context.Clock.Time > oneclick) Step(30);
    }

    // A panel closed under a held finger must not leave the button repeating when it opens again.
    protected override void OnDisable()
    {
        base.OnDisable();
        status = false;
    }

    /// <summary>A key moves the amount by one, as a tap does.</summary>
    public override void OnSubmit()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        Step(1);
        spacemap.CargoCalculate();
    }

    private void Step(int count)
    {
        switch (Name)
        {
            case "MetalPlus": spacemap.CargoPlus("metal", count); break;
            case "MetalMinus": spacemap.CargoMinus("metal", count); break;
            case "OrganicPlus": spacemap.CargoPlus("organic", count); break;
            case "OrganicMinus": spacemap.CargoMinus("organic", count); break;
            case "O2Plus": spacemap.CargoPlus("o2", count); break;
            case "O2Minus": spacemap.CargoMinus("o2", count); break;
            case "FuelPlus": spacemap.CargoPlus("fuel", count); break;
            case "FuelMinus": spacemap.CargoMinus("fuel", count); break;
            case "EnergyPlus": spacemap.CargoPlus("energy", count); break;
            case "EnergyMinus": spacemap.CargoMinus("energy", count); break;
        }
    }
}
