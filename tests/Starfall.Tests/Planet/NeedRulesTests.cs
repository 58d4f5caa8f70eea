/*
 * Runs the rules for hunger, tiredness, strain and air for one hour at a time, without a scene.
 * Each rule takes the values before the hour and returns those after it together with flags for
 * what the player is told or made to do. The rows concentrate on the ends of the ranges, where
 * values are capped and flags change.
 */
using Starfall.Planet;

namespace Starfall.Tests.Planet;

/// <summary>The needs' hour as tables: values before, what he does, values after and what he is told.</summary>
public sealed class NeedRulesTests
{
    /// <summary>
    /// An idle hour adds 8 and a full meal of 0.5 organic takes off 50, while a remnant of 0.3
    /// takes off 25 and empties the store. The starvation count rises at full hunger with no food,
    /// falls by one for a meal and drops to 0 when hunger reaches 0; at 48 he starves. With food in
    /// store, full hunger sends him to eat and leaves the count alone.
    /// </summary>
    [Theory]
    // eating, hunger, organic, starvation count -> hunger, organic, count, out of food, fed, warn, sent to eat, starved
    [InlineData(false, 10f, 40f, 0, 18f, 40f, 0, false, false, false, false, false)]
    [InlineData(false, 96f, 40f, 3, 100f, 40f, 3, false, false, true, true, false)]
    [InlineData(false, 96f, 0f, 3, 100f, 0f, 4, false, false, true, false, false)]
    [InlineData(false, 100f, 0f, 47, 100f, 0f, 48, false, false, true, false, true)]
    [InlineData(true, 80f, 10f, 5, 30f, 9.5f, 4, false, false, false, false, false)]
    [InlineData(true, 40f, 10f, 5, 0f, 9.5f, 0, false, true, false, false, false)]
    [InlineData(true, 80f, 0.3f, 5, 55f, 0f, 4, true, false, false, false, false)]
    [InlineData(true, 20f, 0.5f, 5, 0f, 0f, 0, true, true, false, false, false)]
    [InlineData(true, 80f, 0f, 47, 80f, 0f, 48, true, false, false, false, true)]
    [InlineData(true, 0f, 10f, -2, 0f, 10f, 0, false, true, false, false, false)]
    public void Hunger(bool eating, float golod, float organic, int noneat,
        float golodAfter, float organicAfter, int noneatAfter, bool outOfFood, bool fed, bool warn, bool send, bool starved)
    {
        var h = NeedRules.Hunger(eating, golod, organic, noneat);
        Assert.Equal(new HungerHour(golodAfter, organicAfter, noneatAfter, outOfFood, fed, warn, send, starved), h);
    }

    /// <summary>
    /// Waking adds 7 and sleep takes off 15. Rested is told when sleep would go below 0, as from
    /// 10; landing exactly on 0 from 15 does not tell it. At 100 he is warned in either case, but a
    /// meal in progress keeps him from being sent to bed.
    /// </summary>
    [Theory]
    // sleeping, eating, tiredness -> tiredness, rested, warn, sent to bed
    [InlineData(false, false, 50f, 57f, false, false, false)]
    [InlineData(false, false, 95f, 100f, false, true, true)]
    [InlineData(false, true, 95f, 100f, false, true, false)]
    [InlineData(true, false, 50f, 35f, false, false, false)]
    [InlineData(true, false, 10f, 0f, true, false, false)]
    [InlineData(true, false, 15f, 0f, false, false, false)]
    [InlineData(true, false, 0f, 0f, false, false, false)]
    public void Tiredness(bool sleeping, bool eating, float sleep, float sleepAfter, bool rested, bool warn, bool send)
    {
        Assert.Equal(new TirednessHour(sleepAfter, rested, warn, send), NeedRules.Tiredness(sleeping, eating, sleep));
    }

    /// <summary>
    /// An hour adds 1.5 and fun takes off 35, and the result is held between 0 and 100. The snap
    /// goes by the held result, so even fun can end in one: 140 - 35 = 105 becomes 100.
    /// </summary>
    [Theory]
    // fun, strain -> strain, snaps
    [InlineData(false, 50f, 51.5f, false)]
    [InlineData(false, 99f, 100f, true)]
    [InlineData(true, 50f, 15f, false)]
    [InlineData(true, 20f, 0f, false)]
    [InlineData(true, 0f, 0f, false)]
    [InlineData(true, 140f, 100f, true)]
    public void Strain(bool fun, float crazy, float crazyAfter, bool snaps)
    {
        Assert.Equal(new StrainHour(crazyAfter, snaps), NeedRules.Strain(fun, crazy));
    }

    /// <summary>
    /// Outside, an hour costs 9 and he dies when the balloon reaches 0. Inside, the store refills
    /// it to 100, even when just 0.1 is left. With an empty store the balloon falls inside too, but
    /// 5 going to 0 is survived, and death comes in an hour that begins at 0.
    /// </summary>
    [Theory]
    // inside, balloon, store -> balloon, store, warn, dies
    [InlineData(false, 100f, 40f, 91f, 40f, false, false)]
    [InlineData(false, 19f, 40f, 10f, 40f, true, false)]
    [InlineData(false, 9f, 40f, 0f, 40f, false, true)]
    [InlineData(true, 100f, 40f, 100f, 39.82f, false, false)]
    [InlineData(true, 50f, 40f, 100f, 38.02f, false, false)]
    [InlineData(true, 100f, 0.1f, 100f, 0f, false, false)]
    [InlineData(true, 50f, 0f, 41f, 0f, false, false)]
    [InlineData(true, 5f, 0f, 0f, 0f, false, false)]
    [InlineData(true, 0f, 0f, 0f, 0f, false, true)]
    public void Air(bool inside, float balloon, float o2, float balloonAfter, float o2After, bool warn, bool dies)
    {
        var a = NeedRules.Air(inside, balloon, o2);
        // Compared with a tolerance, since results such as 39.82 are not exact in floating point.
        Assert.Equal(balloonAfter, a.Balloon, 0.001f);
        Assert.Equal(o2After, a.O2, 0.0001f);
        Assert.Equal((warn, dies), (a.Warn, a.Dies));
    }
}
