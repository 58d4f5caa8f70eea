using Starfall.Machines;
using Starfall.Machines.Rules;
using Starfall.Platform.Objects;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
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
            ads?.ShowButton();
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
        Hunger();
        Tiredness();
        Strain();
        Air();
        WriteNeeds();
    }

    /// <summary>
    /// The machines' share of the hour, in its fixed order. A machine finished in one phase is already found by
    /// the later ones, so a panel built in a daylight hour yields in it.
    /// </summary>
    private void MachinesHour()
    {
        StepAll("Robot", robots);
        StepAll("Drone", drones);
        Stores.Energy.Write();
        StepAll("Building", buildings);
        StepAll("Disas", disases);
        if (sunday) SolarYield();
        StepAll("Ponica", ponicas);
        // The farms run at night too: what they used shows at once.
        Stores.Energy.Write();
        o2st = Scene.FindWithTag("O2station");
        if (o2st is not null) Step(o2st);
        if (ShipRules.Building(planetxml) && Scene.FindWithTag("Ship") is { } hull) Step(hull);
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
    private void SolarYield()
    {
        int tostars = RecordGuard.At(spacexml.tostars, spacexml.currentplanet, 0);
        Scene.FindGameObjectsWithTag("Solar", solars);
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
