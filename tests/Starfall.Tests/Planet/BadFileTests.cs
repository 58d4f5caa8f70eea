/*
 * Starts the planet scene on missing or unreadable save files and checks which scene the player
 * ends up in: the main menu for a bad planet record, the star map for a missing or bad star
 * system.
 */
using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

[Collection("Locale")]
public sealed class BadFileTests
{
    [Fact]
    public void AnUnreadablePlanetFileSendsThePlayerToTheMainMenuWhichSetsItAside()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves =>
        {
            // A good space file is written first, so only the planet file can cause the detour.
            saves.SaveSpace(PlanetRun.Space());
            File.WriteAllBytes(saves.PlanetPath, [1, 2, 3, 4, 5, 6, 7, 8]);
        });
        h.StepUntilScene(SceneNumbers.MainMenu);
        // These steps give the menu time to check the saves before LastCheck is read.
        h.Step(2);
        Assert.Equal(SaveCheck.SetAside, h.Controller<MainMenu>().LastCheck);
        Assert.True(h.Game.Saves.FirstOpenPlanet());
    }

    [Fact]
    public void WithNoStarSystemYetThePlanetOpensTheStarMapFirst()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Planet);
        h.StepUntilScene(SceneNumbers.StarMap);
        Assert.True(h.Game.Saves.FirstOpenPlanet(), "no planet record is made before the system exists");
    }

    [Fact]
    public void AnUnreadableSpaceFileGoesToTheStarMap()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves =>
            File.WriteAllBytes(saves.SpacePath, new byte[64]));
        h.StepUntilScene(SceneNumbers.StarMap);
    }
}
