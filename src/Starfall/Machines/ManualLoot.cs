using System.Collections;
using Starfall.FrontEnd;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;

namespace Starfall.Machines;

/// <summary>
/// The dispatch panel: the three robots stepped through the hours by hand. Each step strikes one hour of the
/// planet and then reports, slot by slot, what each robot does, asks whether to send a ready one out and whether
/// a working one should pick up its find, and calls a robot home when its battery or its extra cargo is spent.
/// </summary>
public sealed class ManualLoot : Component
{
    public const int Slots = 3;

    public Text[] title = new Text[Slots], state = new Text[Slots], charge = new Text[Slots], cargo = new Text[Slots];
    /// <summary>Each slot's yes/no question; shown only while it asks.</summary>
    public GameObject[] radio = new GameObject[Slots];
    /// <summary>Only the "yes" of each question is read; it keeps its position from hour to hour.</summary>
    public Toggle[] yes = new Toggle[Slots];
    /// <summary>Covers the panel while a step runs.</summary>
    public GameObject block = null!;
    public IColony onplanet = null!;

    /// <summary>What each slot asked or saw in the last step: "ready", "organic", "metal", "fuel", "nothing", "home", "charge", "inway", "none".</summary>
    public readonly string[] laststate = ["", "", ""];
    public readonly int[] csize = new int[Slots], cmaxsize = new int[Slots];

    private readonly WaitForSeconds wait1 = new(1.5f), wait2 = new(1.5f);
    private Routine? step;

    /// <summary>A step is under way; a second one waits until it has ended.</summary>
    public bool Running => step is { IsDone: false };

    protected override void Start()
    {
        for (int i = 0; i < Slots; i++)
            if (title[i] is not null) title[i].Value = Locale.GetDescription("onplanet41") + " #" + (i + 1);
    }

    /// <summary>One hour by hand: the planet's hour, then the panel's report on it.</summary>
    public void Next()
    {
        if (Running || onplanet.IsOver || !GameObject.ActiveInHierarchy) return;
        step = StartRoutine(Step());
    }

    private IEnumerator Step()
    {
        block.SetActive(true);
        yield return wait1;
        onplanet.Hour.Strike();
        yield return wait2;
        NextHour();
    }

    // Hiding the panel stops its step; the next opening starts afresh, uncovered.
    protected override void OnDisable()
    {
        step = null;
        if (block is not null) block.SetActive(false);
    }

    /// <summary>The panel's own step, slot after slot; a run that is over asks nothing more.</summary>
    public void NextHour()
    {
        if (!onplanet.IsOver)
            for (int i = 0; i < Slots; i++) Slot(i);
        block.SetActive(false);
    }

    private void Slot(int i)
    {
        var p = onplanet.Record;
        // A slot shows a robot only while its block stands finished in the scene.
        if (p.rlvl[i] == 0 || !p.rbbcomplete[i] || onplanet.Robot(i) is null)
        {
            state[i].Value = Locale.GetDescription("onplanet69");
            laststate[i] = "none";
            radio[i].SetActive(false);
            charge[i].Value = Locale.GetDescription("onplanet50") + ": ---";
            cargo[i].Value = Locale.GetDescription("onplanet68") + ": ---";
            return;
        }
        int level = p.rlvl[i];
        cmaxsize[i] = DispatchRules.Room(level);
        csize[i] = Cargo(p, i);
        switch (p.rstate[i])
        {
            case "ready":
                if (laststate[i] == "ready" && yes[i].IsOn)
                {
                    onplanet.RobotWork(i);
                    Say(i, "onplanet56", asks: false);
                }
                else
                {
                    Say(i, "onplanet57", asks: true);
                    laststate[i] = "ready";
                }
                break;
            case "work":
                if (laststate[i] is "organic" or "metal" or "fuel" && yes[i].IsOn) PickUp(i);
                else Search(i);
                break;
            case "tohome":
                Say(i, "onplanet65", asks: false);
                laststate[i] = "home";
                break;
            case "charge":
                Say(i, "onplanet47", asks: false);
                laststate[i] = "charge";
                break;
            case "inway":
                Say(i, "onplanet56", asks: false);
                laststate[i] = "inway";
                break;
        }
        // Only a robot that is out turns for home; one at its dock is not told to head home every hour.
        bool outside = p.rstate[i] is "work" or "tohome";
        if (outside && p.rcharge[i] == 0)
        {
            onplanet.RobotHome(i);
            Home(i, "onplanet66");
        }
        csize[i] = Cargo(p, i);
        if (outside && csize[i] >= cmaxsize[i])
        {
            csize[i] = cmaxsize[i];
            onplanet.RobotHome(i);
            Home(i, "onplanet67");
        }
        charge[i].Value = Locale.GetDescription("onplanet50") + ": " + p.rcharge[i] + "/" + TripRules.RobotBattery(level);
        cargo[i].Value = Locale.GetDescription("onplanet68") + ": " + csize[i] + "/" + cmaxsize[i];
    }

    private static int Cargo(Records.PlanetXML p, int i) => DispatchRules.Size(p.addfuel[i], p.addmetal[i], p.addorganic[i]);

    /// <summary>Last hour's find is taken aboard, cut to the room that is left.</summary>
    private void PickUp(int i)
    {
        var p = onplanet.Record;
        var find = laststate[i] switch { "organic" => DispatchRules.Find.Organic, "metal" => DispatchRules.Find.Metal, _ => DispatchRules.Find.Fuel };
        laststate[i] = "nothing";
        var (low, high) = DispatchRules.Range(i + 1, find, onplanet.Space.currentplanet);
        float a = DispatchRules.Pick(Context.Random.Range(low, high), csize[i], cmaxsize[i]);
        string word = find switch { DispatchRules.Find.Organic => "onplanet39", DispatchRules.Find.Metal => "onplanet38", _ => "onplanet60" };
        state[i].Value = Locale.GetDescription("onplanet58") + " " + Readout.Whole(a) + " " + Locale.GetDescription(word) + ". " + Locale.GetDescription("onplanet59");
        switch (find)
        {
            case DispatchRules.Find.Organic: p.addorganic[i] += a; break;
            case DispatchRules.Find.Metal: p.addmetal[i] += a; break;
            default: p.addfuel[i] += a; break;
        }
        radio[i].SetActive(false);
    }

    /// <summary>A new hour of searching: organic matter, metal, fuel or nothing, with equal chance.</summary>
    private void Search(int i)
    {
        switch (Context.Random.Range(0, 4))
        {
            case 0: laststate[i] = "organic"; Say(i, "onplanet61", asks: true); break;
            case 1: laststate[i] = "metal"; Say(i, "onplanet62", asks: true); break;
            case 2: laststate[i] = "fuel"; Say(i, "onplanet63", asks: true); break;
            default: laststate[i] = "nothing"; Say(i, "onplanet64", asks: false); break;
        }
    }

    private void Say(int i, string code, bool asks)
    {
        state[i].Value = Locale.GetDescription(code);
        radio[i].SetActive(asks);
    }

    private void Home(int i, string why)
    {
        state[i].Value = Locale.GetDescription(why) + ". " + Locale.GetDescription("onplanet65");
        radio[i].SetActive(false);
    }
}
