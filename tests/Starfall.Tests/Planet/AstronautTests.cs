/*
 * Steps the planet scene frame by frame and watches the astronaut walk, pass the airlock, take up
 * actions and affect sound, buttons and the clock. A test gives an order such as GoSleep, GoSit or
 * Create, waits with StepUntil until haveaction says the action has begun, and then reads animator
 * states, volumes or the hour. For Create, actionname is set first, since the call itself receives
 * only the place to walk to. Orders that follow one another share the same player, so baselines
 * such as play counts are taken between them.
 */
using System.Numerics;
using Starfall.Planet;

namespace Starfall.Tests.Planet;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others marked "Locale".
/// </summary>
[Collection("Locale")]
public sealed class AstronautTests
{
    private static float X(PlanetRun run) => run.Player.Transform.Position.X;

    /// <summary>Steps until the walk ends, writing down what the airlock does and where he stands when it does.</summary>
    private static List<(string what, float x)> WalkAndWatch(PlanetRun run, float target)
    {
        var seen = new List<(string, float)>();
        var p = run.Player;
        // The doors' present states are read before the first step so that only changes are
        // written down. Both puffs count as silent at the start, so one already playing would be
        // noted on the first step.
        bool inner = p.doorin.GetBool("dooropen"), outer = p.doorout.GetBool("dooropen"), puffOut = false, puffIn = false;
        // He has arrived only when he stands exactly on the target and has also left the walk
        // animation. After 900 steps the loop gives up, and the assertion below reports where he
        // got stuck.
        for (int i = 0; i < 900 && !(X(run) == target && p.anim.CurrentState != "walk"); i++)
        {
            run.H.Step();
            // The assignment inside the condition flips the remembered state, so a change gives
            // one entry and the flipped value chooses the word.
            if (p.doorin.GetBool("dooropen") != inner) seen.Add(((inner = !inner) ? "inner opens" : "inner closes", X(run)));
            if (p.doorout.GetBool("dooropen") != outer) seen.Add(((outer = !outer) ? "outer opens" : "outer closes", X(run)));
            // For a puff the flipped value is itself the condition: starting gives true and adds
            // an entry, stopping gives false and only updates the memory. Events of the same step
            // are listed in the order of these four checks, doors before air.
            if (p.o2out.IsPlaying != puffOut && (puffOut = !puffOut)) seen.Add(("air out", X(run)));
            if (p.o2in.IsPlaying != puffIn && (puffIn = !puffIn)) seen.Add(("air in", X(run)));
        }
        Assert.Equal(target, X(run));
        return seen;
    }

    [Fact]
    public void TheAirlockWorksBothWaysBetweenTheBedAndASolarSite()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        // Going to bed first puts him on the inner side of the airlock, so the trip to x = 8
        // passes both doors. The air sound is counted only after that walk.
        p.GoSleep();
        WalkAndWatch(run, PlanetRunSpots.Bed);
        int airBefore = p.aoxygen.PlayCount;

        p.Cancel();
        p.actionname = "Solar0";
        p.Create(new Vector3(8f, -2.28f, 0.6f));
        var outward = WalkAndWatch(run, 8f);
        Assert.Equal(new[] { "inner opens", "inner closes", "air out", "outer opens", "outer closes" }, outward.Select(e => e.what));
        float[] marks = [0.73f, 2.53f, 2.53f, 4.6f, 6.79f];
        // Walking right, he is first seen at or just past a mark, so the tolerance lies above it:
        // up to twice his speed, plus a little for float rounding.
        for (int i = 0; i < marks.Length; i++) Assert.InRange(outward[i].x, marks[i], marks[i] + 2 * p.speed + 0.001f);
        Assert.Equal(airBefore + 1, p.aoxygen.PlayCount);

        p.GoSleep();
        var back = WalkAndWatch(run, PlanetRunSpots.Bed);
        Assert.Equal(new[] { "outer opens", "outer closes", "air in", "inner opens", "inner closes" }, back.Select(e => e.what));
        // The way back is not a mirror image: the outer door that opened at 4.6 now closes at
        // 4.92, and the inner one that closed at 2.53 opens at 2.8. Walking left, he overshoots
        // downwards, so the tolerance lies below each mark.
        float[] returns = [6.79f, 4.92f, 4.92f, 2.8f, 0.73f];
        for (int i = 0; i < returns.Length; i++) Assert.InRange(back[i].x, returns[i] - 2 * p.speed - 0.001f, returns[i]);
        Assert.Equal(airBefore + 2, p.aoxygen.PlayCount);
    }

    [Fact]
    public void ADoorPanelRetractsWhileOpenAndComesBackDown()
    {
        using var run = new PlanetRun();
        var door = run.Player.doorin.Transform;
        Assert.Equal(1f, door.LocalScale.Y);
        run.Player.actionname = "Solar0";
        // The target 3.5 lies past 2.53, where the inner door closes behind him, and short of 4.6,
        // where the outer one would open, so this walk works the inner door only.
        run.Player.Create(new Vector3(3.5f, 0, 0));
        run.StepUntil(() => run.Player.doorin.CurrentState == "open", 200);
        run.H.Step();
        Assert.True(door.LocalScale.Y < 0.1f);
        run.StepUntil(() => run.Player.doorin.CurrentState == "closed", 200);
        run.H.Step();
        Assert.Equal(1f, door.LocalScale.Y);
    }

    [Fact]
    public void APausedWalkStandsStill()
    {
        using var run = new PlanetRun();
        run.Player.GoSleep();
        run.H.Step(10);
        float walking = X(run);
        // He must already have left his starting place, or standing still behind the pause would
        // prove nothing.
        Assert.True(walking < PlanetRunSpots.Bed + 100 && walking != Starfall.Scenes.PlanetScene.StartX);
        run.Planet.Paused();
        run.H.Step(40);
        Assert.Equal(walking, X(run));
        run.Planet.Resumed();
        run.H.Step(5);
        // The bed lies to the left, so a resumed walk makes X smaller.
        Assert.True(X(run) < walking);
    }

    [Fact]
    public void SleepFacesHimRightWhicheverWayHeWalkedAndAnHourIs180Frames()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        p.GoSleep();
        run.H.Step(3);
        // Walking left mirrors him through a negative X scale; lying down has to restore the full
        // scale of one.
        Assert.Equal(-1f, p.Transform.LocalScale.X);
        run.StepUntil(() => p.haveaction);
        Assert.Equal(("Sleep", Vector3.One), (p.actionname, p.Transform.LocalScale));
        int hour = run.Planet.hour;
        // The count starts at the step on which the action began: 179 steps leave the hour alone
        // and the 180th turns it.
        run.H.Step(179);
        Assert.Equal(hour, run.Planet.hour);
        run.H.Step(1);
        Assert.Equal(hour + 1, run.Planet.hour);
    }

    [Fact]
    public void NoHourPassesBehindThePausePanel()
    {
        using var run = new PlanetRun();
        run.Player.GoSit();
        run.StepUntil(() => run.Player.haveaction);
        run.Planet.Paused();
        // Unpaused, 400 steps would be more than two hours. That a full 180 are still needed after
        // resuming shows that paused frames are not saved up either.
        run.H.Step(400);
        Assert.Equal(0, run.Planet.hour);
        run.Planet.Resumed();
        run.H.Step(180);
        Assert.Equal(1, run.Planet.hour);
    }

    [Fact]
    public void TheButtonsRestWhileHeWalksAndComeBackWithCancel()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        run.H.Click("btv");
        Assert.False(p.bsleep.Interactable);
        Assert.False(p.btv.Interactable);
        run.StepUntil(() => p.actionname == "Fun");
        // Arriving does not free the buttons; they rest through the action as well, until Cancel.
        Assert.False(p.beat.Interactable);
        p.Cancel();
        Assert.True(p.bdance.Interactable && p.beat.Interactable && p.bsleep.Interactable && p.btv.Interactable);
    }

    [Theory]
    [InlineData(0, "Metallurgy", "metallurgy")]
    [InlineData(1, "Botanic", "botany")]
    [InlineData(2, "Oil", "oil")]
    public void StudyAndTelevisionShowTheirProgrammeOnTheSet(int type, string action, string programme)
    {
        using var run = new PlanetRun();
        var p = run.Player;
        p.GoLearn(type);
        run.StepUntil(() => p.haveaction);
        run.H.Step(2);
        Assert.Equal(action, p.actionname);
        Assert.Equal(programme, p.tvcontent.CurrentState);
        Assert.True(p.tvcontent.Target!.Enabled);
        Assert.Equal(PlanetRunSpots.Seat, X(run));
        Assert.Equal("sit", p.anim.CurrentState);
        // A new order is given from the seat without Cancel. The study programme must go dark at
        // once, and the set comes on again with the film only when the new action begins.
        p.GoSit();
        Assert.False(p.tvcontent.Target!.Enabled);
        run.StepUntil(() => p.haveaction);
        run.H.Step(2);
        Assert.Equal(("Fun", "movie"), (p.actionname, p.tvcontent.CurrentState));
    }

    [Fact]
    public void ADanceFadesTheMusicIntoItsTrackAndEatingFadesItBack()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        var music = p.music!;
        Assert.Equal(1f, music.Volume);
        p.RandomDance();
        run.StepUntil(() => p.haveaction);
        var tune = p.danceloop[p.track];
        Assert.True(tune.IsPlaying);
        // Eighty steps let the cross-fade finish, so both volumes can be compared exactly with
        // their end values.
        run.H.Step(80);
        Assert.Equal((0f, 1f), (music.Volume, tune.Volume));
        Assert.Equal("Fun", p.actionname);
        Assert.StartsWith("dance", p.anim.CurrentState);

        // The main screen's buttons rest while he is busy; the hour's hunger sends him like this.
        Assert.False(p.beat.Interactable);
        p.GoEat();
        Assert.Equal("Eat", p.actionname);
        run.H.Step(80);
        Assert.Equal(1f, music.Volume, 0.0001f);
        Assert.False(tune.IsPlaying);
    }

    [Fact]
    public void DancingAgainRightAwayNeverLeavesTwoFadesFighting()
    {
        using var run = new PlanetRun(seed: 4);
        var p = run.Player;
        var music = p.music!;
        p.RandomDance();
        run.StepUntil(() => p.haveaction);
        run.H.Step(80);
        for (int i = 0; i < 4; i++)
        {
            p.RandomDance();
            run.StepUntil(() => p.haveaction);
            // The next dance is ordered after only five steps, far fewer than the 80 allowed for a
            // whole fade. Fades left running from earlier rounds would pull the volumes off 0 and
            // 1 or keep a second tune playing.
            run.H.Step(5);
        }
        run.H.Step(80);
        Assert.Equal(0f, music.Volume);
        Assert.Equal(1f, p.danceloop[p.track].Volume);
        Assert.Single(p.danceloop, t => t.IsPlaying);
    }

    [Fact]
    public void LeavingMidDanceGivesTheGameItsMusicBack()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        // The reference is kept across the scene change, so the volume checked in the menu belongs
        // to the same music that the dance had silenced.
        var music = p.music!;
        p.RandomDance();
        run.StepUntil(() => p.haveaction);
        run.H.Step(80);
        Assert.Equal(0f, music.Volume);
        run.Planet.ToMainMenu();
        run.H.StepUntilScene(Starfall.FrontEnd.SceneNumbers.MainMenu);
        Assert.Equal(1f, music.Volume);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void EachKindOfWorkSoundsItsOwnWay(int seed)
    {
        using var run = new PlanetRun(seed: seed);
        var p = run.Player;
        p.actionname = "Solar0";
        p.Create(new Vector3(-1f, 0, 0));
        run.StepUntil(() => p.haveaction);
        // The seed decides which kind of work is drawn, so the kind is read back from the animator
        // rather than listed with the cases.
        int kind = p.anim.GetInteger("work");
        int wrench = p.awrench.PlayCount, hammer = p.ahammer.PlayCount;
        run.H.Step(60);
        Assert.Equal("work" + kind, p.anim.CurrentState);
        // Comparing against the kind tests both directions: the welding effects must play together
        // for kind 1 and must not for another kind. The two counts below work likewise for wrench
        // and hammer.
        Assert.Equal(kind == 1, p.asvarka.IsPlaying && p.svarka.IsPlaying && p.flash.IsPlaying);
        Assert.Equal(kind == 2, p.awrench.PlayCount > wrench);
        Assert.Equal(kind == 3, p.ahammer.PlayCount > hammer);
        Assert.InRange(p.awrench.Pitch, 0.95f, 1.05f);

        p.Cancel();
        Assert.False(p.asvarka.IsPlaying || p.svarka.IsPlaying || p.flash.IsPlaying);
        run.H.Step(2);
        Assert.Equal("idle", p.anim.CurrentState);
    }

    [Fact]
    public void WorkStartsTheClockOnlyAfterItsFirstSecondAndAHalf()
    {
        using var run = new PlanetRun();
        var p = run.Player;
        p.actionname = "Solar0";
        // His target is the place where he already stands, so no walk is mixed into the count; the
        // action has to begin between the 40th and 50th step.
        p.Create(new Vector3(Starfall.Scenes.PlanetScene.StartX, 0, 0));
        run.H.Step(40);
        Assert.False(p.haveaction);
        run.H.Step(10);
        Assert.True(p.haveaction);
    }

    [Fact]
    public void ADeathIsNotUndoneByTheRestOfItsHour()
    {
        // Hunger is at its end while sleep and crazy stand at 99, so the rest of the same hour has
        // other needs that could give him a new order or another end. The text must still name
        // starvation.
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.golod = 100;
            p.organic = 0;
            p.noneat = 47;
            p.sleep = 99;
            p.crazy = 99;
        }));
        run.Hours(1);
        Assert.True(run.Player.IsDying);
        run.StepUntil(() => run.Planet.gameoverPanel.ActiveSelf);
        Assert.Equal("The food ran out. The astronaut starved to death.", run.H.TextOf("deathtext"));
    }
}
