using Starfall.ColonyModel;
using Starfall.Machines;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private ColonyHour? clock;
    // Each phase finds its machines into a list of its own, kept so that an hour allocates none.
    private readonly List<GameObject>[] phaseMachines = HourPhases.All.Select(_ => new List<GameObject>()).ToArray();

    /// <summary>The hour's one owner: it counts the astronaut's busy frames and strikes <see cref="NextHour"/>.</summary>
    public ColonyHour Hour => clock ??= new ColonyHour(NextHour);

    /// <summary>
    /// One game hour: the clock and the sky, the machines in their fixed order, the solar yield by day, study,
    /// the four needs, the read-outs, and the save. The hour runs to its end even when it kills the astronaut.
    /// </summary>
    public void NextHour()
    {
        // After the astronaut's death no hour passes: a dead run writes nothing more into the record.
        if (IsOver) return;
        Tick();
        KeepWorkingCopies();
        saves.SavePlanet(planetxml);
        KeepHistory();
    }

    /// <summary>The hour up to its save, in the order its phases must run.</summary>
    internal void Tick()
    {
        hour += 1;
        localtime += 1;
        if (localtime > localperiod - 1) localtime = 0;
        if (hour > 23)
        {
            hour = 0;
            // A day counter at its largest value stays there rather than turning negative.
            if (day < int.MaxValue) day += 1;
            // A new day may bring the offer of a rewarded video.
            ads.ShowButton();
            Report(EventTexts.NewDay(day));
        }
        WriteClock();

        if (localtime == localday && sky.Color.A > 0.5f)
        {
            StartRoutine(NightSky());
            sunday = false;
        }
        if (localtime == 0 && sky.Color.A < 0.5f)
        {
            StartRoutine(DaySky());
            sunday = true;
        }
        if (Context.Random.Range(0, 10) == 5 && !windsound.IsPlaying) StartRoutine(Wind());

        MachinesHour();

        Study();
        var (air, hunger, fatigue, stress) = (o2balloon, golod, sleep, crazy);
        Hunger();
        Tiredness();
        Strain();
        Air();
        WriteNeeds();
        TellNeeds(air, hunger, fatigue, stress);
    }

    /// <summary>The machines' share of the hour, phase by phase in the order of <see cref="HourPhases"/>.</summary>
    private void MachinesHour()
    {
        var phases = HourPhases.All;
        for (int i = 0; i < phases.Length; i++)
        {
            var phase = phases[i];
            switch (phase.Step)
            {
                case HourStep.Each:
                    StepAll(phase.Tagged, phaseMachines[i]);
                    break;
                case HourStep.EnergyReadout:
                    Stores.Energy.Write();
                    break;
                case HourStep.SolarYield:
                    if (sunday) SolarYield(phase.Tagged, phaseMachines[i]);
                    break;
                case HourStep.Single:
                    if (Scene.FindWithTag(phase.Tagged) is { } single) Step(single);
                    break;
                case HourStep.Ship:
                    if (ShipRules.Building(planetxml) && Scene.FindWithTag(phase.Tagged) is { } hull) Step(hull);
                    break;
                default:
                    throw new InvalidOperationException($"The hour has no way to run a phase of kind {phase.Step}.");
            }
        }
    }

    private void StepAll(string tag, List<GameObject> found)
    {
        Scene.FindGameObjectsWithTag(tag, found);
        for (int i = 0; i < found.Count; i++) Step(found[i]);
    }

    /// <summary>Every machine the hour reaches has its hourly step; one without is a fault in the scene, not a machine to skip.</summary>
    private static void Step(GameObject machine) =>
        (machine.GetComponent<IHourly>() ?? throw new InvalidOperationException($"'{machine.Name}' (tag {machine.Tag}) has no hourly step.")).NextHour();

    /// <summary>By day every panel yields by the planet's distance from its star, 2.5 more per level above the first.</summary>
    private void SolarYield(string tag, List<GameObject> solars)
    {
        int tostars = RecordGuard.At(spacexml.tostars, spacexml.currentplanet, 0);
        Scene.FindGameObjectsWithTag(tag, solars);
        foreach (var go in solars)
        {
            var panel = go.Require<Solar>();
            float gain = YieldRules.Solar(tostars, RecordGuard.At(planetxml.solarlvl, panel.id, 1));
            Stores.Energy.Value += gain;
            panel.Loot(gain, Context.Random.Range(0.51f, 2.51f), sunday);
        }
    }

    private void KeepWorkingCopies()
    {
        var p = planetxml;
        p.day = day;
        p.hour = hour;
        Stores.Keep(p);
        p.percent = percent;
        p.o2balloon = o2balloon;
        p.golod = golod;
        p.sleep = sleep;
        p.crazy = crazy;
    }
}
