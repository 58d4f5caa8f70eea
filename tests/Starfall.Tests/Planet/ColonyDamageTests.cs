/*
 * Puts planets through records whose counts, progress, levels and flags contradict each other.
 * Damage maps a case name to the edit that spoils a colony's record, and Names passes only the
 * keys to xUnit, so the theory looks the edit up again by name. Each case starts the scene, orders
 * and dismantles each kind, opens the menu and plays 24 hours, while ColonyScene checks machines
 * and sites against the counts. Last, a second run loaded from the save must read the same as the
 * first.
 */
using Starfall.Machines.Kinds;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>Records whose machine fields disagree: the scene starts, keeps what is sound, and no order or dismantling breaks it.</summary>
[Collection("Locale")]
public sealed class ColonyDamageTests
{
    public static readonly Dictionary<string, Action<PlanetXML>> Damage = new()
    {
        ["a level on a machine that is not finished"] = p => (p.solars, p.solarpercent[0], p.solarlvl[0]) = (1, 40, 3),
        ["progress outside −100..100"] = p => (p.roboblocks, p.rbbpercent[0], p.o2st, p.o2stpercent) = (1, 500, 1, -700),
        ["a count above the limit"] = p => (p.solars, p.ponicas, p.sstation) = (9, 7, 4),
        ["a site whose index is past the count"] = p => (p.solars, p.solarpercent[3], p.solarcomplete[4]) = (1, 50, true),
        ["a finished machine at level 0"] = p => (p.roboblocks, p.rbbcomplete[0], p.rlvl[0], p.dlvl[0], p.rstate[0]) = (1, true, 0, 9, "lost"),
        ["negative counts"] = p => (p.roboblocks, p.solars, p.o2st) = (-2, -1, -5),
    };

    public static TheoryData<string> Names => new(Damage.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void ADisagreeingRecordStartsTakesEveryOrderAndDismantlingAndPlaysADay(string name)
    {
        using var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            Damage[name](p);
            (p.metal, p.organic) = (5000, 500);
        }));
        Assert.True(run.Planet.Ready);
        run.H.Step();
        ColonyScene.AssertNoGap(run);
        foreach (var kind in BuildKinds.All)
        {
            run.Planet.Create(kind.Kind);
            // Runs from −1 to the limit inclusive, so each kind is also asked for one index below
            // its range and one above it: with a limit of 5 that is −1 to 5, where 0 to 4 can
            // exist.
            for (int i = -1; i <= kind.Limit; i++) run.Planet.Disas(kind.Kind, i);
            run.H.Step();
            ColonyScene.AssertNoGap(run);
        }
        run.Planet.OpenActions();
        run.H.Step();
        for (int h = 0; h < 24; h++)
        {
            (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
            run.Hours(1);
        }
        run.H.Step();
        ColonyScene.AssertNoGap(run);
        using var again = new PlanetRun(run.Saved());
        again.H.Step();
        Assert.Equal(ColonyScene.Read(run), ColonyScene.Read(again));
    }
}
