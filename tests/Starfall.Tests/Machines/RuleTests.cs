/*
 * Checks the machine rules directly, with plain numbers or a colony record and without driving a
 * scene. The site tests follow progress through its range, the refund and order tests go through
 * the kinds that BuildKinds looks up, and the producer and research tests pin the hourly yields
 * and the displayed levels. Where a rule needs a record, PlanetRun.Colony supplies one, the test
 * sets the fields the rule depends on, and the rule then reads or changes that same object. Many
 * rows sit on both sides of a limit, so a shifted comparison fails a named case.
 */
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// Progress is signed: building climbs from 0 to 100, while dismantling climbs from -100 to 0. The
/// same number therefore means different things by direction, and 0 is an untouched building site
/// but a finished disassembly.
/// </summary>
public sealed class SiteRuleTests
{
    /// <summary>
    /// The key is the kind followed by its index, with "Disas" in front when the site is being
    /// taken apart. The index is written even for kinds limited to one, as in "O2station0".
    /// </summary>
    [Theory]
    [InlineData("Solar", 3, false, "Solar3")]
    [InlineData("O2station", 0, false, "O2station0")]
    [InlineData("Ponica", 1, true, "DisasPonica1")]
    [InlineData("Synthstation", 0, true, "DisasSynthstation0")]
    public void ASitesActionKeyNamesItsKindAndIndex(string kind, int id, bool disassembly, string key) =>
        Assert.Equal(key, SiteRules.ActionKey(kind, id, disassembly));

    [Theory]
    [InlineData(false, 90, false)]
    [InlineData(false, 100, true)]
    [InlineData(true, -10, false)]
    [InlineData(true, 0, true)]
    public void ASiteIsDoneAtTheEndOfItsRange(bool disassembly, int progress, bool done) =>
        Assert.Equal(done, SiteRules.Done(disassembly, progress));

    /// <summary>
    /// Dismantling is shifted by 100 before it is shown: -70 gives 100 - 70 = 30 percent and a bar
    /// of 0.3. Building shows its progress unchanged.
    /// </summary>
    [Theory]
    [InlineData(40, false, 40, 0.4f)]
    [InlineData(-70, true, 30, 0.3f)]
    [InlineData(-100, true, 0, 0f)]
    [InlineData(0, true, 100, 1f)]
    [InlineData(0, false, 0, 0f)]
    [InlineData(100, false, 100, 1f)]
    public void TheListShowsTheShareOfTheWorkDone(int progress, bool disassembly, int percent, float bar)
    {
        Assert.Equal(percent, SiteRules.Percent(progress, disassembly));
        Assert.Equal(bar, SiteRules.Bar(progress, disassembly), 5);
    }

    [Fact]
    public void TenWorkingHoursTakeEitherKindOfSiteThroughItsRange()
    {
        // Both directions use the same Advance, which takes no direction and moves upward. If it
        // stopped raising progress, these loops would hang instead of failing.
        int build = 0, take = SiteRules.DisassemblyStart, hours = 0;
        while (!SiteRules.Done(false, build)) (build, hours) = (SiteRules.Advance(build), hours + 1);
        Assert.Equal(10, hours);
        // The hour count is shared by the two loops, so it has to start again before the second.
        hours = 0;
        while (!SiteRules.Done(true, take)) (take, hours) = (SiteRules.Advance(take), hours + 1);
        Assert.Equal(10, hours);
    }
}

public sealed class RefundTests
{
    /// <summary>Every kind at every level: the metal and organic matter it pays back.</summary>
    public static TheoryData<string, int, int, int, int> Refunds()
    {
        // The columns are kind, level, drone level, metal and organic matter. Kinds without drones
        // carry 0 as their drone level.
        var data = new TheoryData<string, int, int, int, int>();
        // A robot block pays for two independent levels, hence 25 pairs. Robot level 2 with drone
        // level 3 gives 100 + 50 * 5 = 350 metal.
        for (int a = 1; a <= 5; a++)
        for (int b = 1; b <= 5; b++)
            data.Add("Roboblock", a, b, 100 + 50 * (a + b), 0);
        for (int l = 1; l <= 5; l++)
        {
            data.Add("Solar", l, 0, 50 + 25 * l, 0);
            // Ponica is the kind that also returns organic matter, a flat 25 whatever its level.
            data.Add("Ponica", l, 0, 50 + 25 * l, 25);
            data.Add("O2station", l, 0, 100 + 25 * l, 0);
            data.Add("Synthstation", l, 0, 150 + 75 * l, 0);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Refunds))]
    public void ADismantledMachinePaysByItsLevelAndLeavesNothingInTheRecord(string name, int level, int droneLevel, int metal, int organic)
    {
        var kind = BuildKinds.Find(name)!;
        var p = PlanetRun.Colony(r => r.ponicas = 0);
        // Indexed kinds are tested at index 1 with another machine below it, so a rule that always
        // worked on index 0 would be caught. The others have a single place, index 0.
        int id = kind.Indexed ? 1 : 0;
        // Count, Complete and Progress return references into the record, so assigning to the call
        // changes the record itself.
        kind.Count(p) = id + 1;
        for (int i = 0; i <= id; i++) kind.Complete(p, i) = true;
        // The top machine is put in the state a disassembly ends in: not complete, with progress
        // risen to 0.
        kind.Complete(p, id) = false;
        kind.Progress(p, id) = 0;
        switch (name)
        {
            // Non-zero levels, counts and stores are planted here, so the zeros and lowered counts
            // asserted later must come from Dismantle.
            case "Roboblock":
                (p.rlvl[id], p.dlvl[id], p.robots, p.drones) = (level, droneLevel, 2, 2);
                (p.addmetal[id], p.addorganic[id], p.addfuel[id]) = (5, 6, 7);
                break;
            case "Solar": p.solarlvl[id] = level; break;
            case "Ponica": (p.ponicalvl[id], p.ponicalife[id]) = (level, 50); break;
            case "O2station": p.o2stlvl = level; break;
            case "Synthstation": p.sstationlvl = level; break;
        }
        // Dismantle both returns the refund and clears the record, so it is called once and the
        // assertions below read what it left.
        Assert.Equal((metal, organic), CompletionRules.Dismantle(kind, p, id));
        // The count drops by one, from id + 1 to id, which frees the index just dismantled.
        Assert.Equal(id, kind.Count(p));
        Assert.False(kind.Complete(p, id));
        Assert.Equal(0, kind.Level(p, id));
        if (name == "Roboblock")
        {
            Assert.Equal((1, 1, "none", "none", 0, 0), (p.robots, p.drones, p.rstate[id], p.dstate[id], p.rcharge[id], p.dcharge[id]));
            Assert.Equal((0f, 0f, 0f), (p.addmetal[id], p.addorganic[id], p.addfuel[id]));
        }
        if (name == "Ponica") Assert.Equal(0, p.ponicalife[id]);
    }

    [Fact]
    public void AFinishedRobotBlockIsReadyWithFullBatteries()
    {
        var p = PlanetRun.Colony();
        // The block being finished is the second of two, yet robots and drones are expected to be
        // 1, so those counts are not simply copied from the number of blocks.
        p.roboblocks = 2;
        CompletionRules.Build(BuildKinds.Roboblock, p, 1);
        Assert.Equal((true, 1, 1, 12, 6, "ready", "ready", 1, 1), (p.rbbcomplete[1], p.rlvl[1], p.dlvl[1], p.rcharge[1], p.dcharge[1], p.rstate[1], p.dstate[1], p.robots, p.drones));
    }
}

/// <summary>
/// A farm hour takes the crop's life, its dry hours, level, stored energy and research factor, and
/// returns the new state with what was used and produced. The panel and oxygen station yields are
/// single numbers.
/// </summary>
public sealed class ProducerRuleTests
{
    [Fact]
    public void WithoutThreeEnergyAFarmNeitherGrowsNorUsesAnyAndCountsTheHour()
    {
        // At 2.9 energy, just short of the 3 an hour costs, nothing is drawn: life stays at 50 and
        // the dry hours go from 4 to 5.
        var h = FarmRules.Hour(life: 50, woenergy: 4, lvl: 1, energy: 2.9f, learn2: 1f);
        Assert.Equal(new FarmHour(50, 5, 0f, 0f, 0f, false), h);
    }

    [Fact]
    public void AFarmAt41ReachesItsFirstStageAndAlreadyGivesAir()
    {
        // Growth comes before the stage is read: 41 becomes 42, which is stage 1, so air is given
        // in the same hour.
        var h = FarmRules.Hour(41, 0, 2, 10f, 1f);
        Assert.Equal((42, 1, 3f, 0f), (h.Life, FarmRules.Stage(h.Life), h.EnergyUsed, h.Organic));
        Assert.Equal((0.1f + 0.1f * 2) / 3.33f, h.Oxygen, 6);
    }

    [Fact]
    public void AFarmAt167HarvestsAndGivesNoAirThatHour()
    {
        // Life returns to 0 instead of reaching 168, and the hour yields food in place of air.
        var h = FarmRules.Hour(167, 0, 1, 10f, 1f);
        Assert.Equal((0, 0f), (h.Life, h.Oxygen));
        Assert.Equal(2f / 3.33f, h.Organic, 6);
    }

    /// <summary>The farm's worked figures: air by stage and level, food at harvest, research multiplying both.</summary>
    [Theory]
    [InlineData(50, 1, 1f, 0.2 / 3.33, 0.0)]        // stage 1: about 0.06
    [InlineData(90, 1, 1f, 0.3 / 3.33, 0.0)]        // stage 2: about 0.09
    [InlineData(130, 1, 1f, 0.4 / 3.33, 0.0)]       // stage 3: about 0.12
    [InlineData(130, 5, 1f, 0.8 / 3.33, 0.0)]       // level 5 at stage 3: about 0.24
    [InlineData(167, 1, 1f, 0.0, 2 / 3.33)]         // harvest: about 0.6
    [InlineData(167, 5, 1f, 0.0, 6 / 3.33)]         // level 5 harvest: about 1.8
    [InlineData(130, 1, 2.5f, 0.4 * 2.5 / 3.33, 0.0)] // progress within a research level already counts
    [InlineData(10, 3, 1f, 0.0, 0.0)]               // stage 0 gives nothing
    public void AFarmsHourGivesAirByStageAndLevelAndFoodAtHarvest(int life, int lvl, float learn2, double oxygen, double organic)
    {
        // Air is (0.1 * stage + 0.1 * level) * research / 3.33 from stage 1 on, and food at
        // harvest is (level + 1) * research / 3.33. Level 5 at stage 3 gives 0.8 / 3.33.
        var h = FarmRules.Hour(life, 0, lvl, 100f, learn2);
        Assert.Equal(oxygen, h.Oxygen, 5);
        Assert.Equal(organic, h.Organic, 5);
        // The 3 energy is spent in each of these hours, including the stage 0 row that produces
        // nothing.
        Assert.Equal(3f, h.EnergyUsed);
    }

    /// <summary>
    /// After 47 dry hours the next one brings the count to 48 and the crop survives. From 48 it
    /// dies, life drops to 0, and the count stays at 48.
    /// </summary>
    [Theory]
    [InlineData(47, false, 48, 100)]
    [InlineData(48, true, 48, 0)]
    public void The49thHourWithoutEnergyKillsTheCrop(int dryHours, bool dies, int woenergy, int life)
    {
        var h = FarmRules.Hour(100, dryHours, 1, 0f, 1f);
        Assert.Equal((dies, woenergy, life), (h.Died, h.Woenergy, h.Life));
    }

    /// <summary>
    /// The rows fit 1000000 / distance, raised by a quarter for each level above the first: 1000 at
    /// level 2 gives 1000 * 1.25 = 1250. Distance 0 yields 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(50000, 1, 20f)]
    [InlineData(50000, 3, 30f)]
    [InlineData(1000, 2, 1250f)]
    [InlineData(0, 1, 0f)]
    public void APanelsDaylightHourYieldsByDistanceAndLevel(int tostars, int level, float gain) =>
        Assert.Equal(gain, YieldRules.Solar(tostars, level), 3);

    [Theory]
    [InlineData(1, 0.7f, 1.1f)]
    [InlineData(3, 1.1f, 1.5f)]
    [InlineData(5, 1.5f, 1.9f)]
    public void TheOxygenStationsHourRisesWithItsLevel(int level, float low, float high)
    {
        // The station adds 0.2 per level to the second argument, so level 3 turns 0.5 into 1.1 and
        // 0.9 into 1.5. With the flag false it yields nothing at any of these levels.
        Assert.Equal(low, YieldRules.Oxygen(true, 0.5f, level), 5);
        Assert.Equal(high, YieldRules.Oxygen(true, 0.9f, level), 5);
        Assert.Equal(0f, YieldRules.Oxygen(false, 0.9f, level));
    }
}

/// <summary>
/// A subject is stored as one float: the whole part is the level, the fraction is the way to the
/// next.
/// </summary>
public sealed class ResearchRuleTests
{
    [Fact]
    public void ANewColonyReadsLevelOneAndNothingDone() =>
        Assert.Equal((1, "0 %"), (ResearchRules.Level(1f), ResearchRules.Percent(1f)));

    [Fact]
    public void SevenHoursOfStudyReachTheSecondLevel()
    {
        float v = 1f;
        // Seven steps must carry the value to 2 or just past it, close enough that the percentage
        // still reads "0 %".
        for (int i = 0; i < 7; i++) v = Starfall.Planet.HourRules.SkillStep(v);
        Assert.Equal((2, "0 %"), (ResearchRules.Level(v), ResearchRules.Percent(v)));
    }

    /// <summary>
    /// At level 10 the fraction is ignored: 10.0034 reads "100 %" with a full bar, not "0 %".
    /// </summary>
    [Theory]
    [InlineData(10.0034f, 10, "100 %", 1f)]
    [InlineData(3.5f, 3, "50 %", 0.5f)]
    [InlineData(2.125f, 2, "12.5 %", 0.125f)]
    public void ASubjectReadsItsLevelAndTheWayToTheNext(float value, int level, string percent, float bar)
    {
        Assert.Equal((level, percent), (ResearchRules.Level(value), ResearchRules.Percent(value)));
        Assert.Equal(bar, ResearchRules.Bar(value), 5);
    }
}

public sealed class OrderRuleTests
{
    private static PlanetXML Record(Action<PlanetXML> change) => PlanetRun.Colony(change);

    /// <summary>
    /// Having exactly the cost is enough, one unit less is refused, and a count at the kind's limit
    /// is refused however much is in store.
    /// </summary>
    [Theory]
    [InlineData("Roboblock", 200f, 0f, 0, true)]
    [InlineData("Roboblock", 199f, 0f, 0, false)]
    [InlineData("Roboblock", 1000f, 0f, 3, false)]
    [InlineData("Solar", 100f, 0f, 4, true)]
    [InlineData("Solar", 99f, 0f, 0, false)]
    [InlineData("Solar", 1000f, 0f, 5, false)]
    [InlineData("Ponica", 100f, 30f, 2, true)]
    [InlineData("Ponica", 100f, 29f, 1, false)]
    [InlineData("Ponica", 99f, 30f, 1, false)]
    [InlineData("Ponica", 1000f, 100f, 3, false)]
    [InlineData("O2station", 200f, 0f, 0, true)]
    [InlineData("O2station", 199f, 0f, 0, false)]
    [InlineData("O2station", 1000f, 0f, 1, false)]
    [InlineData("Synthstation", 300f, 0f, 0, true)]
    [InlineData("Synthstation", 299f, 0f, 0, false)]
    [InlineData("Synthstation", 1000f, 0f, 1, false)]
    public void AnOrderNeedsItsCostAndRoomUnderTheLimit(string name, float metal, float organic, int count, bool accepted)
    {
        var kind = BuildKinds.Find(name)!;
        var p = Record(r =>
        {
            kind.Count(r) = count;
            // Existing machines are marked finished so that no open site can cause a refusal. The
            // loop is capped at the kind's limit.
            for (int i = 0; i < Math.Min(count, kind.Limit); i++) kind.Complete(r, i) = true;
        });
        Assert.Equal(accepted, OrderRules.CanOrder(kind, p, metal, organic));
    }

    [Fact]
    public void NoOrderOfAKindWhileOneOfItIsBeingTakenApart()
    {
        var p = Record(r =>
        {
            r.solars = 2;
            r.solarcomplete[0] = true;
            // Unfinished with negative progress means being dismantled. Metal is ample and two
            // panels are below the limit of five, so the disassembly is what refuses the order.
            r.solarpercent[1] = -40;
        });
        Assert.False(OrderRules.CanOrder(BuildKinds.Solar, p, 1000f, 0f));
    }

    /// <summary>
    /// The offered index is count - 1 when that machine is complete, otherwise -1. An unfinished
    /// top is not skipped in favour of a finished one below.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true }, 3, 2)]
    [InlineData(new[] { true, true, false }, 3, -1)]
    [InlineData(new[] { true, false, false }, 1, 0)]
    [InlineData(new[] { false, false, false }, 0, -1)]
    public void OnlyTheTopIndexIsOfferedForDismantlingAndOnlyWhenFinished(bool[] complete, int count, int offered)
    {
        var p = Record(r =>
        {
            r.roboblocks = count;
            r.rbbcomplete = complete;
        });
        Assert.Equal(offered, OrderRules.Dismantlable(BuildKinds.Roboblock, p));
        // CanDismantle has to agree with Dismantlable at each index, and when -1 is offered it
        // must refuse all three.
        for (int i = 0; i < 3; i++) Assert.Equal(i == offered, OrderRules.CanDismantle(BuildKinds.Roboblock, p, i));
    }
}
