using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>
/// CI pictures the flights from colonies with a finished ship (.ci/fixtures/ship, and ship-3x4 with three engines
/// and four tanks made from it by tools/ShipFixture; saved by the game under the default key): the files must still
/// load, hold a ship that can fly to another planet, and play the launch.
/// </summary>
[Collection("Locale")]
public sealed class ShipFixtureTests
{
    private static string Folder(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, ".ci", "fixtures", name);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"No .ci/fixtures/{name} above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("ship", 4, 3, 3, 1)]
    [InlineData("ship-3x4", 3, 2, 4, 1)]
    public void TheFixtureHoldsAFinishedShipReadyForAnotherPlanet(string fixture, int engines, int boxes, int tanks, int hyper)
    {
        void Place(Helpers saves)
        {
            File.Copy(Path.Combine(Folder(fixture), "Planet.qx"), saves.PlanetPath);
            File.Copy(Path.Combine(Folder(fixture), "Space.qx"), saves.SpacePath);
        }
        using var h = new GameHarness(startScene: SceneNumbers.Launch, prepareSaves: Place);
        var planet = h.Game.Saves.LoadPlanet();
        var space = h.Game.Saves.LoadSpace();

        Assert.True(ShipRules.Exists(planet));
        Assert.True(SpaceMap.ShipBuilt(planet));
        Assert.Equal((engines, boxes, tanks, hyper), (planet.shipengine, planet.shipcargo, planet.shiptank, planet.shiphyper));
        Assert.Equal(ShipRules.DesignMetal(engines, boxes, tanks, hyper), planet.shiptotalmetal);
        Assert.True(RecordLayout.IsWhole(space));
        Assert.NotEqual(space.lastplanet, space.currentplanet);

        var launch = h.Controller<ShipStart>();
        Assert.True(launch.Ready);
        Assert.Equal(engines, launch.engines.Count(e => e.GameObject.ActiveSelf));
        h.StepUntilScene(SceneNumbers.Landing, 1200);
    }
}
