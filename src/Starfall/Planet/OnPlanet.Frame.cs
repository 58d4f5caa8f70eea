using static Starfall.Planet.HourRules;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    protected override void Update()
    {
        if (!Ready) return;
        WatchSaves();
        if (Context.Input.BackPressed && !IsOver) Back();
        LookedAway();
        if (airOutside == Inside(playerTransform.Position.X)) WriteAirLeft();
        // Inside the base the suit is topped up as soon as it falls below full, while the store lasts.
        if (Inside(playerTransform.Position.X) && o2balloon < 100f)
        {
            float o2 = Stores.O2.Value;
            Refill(ref o2balloon, ref o2);
            Stores.O2.Value = o2;
            WriteNeeds();
        }
    }
}
