using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.StarMap;

public sealed partial class SpaceMap
{
    public Text task1 = null!;
    public Text task2 = null!;
    public Text task3 = null!;
    public Text task4 = null!;
    public Button completebutton = null!;

    /// <summary>Judges the run's four goals; the run can end only when all four are met.</summary>
    public void OpenComplete()
    {
        click.Play();
        int explored = 0;
        foreach (float p in percents)
            if (p >= 100) explored++;
        bool met1 = explored == 6;
        Judge(task1, "1. " + Desc("maplocale20") + " - (" + explored + "/6)", met1);

        var record = planetxml;
        bool shipBuilt = record is not null && ShipBuilt(record);
        Judge(task2, "2. " + Desc("maplocale21") + (shipBuilt ? " - (1/1)" : " - (0/1)"), shipBuilt);

        bool hyper = record is not null && Machines.Rules.ShipRules.Exists(record) && record.shiphyper == 1 && record.shipmetal >= record.shiptotalmetal;
        Judge(task3, "3. " + Desc("maplocale22") + (hyper ? " - (1/1)" : " - (0/1)"), hyper);

        float g = silas[currentplanet];
        bool met4;
        if (record is not null)
        {
            int need = MapFigures.LiftOffFuel(g, record.shiptotalmetal, record.shipengine);
            met4 = record.shipengine > 0 && need <= record.fuel;
            Judge(task4, "4. " + Desc("maplocale23") + " - (" + MapFigures.Round(record.fuel) + "/" + need + ")", met4);
        }
        else
        {
            met4 = false;
            Judge(task4, "4. " + Desc("maplocale23") + " - (0/" + MapFigures.LiftOffFuel(g, 0, 0) + ")", false);
        }

        completebutton.Interactable = met1 && shipBuilt && hyper && met4;
        tasksMet = (met1 ? 1 : 0) + (shipBuilt ? 1 : 0) + (hyper ? 1 : 0) + (met4 ? 1 : 0);
        mainPanel.SetActive(false);
        completePanel.SetActive(true);
    }

    /// <summary>How many of the four tasks were met when the panel opened: the finish button's tooltip counts them.</summary>
    public int tasksMet;

    public void CloseComplete()
    {
        click.Play();
        completePanel.SetActive(false);
        mainPanel.SetActive(true);
    }

    /// <summary>Ends the run in the final scene.</summary>
    public void GameOver() => SceneFlow.Go(Context, SceneNumbers.Final);

    /// <summary>Back to the planet the ship stands on.</summary>
    public void Close() => SceneFlow.Go(Context, SceneNumbers.Planet);

    /// <summary>Ends the map tutorial for good and goes back to the planet.</summary>
    public void CloseTutorial()
    {
        overlay.Stop();
        Close();
    }

    /// <summary>
    /// Shows tomorrow's sky: the counter goes on a day and every planet moves on by its daily step, as the
    /// drawing for that day places it. Nothing is saved; the planet's own clock keeps the run's days.
    /// </summary>
    public void NextDay()
    {
        day++;
        ShowDay();
        for (int i = 0; i < 6; i++) TurnPivot(i, pointsz[i] + (i + 1) * DayStep * day);
        HangMarker();
    }

    // A met task turns green and stays so; an unmet one keeps the colour it has.
    private static void Judge(Text line, string text, bool met)
    {
        line.Value = text;
        if (met) line.Color = Color.Green;
    }
}
