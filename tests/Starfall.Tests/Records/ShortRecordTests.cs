/*
 * Tests what the save check makes of planet and star-system records that can be decoded but are
 * short, nil or not drawable. Each test that runs the check puts files into a fresh temp folder
 * through Helpers or by writing the bytes itself, calls CheckPlanetFile or CheckSpaceFile, and
 * loads again to see what is held. Short planet arrays are filled up and the file counts as Ok,
 * while a nil planet record or a bad star system gives way to the backup. A test that expects a
 * restore saves twice first, because the second save is what leaves the first as the backup.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>Records that decode but do not fill the layout: planet records are made whole, star systems are damage.</summary>
public sealed class ShortRecordTests : IDisposable
{
    /// <summary>
    /// One short array of each element type, an empty rlvl, and no dstate at all, so short, empty
    /// and missing arrays are all met.
    /// </summary>
    private const string shortArrays =
        "<PlanetXML><highscore>77</highscore><rbbcomplete><boolean>true</boolean></rbbcomplete><solarlvl><int>4</int><int>2</int></solarlvl>" +
        "<rlvl /><rstate><string>work</string></rstate><addmetal><float>5.5</float></addmetal></PlanetXML>";

    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();
    private readonly Helpers helpers;

    public ShortRecordTests() => helpers = new Helpers(temp.Path, settings);

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheRunResetGivesShortArraysTheirFullLength()
    {
        var planet = SaveFormat.FromXml<PlanetXML>(shortArrays);
        // A null array has to come out at full length too, not only a short one.
        planet.dstate = null!;

        RunReset.Apply(planet);

        // Only the high score is carried into the expected record, so the reset must also drop the
        // values the short arrays held, such as 4 and 2 in solarlvl.
        var expected = new PlanetXML { highscore = 77 };
        RunReset.Apply(expected);
        RecordAssert.FieldsEqual(expected, planet);
    }

    [Fact]
    public void TheCheckWritesAShortPlanetRecordBackWholeKeepingWhatItHolds()
    {
        // Written straight to the file, so that the check is the first to meet the short arrays.
        File.WriteAllBytes(helpers.PlanetPath, Enciphered(ShortArraysInAWholeRecord()));

        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());

        PlanetXML planet = helpers.LoadPlanet();
        // What the file held stays at the front and the rest takes the type's default: solarlvl
        // goes from 4, 2 to 4, 2, 0, 0, 0, and the missing dstate becomes three nulls.
        Assert.Equal([true, false, false], planet.rbbcomplete);
        Assert.Equal([4, 2, 0, 0, 0], planet.solarlvl);
        Assert.Equal([0, 0, 0], planet.rlvl);
        Assert.Equal(new string?[] { "work", null, null }, planet.rstate);
        Assert.Equal([5.5f, 0f, 0f], planet.addmetal);
        Assert.Equal(new string?[3], planet.dstate);
        Assert.Equal(77, planet.highscore);
    }

    [Fact]
    public void AWholeFileIsLeftByteForByte()
    {
        helpers.SavePlanet(SampleRecords.Planet());
        byte[] before = File.ReadAllBytes(helpers.PlanetPath);

        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());

        Assert.Equal(before, File.ReadAllBytes(helpers.PlanetPath));
    }

    [Fact]
    public void ANilPlanetRecordIsDamageToTheCheck()
    {
        // Saving day 7 makes day 6 the backup, which is the day the restore must bring back.
        helpers.SavePlanet(new PlanetXML { day = 6 });
        helpers.SavePlanet(new PlanetXML { day = 7 });
        File.WriteAllBytes(helpers.PlanetPath, Enciphered(
            "<PlanetXML xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:nil=\"true\" />"));

        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());

        Assert.Equal(6, helpers.LoadPlanet().day);
    }

    /// <summary>
    /// Each change spoils one thing in an otherwise whole system, either a value that is not finite
    /// or an array of the wrong length; the text names the case when it fails.
    /// </summary>
    public static TheoryData<string, Action<SpaceXML>> SpaceDamage => new()
    {
        { "a planet's colour is NaN", s => s.pcolorsR[2] = float.NaN },
        { "a planet's size is infinite", s => s.planetsizes[0] = float.PositiveInfinity },
        { "the star's light is -INF", s => s.suncolors[1] = float.NegativeInfinity },
        { "an exploration is NaN", s => s.percents[5] = float.NaN },
        { "five planets' gravity", s => s.silas = new float[5] },
        { "seven names", s => s.pnames = ["a", "b", "c", "d", "e", "f", "g"] },
        { "no radiuses", s => s.radiuses = [] },
    };

    [Theory]
    [MemberData(nameof(SpaceDamage))]
    public void AStarSystemThatCannotBeDrawnIsDamageToTheCheck(string damage, Action<SpaceXML> change)
    {
        var good = WholeSystem(day: 4);
        helpers.SaveSpace(good);
        var bad = WholeSystem(day: 5);
        change(bad);
        helpers.SaveSpace(bad);

        Assert.True(SaveCheck.RestoredFromBackup == helpers.CheckSpaceFile(), damage);

        RecordAssert.FieldsEqual(good, helpers.LoadSpace());
        // The damaged system was never kept as a backup either.
        File.WriteAllBytes(helpers.SpacePath, [1, 2, 3]);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckSpaceFile());
        Assert.Equal(4, helpers.LoadSpace().day);
    }

    [Fact]
    public void TheMapsOwnRefusalIsDamageToo()
    {
        helpers.SaveSpace(WholeSystem(day: 4));
        helpers.SaveSpace(WholeSystem(day: 5));

        // The caller's test refuses day 5 but accepts the backup's day 4. The next call refuses
        // both, so nothing is left to restore and the file is set aside.
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckSpaceFile(s => s.day != 5));
        Assert.Equal(SaveCheck.SetAside, helpers.CheckSpaceFile(s => false));
    }

    private static SpaceXML WholeSystem(int day)
    {
        var s = SampleRecords.Space();
        s.pcolorsR[0] = 0.7f;
        s.pcolorsG[5] = 0.6f;
        s.day = day;
        return s;
    }

    /// <summary>The short arrays, every other array left out, and every field a file cannot do without.</summary>
    private static string ShortArraysInAWholeRecord()
    {
        // A serialized record supplies the plain fields, and its arrays are swapped for the short
        // ones. Element names must match PlanetXML's field names, or GetField returns null. The
        // high score ends up in the XML twice, as 77 both times.
        var record = XDocument.Parse(SaveFormat.ToXml(new PlanetXML { highscore = 77 })).Root!;
        record.Elements().Where(e => typeof(PlanetXML).GetField(e.Name.LocalName)!.FieldType.IsArray).Remove();
        record.Add(XElement.Parse(shortArrays).Elements());
        return record.ToString();
    }

    /// <summary>
    /// Has to match the cipher Helpers reads: DES in CBC mode with the key's bytes as the IV too,
    /// so SaveKey must come to eight ASCII characters.
    /// </summary>
    private byte[] Enciphered(string xml)
    {
        using var des = DES.Create();
        byte[] key = Encoding.ASCII.GetBytes(settings.SaveKey);
        des.Key = key;
        return des.EncryptCbc(Encoding.UTF8.GetBytes(xml), key);
    }
}
