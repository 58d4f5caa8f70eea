/*
 * Exercises the counter that turns busy frames into game hours, and the list of phases an hour
 * runs through. ColonyHour gets a callback and calls it once for each hour struck; the tests count
 * those calls and read Counter beside them.
 */
using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Planet;

namespace Starfall.Tests.ColonyModel;

/// <summary>The hour's one owner: busy frames make an hour, a restart loses them, the panel's hour keeps them.</summary>
public sealed class ColonyHourTests
{
    [Fact]
    public void OneHundredAndEightyBusyFramesStrikeOneHourAndIdleFramesCountNothing()
    {
        int hours = 0;
        var hour = new ColonyHour(() => hours++);
        // Stops one short of an hour. An idle frame after each busy one would bring the hour early
        // if it counted.
        for (int i = 0; i < HourRules.FramesPerHour - 1; i++)
        {
            hour.Frame(busy: true);
            hour.Frame(busy: false);
        }
        Assert.Equal((0, 179f), (hours, hour.Counter));
        hour.Frame(busy: true);
        Assert.Equal((1, 0f), (hours, hour.Counter));
    }

    [Fact]
    public void ARestartLosesTheCountAndAStruckHourKeepsIt()
    {
        int hours = 0;
        var hour = new ColonyHour(() => hours++);
        for (int i = 0; i < 100; i++) hour.Frame(busy: true);
        hour.Strike();
        // Strike calls the callback but leaves the 100 frames already counted.
        Assert.Equal((1, 100f), (hours, hour.Counter));
        hour.Restart();
        // 179 frames from zero are one short of an hour; had the 100 stayed, the count would have
        // passed 180 and struck again.
        for (int i = 0; i < 179; i++) hour.Frame(busy: true);
        Assert.Equal(1, hours);
    }

    [Fact]
    public void TheMachinesPhasesAreListedInTheirOrderByTheKindsTablesTags()
    {
        Assert.Equal(
            [
                (HourStep.Each, "Robot"), (HourStep.Each, "Drone"), (HourStep.EnergyReadout, null),
                (HourStep.Each, "Building"), (HourStep.Each, "Disas"), (HourStep.SolarYield, BuildKinds.Solar.Tag),
                (HourStep.Each, BuildKinds.Ponica.Tag), (HourStep.EnergyReadout, null),
                (HourStep.Single, BuildKinds.O2station.Tag), (HourStep.Ship, MachineKinds.Ship),
            ],
            HourPhases.All.Select(p => (p.Step, p.Tag)));
        // A phase made without a tag refuses to give one, rather than handing on null.
        Assert.Throws<InvalidOperationException>(() => new HourPhase(HourStep.Each).Tagged);
    }
}
