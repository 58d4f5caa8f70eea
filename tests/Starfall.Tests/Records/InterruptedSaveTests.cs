using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class InterruptedSaveTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameSettings settings = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A save over an existing file writes one temporary file, the new one's; the backup is a second name for
    /// the old file. A negative byte count cuts that many bytes before the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(-1)]
    public void ASaveCutShortLeavesTheOldStateLoadable(int bytesBeforeFailure)
    {
        var helpers = new Helpers(temp.Path, settings);
        PlanetXML before = Planet(day: 4);
        helpers.SavePlanet(before);
        PlanetXML after = Planet(day: 5);
        int written = SaveFormat.Encode(after, settings.SaveKey).Length;
        int cut = bytesBeforeFailure >= 0 ? bytesBeforeFailure : written + bytesBeforeFailure;
        int opened = 0;
        var failing = new Helpers(temp.Path, settings, background: false, time: null,
            stream => ++opened == 1 ? new CutShortStream(stream, cut) : stream, flushFolder: null);

        failing.SavePlanet(after);
        Assert.NotNull(failing.Failure);

        // The cut-short bytes went to a temporary file; the save itself is untouched.
        Assert.Contains(temp.FileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Equal(SaveCheck.Ok, helpers.CheckPlanetFile());
        RecordAssert.FieldsEqual(before, helpers.LoadPlanet());

        helpers.SavePlanet(after);

        RecordAssert.FieldsEqual(after, helpers.LoadPlanet());
        // And the backup it left holds the state before it.
        File.WriteAllBytes(helpers.PlanetPath, [1, 2, 3]);
        Assert.Equal(SaveCheck.RestoredFromBackup, helpers.CheckPlanetFile());
        RecordAssert.FieldsEqual(before, helpers.LoadPlanet());
    }

    [Fact]
    public void AFirstSaveCutShortLeavesNoPlanetFile()
    {
        var failing = new Helpers(temp.Path, settings, background: false, time: null, stream => new CutShortStream(stream, 50), flushFolder: null);

        failing.SavePlanet(Planet(day: 1));
        Assert.Equal(1, failing.Failures);

        var helpers = new Helpers(temp.Path, settings);
        Assert.True(helpers.FirstOpenPlanet());
        Assert.Equal(SaveCheck.Missing, helpers.CheckPlanetFile());
        helpers.SavePlanet(Planet(day: 2));
        Assert.Equal(2, helpers.LoadPlanet().day);
    }

    private static PlanetXML Planet(int day)
    {
        var planet = new PlanetXML();
        RunReset.Apply(planet);
        planet.day = day;
        return planet;
    }
}
