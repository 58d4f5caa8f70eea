/*
 * Opens the planet, menu and star map scenes on save files that decipher but hold short arrays, no
 * record, or numbers and fields the map cannot use, and checks what comes of them. Each test puts
 * its files in place through the harness's prepareSaves callback, so the damage is there when the
 * scene reads it, then looks at the scene's controller and often at the files again. Charted
 * supplies a system the map can draw, so the damage a test adds is the only thing wrong with it.
 * Enciphered writes XML the game's own save path would not produce.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Records;

/// <summary>Save files that load but do not fill the layout, met by the scenes that read them.</summary>
[Collection("Locale")]
public sealed class DamagedSaveSceneTests
{
    [Fact]
    public void AColonyWithShortArraysCanStillDie()
    {
        var colony = new PlanetXML();
        RunReset.Apply(colony);
        colony.highscore = 50;
        // These five lines leave 1, 0, 2, 1 and 1 entries, and the next leaves none; the lengths
        // expected after the death are 3, 3, 5, 3 and 3, with rstate as long as a reset record's.
        colony.rbbcomplete = [false];
        colony.rlvl = [];
        colony.solarlvl = [0, 0];
        colony.ponicalvl = [1];
        colony.rstate = ["none"];
        colony.addfuel = [];
        using var h = new GameHarness(startScene: SceneNumbers.Planet, prepareSaves: saves =>
        {
            saves.SaveSpace(Charted(day: 3));
            saves.SavePlanet(colony);
        });
        var planet = h.Controller<OnPlanet>();
        Assert.True(planet.Ready);

        planet.GameOver("O2");

        // Read back from disk, because the record must be whole in the file and not only in the
        // scene.
        var saved = h.Game.Saves.LoadPlanet();
        var fresh = new PlanetXML();
        RunReset.Apply(fresh);
        Assert.Equal((3, 3, 5, 3, 3), (saved.rbbcomplete.Length, saved.rlvl.Length, saved.solarlvl.Length, saved.ponicalvl.Length, saved.addfuel.Length));
        Assert.Equal(fresh.rstate, saved.rstate);
        Assert.True(saved.ach4complete);
        Assert.True(h.Game.Saves.FirstOpenSpace());
    }

    [Fact]
    public void TheMenuMakesAShortRecordWholeBeforePlay()
    {
        using var h = new GameHarness(startScene: SceneNumbers.MainMenu, prepareSaves: saves => saves.SavePlanet(new PlanetXML { day = 8, rlvl = [2], dstate = [] }));

        Assert.Equal(SaveCheck.Ok, h.Controller<MainMenu>().LastCheck);
        var saved = h.Game.Saves.LoadPlanet();
        Assert.Equal(8, saved.day);
        // The entry that was there stays and the missing ones take the type's default: [2] becomes
        // [2, 0, 0], and the empty dstate below becomes three nulls.
        Assert.Equal([2, 0, 0], saved.rlvl);
        Assert.Equal(new string?[3], saved.dstate);
    }

    [Fact]
    public void ANilColonyIsDamageToTheMenu()
    {
        using var h = new GameHarness(startScene: SceneNumbers.MainMenu, prepareSaves: saves =>
        {
            // Nothing has been saved here yet, and WriteAllBytes does not create a missing folder.
            Directory.CreateDirectory(Path.GetDirectoryName(saves.PlanetPath)!);
            File.WriteAllBytes(saves.PlanetPath, SaveFormat.Encode<PlanetXML>(null!, new GameSettings().SaveKey));
        });

        // No earlier save exists to serve as a backup, so the result is SetAside and not
        // RestoredFromBackup.
        Assert.Equal(SaveCheck.SetAside, h.Controller<MainMenu>().LastCheck);
        Assert.True(h.Game.Saves.FirstOpenPlanet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASystemWithNumbersThatAreNotNumbersIsRestoredOrChartedAnew(bool goodBackup)
    {
        // The three days tell where the map got its state: 12 is the backup, 13 the damaged file,
        // 30 the colony file.
        var good = Charted(day: 12);
        var bad = Charted(day: 13);
        bad.pcolorsG[4] = float.NaN;
        bad.pointsz[1] = float.PositiveInfinity;
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, prepareSaves: saves =>
        {
            // The second save turns the first into the backup, so the good system must be written
            // before the bad one.
            if (goodBackup) saves.SaveSpace(good);
            saves.SaveSpace(bad);
            saves.SavePlanet(new PlanetXML { day = 30 });
        });
        var map = h.Controller<SpaceMap>();

        Assert.All(map.pcolorsG.Concat(map.pointsz), v => Assert.True(float.IsFinite(v)));
        if (goodBackup)
        {
            Assert.False(map.noticePanel.ActiveSelf);
            Assert.Equal((12, "Backup"), (map.day, map.sname));
        }
        else
        {
            Assert.True(map.noticePanel.ActiveSelf);
            Assert.Equal(30, map.day);
            // The damaged file is kept under a new name that starts with its old one, not deleted.
            Assert.Contains(Directory.GetFiles(h.Folder), f => Path.GetFileName(f).StartsWith("Space.qx.damaged-", StringComparison.Ordinal));
        }
    }

    /// <summary>A file the map cannot draw from: it lacks fields, or its planets have no size to scale the marker by.</summary>
    [Theory]
    [InlineData("<SpaceXML />", true)]
    [InlineData("<SpaceXML />", false)]
    [InlineData("<SpaceXML><planetsid xmlns=\"urn:other\"><int>1</int></planetsid></SpaceXML>", false)]
    [InlineData("<SpaceXML><planetsid><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int></planetsid></SpaceXML>", true)]
    [InlineData("sizes 0", true)]
    [InlineData("sizes 0", false)]
    public void ASystemTheMapCannotDrawIsRestoredOrChartedAnew(string damage, bool goodBackup)
    {
        var key = new GameSettings().SaveKey;
        using var h = new GameHarness(startScene: SceneNumbers.StarMap, prepareSaves: saves =>
        {
            if (goodBackup) saves.SaveSpace(Charted(day: 12));
            var flat = Charted(day: 13);
            flat.planetsizes = new float[6];
            // Saved in every case, so that a good system written before it becomes the backup. The
            // raw write below then replaces only the main file and leaves that backup alone.
            saves.SaveSpace(flat);
            // "sizes 0" is a marker and not XML: for it the file with the zero sizes stays as
            // saved.
            if (damage != "sizes 0") File.WriteAllBytes(saves.SpacePath, Enciphered(damage, key));
            saves.SavePlanet(new PlanetXML { day = 30 });
        });
        var map = h.Controller<SpaceMap>();

        // The current planet's marker is scaled by one over the planet's scale.
        Assert.All(map.planets, p => Assert.True(p.Transform.LocalScale.X is > 0 and < float.PositiveInfinity));
        if (goodBackup) Assert.Equal((false, 12, "Backup"), (map.noticePanel.ActiveSelf, map.day, map.sname));
        else Assert.Equal((true, 30), (map.noticePanel.ActiveSelf, map.day));
    }

    /// <summary>
    /// The key's bytes also serve as the initialisation vector. DES takes exactly 8 bytes for each,
    /// so the key must be 8 ASCII characters.
    /// </summary>
    private static byte[] Enciphered(string xml, string key)
    {
        using var des = System.Security.Cryptography.DES.Create();
        byte[] bytes = System.Text.Encoding.ASCII.GetBytes(key);
        des.Key = bytes;
        return des.EncryptCbc(System.Text.Encoding.UTF8.GetBytes(xml), bytes);
    }

    private static SpaceXML Charted(int day)
    {
        // The loop writes into the arrays a new record brings, so they must hold at least six
        // entries. Sizes must stay above zero, because the map divides by a planet's scale.
        var s = new SpaceXML { day = day, currentplanet = 2, sname = "Backup" };
        for (int i = 0; i < 6; i++)
        {
            s.pcolorsR[i] = s.pcolorsG[i] = s.pcolorsB[i] = 0.7f;
            s.planetsizes[i] = 0.8f;
            s.periods[i] = 24;
            s.tostars[i] = 40000;
            s.radiuses[i] = 30000;
            s.silas[i] = 1f;
            s.pnames[i] = "World " + i;
        }
        s.suncolors = [0.9f, 0.8f, 0.7f];
        return s;
    }
}
