/*
 * Gives the planet orders it cannot carry out and expects an exception that names the culprit, be
 * it an unknown machine kind or a missing scene object, with the save left as it was.
 */
using Starfall.Tests.Machines;

namespace Starfall.Tests.Planet;

/// <summary>Faults of the scene or of a caller fail where they happen instead of being skipped in silence.</summary>
[Collection("Locale")]
public sealed class LoudSeamTests
{
    [Theory]
    [InlineData("Create")]
    [InlineData("Disas")]
    public void AnOrderForAKindNoRowHasIsRefusedLoudlyAndSavesNothing(string order)
    {
        using var run = new PlanetRun();
        var before = run.Saved().metal;
        // Live metal is put one below the saved amount, so a save made by the refused order would
        // show up as a difference.
        run.Planet.Stores.Metal.Value = before - 1f;
        var error = Assert.Throws<ArgumentException>(() =>
        {
            if (order == "Create") run.Planet.Create("Windmill");
            else run.Planet.Disas("Windmill", 0);
        });
        Assert.Contains("Windmill", error.Message);
        Assert.Equal(before, run.Saved().metal);
    }

    [Fact]
    public void ARobotSentOutInASceneWithoutTheWorkPointStopsLoudlyRatherThanStandingStill()
    {
        using var run = new PlanetRun(RobotColony.Record());
        run.H.Step();
        var robot = run.Robot(0);
        run.H.Scene.Find("RobotWorkPoint")!.Name = "elsewhere";
        // The robot's own reference is cleared as well as the object renamed, which forces a new
        // search by name that cannot succeed.
        robot.work = null;
        var error = Assert.Throws<InvalidOperationException>(() => run.Planet.RobotWork(0));
        Assert.Contains("RobotWorkPoint", error.Message);
    }
}
