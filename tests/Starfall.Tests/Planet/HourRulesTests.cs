/*
 * Checks the hourly arithmetic and the number formatting without starting a scene. Skill growth
 * and the suit's refill are called directly on HourRules, and Readout turns stores and needs into
 * text. The expected values depend on float steps and on ties rounding to even.
 */
using Starfall.Planet;

namespace Starfall.Tests.Planet;

public sealed class HourRulesTests
{
    [Fact]
    public void StudyReachesEachLevelAfterTheHoursOfThe32BitSums()
    {
        // Indexed by whole level up to 10, since the last step lands at 10.0034. Levels 0 and 1
        // are left out of the comparison.
        int[] reachedAt = new int[11];
        float skill = 1f;
        for (int hour = 1; hour <= 400 && skill < 10f; hour++)
        {
            skill = HourRules.SkillStep(skill);
            int level = (int)MathF.Floor(skill);
            if (reachedAt[level] == 0) reachedAt[level] = hour;
        }
        Assert.Equal(new[] { 7, 22, 42, 70, 105, 147, 195, 251, 314 }, reachedAt[2..]);
        Assert.Equal(10.0034f, skill, 0.0001f);
    }

    /// <summary>
    /// A small store is poured in whole at 50 points a unit, even past 100: 90 + 1.5 × 50 = 165.
    /// With enough in store the suit is set to 100 for a flat 1.8, whether it stood at 90 or at 0.
    /// </summary>
    [Theory]
    [InlineData(90f, 1.5f, 165f, 0f)]
    [InlineData(90f, 2f, 100f, 0.2f)]
    [InlineData(0f, 5f, 100f, 3.2f)]
    [InlineData(40f, 0f, 40f, 0f)]
    [InlineData(100f, 5f, 100f, 5f)]
    [InlineData(99.5f, 0.01f, 100f, 0f)]
    public void TheRefillFillsTheSuitFromTheStore(float balloon, float o2, float balloonAfter, float o2After)
    {
        HourRules.Refill(ref balloon, ref o2);
        Assert.Equal(balloonAfter, balloon, 0.001f);
        Assert.Equal(o2After, o2, 0.0001f);
    }

    [Theory]
    [InlineData(1000f, "1000")]
    [InlineData(20.5f, "20.5")]
    [InlineData(7.25f, "7.25")]
    [InlineData(20.125f, "20.12")]
    [InlineData(20.375f, "20.38")]
    [InlineData(0.004f, "0")]
    [InlineData(-0.001f, "0")]
    [InlineData(1.32f, "1.32")]
    [InlineData(123456790f, "123456792")]
    public void StoresShowTwoDecimalsTiesToEvenWithoutTrailingZeros(float value, string shown) =>
        Assert.Equal(shown, Readout.Amount(value));

    [Theory]
    [InlineData(165f, "165")]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(99.6f, "100")]
    [InlineData(-0.2f, "0")]
    public void NeedsShowWholePercentTiesToEven(float value, string shown) => Assert.Equal(shown, Readout.Whole(value));
}
