using Starfall.Planet;

namespace Starfall.ColonyModel;

/// <summary>
/// The one owner of the colony's hour: it counts the astronaut's busy frames, strikes the hour when they make
/// one, and strikes one when the dispatch panel asks. The hour itself is the scene's.
/// </summary>
public sealed class ColonyHour(Action hour)
{
    /// <summary>Frames counted towards the next hour.</summary>
    public float Counter { get; set; }

    /// <summary>An action begins: the frames an earlier one counted are lost.</summary>
    public void Restart() => Counter = 0;

    /// <summary>One displayed frame; only a busy one counts, and the frame that makes the hour strikes it.</summary>
    public void Frame(bool busy)
    {
        if (!busy) return;
        Counter += 1;
        if (Counter < HourRules.FramesPerHour) return;
        Counter = 0;
        hour();
    }

    /// <summary>An hour asked for outside the count; the frames counted so far stay.</summary>
    public void Strike() => hour();
}
