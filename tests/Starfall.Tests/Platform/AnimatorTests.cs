/*
 * Drives an Animator through a small robot state machine and checks its transitions, clip events,
 * shown sprites and state time. The constructor builds a fresh machine for each test: idle and
 * walk follow the bool "moving", attack can start from any state, and down needs two conditions.
 * Tests set parameters, step the harness at 30 frames a second and read CurrentState, so each
 * expected frame count follows from a clip's length in seconds.
 */
using Starfall.Platform.Animation;
using Starfall.Platform.Rendering;
using Starfall.Tests.Support;
using static Starfall.Tests.Platform.TestArt;

namespace Starfall.Tests.Platform;

public sealed class AnimatorTests
{
    private readonly EngineHarness h;
    private readonly Animator animator;
    private readonly SpriteRenderer body;
    private readonly Sprite[] idleFrames = { Sprite("idle0"), Sprite("idle1") };
    private readonly Sprite[] walkFrames = { Sprite("walk0"), Sprite("walk1"), Sprite("walk2"), Sprite("walk3") };
    /// <summary>
    /// Raised by the clip events: steps at 0.25 s into each walk loop, blows at 0.3 s into attack.
    /// </summary>
    private int steps, blows;

    public AnimatorTests()
    {
        h = new EngineHarness(_ => { });
        var go = h.Scene.CreateObject("robot");
        body = go.AddComponent(new SpriteRenderer());
        animator = go.AddComponent(new Animator { Target = body });
        animator.AddState(new AnimationClip("idle", 1f, frames: idleFrames));
        animator.AddState(new AnimationClip("walk", 0.5f, frames: walkFrames).AddEvent(0.25f, () => steps++));
        animator.AddState(new AnimationClip("attack", 0.6f, loop: false).AddEvent(0.3f, () => blows++));
        animator.AddState(new AnimationClip("down", 1f));
        animator.AddTransition("idle", "walk").When("moving", ConditionMode.If);
        animator.AddTransition("walk", "idle").When("moving", ConditionMode.IfNot);
        // A null source means any state, so this transition needs no edge from idle, walk or down.
        animator.AddTransition(null, "attack").When("attack", ConditionMode.Trigger);
        // An exit time of 1 stands for one full play of the clip: 0.6 s, or 18 frames.
        animator.AddTransition("attack", "idle").AfterExitTime(1f);
        // Parameters never set do not fire this: "hit" is still false in the tests that leave it
        // alone, so idle stays put.
        animator.AddTransition("idle", "down").When("hp", ConditionMode.Less, 1).When("hit", ConditionMode.If);
    }

    [Fact]
    public void TheFirstStateIsTheDefaultAndItsFirstFrameShows()
    {
        Assert.Equal("idle", animator.CurrentState);
        Assert.Same(idleFrames[0], body.Sprite);
    }

    [Fact]
    public void ABoolMovesBetweenStatesBothWays()
    {
        animator.SetBool("moving", true);
        h.Step();
        Assert.Equal("walk", animator.CurrentState);
        Assert.True(animator.GetBool("moving"));

        // A bool is not used up by the transition it caused, so walk holds for as long as "moving"
        // stays true.
        h.Step(3);
        Assert.Equal("walk", animator.CurrentState);
        animator.SetBool("moving", false);
        h.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(ConditionMode.Equals, 3, 3, true)]
    [InlineData(ConditionMode.Equals, 3, 4, false)]
    [InlineData(ConditionMode.NotEqual, 3, 4, true)]
    [InlineData(ConditionMode.NotEqual, 3, 3, false)]
    [InlineData(ConditionMode.Greater, 3, 4, true)]
    [InlineData(ConditionMode.Greater, 3, 3, false)]
    [InlineData(ConditionMode.Less, 3, 2, true)]
    [InlineData(ConditionMode.Less, 3, 3, false)]
    public void IntegerConditionsCompareWithTheirThreshold(ConditionMode mode, int threshold, int value, bool moves)
    {
        // Adds a second edge from idle to walk beside the constructor's. "moving" is never set
        // here, so only the "level" condition can cause the move. The parameter stands on the left
        // of the comparison: Greater with threshold 3 moves at 4 but not at 3.
        animator.AddTransition("idle", "walk").When("level", mode, threshold);
        animator.SetInteger("level", value);

        h.Step();

        Assert.Equal(moves ? "walk" : "idle", animator.CurrentState);
        Assert.Equal(value, animator.GetInteger("level"));
    }

    [Fact]
    public void EveryConditionOfATransitionMustHold()
    {
        animator.SetInteger("hp", 5);
        animator.SetBool("hit", true);
        h.Step();
        Assert.Equal("idle", animator.CurrentState);

        // "hit" is still true from before, so lowering hp below 1 is the one change that completes
        // the pair.
        animator.SetInteger("hp", 0);
        h.Step();
        Assert.Equal("down", animator.CurrentState);
    }

    [Fact]
    public void ATriggerFiresFromAnyStateOnceAndIsUsedUp()
    {
        animator.SetBool("moving", true);
        h.Step();
        animator.SetTrigger("attack");
        Assert.True(animator.IsTriggerSet("attack"));

        h.Step();

        Assert.Equal("attack", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("attack"));
        // Cleared so that the machine rests in idle after the attack; left true, it would go on to
        // walk. Thirty frames are well past the 18 that attack lasts, and a trigger not used up
        // would have started it again.
        animator.SetBool("moving", false);
        h.Step(30);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void AResetTriggerFiresNothing()
    {
        animator.SetTrigger("attack");
        animator.ResetTrigger("attack");

        h.Step(3);

        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void AnExitTimeHoldsTheStateUntilItsClipHasPlayed()
    {
        animator.Play("attack");

        // 17 frames are 0.567 s, just short of the 0.6 s clip; two more pass its end. The spare
        // frame keeps the test clear of rounding at exactly 18.
        h.Step(17);
        Assert.Equal("attack", animator.CurrentState);
        h.Step(2);

        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(1, blows);
    }

    [Fact]
    public void ClipEventsFireOncePerLoop()
    {
        // Without this the walk to idle transition would end the state before the loops are
        // counted.
        animator.SetBool("moving", true);
        animator.Play("walk");

        // 60 frames are 2 s, four loops of the 0.5 s clip, each passing the event at 0.25 s once.
        h.Step(60);

        Assert.Equal(4, steps);
    }

    [Fact]
    public void TheTargetFollowsTheClipsFrames()
    {
        // Two sprites share a 1 s clip, 15 frames each: frame 10 shows the first, 20 the second,
        // and 30 has wrapped to the first.
        h.Step(10);
        Assert.Same(idleFrames[0], body.Sprite);
        h.Step(10);
        Assert.Same(idleFrames[1], body.Sprite);
        h.Step(10);
        Assert.Same(idleFrames[0], body.Sprite);

        animator.SetBool("moving", true);
        animator.Play("walk");
        // Play shows the new clip's first sprite at once, with no step between.
        Assert.Same(walkFrames[0], body.Sprite);
        // Four sprites in 0.5 s last 0.125 s each, so 8 frames, 0.267 s, fall in the third, which
        // runs from 0.25 to 0.375 s.
        h.Step(8);
        Assert.Same(walkFrames[2], body.Sprite);
    }

    [Fact]
    public void SpeedAndTheTimeScaleDriveTheStateTime()
    {
        animator.Speed = 2;
        // 15 frames are 0.5 s of game time, doubled by Speed to 1. A time scale of 0 then stops
        // the state time where it is.
        h.Step(15);
        Assert.Equal(1f, animator.StateTime, 3);

        h.Context.Clock.TimeScale = 0;
        h.Step(15);
        Assert.Equal(1f, animator.StateTime, 3);
    }

    [Fact]
    public void UnknownStatesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => animator.Play("fly"));
        Assert.Throws<ArgumentException>(() => animator.AddTransition("idle", "fly"));
        // The refused calls must leave the machine as it was, not half switched.
        Assert.Equal("idle", animator.CurrentState);
    }
}
