/*
 * Walks CheckSpaceFile through its outcomes: Ok, Missing, RestoredFromBackup and SetAside. Each
 * test lays out the main file and its .bak first, then checks both the returned value and what is
 * left on disk. The backup is made by a second SaveSpace, so the number of saves decides whether
 * there is one.
 */
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class SpaceFileCheckTests : IDisposable
{
    /// <summary>
    /// Five bytes are not a whole number of DES's eight-byte blocks, so deciphering fails whatever
    /// the key; the two-byte slice used for the backup fails likewise.
    /// </summary>
    private static readonly byte[] damage = [0xBA, 0xD5, 0xEE, 0xD0, 0x01];

    private readonly TempFolder temp = new();
    private readonly Helpers helpers;

    public SpaceFileCheckTests() => helpers = new Helpers(temp.Path, new GameSettings());

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AFileThatLoadsIsLeftAlone()
    {
        helpers.SaveSpace(new SpaceXML { day = 3 });
        byte[] bytes = File.ReadAllBytes(helpers.SpacePath);

        Assert.Equal(SaveCheck.Ok, helpers.CheckSpaceFile());

        Assert.Equal(bytes, File.ReadAllBytes(helpers.SpacePath));
    }

    [Fact]
    public void NoFileIsMissing() => Assert.Equal(SaveCheck.Missing, helpers.CheckSpaceFile());

    [Fact]
    public void ADamagedFileIsReplacedByItsBackup()
    {
        helpers.SaveSpace(new SpaceXML { day = 3 });
        helpers.SaveSpace(new SpaceXML { day = 4 });
        File.WriteAllBytes(helpers.SpacePath, damage);

        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckSpaceFile());

        Assert.Equal(3, helpers.LoadSpace().day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedFileWithoutAGoodBackupIsSetAsideAndKept(bool damagedBackup)
    {
        var planet = new PlanetXML { day = 9 };
        helpers.SavePlanet(planet);
        helpers.SaveSpace(new SpaceXML { day = 3 });
        // After one save there is no backup at all; the second save creates one, which is then
        // spoiled. Both ways must end in SetAside.
        if (damagedBackup)
        {
            helpers.SaveSpace(new SpaceXML { day = 4 });
            File.WriteAllBytes(helpers.SpacePath + ".bak", damage[..2]);
        }
        File.WriteAllBytes(helpers.SpacePath, damage);

        Assert.Equal(SaveCheck.SetAside, helpers.CheckSpaceFile());

        Assert.True(helpers.FirstOpenSpace());
        string aside = Assert.Single(temp.FileNames(), n => n.StartsWith("Space.qx.damaged-", StringComparison.Ordinal));
        Assert.Equal(damage, File.ReadAllBytes(temp.File(aside)));
        // The colony's file is not the space check's business.
        Assert.Equal(9, helpers.LoadPlanet().day);
    }

    [Fact]
    public void APlanetRecordInTheSpaceFileIsDamageToo()
    {
        helpers.SavePlanet(new PlanetXML { day = 2 });
        File.Copy(helpers.PlanetPath, helpers.SpacePath);

        // The file deciphers without error, so it is the record type that gives it away, and no
        // backup exists to restore.
        Assert.Equal(SaveCheck.SetAside, helpers.CheckSpaceFile());
    }
}
