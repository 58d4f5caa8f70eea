using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.Records;

/// <summary>A data folder that refuses the saves: the player is told over the scene, and play goes on.</summary>
[Collection("Locale")]
public sealed class SaveNoticeTests
{
    [Fact]
    public void AFolderThatRefusesTheSaveIsToldOnScreenAndPlayGoesOnUntilItMends()
    {
        string blocker = "";
        // A folder where the save's temporary file must go: every write of the planet file fails.
        using var h = new GameHarness(SceneNumbers.Planet, prepareSaves: saves =>
        {
            saves.SaveSpace(PlanetRun.Space());
            saves.SavePlanet(PlanetRun.Colony());
            Directory.CreateDirectory(blocker = saves.PlanetPath + ".tmp");
        });
        h.StepUntilScene(SceneNumbers.Planet);
        h.Step(3);
        var planet = h.Controller<OnPlanet>();
        Assert.True(planet.Ready);
        var banner = h.Find("SaveNoticeBanner");
        Assert.False(banner.ActiveInHierarchy);

        planet.NextHour();
        h.Step();
        int failures = h.Game.Saves.Failures;
        Assert.True(failures > 0);
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal("The game could not be saved. Play goes on, and each later save tries again.", h.TextOf("SaveNoticeText"));
        Assert.Contains("Planet.qx.tmp", h.TextOf("SaveNoticeReason"));

        // The banner goes after a while, and comes back at the next failure.
        h.Step((int)(SaveNotice.ShowSeconds * 30) + 2);
        Assert.False(banner.ActiveInHierarchy);
        planet.NextHour();
        h.Step();
        Assert.True(h.Game.Saves.Failures > failures);
        Assert.True(banner.ActiveInHierarchy);

        // Mended, the next hour's save goes through with the colony as it stands, and the notice goes.
        Directory.Delete(blocker);
        planet.NextHour();
        h.Step();
        Assert.Null(h.Game.Saves.Failure);
        Assert.False(banner.ActiveInHierarchy);
        Assert.Equal(planet.planetxml.day, h.Game.Saves.LoadPlanet().day);
        Assert.Equal(planet.planetxml.hour, h.Game.Saves.LoadPlanet().hour);
    }
}
