/*
 * Tests how the star map's state passes between the live map, its spacexml holder and the saved
 * file. Loading copies the record into the map, SaveParams writes the map back except for
 * lastplanet, and Flight records a journey and picks the next scene. Results are read back through
 * the game's own save loader or its preferences.
 */
using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.Tests.Records;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.StarMap;

[Collection("Locale")]
public sealed class XmlScriptTests
{
    [Fact]
    public void TheSystemGoesToTheFileAndBackFieldForField()
    {
        var system = SavedSystem(currentplanet: 4, day: 17);
        // Values unlike their neighbours make a dropped or misplaced array element show up in the
        // comparison.
        system.percents[2] = 37.25f;
        system.silas[5] = 1.31f;
        system.lastplanet = 2;
        using var h = Open(system, Colony());
        var map = h.Map();

        map.spacexml.SaveParams();

        RecordAssert.FieldsEqual(system, h.Game.Saves.LoadSpace());
    }

    [Fact]
    public void OnlyTheFlightWritesTheLastPlanet()
    {
        var system = SavedSystem(currentplanet: 3);
        system.lastplanet = 5;
        using var h = Open(system, Colony());
        var map = h.Map();
        Assert.Equal(5, map.lastplanet);

        map.lastplanet = 0;
        // The changed day proves that the save took place, so the 5 kept in lastplanet is not just
        // an untouched file.
        map.day = 30;
        map.spacexml.SaveParams();

        var saved = h.Game.Saves.LoadSpace();
        Assert.Equal(5, saved.lastplanet);
        Assert.Equal(30, saved.day);
    }

    [Fact]
    public void LoadingCopiesRatherThanSharesTheArrays()
    {
        using var h = Open(SavedSystem(), Colony());
        var map = h.Map();

        map.percents[0] = 88;

        // With a shared array, the 88 would already stand in the held record before any save.
        Assert.Equal(0, map.spacexml.spacexml.percents[0]);
    }

    /// <summary>
    /// Choosing the planet the ship is already at leads to the planet scene; another one leads to
    /// the launch.
    /// </summary>
    [Theory]
    [InlineData(3, 3, SceneNumbers.Planet)]
    [InlineData(3, 0, SceneNumbers.Launch)]
    public void TheFlightMovesTheShipAndNamesTheNextScene(int from, int to, int expectedScene)
    {
        using var h = Open(SavedSystem(currentplanet: from), Colony());
        var prefsFile = Path.Combine(h.Folder, "prefs.json");
        var written = File.Exists(prefsFile) ? File.ReadAllText(prefsFile) : "";

        h.Map().spacexml.Flight(to);

        var saved = h.Game.Saves.LoadSpace();
        Assert.Equal(to, saved.currentplanet);
        Assert.Equal(from, saved.lastplanet);
        Assert.Equal(expectedScene, h.Context.Prefs.GetInt(PrefKeys.Scene));
        // The choice waits for the next write of the preferences file.
        Assert.Equal(written, File.Exists(prefsFile) ? File.ReadAllText(prefsFile) : "");
        // The loading scene opens first, and the destination checked above is held in the
        // preferences meanwhile.
        h.StepUntilScene(SceneNumbers.Loading, maxFrames: 2);
    }
}
