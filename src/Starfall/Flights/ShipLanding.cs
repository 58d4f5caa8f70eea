using System.Collections;
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Routines;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>The landing: the ship comes down on the destination on its engines, blows up sand, and folds its nozzles.</summary>
public sealed class ShipLanding : FlightScript
{
    /// <summary>The height at which the ship stands on its legs.</summary>
    public const float Touchdown = -1.57f;

    public SoundPlayer alanding = null!;
    private readonly WaitForSeconds wait = new(1f);

    protected override int PlanetIndex(SpaceXML s) => s.currentplanet;

    // The nozzles come down swung out, each a little differently.
    protected override void PlaceNozzles()
    {
        var rnd = Context.Random;
        foreach (var nozzle in new[] { engine1, engine2, engine3, engine4 })
        {
            var e = nozzle.LocalEulerAngles;
            nozzle.LocalEulerAngles = new Vector3(e.X, e.Y, rnd.Range(80, 100));
        }
    }

    protected override IEnumerator Sequence()
    {
        bool sand = true;
        yield return wait;
        aengine.Play();
        StartExhausts();
        while (ship.LocalPosition.Y > Touchdown)
        {
            var pos = ship.LocalPosition;
            // The descent slows as the ship nears the ground.
            float step = 2 * (pos.Y + 1.58f) / 50 * Context.Clock.TimeScale;
            ship.LocalPosition = MoveTowards(pos, new Vector3(pos.X, Touchdown, pos.Z), step);
            if (sand && ship.LocalPosition.Y < 0)
            {
                sand = false;
                StartSand();
            }
            yield return Wait.NextFrame;
        }
        yield return wait;
        aengine.Stop();
        e1fire.Stop();
        e2fire.Stop();
        e3fire.Stop();
        e4fire.Stop();
        // With the engines off nothing blows the sand any more; what is in the air settles.
        sand1.Stop();
        sand2.Stop();
        alanding.Play();
        yield return SwingNozzles(90, -1);
        while (alanding.IsPlaying) yield return Wait.NextFrame;
        SceneFlow.Go(Context, SceneNumbers.Planet, writePrefs: false);
    }
}
