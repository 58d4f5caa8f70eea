using System.Collections;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Routines;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>The launch: the ship swings its nozzles down, lights its engines and climbs off the planet it leaves.</summary>
public sealed class ShipStart : FlightScript
{
    public SoundPlayer astart = null!, aservo = null!;
    private readonly WaitForSeconds wait = new(1f);

    // The flight has already made the destination current: the landscape is the planet being left.
    protected override int PlanetIndex(SpaceXML s) => s.lastplanet;

    protected override IEnumerator Sequence()
    {
        yield return LiftOff(astart, aservo, wait);
        aengine.Stop();
        SceneFlow.Go(Context, SceneNumbers.Landing, writePrefs: false);
    }
}
