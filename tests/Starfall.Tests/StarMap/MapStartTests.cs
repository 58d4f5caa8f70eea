/*
 * Opens the star map on different states of the save folder and checks what it restores,
 * generates, writes back and tells the player. The saves are prepared before the scene starts,
 * since the map reads them while opening. With no files it makes a system and teaches; with good
 * files it restores them; with a damaged system it falls back to the backup, or else makes a new
 * system and shows a notice. A damaged colony only limits the trips.
 */
using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

/// <summary>
/// Locale holds the current language in static state, so the classes that depend on it share one
/// xUnit collection and do not run in parallel with each other.
/// </summary>
[Collection("Locale")]
public sealed class MapStartTests
{
    [Fact]
    public void TheFirstOpeningGeneratesSavesAndTeaches()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 11);
        var map = h.Map();

        Assert.True(map.firstopen);
        Assert.False(h.Game.Saves.FirstOpenSpace());
        var saved = h.Game.Saves.LoadSpace();
        Assert.Equal(map.pnames, saved.pnames);
        Assert.Equal(1, saved.day);
        // Only the system is generated here; no colony was saved, so there is no planet record to
        // load.
        Assert.Null(map.planetxml);
        Assert.False(map.closebutton.Interactable);
        Assert.True(map.tutorial.Enabled);
        Assert.True(map.overlay.IsPlaying);
        Assert.True(h.Find("TutorialSkip").ActiveSelf);
    }

    [Fact]
    public void ALaterOpeningRestoresTheSystemAndTheColony()
    {
        var colony = Colony();
        colony.metal = 1234;
        using var h = Open(SavedSystem(currentplanet: 4, day: 9), colony);
        var map = h.Map();

        Assert.False(map.firstopen);
        Assert.Equal(4, map.currentplanet);
        Assert.Equal("World 2", map.pnames[2]);
        Assert.Equal(1234, map.planetxml!.metal);
        Assert.True(map.closebutton.Interactable);
        Assert.False(map.overlay.IsPlaying);
        Assert.Equal(D("maplocale2") + ": 9", h.TextOf("daystext"));
        Assert.Equal(D("maplocale1").ToUpperInvariant(), h.TextOf("systemname"));
        Assert.False(h.Find("noticePanel").ActiveSelf);
    }

    [Fact]
    public void AnExploredSystemShowsItsName()
    {
        using var h = Open(SavedSystem(percent: 100));
        Assert.Equal(D("maplocale0").ToUpperInvariant() + " SYSNAME", h.TextOf("systemname"));
    }

    [Fact]
    public void TheMarkerHangsOnTheCurrentPlanetAtTheSameSizeEverywhere()
    {
        var system = SavedSystem(currentplanet: 4);
        // Differs from the 0.8 of the other planets, so a marker with a fixed local scale would
        // inherit the planet's size and miss the 0.01 world scale checked below.
        system.planetsizes[4] = 1.1f;
        using var h = Open(system);
        var planet = h.Map().planets[4];

        var marker = Assert.Single(planet.Transform.Children, t => t.GameObject.Name == "Marker");
        Assert.Equal(0.01f, marker.LossyScale.X, 5);
        Assert.Equal(0.01f, marker.LossyScale.Y, 5);
        Assert.True(marker.Position.Z < planet.Transform.Position.Z);
        Assert.DoesNotContain(h.Map().planets[3].Transform.Children, t => t.GameObject.Name == "Marker");
    }

    [Fact]
    public void ADamagedSpaceFileIsReplacedByItsBackup()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, prepareSaves: saves =>
        {
            saves.SaveSpace(SavedSystem(day: 7));
            // The second save turns day 7 into the backup. With the main file then overwritten,
            // the day tells which copy was read: 7 is the backup, 8 would be the lost file.
            saves.SaveSpace(SavedSystem(day: 8));
            File.WriteAllBytes(saves.SpacePath, [1, 2, 3, 4, 5]);
            saves.SavePlanet(Colony());
        });
        var map = h.Map();

        Assert.Equal(7, map.day);
        Assert.Equal("World 0", map.pnames[0]);
        Assert.False(h.Find("noticePanel").ActiveSelf);
        Assert.Equal(7, h.Game.Saves.LoadSpace().day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableSystemIsSetAsideAndANewOneMade(bool cutShort)
    {
        var colony = Colony();
        // Differs from the fixture's day 5, so the 12 expected below can only come from the
        // colony: a new system takes over its day when its own file is lost.
        colony.day = 12;
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, seed: 3, prepareSaves: saves =>
        {
            if (cutShort)
            {
                // Decodes, but holds only half of what a system needs.
                var half = SavedSystem();
                // Three names where the map needs six: the file reads back without error, so only
                // a check of its contents can reject it.
                half.pnames = ["A", "B", "C"];
                saves.SaveSpace(half);
            }
            else File.WriteAllBytes(saves.SpacePath, [9, 9, 9]);
            saves.SavePlanet(colony);
        });
        var map = h.Map();

        // A replaced system does not count as a first visit: the tutorial stays off and the map
        // can be closed, although the system is newly generated.
        Assert.False(map.firstopen);
        Assert.False(map.overlay.IsPlaying);
        Assert.True(map.closebutton.Interactable);
        Assert.Equal(12, map.day);
        Assert.All(map.pnames, name => Assert.False(string.IsNullOrEmpty(name)));
        Assert.Equal(map.pnames, h.Game.Saves.LoadSpace().pnames);
        Assert.NotNull(map.planetxml);
        Assert.True(h.Find("noticePanel").ActiveSelf);
        Assert.Equal(D("ui_map_systemlost"), h.TextOf("notice"));
        if (!cutShort)
            Assert.Contains(Directory.GetFiles(h.Folder), f => Path.GetFileName(f).StartsWith("Space.qx.damaged-", StringComparison.Ordinal));

        h.Click("NoticeOk");
        Assert.False(h.Find("noticePanel").ActiveSelf);
    }

    [Fact]
    public void AnUnreadableColonyLeavesThePlanetRecordAbsent()
    {
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, prepareSaves: saves =>
        {
            saves.SaveSpace(SavedSystem());
            File.WriteAllBytes(saves.PlanetPath, [7, 7, 7, 7]);
        });
        var map = h.Map();

        Assert.Null(map.planetxml);
        // Planet 1 is not the current one, which is 3 in the fixture, so the button would start a
        // trip and needs a colony.
        map.OpenPlanet(1);
        // Nothing to load without the colony: the trip cannot be prepared, only the way back stays.
        Assert.False(map.cargobutton.Interactable);
        map.ClosePlanet();
        map.OpenPlanet(map.currentplanet);
        Assert.True(map.cargobutton.Interactable);
    }
}
