/*
 * Loads stored save files and checks them against known values, in the records themselves, in the
 * planet scene and on the star map. Place copies a fixture's two files byte for byte from the
 * assembly's resources to where Helpers looks for them, and this must happen before anything
 * loads. The expected table drives all three theories, so each fixture goes through each of them.
 */
using System.Security.Cryptography;
using System.Text;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Records;

/// <summary>
/// Save files written once by the game as it stood when they were made (Fixtures/, default key): a run's first
/// start, a colony some weeks in, and a run between two planets. Every later version must load them as they are:
/// loading and saving again gives the very same XML, so a renamed, retyped or moved field fails here, and the
/// planet scene and the star map open from them.
/// </summary>
[Collection("Locale")]
public sealed class SaveFixtureTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The first four values are checked against the planet file and the last three against the
    /// space file.
    /// </summary>
    private sealed record Saved(int Day, int Hour, int Roboblocks, float Metal, int SpaceDay, int Current, int Last);

    /// <summary>
    /// Each key is also the resource folder's name, so a new fixture needs both an entry here and
    /// its files. In mid-flight the files disagree on the day, 40 against 41, so a reader that
    /// takes it from the wrong file fails.
    /// </summary>
    private static readonly Dictionary<string, Saved> expected = new()
    {
        ["new-run"] = new(Day: 1, Hour: 0, Roboblocks: 0, Metal: 1000f, SpaceDay: 1, Current: 4, Last: 0),
        ["busy-colony"] = new(Day: 23, Hour: 14, Roboblocks: 2, Metal: 3120.75f, SpaceDay: 23, Current: 4, Last: 0),
        ["mid-flight"] = new(Day: 40, Hour: 9, Roboblocks: 1, Metal: 2200f, SpaceDay: 41, Current: 0, Last: 4),
    };

    public static TheoryData<string> Fixtures => new(expected.Keys);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void AnOldSaveLoadsAndSavesAgainUnchanged(string fixture)
    {
        var want = expected[fixture];
        var saves = new Helpers(temp.Path, new GameSettings());
        Place(fixture, saves);

        // Loaded before the checks at the end, so the values come from the fixture's own bytes and
        // not from anything a check might have put in place.
        PlanetXML planet = saves.LoadPlanet();
        SpaceXML space = saves.LoadSpace();

        Assert.Equal((want.Day, want.Hour, want.Roboblocks, want.Metal), (planet.day, planet.hour, planet.roboblocks, planet.metal));
        Assert.Equal((want.SpaceDay, want.Current, want.Last, "Koar VIII"), (space.day, space.currentplanet, space.lastplanet, space.sname));
        // The expected XML comes from the fixture through the system's DES, not through the game's
        // cipher, so a fault in the game's own reading cannot hide on both sides.
        Assert.Equal(Deciphered(Bytes(fixture, "Planet.qx")), SaveFormat.ToXml(planet));
        Assert.Equal(Deciphered(Bytes(fixture, "Space.qx")), SaveFormat.ToXml(space));
        Assert.Equal(SaveCheck.Ok, saves.CheckPlanetFile());
        Assert.Equal(SaveCheck.Ok, saves.CheckSpaceFile());
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void ThePlanetSceneOpensFromAnOldSave(string fixture)
    {
        var want = expected[fixture];
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves => Place(fixture, saves));
        var planet = h.Controller<OnPlanet>();

        Assert.True(planet.Ready, $"{fixture}: the planet scene did not start");
        Assert.Equal((want.Day, want.Hour, want.Metal, want.Current), (planet.day, planet.hour, planet.Stores.Metal.Value, planet.spacexml.currentplanet));
        // Some steps are run to show that the scene stays open and does not leave for another one
        // soon after its start.
        h.Step(30);
        Assert.Equal(SceneNumbers.Planet, h.SceneNumber);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void TheStarMapOpensFromAnOldSave(string fixture)
    {
        var want = expected[fixture];
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, prepareSaves: saves => Place(fixture, saves));
        var map = h.Controller<SpaceMap>();

        Assert.False(map.firstopen);
        Assert.False(map.noticePanel.ActiveSelf, $"{fixture}: the map did not restore the system");
        Assert.Equal((want.SpaceDay, want.Current, want.Last, "Koar VIII"), (map.day, map.currentplanet, map.lastplanet, map.sname));
        // If the map holds no colony the left side is null, which equals no day, so the test fails
        // here without a null reference.
        Assert.Equal(want.Day, map.planetxml?.day);
    }

    private static void Place(string fixture, Helpers saves)
    {
        // The raw writes skip the save path, so the folder must be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(saves.PlanetPath)!);
        File.WriteAllBytes(saves.PlanetPath, Bytes(fixture, "Planet.qx"));
        File.WriteAllBytes(saves.SpacePath, Bytes(fixture, "Space.qx"));
    }

    private static byte[] Bytes(string fixture, string file)
    {
        // The lookup returns null for an unknown name, so a missing or misnamed resource is
        // reported by its name.
        using var stream = typeof(SaveFixtureTests).Assembly.GetManifestResourceStream($"Fixtures/{fixture}/{file}")
            ?? throw new InvalidOperationException($"No fixture {fixture}/{file}.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static string Deciphered(byte[] file)
    {
        using var des = DES.Create();
        byte[] key = Encoding.ASCII.GetBytes(new GameSettings().SaveKey);
        des.Key = key;
        // DecryptCbc strips the PKCS7 padding by default, so only the XML text is left to compare.
        return Encoding.UTF8.GetString(des.DecryptCbc(file, key));
    }
}
