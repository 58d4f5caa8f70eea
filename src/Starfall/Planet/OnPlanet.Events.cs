using Starfall.ColonyModel;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private int savesTold = -1;

    /// <summary>What happened in the colony while this scene lives; the notices and the log panel show it.</summary>
    public readonly ColonyEventLog Events = new();

    /// <summary>Adds an event at the colony's day and hour now.</summary>
    public void Report(string text, EventUrgency urgency = EventUrgency.Info) => Events.Add(new ColonyEvent(day, hour, text, urgency));

    // Each need's value before and after the hour: a level crossed is told, the more urgent one only.
    private void TellNeeds(float airBefore, float hungerBefore, float fatigueBefore, float stressBefore)
    {
        Tell(Need.Air, airBefore, o2balloon);
        Tell(Need.Hunger, hungerBefore, golod);
        Tell(Need.Fatigue, fatigueBefore, sleep);
        Tell(Need.Stress, stressBefore, crazy);
    }

    private void Tell(Need need, float before, float after)
    {
        if (NeedAlerts.Crossed(need, before, after) is { } level) Report(EventTexts.Need(need, level, after), level);
    }

    // A save written in the background fails later than its hour: the count of failures is watched each frame.
    private void WatchSaves()
    {
        int failures = saves.Failures;
        if (savesTold < 0) savesTold = failures;
        if (failures == savesTold) return;
        savesTold = failures;
        Report(EventTexts.SaveFailed(), EventUrgency.Warning);
    }
}
