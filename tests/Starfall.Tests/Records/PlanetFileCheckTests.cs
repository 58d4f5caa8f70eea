/*
 * Tests what CheckPlanetFile reports, and what it leaves on disk, for a planet file that is good,
 * missing or damaged, and what ClearData removes. The tests save through a Helpers on a temporary
 * folder, overwrite the files with bytes that cannot be read, then check the result, the file
 * names and the reloaded day. A backup exists only from the second save on, so the number of
 * SavePlanet calls decides whether there is anything to restore. The day numbers tell which save
 * came back.
 */
using System.Text.RegularExpressions;
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class PlanetFileCheckTests : IDisposable
{
    /// <summary>
    /// Seven bytes are not a whole number of the cipher's eight-byte blocks, so deciphering fails
    /// with any key. The slices used below, three and four bytes long, fail likewise.
    /// </summary>
    private static readonly byte[] damage = [0xDE, 0xAD, 0xBE, 0xEF, 0x00, 0x11, 0x22];

    private readonly TempFolder temp = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so a test starts with an empty folder and a
    /// Helpers that remembers no save.
    /// </summary>
    private readonly Helpers helpers;

    public PlanetFileCheckTests()
    {
        helpers = new Helpers(temp.Path, new GameSettings());
    }

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AFileThatLoadsIsLeftAlone()
    {
        helpers.SavePlanet(Planet(day: 3));
        // The second save turns the day 3 file into Planet.qx.bak, which the file list below
        // expects.
        helpers.SavePlanet(Planet(day: 4));
        byte[] bytes = File.ReadAllBytes(helpers.PlanetPath);

        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());

        Assert.Equal(bytes, File.ReadAllBytes(helpers.PlanetPath));
        Assert.Equal(["Planet.qx", "Planet.qx.bak"], temp.FileNames());
    }

    [Fact]
    public void NoFileIsMissing()
    {
        var elsewhere = new Helpers(Path.Combine(temp.Path, "never-made"), new GameSettings());

        Assert.Equal(SaveCheck.Missing, elsewhere.CheckPlanetFile());
        Assert.Equal(SaveCheck.Missing, helpers.CheckPlanetFile());
    }

    [Fact]
    public void ADamagedFileIsReplacedByItsBackup()
    {
        helpers.SavePlanet(Planet(day: 3));
        helpers.SavePlanet(Planet(day: 4));
        File.WriteAllBytes(helpers.PlanetPath, damage);

        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());

        RecordAssert.FieldsEqual(Planet(day: 3), helpers.LoadPlanet());
        // The second check shows that the backup was put in place on disk, not merely read.
        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());
    }

    /// <summary>
    /// A save keeps the last good bytes it knows as the backup: those it wrote itself, or, in a new process, the
    /// file when it loads. The damaged file is never one of them.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void ADamagedFileNeverPushesOutTheBackup(bool newProcess, int backupDay)
    {
        helpers.SavePlanet(Planet(day: 3));
        helpers.SavePlanet(Planet(day: 4));
        File.WriteAllBytes(helpers.PlanetPath, damage);

        // The old Helpers still knows the day 4 bytes it wrote, so its next save makes them the
        // backup. A new one finds just the damaged file, so the day 3 backup stays.
        var saving = newProcess ? new Helpers(temp.Path, new GameSettings()) : helpers;
        saving.SavePlanet(Planet(day: 5));
        // Day 5 is damaged as well, so the next check has to fall back on the backup and thereby
        // shows which day it holds.
        File.WriteAllBytes(helpers.PlanetPath, damage);

        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        Assert.Equal(backupDay, helpers.LoadPlanet().day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedFileWithoutAGoodBackupIsSetAsideAndKept(bool damagedBackup)
    {
        helpers.SavePlanet(Planet(day: 3));
        if (damagedBackup)
        {
            helpers.SavePlanet(Planet(day: 4));
            File.WriteAllBytes(helpers.PlanetPath + ".bak", damage[..3]);
        }
        File.WriteAllBytes(helpers.PlanetPath, damage);

        Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());

        // With the damaged file moved away the planet counts as never opened, so a new run can
        // start.
        Assert.True(helpers.FirstOpenPlanet());
        string aside = Assert.Single(temp.FileNames(), name => name.StartsWith("Planet.qx.damaged-", StringComparison.Ordinal));
        Assert.Matches(new Regex(@"^Planet\.qx\.damaged-\d{14}$"), aside);
        Assert.Equal(damage, File.ReadAllBytes(temp.File(aside)));
        Assert.Equal(SaveCheck.Missing, helpers.CheckPlanetFile());
    }

    [Fact]
    public void DamagedFilesSetAsideInTheSameSecondAreAllKept()
    {
        File.WriteAllBytes(helpers.PlanetPath, damage);
        Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());
        // A different length from the first file, so that the lengths 4 and 7 prove both contents
        // were kept.
        File.WriteAllBytes(helpers.PlanetPath, damage[..4]);
        Assert.Equal(SaveCheck.SetAside, helpers.CheckPlanetFile());

        string[] aside = temp.FileNames().Where(name => name.StartsWith("Planet.qx.damaged-", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, aside.Length);
        Assert.Equal([4, 7], aside.Select(name => new FileInfo(temp.File(name)).Length).Order());
    }

    [Fact]
    public void ClearingEndsTheStarSystemAndKeepsThePlanet()
    {
        helpers.SavePlanet(Planet(day: 3));
        helpers.SaveSpace(new SpaceXML { day = 1 });
        // Saved twice so that a Space.qx.bak exists too; the file list below shows that clearing
        // removes it with the file.
        helpers.SaveSpace(new SpaceXML { day = 2 });

        helpers.ClearData();

        Assert.True(helpers.FirstOpenSpace());
        Assert.False(helpers.FirstOpenPlanet());
        Assert.Equal(3, helpers.LoadPlanet().day);
        Assert.Equal(["Planet.qx"], temp.FileNames());
    }

    [Fact]
    public void ClearingWithNothingSavedIsHarmless()
    {
        var elsewhere = new Helpers(Path.Combine(temp.Path, "never-made"), new GameSettings());

        elsewhere.ClearData();
        helpers.ClearData();

        Assert.True(helpers.FirstOpenSpace());
    }

    private static PlanetXML Planet(int day)
    {
        var planet = new PlanetXML();
        // The reset writes day 1, so the wanted day has to be set after it.
        RunReset.Apply(planet);
        planet.day = day;
        return planet;
    }
}
