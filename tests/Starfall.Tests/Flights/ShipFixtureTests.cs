using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>
/// CI pictures the flights from a colony with a finished ship (.ci/fixtures/ship, saved by the game under the
/// default key): the files must still load, hold a ship that can fly to another planet, and play the launch.
/// </summary>
[Collection("Locale")]
public sealed class ShipFixtureTests
{
    private static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, ".ci", "fixtures", "ship");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("No .ci/fixtures/ship above " + AppContext.BaseDirectory);
    }

    private static void Place(Helpers saves)
    {
        File.Copy(Path.Combine(Folder(), "Planet.qx"), saves.PlanetPath);
        File.Copy(Path.Combine(Folder(), "Space.qx"), saves.SpacePath);
    }

    [Fact]
    public void TheFixtureHoldsAFinishedShipReadyForAnotherPlanet()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Launch, prepareSaves: Place);
        var planet = h.Game.Saves.LoadPlanet();
        var space = h.Game.Saves.LoadSpace();

        Assert.True(ShipRules.Exists(planet));
        Assert.True(SpaceMap.ShipBuilt(planet));
        Assert.Equal((4, 3, 3, 1), (planet.shipengine, planet.shipcargo, planet.shiptank, planet.shiphyper));
        Assert.True(RecordLayout.IsWhole(space));
        Assert.NotEqual(space.lastplanet, space.currentplanet);

        var launch = h.Controller<ShipStart>();
        Assert.True(launch.Ready);
        Assert.All(launch.engines, e => Assert.True(e.GameObject.ActiveSelf));
        h.StepUntilScene(SceneNumbers.Landing, 1200);
    }
}
