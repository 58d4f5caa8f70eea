using Starfall.FrontEnd;
using Starfall.Records;
using Starfall.StarMap;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    /// <summary>
    /// The astronaut is dead: the score from the last saved hour, the high score, the end of the run (the star
    /// system is deleted, the record goes back to a run's start with the kept values) and a new run next time.
    /// </summary>
    public void GameOver(string type)
    {
        over = true;
        gameoverPanel.SetActive(true);
        var p = planetxml;
        if (type == "O2")
        {
            deathtext.Value = Locale.GetDescription("onplanet34");
            p.ach4complete = true;
        }
        else if (type == "Eat")
        {
            deathtext.Value = Locale.GetDescription("onplanet35");
            p.ach5complete = true;
        }
        var breakdown = Breakdown(p);
        tempscore = breakdown.Total;
        scorebreakdown.Show(breakdown);
        scoretext.Value = Locale.GetDescription("onplanet36") + ": " + tempscore;
        bool record = p.highscore < tempscore;
        if (record)
        {
            p.highscore = tempscore;
            p.newrecord = true;
        }
        hscoretext.GameObject.SetActive(record);
        summarytext.Value = new RunSummary(p.day, (int)breakdown.Machines, RunSummary.TripsIn(History),
            RunSummary.ExploredIn(spacexml.percents, spacexml.currentplanet, percent), spacexml.percents.Length, p.highscore).Text();
        rungraph.Show(History);
        // The new run is written before the old system goes, so a crash in between cannot lose the high score.
        RunReset.Apply(p);
        Context.Prefs.SetInt(PrefKeys.NewGame, 1);
        Context.Prefs.Save();
        saves.SavePlanet(p);
        saves.ClearData();
    }

    /// <summary>
    /// 500 a machine in any stage, 100 a day, 100 a level of every machine, the ship's metal, and the stores
    /// weighted 1, 0.7, 0.5, 0.5 and 0.2 (metal, organic matter, oxygen, fuel, energy), each rounded half to even.
    /// </summary>
    public static int Score(PlanetXML p) => Breakdown(p).Total;

    /// <summary>The score's terms, which the game-over panel shows and <see cref="Score"/> adds up.</summary>
    public static ScoreBreakdown Breakdown(PlanetXML p)
    {
        long levels = p.o2stlvl + p.sstationlvl + Sum(p.rlvl, 3) + Sum(p.dlvl, 3) + Sum(p.ponicalvl, 3) + Sum(p.solarlvl, 5);
        long machines = (long)p.roboblocks + p.ponicas + p.o2st + p.solars + p.sstation;
        long stores = Round(p.metal) + Round(0.7f * p.organic) + Round(0.5f * p.o2) + Round(0.5f * p.fuel) + Round(0.2f * p.energy);
        return new ScoreBreakdown(machines, p.day, levels, p.shipmetal, stores, null);
    }

    private static long Sum(int[] values, int count)
    {
        long sum = 0;
        for (int i = 0; i < Math.Min(count, values.Length); i++) sum += values[i];
        return sum;
    }

    private static long Round(float value) =>
        float.IsFinite(value) ? (long)Math.Clamp(Math.Round((double)value, MidpointRounding.ToEven), -1e15, 1e15) : 0;
}
