using Starfall.ColonyModel;

namespace Starfall.Planet;

/// <summary>
/// When a need is worth a word: hunger, fatigue and stress warn at 75 % and are in danger at 100 %, where the
/// hour's rules send the astronaut away; the suit's air warns at 30 % and is in danger at the rules' own low-air
/// level. Only crossing a level tells, so a need that stays high tells once.
/// </summary>
public static class NeedAlerts
{
    public const float RisingWarning = 75f;
    public const float RisingDanger = 100f;
    public const float AirWarning = 30f;
    public const float AirDanger = HourRules.BalloonWarning;

    /// <summary>The level the hour's change crossed, the higher one first; null when it crossed none.</summary>
    public static EventUrgency? Crossed(Need need, float before, float after)
    {
        if (need == Need.Air)
        {
            if (before > AirDanger && after <= AirDanger) return EventUrgency.Danger;
            if (before > AirWarning && after <= AirWarning) return EventUrgency.Warning;
            return null;
        }
        if (before < RisingDanger && after >= RisingDanger) return EventUrgency.Danger;
        if (before < RisingWarning && after >= RisingWarning) return EventUrgency.Warning;
        return null;
    }
}
