using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Tests.Support;

/// <summary>
/// The planet as a player works it: the actions menu and its tabs, the astronaut's buttons, the dispatch panel's
/// next hour, the research panel and the ship designer. Every move is a press through <see cref="ScriptedPlayer"/>.
/// </summary>
public sealed class ColonyPlayer(ScriptedPlayer me)
{
    public ScriptedPlayer Me => me;
    public OnPlanet Planet => me.H.Controller<OnPlanet>();
    public PlayerMoves Astronaut => me.H.Controller<PlayerMoves>();
    /// <summary>The record as the scene holds it, for reading only.</summary>
    public PlanetXML Record => Planet.planetxml;

    /// <summary>Neither busy with a timed action nor walking to one: the clock stands still.</summary>
    public bool Idle => !Astronaut.haveaction && Astronaut.actionname == "None" && me.CanPress("bsleep");

    public void OpenMenu(string tab = "p5")
    {
        me.Press("bactions");
        me.Press("btab" + tab);
    }

    public void CloseMenu() => me.Press("bactionsclose");

    /// <summary>Orders a machine from the actions menu when its order button answers; true when the count rose.</summary>
    public bool Order(string kind)
    {
        int before = Count(kind);
        OpenMenu();
        if (me.CanPress("bcreate" + kind)) me.Press("bcreate" + kind);
        CloseMenu();
        return Count(kind) > before;
    }

    public int Count(string kind) => kind switch
    {
        "Roboblock" => Record.roboblocks,
        "Solar" => Record.solars,
        "Ponica" => Record.ponicas,
        "O2station" => Record.o2st,
        _ => Record.sstation,
    };

    /// <summary>Presses every switched-on row button of this name on a tab, scrolling its list to reach each; the count pressed.</summary>
    public int PressRows(string tab, string button, Func<GameObject, bool>? which = null)
    {
        OpenMenu(tab);
        int pressed = 0;
        var list = me.H.Find(tab + "list");
        var over = list.Rect().WorldRect.Center;
        for (int guard = 0; guard < 40; guard++)
        {
            var ready = me.Buttons(button).Where(b => b.Require<Button>().Interactable && (which?.Invoke(b) ?? true)).ToList();
            var reachable = ready.FirstOrDefault(me.CanPress);
            if (reachable is not null)
            {
                me.Press(reachable);
                pressed++;
                continue;
            }
            if (ready.Count == 0) break;
            // Down the list to the rows below; at the bottom, the row must lie above.
            if (!Scroll(over, ready[0])) break;
        }
        CloseMenu();
        return pressed;
    }

    private bool Scroll(Vector2 over, GameObject row)
    {
        float dir = row.Rect().WorldRect.Center.Y < over.Y ? -1 : 1;
        var before = row.Rect().WorldRect.Center;
        me.H.Context.Input.SetPointer(over, false);
        me.H.Context.Input.AddWheel(dir);
        me.Wait(1);
        return row.Rect().WorldRect.Center != before;
    }

    public int SendOutEveryone() => PressRows("p3", "workbutton");

    /// <summary>Raises every machine of this upgrade type ("Drone", "Robot", ...) that the upgrade list offers; the count raised.</summary>
    public int Upgrade(string type) =>
        PressRows("p2", "upgradebutton", b => b.GetComponentInParent<Starfall.Machines.Tiles.UpgradeTile>()?.type == type);

    /// <summary>Back to the first unfinished site or the hull, from the in-progress list.</summary>
    public bool Resume() => PressRows("p5", "resumebutton") > 0;

    /// <summary>
    /// Gives a store ("Fuel", "Organic" or "O2") down to about <paramref name="keep"/> to the synthesis station's
    /// exchange, ten at a time from the row's step button; false when the exchange is shut.
    /// </summary>
    public bool Exchange(string key, float store, float keep)
    {
        OpenMenu("exchange");
        var row = me.H.Find("exchange" + key);
        var ten = row.Transform.Find("step+10")!.GameObject;
        var make = row.Transform.Find("exchangebutton")!.GameObject;
        bool open = me.CanPress(ten);
        if (open)
        {
            for (int i = 0; i < (int)((store - keep) / 10); i++) me.Press(ten);
            me.Press(make);
        }
        CloseMenu();
        return open;
    }

    public void Eat() => me.Press("beat");
    public void Sleep() => me.Press("bsleep");
    public void WatchTv() => me.Press("btv");

    /// <summary>Studies subject 0, 1 or 2 from the research panel.</summary>
    public void Study(int subject)
    {
        me.Press("blearn");
        me.Press("blearn" + subject);
    }

    /// <summary>
    /// The dispatch panel's hours, one press each, waiting out the cover between them. Before each hour the
    /// player answers the questions shown: ready robots go out, and a find is picked up when
    /// <paramref name="take"/> wants it (slot 0 to 2, "metal", "organic" or "fuel"). False when a need shut the panel.
    /// </summary>
    public bool DispatchHours(int hours, Func<int, string, bool>? take = null)
    {
        OpenSide("bloot");
        // Opening the panel already passes one hour.
        bool open = WaitHour();
        for (int i = 1; i < hours && open; i++)
        {
            Answer(take ?? ((_, _) => true));
            me.Press("bnexthour");
            open = WaitHour();
        }
        if (open) me.Press("blootclose");
        return open;
    }

    private void Answer(Func<int, string, bool> take)
    {
        var loot = Planet.manualloot!;
        for (int slot = 0; slot < 3; slot++)
        {
            if (!loot.radio[slot].ActiveInHierarchy) continue;
            string asked = loot.laststate[slot];
            bool yes = take(slot, asked);
            if (loot.yes[slot].IsOn != yes) me.Press((yes ? "yes" : "no") + (slot + 1));
        }
    }

    private bool WaitHour()
    {
        me.WaitUntil(() => !me.H.Find("LootPanel").ActiveSelf || !me.H.Find("lootblock").ActiveSelf, "the hour in the dispatch panel", 200);
        return me.H.Find("LootPanel").ActiveSelf;
    }

    /// <summary>A control in the side menu, sliding the menu out first when it is shut.</summary>
    public void OpenSide(string name)
    {
        if (!me.CanPress(name))
        {
            me.Press("bslide");
            me.WaitUntil(() => me.CanPress(name), $"the side menu's '{name}'", 90);
        }
        me.Press(name);
    }

    /// <summary>Sets the designer to this design from its plus and minus buttons, then orders the ship.</summary>
    public void DesignShip(int engines, int boxes, int tanks, int hyper)
    {
        OpenSide("bship");
        var project = Planet.shipproject!;
        Step("engine", () => project.engine, engines);
        Step("box", () => project.box, boxes);
        Step("tank", () => project.tank, tanks);
        Step("hyper", () => project.hyper, hyper);
        me.Press("bcreateship");
        if (me.CanPress("bshipclose")) me.Press("bshipclose");
    }

    private void Step(string part, Func<int> count, int wanted)
    {
        for (int guard = 0; guard < 10 && count() != wanted; guard++) me.Press("b" + part + (count() < wanted ? "plus" : "minus"));
        if (count() != wanted) throw new InvalidOperationException($"The designer's {part} stays at {count()}, not {wanted}.");
    }
}
