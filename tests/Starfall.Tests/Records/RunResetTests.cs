/*
 * Pins down which fields RunReset.Apply writes and which it leaves alone. The tests apply it to a
 * new record and to a filled sample, then compare with literal values or with another reset
 * record. The high score, the new-record flag and the achievement flags are the values that
 * outlive a run.
 */
using Starfall.Records;

namespace Starfall.Tests.Records;

public sealed class RunResetTests
{
    [Fact]
    public void ANewRecordHasNoMachineStatesUntilTheReset()
    {
        var planet = new PlanetXML();

        // The constructor leaves three nulls in each array; the "none" texts come from the reset
        // alone.
        Assert.Equal(new string?[3], planet.rstate);
        Assert.Equal(new string?[3], planet.dstate);

        RunReset.Apply(planet);

        Assert.Equal(new string?[] { "none", "none", "none" }, planet.rstate);
        Assert.Equal(new string?[] { "none", "none", "none" }, planet.dstate);
    }

    [Fact]
    public void TheResetWritesTheStartOfARun()
    {
        // Starts from a filled sample, so a field the reset skipped would still show its sample
        // value instead of the one listed.
        var planet = SampleRecords.Planet();

        RunReset.Apply(planet);

        Assert.Equal((0, 0, 0, 0, 1, 0, 0), (planet.roboblocks, planet.robots, planet.drones, planet.solars, planet.ponicas, planet.o2st, planet.sstation));
        Assert.Equal([true, false, false], planet.ponicacomplete);
        Assert.Equal([100, 0, 0], planet.ponicapercent);
        Assert.Equal([1, 0, 0], planet.ponicalvl);
        Assert.Equal([0, 0, 0], planet.ponicalife);
        Assert.Equal([false, false, false, false, false], planet.solarcomplete);
        Assert.Equal([0, 0, 0, 0, 0], planet.solarlvl);
        Assert.Equal([0, 0, 0], planet.rcharge);
        Assert.Equal([0f, 0f, 0f], planet.addmetal);
        Assert.Equal((500f, 1000f, 40f, 200f, 40f, 0f), (planet.energy, planet.metal, planet.organic, planet.fuel, planet.o2, planet.percent));
        Assert.Equal((100f, 0f, 0f, 0f), (planet.o2balloon, planet.golod, planet.sleep, planet.crazy));
        Assert.Equal((1f, 1f, 1f), (planet.learn1, planet.learn2, planet.learn3));
        Assert.Equal((1, 0), (planet.day, planet.hour));
        Assert.Equal((0, 0, 0, false), (planet.noneat, planet.shipmetal, planet.shiptotalmetal, planet.shipcomplete));
    }

    [Fact]
    public void TheResetWritesEveryRunFieldAndKeepsWhatOutlivesARun()
    {
        PlanetXML played = SampleRecords.Planet();
        played.newrecord = true;
        played.highscore = 98765;
        // The sample sets all single bool fields to true. Turning one flag of each kind off shows
        // that the reset keeps false as well as true.
        played.ach2complete = false;
        played.ach4sent = false;
        var fresh = new PlanetXML();

        RunReset.Apply(played);
        RunReset.Apply(fresh);

        // Everything but the kept values must match a reset new record: no run field is left from the old run.
        fresh.highscore = 98765;
        fresh.newrecord = true;
        // ach2complete and ach4sent are left out on purpose: they were set to false above and are
        // false in a new record.
        fresh.ach1complete = fresh.ach3complete = fresh.ach4complete = fresh.ach5complete = true;
        fresh.ach1sent = fresh.ach2sent = fresh.ach3sent = fresh.ach5sent = true;
        RecordAssert.FieldsEqual(fresh, played);
    }
}
