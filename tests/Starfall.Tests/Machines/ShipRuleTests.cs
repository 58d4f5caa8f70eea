/*
 * Pins the arithmetic behind building a ship: metal and cost of a design, lift-off fuel, cargo,
 * the progress at which each part counts as finished, and the hourly draw from a store. The tests
 * call the static ShipRules directly, with plain numbers or a PlanetXML filled in on the spot, so
 * no scene is started and no state passes between them. Threshold is the centre of the part tests:
 * BlueprintAtStart and FinishedAfterHour both compare progress with it, and the exhaustive test
 * checks that the two do not contradict each other.
 */
using Starfall.Machines.Rules;
using Starfall.Records;

namespace Starfall.Tests.Machines;

public sealed class ShipRuleTests
{
    /// <summary>
    /// The rows fit a linear price: an engine or a box adds 200, a tank 100 and the hyper part 400
    /// to the 1500 of the smallest design. For 2, 3, 2, 1 that is 1500 + 200 + 400 + 100 + 400 =
    /// 2600.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 1500)]
    [InlineData(2, 3, 2, 1, 2600)]
    [InlineData(2, 1, 1, 0, 1700)]
    [InlineData(1, 1, 3, 0, 1700)]
    [InlineData(4, 5, 4, 1, 3600)]
    public void ADesignsMetalIsTheHullAndItsParts(int engine, int box, int tank, int hyper, int metal) =>
        Assert.Equal(metal, ShipRules.DesignMetal(engine, box, tank, hyper));

    /// <summary>
    /// The cost is a difference, so a redesign from 1500 to 1700 is charged 200 and an unchanged
    /// one nothing.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 1500)]
    [InlineData(1700, 1500, 200)]
    [InlineData(1500, 1500, 0)]
    public void ADesignCostsOnlyWhatTheOrderedShipLacks(int design, int ordered, int cost) =>
        Assert.Equal(cost, ShipRules.Cost(design, ordered));

    /// <summary>
    /// Fuel is gravity * mass / engines: 0.22 * 2600 / 2 = 286. The two halves round in opposite
    /// directions, 187.5 up and 212.5 down, which plain rounding upwards would break. No engines
    /// gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1500, 1, 1500)]
    [InlineData(0.44f, 1500, 1, 660)]
    [InlineData(0.22f, 2600, 2, 286)]
    [InlineData(1.5f, 3600, 4, 1350)]
    [InlineData(0.5f, 1500, 4, 188)] // 187.5 goes to the even neighbour
    [InlineData(0.5f, 1700, 4, 212)] // and 212.5 likewise
    [InlineData(1f, 1500, 0, 0)]
    public void LiftOffFuelIsGravityTimesMassOverEnginesRoundedHalfToEven(float gravity, int mass, int engine, int fuel) =>
        Assert.Equal(fuel, ShipRules.LiftOffFuel(gravity, mass, engine));

    /// <summary>
    /// Cargo grows in proportion to the boxes, with no bonus or ceiling up to the five tested here.
    /// </summary>
    [Theory]
    [InlineData(1, 2000)]
    [InlineData(5, 10000)]
    public void EachBoxCarriesTwoThousand(int box, int cargo) => Assert.Equal(cargo, ShipRules.Cargo(box));

    /// <summary>The shares of the hull's progress: real division, so two and four parts never fall on whole points early.</summary>
    [Theory]
    [InlineData(ShipPart.Hull, 0, 1, 40f)]
    [InlineData(ShipPart.Hyper, 0, 1, 55f)]
    [InlineData(ShipPart.Tank, 0, 1, 70f)]
    [InlineData(ShipPart.Tank, 0, 2, 62.5f)]
    [InlineData(ShipPart.Tank, 1, 2, 70f)]
    [InlineData(ShipPart.Tank, 0, 3, 60f)]
    [InlineData(ShipPart.Tank, 1, 3, 65f)]
    [InlineData(ShipPart.Tank, 0, 4, 58.75f)]
    [InlineData(ShipPart.Tank, 1, 4, 62.5f)]
    [InlineData(ShipPart.Engine, 0, 4, 73.75f)]
    [InlineData(ShipPart.Engine, 3, 4, 85f)]
    [InlineData(ShipPart.Box, 0, 2, 92.5f)]
    [InlineData(ShipPart.Box, 1, 5, 91f)]
    [InlineData(ShipPart.Box, 4, 5, 100f)]
    public void EachPartIsFinishedAtItsShareOfItsBand(ShipPart part, int i, int count, float threshold) =>
        Assert.Equal(threshold, ShipRules.Threshold(part, i, count), 4);

    /// <summary>At the threshold itself a ship coming into the scene shows the part finished, an hour's refresh does not yet (boxes excepted).</summary>
    [Theory]
    [InlineData(ShipPart.Hull, 0, 1, 39.9f, true, false)]
    [InlineData(ShipPart.Hull, 0, 1, 40f, false, false)]
    [InlineData(ShipPart.Hull, 0, 1, 40.1f, false, true)]
    [InlineData(ShipPart.Tank, 0, 3, 60f, false, false)]
    [InlineData(ShipPart.Tank, 0, 3, 60.1f, false, true)]
    [InlineData(ShipPart.Tank, 1, 3, 64.9f, true, false)]
    [InlineData(ShipPart.Tank, 1, 3, 65.1f, false, true)]
    [InlineData(ShipPart.Tank, 0, 2, 62f, true, false)]
    [InlineData(ShipPart.Engine, 1, 2, 85f, false, false)]
    [InlineData(ShipPart.Box, 0, 1, 100f, false, true)]
    [InlineData(ShipPart.Box, 1, 2, 99.9f, true, false)]
    public void AStartAndAnHourReadTheSameThreshold(ShipPart part, int i, int count, float progress, bool blueprintAtStart, bool finishedAfterHour)
    {
        // Only progress strictly below the threshold leaves a blueprint. The first of two tanks
        // ends at 62.5, so 62 still draws one, while a hull at exactly 40 does not.
        Assert.Equal(blueprintAtStart, ShipRules.BlueprintAtStart(part, i, count, progress));
        // Here progress must pass the threshold, so a hull at exactly 40 is neither blueprint nor
        // finished. Boxes accept equality: the last box ends at 100 and is finished by a progress
        // of exactly 100.
        Assert.Equal(finishedAfterHour, ShipRules.FinishedAfterHour(part, i, count, progress));
    }

    /// <summary>
    /// For every kind, count and part, and progress in steps of a hundredth: a part an hour has finished is never
    /// drawn as a blueprint by the next start, so a reload never takes a built part back.
    /// </summary>
    [Fact]
    public void AReloadNeverShowsAPartAnHourFinishedAsABlueprint()
    {
        // The second value is the largest count tried for the kind. Thresholds depend on the count
        // as well as the index, so each count up to it is walked separately.
        var kinds = new (ShipPart part, int most)[] { (ShipPart.Hull, 1), (ShipPart.Hyper, 1), (ShipPart.Tank, 4), (ShipPart.Engine, 4), (ShipPart.Box, 5) };
        foreach (var (part, most) in kinds)
            for (int count = 1; count <= most; count++)
                for (int i = 0; i < count; i++)
                    for (int step = 0; step <= 10500; step++)
                    {
                        // Dividing a whole step keeps float error from piling up as repeated
                        // adding of 0.01 would. The last step gives 105, so progress beyond 100 is
                        // covered too.
                        float p = step / 100f;
                        // The rule runs one way only: finished implies no blueprint. Both may be
                        // false at the threshold itself, so asserting that they are opposites
                        // would fail there.
                        if (ShipRules.FinishedAfterHour(part, i, count, p))
                            Assert.False(ShipRules.BlueprintAtStart(part, i, count, p), $"{part} {i + 1} of {count} at {p}");
                    }
    }

    /// <summary>What the record holds: no ship, a damaged one, one being built, a finished one, one redesigned.</summary>
    [Theory]
    [InlineData(0, 0, 0, false, false, false, false, 0f)]
    [InlineData(2, 0, 0, true, false, false, false, 0f)]
    [InlineData(2, 400, 0, false, false, false, false, 0f)]
    [InlineData(1, 300, 1000, false, true, true, false, 30f)]
    [InlineData(1, 1540, 1500, true, true, false, true, 102.666664f)]
    [InlineData(2, 1500, 1700, true, true, true, true, 88.235294f)]
    public void TheRecordSaysWhetherThereIsAShipAndHowFarItIs(int engine, int metal, int total, bool complete, bool exists, bool building, bool built, float progress)
    {
        // A total of 0 means no ship even with engines, metal or the complete flag set, and its
        // progress is 0 without dividing by that total.
        var p = new PlanetXML { shipengine = engine, shipcargo = 1, shiptank = 1, shipmetal = metal, shiptotalmetal = total, shipcomplete = complete };
        // Building and Built can both hold: a complete ship of 1500 metal redesigned to 1700 is
        // still built, yet has work left.
        Assert.Equal((exists, building, built), (ShipRules.Exists(p), ShipRules.Building(p), ShipRules.Built(p)));
        // Progress is metal * 100 / total and is not capped, so 1540 of 1500 reads about 102.67.
        Assert.Equal(progress, ShipRules.Progress(p), 4);
    }

    /// <summary>
    /// Only a complete ship with a total above 0 keeps its own counts as the floor. In the other
    /// two rows the floor falls to one engine, box and tank and no hyper part.
    /// </summary>
    [Theory]
    [InlineData(true, 1500, 2, 3, 2, 1)]
    [InlineData(false, 1500, 1, 1, 1, 0)]
    [InlineData(true, 0, 1, 1, 1, 0)]
    public void TheMinusButtonsStopAtWhatAFinishedShipHasBuilt(bool complete, int total, int engines, int boxes, int tanks, int hyper)
    {
        // The part counts are the same in the three rows, so only the flag and the total can
        // change the result.
        var p = new PlanetXML { shipengine = 2, shipcargo = 3, shiptank = 2, shiphyper = 1, shipmetal = total, shiptotalmetal = total, shipcomplete = complete };
        Assert.Equal((engines, boxes, tanks, hyper),
            (ShipRules.Floor(ShipPart.Engine, p), ShipRules.Floor(ShipPart.Box, p), ShipRules.Floor(ShipPart.Tank, p), ShipRules.Floor(ShipPart.Hyper, p)));
    }

    /// <summary>
    /// The draw is capped at 50 and otherwise rounds half to even: 30.5 gives 30 and 1.5 gives 2. A
    /// remainder of 0.4 rounds to 0, so nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(1000f, 50)]
    [InlineData(50.5f, 50)]
    [InlineData(50f, 50)]
    [InlineData(30.5f, 30)]
    [InlineData(1.5f, 2)]
    [InlineData(0.4f, 0)]
    public void AnHourTakesFiftyOrWhatIsLeftRounded(float store, int taken) => Assert.Equal(taken, ShipRules.Take(store));
}
