/*
 * Checks a farm's growth stages, the wording of loot labels and the life of a label in the scene.
 * The first two call the rule and the text function directly; the last starts a planet with one
 * finished panel and asks it for a label.
 */
using Starfall.Machines;
using Starfall.Platform.Rendering;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// The label test sets the static locale, so the class shares a collection with the other locale
/// users: xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection("Locale")]
public sealed class ProducerTests
{
    /// <summary>
    /// A stage lasts 42 hours and the division drops the rest: 41 / 42 is 0, 42 / 42 is 1, and 167
    /// is the last hour of stage 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(41, 0)]
    [InlineData(42, 1)]
    [InlineData(83, 1)]
    [InlineData(84, 2)]
    [InlineData(126, 3)]
    [InlineData(167, 3)]
    public void AFarmsStageFollowsItsCropsAge(int life, int stage) => Assert.Equal(stage, Starfall.Machines.Rules.FarmRules.Stage(life));

    /// <summary>
    /// The locale must be chosen and its texts loaded before Text can find a header. 20.125 is
    /// exact as a float, so this fixes how a tie comes out: 20.12.
    /// </summary>
    [Fact]
    public void ALootLabelReadsHeaderPlusAndTheRoundedAmount()
    {
        Starfall.FrontEnd.Locale.SetLocale(Starfall.FrontEnd.Lang.EN);
        Starfall.FrontEnd.Locale.LoadLangbase();
        Assert.Equal("Energy: +20.12", LootFly.Text("onplanet5", 20.125f));
        Assert.Equal("Survey: +1.5%", LootFly.Text("onplanet53", 1.5f, "%"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelsLabelTakesTheColourOfTheTimeOfDayAndOutlivesThePanel(bool isDay)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            p.solars = 1;
            p.solarcomplete[0] = true;
            p.solarlvl[0] = 1;
        }));
        var panel = run.H.Scene.FindObjectOfType<Solar>()!;
        panel.Loot(12.5f, 0.51f, isDay);
        run.H.Step(17);
        var label = Assert.Single(run.H.Scene.FindObjectsOfType<WorldText>());
        Assert.Equal("Energy: +12.5", label.Value);
        // Alpha is set to 1 on both sides, so only the colour itself is compared, whatever the
        // label's opacity in this frame.
        Assert.Equal((isDay ? panel.lootDayColor : panel.lootNightColor) with { A = 1 }, label.Color with { A = 1 });
        Assert.Equal((panel.Transform.Position.X, -5f), (label.Transform.Position.X, label.Transform.Position.Z));
        // Shown at −1.58 over the panel, it has begun to rise.
        Assert.InRange(label.Transform.Position.Y, -1.58f, -1.5f);
        // The label must finish and remove itself with its panel already gone, so it may not
        // depend on that panel.
        run.H.Scene.Destroy(panel.GameObject);
        run.H.Step(80);
        Assert.Empty(run.H.Scene.FindObjectsOfType<WorldText>());
    }
}
