using System.Numerics;
using Starfall.ColonyModel;

namespace Starfall.Planet;

public sealed partial class PlayerMoves
{
    public void GoSleep() => Go(point1, Sleep());

    public void GoSit() => Go(tvpoint, Sit());

    public void GoLearn(int type) => Go(tvpoint, Learn(type));

    /// <summary>Back to the air point inside the base, where the suit fills up.</summary>
    public void GoO2() => Go(o2point, O2());

    public void GoEat()
    {
        if (dying) return;
        onplanet.click.Play();
        Cancel();
        // Already eating on the way, so the hour that calls him to the kitchen does not call him twice.
        actionname = AstronautActions.Eat;
        StartRoutine(WalkTo(eatpoint.Position.X, Eat()));
        BlockButtons(true);
        OnTheWay = true;
    }

    public void RandomDance()
    {
        if (dying) return;
        onplanet.click.Play();
        Cancel();
        int n = Context.Random.Range(1, 5);
        track = DanceTracks[n - 1];
        StartRoutine(WalkTo(point1.Position.X, Dance(n)));
        BlockButtons(true);
        OnTheWay = true;
    }

    /// <summary>Walks to a site or the ship and works there; the caller has clicked, cancelled and named the action.</summary>
    public void Create(Vector3 pos)
    {
        if (dying) return;
        BlockButtons(true);
        int kind = Context.Random.Range(1, 4);
        StartRoutine(WalkTo(pos.X, Work(kind)));
        OnTheWay = true;
    }

    /// <summary>Stops whatever runs: the action, its sounds and effects, the walk, and fades a dance track out.</summary>
    public void Cancel()
    {
        if (dying) return;
        haveaction = false;
        OnTheWay = false;
        actionname = AstronautActions.None;
        anim.SetBool("cancel", true);
        foreach (var b in CancelledBools) anim.SetBool(b, false);
        tvcontent.Fire("Cancel");
        ShowTv(false);
        foreach (var s in new[] { ahammer, awrench, asvarka, ahrap, aeat, atv, asleep })
            if (s.IsPlaying) s.Stop();
        flash.Stop();
        svarka.Stop();
        StopAllRoutines();
        if (danceloop.Count > 0 && danceloop[track].IsPlaying) fadeOut = StartRoutine(LoopOff());
        BlockButtons(false);
    }

    /// <summary>"O2" or "Eat": the death sequence ends in the planet's game over.</summary>
    public void Death(string type)
    {
        if (dying) return;
        Cancel();
        dying = true;
        StartRoutine(Die(type));
    }

    public void BlockButtons(bool state)
    {
        bsleep.Interactable = !state;
        beat.Interactable = !state;
        bdance.Interactable = !state;
        btv.Interactable = !state;
    }

    /// <summary>The work animations call these at each blow.</summary>
    public void WrenchHit() => Blow(awrench);

    public void HammerHit() => Blow(ahammer);

    private void Blow(Platform.Audio.SoundPlayer sound)
    {
        sound.Pitch = Context.Random.Range(0.95f, 1.05f);
        // A harder blow rings higher and louder: the level follows the pitch, a draw of the random source the less.
        sound.Volume = 0.88f + 1.2f * (sound.Pitch - 0.95f);
        sound.Play();
    }

    private static readonly string[] CancelledBools = ["sleepbool", "dancebool", "ttwbool", "sitbool", "eatbool", "walkbool"];

    private void Go(Platform.Objects.Transform point, System.Collections.IEnumerator next)
    {
        if (dying) return;
        onplanet.click.Play();
        Cancel();
        StartRoutine(WalkTo(point.Position.X, next));
        BlockButtons(true);
        OnTheWay = true;
    }

    private void ShowTv(bool on)
    {
        if (tvcontent.Target is not null) tvcontent.Target.Enabled = on;
    }
}
