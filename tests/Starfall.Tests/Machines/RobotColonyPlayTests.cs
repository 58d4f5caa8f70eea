/*
 * Plays a full colony with random orders and compares it with its own save file after reloads.
 * FullColony builds the start, Take reduces a record to comparable values, and Restored works out
 * what a file should turn into when loaded. After every hour Sound checks that charges and states
 * are still possible ones. The random choices come from a fixed seed, so the orders and reload
 * hours are drawn from the same sequence on every run.
 */
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Records;
using Starfall.Tests.Planet;

namespace Starfall.Tests.Machines;

/// <summary>
/// A colony of every machine played for three game days with robots and drones sent out and called back at
/// random, frames between the hours so that trips start, run and end, and a save and reload at random hours:
/// after each reload the stores, levels, charges and states are what the file held.
/// </summary>
[Collection("Locale")]
public sealed class RobotColonyPlayTests
{
    private static PlanetXML FullColony()
    {
        var p = new PlanetXML();
        RunReset.Apply(p);
        foreach (var kind in BuildKinds.All)
        {
            kind.Count(p) = kind.Limit;
            for (int i = 0; i < kind.Limit; i++)
            {
                // Clearing the flag first lets Build finish a slot in the same way whatever the
                // reset left in it. The stores, levels and charges are set after this loop so that
                // they have the last word.
                kind.Complete(p, i) = false;
                CompletionRules.Build(kind, p, i);
            }
        }
        (p.energy, p.metal, p.organic, p.o2, p.o2balloon) = (400, 500, 500, 500, 100);
        (p.rlvl[1], p.dlvl[2], p.rcharge[1], p.dcharge[2]) = (3, 4, 14, 9);
        return p;
    }

    /// <summary>
    /// Record structs compare by value but arrays by reference, so the arrays are joined into
    /// strings; two snapshots are then equal when their contents are.
    /// </summary>
    private readonly record struct Snapshot(float Energy, float Metal, float Organic, float Fuel, float Percent, string Levels, string States, string Charges);

    private static Snapshot Take(PlanetXML p) => new(p.energy, p.metal, p.organic, p.fuel, p.percent,
        string.Join(",", p.rlvl.Concat(p.dlvl)), string.Join(",", p.rstate.Concat(p.dstate)), string.Join(",", p.rcharge.Concat(p.dcharge)));

    /// <summary>What a file's machines come back as: one on its way home is docked, one on its way out starts its battery afresh at the work point.</summary>
    private static Snapshot Restored(PlanetXML p)
    {
        var states = p.rstate.Concat(p.dstate).Select(s => s switch { "tohome" => "charge", "inway" => "work", _ => s }).ToArray();
        var charges = p.rcharge.Concat(p.dcharge).ToArray();
        // Positions 0 to 2 are robots and 3 to 5 drones. The test reads the file's own states,
        // because the mapped list has already turned "inway" into "work" and would hide which
        // batteries start afresh.
        for (int i = 0; i < 6; i++)
            if ((i < 3 ? p.rstate[i] : p.dstate[i - 3]) == "inway")
                charges[i] = i < 3 ? TripRules.RobotBattery(p.rlvl[i]) : TripRules.DroneBattery(p.dlvl[i - 3]);
        return Take(p) with { States = string.Join(",", states), Charges = string.Join(",", charges) };
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void ThreeDaysOfTripsWithReloadsAtRandomHoursKeepEverythingTheFileHeld(int seed)
    {
        var random = new Random(seed);
        var run = new PlanetRun(FullColony(), seed: seed);
        int reloads = 0, docked = 0;
        try
        {
            run.H.Step(2);
            for (int hour = 0; hour < 72; hour++)
            {
                var planet = run.Planet;
                (planet.golod, planet.sleep, planet.crazy, planet.o2balloon) = (0, 0, 0, 100);
                // Orders go out without looking at the machine's state, so some reach machines
                // that cannot obey them. Sending is three in nine and recalling one in eight,
                // which leaves time for trips to finish.
                for (int i = 0; i < 3; i++)
                {
                    if (random.Next(3) == 0) planet.RobotWork(i);
                    if (random.Next(3) == 0) planet.DroneWork(i);
                    if (random.Next(8) == 0) planet.RobotHome(i);
                    if (random.Next(8) == 0) planet.DroneHome(i);
                }
                string before = string.Join(",", planet.planetxml.rstate);
                planet.NextHour();
                // Between 0 and 699 frames pass, so the next hour can find a machine at any point
                // of its walk.
                run.H.Step(random.Next(0, 700));
                if (string.Join(",", planet.planetxml.rstate).Contains("charge") && before.Contains("tohome")) docked++;
                Sound(planet.planetxml);

                if (random.Next(6) == 0)
                {
                    var file = run.Saved();
                    // The expectation is taken before the record goes to the new run, so nothing
                    // that run writes into it can reach the comparison.
                    var expected = Restored(file);
                    run.Dispose();
                    run = new PlanetRun(file, seed: seed + hour);
                    run.H.Step(3);
                    Assert.Equal(expected, Take(run.Planet.planetxml));
                    Assert.Equal((expected.Energy, expected.Metal, expected.Percent), (run.Planet.Stores.Energy.Value, run.Planet.Stores.Metal.Value, run.Planet.percent));
                    reloads++;
                }
            }
        }
        finally
        {
            // The variable is reassigned at a reload, which a using declaration does not allow, so
            // the run current at the end is disposed here, also when an assertion fails.
            run.Dispose();
        }
        // These two guards keep the test from passing without having reloaded or brought a robot
        // home.
        Assert.True(reloads >= 5, $"only {reloads} reloads");
        Assert.True(docked > 0, "no machine came home");
    }

    /// <summary>
    /// A charge lies between 0 and the battery of the machine's own level, and a state is one of
    /// the five known words.
    /// </summary>
    private static void Sound(PlanetXML p)
    {
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(p.rcharge[i], 0, TripRules.RobotBattery(p.rlvl[i]));
            Assert.InRange(p.dcharge[i], 0, TripRules.DroneBattery(p.dlvl[i]));
            Assert.Contains(p.rstate[i], new[] { "ready", "inway", "work", "tohome", "charge" });
            Assert.Contains(p.dstate[i], new[] { "ready", "inway", "work", "tohome", "charge" });
        }
    }
}
