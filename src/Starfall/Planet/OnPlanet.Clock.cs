using Starfall.Machines;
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
        hour += 1;
        localtime += 1;
        if (localtime > localperiod - 1) localtime = 0;
        if (hour > 23)
        {
            hour = 0;
            day += 1;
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

        StepAll("Robot", robots);
        StepAll("Drone", drones);
        WriteEnergy();
        StepAll("Building", buildings);
        StepAll("Disas", disases);
        if (sunday) SolarYield();
        StepAll("Ponica", ponicas);
        o2st = Scene.FindWithTag("O2station");
        o2st?.GetComponent<IHourly>()?.NextHour();
        if (planetxml.shipmetal < planetxml.shiptotalmetal && planetxml.shipengine > 0)
            Scene.FindWithTag("Ship")?.GetComponent<IHourly>()?.NextHour();

        Study();
        Hunger();
        Tiredness();
        Strain();
        Air();
        WriteO2();
        WriteNeeds();

        KeepWorkingCopies();
        saves.SavePlanet(planetxml);
    }

    private void StepAll(string tag, List<GameObject> found)
    {
        Scene.FindGameObjectsWithTag(tag, found);
        foreach (var go in found) go.GetComponent<IHourly>()?.NextHour();
    }

    /// <summary>By day every panel yields by the planet's distance from its star, 2.5 more per level above the first.</summary>
    private void SolarYield()
    {
        int tostars = RecordGuard.At(spacexml.tostars, spacexml.currentplanet, 0);
        // A planet with no distance from its star is damage in the file, not a source of endless energy.
        float d = tostars > 0 ? 100000f / tostars : 0f;
        Scene.FindGameObjectsWithTag("Solar", solars);
        foreach (var go in solars)
        {
            var panel = go.Require<Solar>();
            int level = RecordGuard.At(planetxml.solarlvl, panel.id, 1);
            float gain = d * 10f + (level - 1) * 2.5f * d;
            energy += gain;
            panel.Loot(gain, Context.Random.Range(0.51f, 2.51f), sunday);
        }
        WriteEnergy();
    }

    private void KeepWorkingCopies()
    {
        var p = planetxml;
        p.day = day;
        p.hour = hour;
        p.energy = energy;
        p.percent = percent;
        p.metal = metal;
        p.organic = organic;
        p.fuel = fuel;
        p.o2 = o2;
        p.o2balloon = o2balloon;
        p.golod = golod;
        p.sleep = sleep;
        p.crazy = crazy;
    }
}
