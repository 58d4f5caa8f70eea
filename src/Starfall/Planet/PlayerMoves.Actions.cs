using System.Collections;
using System.Numerics;
using Starfall.ColonyModel;
using Starfall.Platform.Routines;

namespace Starfall.Planet;

public sealed partial class PlayerMoves
{
    /// <summary>Once he stands idle, walks to the point's x, then starts the next action.</summary>
    private IEnumerator WalkTo(float x, IEnumerator nextaction)
    {
        while (anim.CurrentState != "idle") yield return Wait.NextFrame;
        myTransform.LocalScale = new Vector3(x > myTransform.Position.X ? 1 : -1, 1, 1);
        anim.SetBool("walkbool", true);
        while (true)
        {
            var pos = myTransform.Position;
            if (pos.X == x)
            {
                anim.SetBool("walkbool", false);
                yield return nextaction;
                yield break;
            }
            // Scaled by the game's speed, so a paused game stands still.
            float step = speed * Context.Clock.TimeScale;
            pos.X = MathF.Abs(x - pos.X) <= step ? x : pos.X + MathF.Sign(x - pos.X) * step;
            myTransform.Position = pos;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Kind 1 welds with flash and sparks; kinds 2 and 3 sound at their animation's blows.</summary>
    private IEnumerator Work(int worktype)
    {
        anim.SetBool("cancel", false);
        anim.SetBool("ttwbool", true);
        anim.SetInteger("work", worktype);
        yield return wait15;
        if (worktype == 1)
        {
            flash.Play();
            svarka.Play();
            asvarka.Play();
        }
        Begin();
    }

    private IEnumerator Sleep()
    {
        actionname = AstronautActions.Sleep;
        anim.SetBool("cancel", false);
        myTransform.LocalScale = Vector3.One;
        anim.SetBool("sleepbool", true);
        Begin();
        asleep.Play();
        if (Context.Random.Range(0, 3) == 0)
        {
            yield return wait15;
            ahrap.Play();
        }
    }

    private IEnumerator Sit()
    {
        actionname = AstronautActions.Fun;
        anim.SetBool("cancel", false);
        anim.SetBool("sitbool", true);
        Tune("Movie");
        Begin();
        yield break;
    }

    private IEnumerator Learn(int type)
    {
        actionname = AstronautActions.Subjects[type];
        Tune(actionname);
        anim.SetBool("cancel", false);
        anim.SetBool("sitbool", true);
        Begin();
        yield break;
    }

    private IEnumerator Eat()
    {
        actionname = AstronautActions.Eat;
        anim.SetBool("cancel", false);
        anim.SetBool("eatbool", true);
        Begin();
        yield return wait1;
        amicrovawe.Play();
        while (amicrovawe.IsPlaying) yield return Wait.NextFrame;
        // Then he eats, a mouthful at a time, until the action ends.
        while (true)
        {
            aeat.Play();
            while (aeat.IsPlaying) yield return Wait.NextFrame;
            yield return wait1;
        }
    }

    private IEnumerator Dance(int dancetype)
    {
        actionname = AstronautActions.Fun;
        anim.SetBool("cancel", false);
        myTransform.LocalScale = Vector3.One;
        anim.SetBool("dancebool", true);
        anim.SetInteger("dance", dancetype);
        StopRoutine(fadeOut);
        StartRoutine(LoopOn());
        Begin();
        yield break;
    }

    /// <summary>The dance track rises as the game's music falls; their sum stays whole.</summary>
    private IEnumerator LoopOn()
    {
        var tune = danceloop[track];
        // A track still fading from the last dance gives way to this one.
        foreach (var other in danceloop)
            if (other != tune && other.IsPlaying) other.Stop();
        tune.Volume = 1f - (music?.Volume ?? 0f);
        tune.Play();
        musicLowered = true;
        while (music is not null && music.Volume > 0)
        {
            music.Volume -= 0.1f;
            tune.Volume += 0.1f;
            yield return wait02;
        }
        tune.Volume = 1f;
    }

    private IEnumerator LoopOff()
    {
        var tune = danceloop[track];
        while (music is not null && music.Volume < 1)
        {
            music.Volume += 0.1f;
            tune.Volume -= 0.1f;
            yield return wait02;
        }
        tune.Stop();
        musicLowered = false;
    }

    /// <summary>Arrived at the air point: he stands idle there while the base fills his suit.</summary>
    private IEnumerator O2()
    {
        Cancel();
        yield break;
    }

    private IEnumerator Die(string type)
    {
        while (anim.CurrentState != "idle") yield return Wait.NextFrame;
        anim.SetBool("cancel", false);
        yield return Wait.NextFrame;
        anim.SetBool("die", true);
        onplanet.GameOver(type);
    }

    /// <summary>The action has begun: the hour's count starts from nothing.</summary>
    private void Begin()
    {
        haveaction = true;
        OnTheWay = false;
        onplanet.Hour.Restart();
    }

    /// <summary>The television switches to a programme and shows its picture.</summary>
    private void Tune(string programme)
    {
        tvcontent.ResetTrigger("Cancel");
        tvcontent.Fire(programme);
        ShowTv(true);
        atv.Play();
    }
}
