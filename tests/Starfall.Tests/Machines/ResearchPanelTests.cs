/*
 * Checks that the hours and multipliers shown for the skills are those the game really applies.
 * One test studies hour by hour in a running planet and compares the level with ResearchRules;
 * another opens the panel and reads its texts. The last holds the count at zero once the cap is
 * reached.
 */
using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Rules;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>The research panel's figures: what a skill multiplies, now and at the next level, and the hours of study the level takes.</summary>
[Collection("Locale")]
public sealed class ResearchPanelTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2.4f)]
    [InlineData(5.99f)]
    [InlineData(9.5f)]
    public void StudyReachesTheNextLevelInTheHoursThePanelSays(float skill)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p => p.learn1 = skill));
        run.H.Step();
        var p = run.Planet.planetxml;
        int level = ResearchRules.Level(skill), hours = ResearchRules.HoursToNextLevel(skill);
        Assert.True(hours > 0);
        // The level is checked before every hour, so reaching the next one early fails as surely
        // as reaching it late. The astronaut's needs are reset each time so that they do not
        // disturb the study.
        for (int h = 0; h < hours; h++)
        {
            Assert.Equal(level, ResearchRules.Level(p.learn1));
            (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
            run.Player.actionname = AstronautActions.Metallurgy;
            run.Planet.NextHour();
        }
        Assert.Equal(level + 1, ResearchRules.Level(p.learn1));
    }

    [Fact]
    public void ThePanelSaysWhatEachSkillMultipliesAndTheHoursToTheNextLevel()
    {
        // The multiplier is 0.3 times the skill now and 0.3 times the whole next level: 2.4 gives
        // 0.72, then 3 gives 0.90. The missing 0.6 at 14 hours a level is 8.4 hours, shown as 9.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.learn1, p.learn2, p.learn3) = (2.4f, 10f, 1f)));
        run.H.Step();
        run.H.Click("blearn");
        run.H.Step();
        Assert.Equal("Robots' metal: ×0.72 now, ×0.90 at the next level", run.H.TextOf("effect1"));
        Assert.Equal("Next level after 9\u00A0h of study", run.H.TextOf("next1"));
        Assert.Equal("Robots' organic matter, farms' food and air: ×3.00, the highest level", run.H.TextOf("effect2"));
        Assert.Equal("", run.H.TextOf("next2"));
        Assert.Equal("Robots' fuel: ×0.30 now, ×0.60 at the next level", run.H.TextOf("effect3"));
        Assert.Equal("Next level after 7\u00A0h of study", run.H.TextOf("next3"));
    }

    [Fact]
    public void AtTheCapNoMoreStudyIsCounted() => Assert.Equal(0, ResearchRules.HoursToNextLevel(ResearchRules.Cap));
}
