using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Records;

namespace Starfall.Tests.Planet;

/// <summary>
/// Random runs of orders, dismantlings and working hours, with reloads between them: whatever the sequence, a
/// reload rebuilds exactly the machines and sites that stood, and no kind ever has a gap or a phantom site.
/// </summary>
[Collection("Locale")]
public sealed class ColonyPropertyTests
{
    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AnySequenceOfOrdersAndDismantlingsReloadsAsItStood(int seed)
    {
        var rnd = new Random(seed);
        var run = new PlanetRun(PlanetRun.Colony(p =>
        {
            (p.metal, p.organic, p.o2, p.energy) = (1e6f, 1e6f, 1e6f, 1e6f);
            // Start from a colony with a few machines of each indexed kind, so lower indices can be asked for at once.
            foreach (var kind in new[] { BuildKinds.Roboblock, BuildKinds.Solar, BuildKinds.Ponica })
            {
                kind.Count(p) = 2;
                for (int i = 0; i < 2; i++) Starfall.Machines.Rules.CompletionRules.Build(kind, p, i);
            }
        }));
        try
        {
            run.H.Step();
            for (int step = 0; step < 50; step++)
            {
                var kind = BuildKinds.All[rnd.Next(BuildKinds.All.Length)];
                switch (rnd.Next(10))
                {
                    case < 3:
                        run.Planet.Create(kind.Kind);
                        break;
                    case < 5:
                        int top = kind.Count(run.Planet.planetxml) - 1;
                        run.Planet.Disas(kind.Kind, rnd.Next(2) == 0 ? top : rnd.Next(kind.Limit));
                        break;
                    case < 9:
                        Work(run, rnd);
                        break;
                    default:
                        run = Reload(run);
                        break;
                }
                run.H.Step();
                ColonyScene.AssertNoGap(run);
            }
            Reload(run).Dispose();
        }
        finally
        {
            run.Dispose();
        }
    }

    /// <summary>The astronaut works on one of the sites for a few hours; now and then he gets to the end of it.</summary>
    private static void Work(PlanetRun run, Random rnd)
    {
        var sites = run.H.Scene.FindObjectsOfType<SiteCore>();
        if (sites.Count == 0) return;
        var site = sites[rnd.Next(sites.Count)];
        // He works from inside the base, fed, rested and calm, so no need calls him away mid-work.
        run.Player.Cancel();
        run.Player.Transform.Position = new System.Numerics.Vector3(0, run.Player.Transform.Position.Y, 0);
        (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
        run.Player.actionname = site.ActionKey;
        // Often to its end, which is where a gap would open.
        run.Hours(rnd.Next(3) > 0 ? 10 : rnd.Next(1, 10));
    }

    private static PlanetRun Reload(PlanetRun run)
    {
        var before = ColonyScene.Read(run);
        PlanetXML saved = run.Saved();
        run.Dispose();
        var next = new PlanetRun(saved);
        next.H.Step();
        Assert.Equal(before, ColonyScene.Read(next));
        return next;
    }
}
