using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    protected override void Update()
    {
        if (!Ready) return;
        if (Context.Input.BackPressed && !IsOver) Back();
        LookedAway();
        // Inside the base the suit is topped up as soon as it falls below full, while the store lasts.
        if (Inside(playerTransform.Position.X) && o2balloon < 100f)
        {
            Refill(ref o2balloon, ref o2);
            WriteO2();
            WriteNeeds();
        }
    }
}
