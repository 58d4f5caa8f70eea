/*
 * Checks that firing a trigger sets it when some transition has it as a condition, and throws an
 * error naming the animator's object when none has; trigger names are matched by case.
 */
using Starfall.Platform.Animation;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class AnimatorFireTests
{
    [Fact]
    public void FiringATriggerNoTransitionWaitsForFailsAndAKnownOneIsSet()
    {
        Animator animator = null!;
        var h = new EngineHarness(scene =>
        {
            animator = scene.CreateObject("robot").AddComponent(new Animator());
            animator.AddState(new AnimationClip("idle", 1f), isDefault: true).AddState(new AnimationClip("walk", 1f));
            animator.AddTransition(null, "walk").When("work", ConditionMode.Trigger);
        });
        animator.Fire("work");
        Assert.True(animator.IsTriggerSet("work"));
        var error = Assert.Throws<ArgumentException>(() => animator.Fire("Work"));
        Assert.Contains("robot", error.Message);
        // Asking about an unknown trigger just answers false, where firing one throws.
        Assert.False(animator.IsTriggerSet("Work"));
    }
}
