/*
 * Saves records through Helpers and loads them back, comparing field by field, so a field that is
 * written but not read, or the reverse, is caught. xUnit builds a new instance for each test, so
 * each works in its own TempFolder, which Dispose deletes.
 */
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class SaveRoundTripTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void PlanetRecordComesBackFieldForField()
    {
        // A folder that does not exist yet: the first save makes it.
        var helpers = new Helpers(Path.Combine(temp.Path, "data", "starfall"), new GameSettings());
        PlanetXML saved = SampleRecords.Planet();

        helpers.SavePlanet(saved);

        // The save must also end the first-open state, which callers ask about before loading.
        Assert.False(helpers.FirstOpenPlanet());
        RecordAssert.FieldsEqual(saved, helpers.LoadPlanet());
    }

    [Fact]
    public void SpaceRecordComesBackFieldForField()
    {
        var helpers = new Helpers(temp.Path, new GameSettings());
        SpaceXML saved = SampleRecords.Space();

        helpers.SaveSpace(saved);

        Assert.False(helpers.FirstOpenSpace());
        RecordAssert.FieldsEqual(saved, helpers.LoadSpace());
    }

    [Fact]
    public void NewRecordsComeBackAsNewRecords()
    {
        var helpers = new Helpers(temp.Path, new GameSettings());

        helpers.SavePlanet(new PlanetXML());
        helpers.SaveSpace(new SpaceXML());

        RecordAssert.FieldsEqual(new PlanetXML(), helpers.LoadPlanet());
        RecordAssert.FieldsEqual(new SpaceXML(), helpers.LoadSpace());
    }

    [Fact]
    public void EverySaveReplacesTheWholeRecord()
    {
        var helpers = new Helpers(temp.Path, new GameSettings());
        helpers.SavePlanet(SampleRecords.Planet());
        var later = new PlanetXML();
        RunReset.Apply(later);

        helpers.SavePlanet(later);

        RecordAssert.FieldsEqual(later, helpers.LoadPlanet());
        // The list is exact: the earlier save has become the .bak file, and no temporary file
        // stays behind.
        Assert.Equal(["Planet.qx", "Planet.qx.bak"], temp.FileNames());
    }
}
