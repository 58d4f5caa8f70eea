/*
 * Cuts fields out of well-formed save XML, enciphers the result and checks how loading and
 * checking treat it. Lacking makes the damage a case names, and Enciphered turns the XML into file
 * bytes that are written straight over the save. A system that lacks fields is refused by
 * LoadSpace, and CheckSpaceFile then restores the backup or sets the file aside. A colony is
 * refused only when none of its fields can be read; otherwise the gaps are filled from a new
 * record.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Starfall.Records;

namespace Starfall.Tests.Records;

/// <summary>
/// Save files that decipher and parse but hold less than a record: an empty root, every field in another
/// namespace, or only the first fields. Such a file is damage, as a broken one is: the backup takes its place,
/// or it is set aside.
/// </summary>
public sealed class LackingFieldTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();
    private readonly Helpers helpers;

    /// <summary>
    /// Set here because a field initialiser cannot refer to other instance fields.
    /// </summary>
    public LackingFieldTests() => helpers = new Helpers(temp.Path, settings);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Each text is both the name of a case and a switch label in Lacking, so the two must match;
    /// an unknown one throws there.
    /// </summary>
    public static TheoryData<string> Damage => new() { "an empty root", "fields in another namespace", "the first field only", "the first half of its fields", "all but its day" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ASpaceRecordLackingFieldsIsRestoredFromItsBackup(string damage)
    {
        // Two saves are needed: the second makes day 4 the backup. The raw write after them
        // bypasses the save path, so the backup is still day 4 when the check looks for it.
        helpers.SaveSpace(System(day: 4));
        helpers.SaveSpace(System(day: 5));
        File.WriteAllBytes(helpers.SpacePath, Enciphered(Lacking(SaveFormat.ToXml(System(day: 5)), damage)));

        // Loading only reports the damage. It is CheckSpaceFile that puts the backup in place, so
        // the load that succeeds must come after it.
        var error = Assert.Throws<SaveFileException>(helpers.LoadSpace);
        Assert.Contains("lacks the fields", error.Message);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckSpaceFile());
        RecordAssert.FieldsEqual(System(day: 4), helpers.LoadSpace());
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ASpaceRecordLackingFieldsWithoutABackupIsSetAside(string damage)
    {
        File.WriteAllBytes(helpers.SpacePath, Enciphered(Lacking(SaveFormat.ToXml(System(day: 5)), damage)));

        Assert.Equal(SaveCheck.SetAside, helpers.CheckSpaceFile());
        Assert.True(helpers.FirstOpenSpace());
    }

    /// <summary>
    /// Only the two kinds of damage that leave no readable field; a colony with some fields left
    /// counts as sound, as the next test shows.
    /// </summary>
    public static TheoryData<string> NoRecord => new() { "an empty root", "fields in another namespace" };

    [Theory]
    [MemberData(nameof(NoRecord))]
    public void APlanetRecordHoldingNoFieldIsRestoredFromItsBackup(string damage)
    {
        helpers.SavePlanet(Colony(day: 7));
        helpers.SavePlanet(Colony(day: 8));
        File.WriteAllBytes(helpers.PlanetPath, Enciphered(Lacking(SaveFormat.ToXml(Colony(day: 8)), damage)));

        Assert.Throws<SaveFileException>(helpers.LoadPlanet);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        RecordAssert.FieldsEqual(Colony(day: 7), helpers.LoadPlanet());
    }

    /// <summary>A colony that holds some of its fields reads the rest at their new-record values, as any file may.</summary>
    [Theory]
    [InlineData("the first field only")]
    [InlineData("all but its day")]
    public void APlanetRecordLackingSomeFieldsLoadsTheRestAsANewRecordHasThem(string damage)
    {
        File.WriteAllBytes(helpers.PlanetPath, Enciphered(Lacking(SaveFormat.ToXml(Colony(day: 8)), damage)));

        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());
        var colony = helpers.LoadPlanet();
        // Both cases lose the day, so the 8 that was saved must not come back. Metal is lost only
        // in the first case; in the other it keeps the 1234.5 that Colony set.
        Assert.Equal(new PlanetXML().day, colony.day);
        Assert.Equal(damage == "all but its day" ? 1234.5f : new PlanetXML().metal, colony.metal);
    }

    /// <summary>What a file may leave out: an absent text, and (for the colony) arrays, which are made whole.</summary>
    [Fact]
    public void WhatTheRecordsCanDoWithoutIsNoDamage()
    {
        var system = System(day: 5);
        system.sname = null;
        helpers.SaveSpace(system);
        var xml = XDocument.Parse(SaveFormat.ToXml(Colony(day: 8)));
        // The three arrays are taken out altogether, not shortened, and must still load with three
        // default entries each. This Remove collects its matches before it detaches them, so the
        // query is not disturbed.
        xml.Root!.Elements().Where(e => e.Name.LocalName is "rlvl" or "addfuel" or "rstate").Remove();
        File.WriteAllBytes(helpers.PlanetPath, Enciphered(xml.ToString()));

        Assert.Equal(SaveCheck.Ok, helpers.CheckSpaceFile());
        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());
        Assert.Null(helpers.LoadSpace().sname);
        var colony = helpers.LoadPlanet();
        Assert.Equal(8, colony.day);
        Assert.Equal(new int[3], colony.rlvl);
        Assert.Equal(new string?[3], colony.rstate);
    }

    private static string Lacking(string wholeXml, string damage)
    {
        var root = XDocument.Parse(wholeXml).Root!;
        // A list taken up front, so the cases below can count and skip fields while removing them
        // from the tree.
        var fields = root.Elements().ToList();
        switch (damage)
        {
            case "an empty root":
                root.RemoveNodes();
                break;
            case "fields in another namespace":
                XNamespace other = "urn:starfall:other";
                // Descendants leaves out the root, which keeps its name: the file still looks like
                // the right record, but none of its fields match.
                foreach (var element in root.Descendants()) element.Name = other + element.Name.LocalName;
                break;
            case "the first field only":
                fields.Skip(1).Remove();
                break;
            case "the first half of its fields":
                // Integer division rounds down, so of 7 fields the first 3 would stay.
                fields.Skip(fields.Count / 2).Remove();
                break;
            case "all but its day":
                root.Element("day")!.Remove();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        return root.ToString();
    }

    private static SpaceXML System(int day)
    {
        var s = SampleRecords.Space();
        // The sample's numbers that are not numbers would be damage of their own.
        s.pcolorsR[0] = 0.7f;
        s.pcolorsG[5] = 0.6f;
        s.day = day;
        return s;
    }

    private static PlanetXML Colony(int day)
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        p.day = day;
        // Set apart from the reset value so a test can tell a metal that was read from one that
        // was filled in.
        p.metal = 1234.5f;
        return p;
    }

    private byte[] Enciphered(string xml)
    {
        using var des = DES.Create();
        byte[] key = Encoding.ASCII.GetBytes(settings.SaveKey);
        des.Key = key;
        return des.EncryptCbc(Encoding.UTF8.GetBytes(xml), key);
    }
}
