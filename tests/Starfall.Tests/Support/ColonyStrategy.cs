namespace Starfall.Tests.Support;

/// <summary>
/// How the scripted player runs a colony between the big decisions: it keeps the astronaut fed, rested and amused
/// (and lets him walk in for air when the game sends him), sends out what is ready, goes back to unfinished work, orders what the plan still lacks, studies, trades
/// surplus for fuel, and otherwise passes hours in the dispatch panel, picking up the finds the colony needs.
/// Each choice is one the screen offers at that moment; nothing is written into the game.
/// </summary>
public sealed class ColonyStrategy(ColonyPlayer c)
{
    /// <summary>Machines to order, in order, as metal allows.</summary>
    public Queue<string> Orders { get; } = new();
    /// <summary>Skill levels to study up to, in order: (subject, level).</summary>
    public Queue<(int subject, float level)> Studies { get; } = new();
    /// <summary>The design to order, and the metal in store at which to order it.</summary>
    public (int engines, int boxes, int tanks, int hyper)? Ship { get; set; }
    public int ShipMetal { get; set; }
    /// <summary>Resources the dispatch panel picks up from a find: "metal", "organic", "fuel".</summary>
    public Func<string, bool> Wanted { get; set; } = _ => true;

    /// <summary>Upgrade types to buy while metal stays above <see cref="UpgradeOver"/>.</summary>
    public List<string> Upgrades { get; } = new();
    public int UpgradeOver { get; set; } = int.MaxValue;

    public int Hours { get; private set; }

    private int lastHour = -1, stillFor;

    /// <summary>Plays until the goal holds, failing when the astronaut dies, the clock stops or time runs out.</summary>
    public void PlayUntil(Func<bool> goal, string what, int maxHours)
    {
        int start = Hours;
        while (!goal())
        {
            if (c.Astronaut.IsDying) throw new InvalidOperationException($"The astronaut died before {what}, day {c.Planet.day}.");
            if (Hours - start > maxHours) throw new InvalidOperationException($"{what} not reached in {maxHours} hours (day {c.Planet.day}).");
            Move();
            Count();
        }
    }

    private void Count()
    {
        int now = c.Planet.day * 24 + c.Planet.hour;
        if (now != lastHour)
        {
            // Every hour's save must be sound, not only the ones at the hand-overs.
            RecordBounds.AssertSound(c.Record);
            Hours += lastHour < 0 ? 0 : Math.Max(1, now - lastHour);
            lastHour = now;
            stillFor = 0;
        }
        else if (++stillFor > 400) throw new InvalidOperationException($"The clock stopped at day {c.Planet.day} {c.Planet.hour}:00 with '{c.Astronaut.actionname}'.");
    }

    private void Move()
    {
        var p = c.Planet;
        var r = c.Record;
        if (!c.Idle)
        {
            // Fun and study go on until something else is chosen: the dispatch panel ends them.
            string act = c.Astronaut.actionname;
            bool done = act == "Fun" && p.crazy <= 0 || Studies.Count > 0 && act == Subject(Studies.Peek().subject) && Studied();
            if (done)
            {
                if (act != "Fun") Studies.Dequeue();
                c.DispatchHours(1, Take);
            }
            else c.Me.Wait(30);
            return;
        }
        if (p.golod >= 50 && p.Stores.Organic.Value >= 0.5f) c.Eat();
        else if (p.sleep >= 60) c.Sleep();
        else if (p.crazy >= 60) c.WatchTv();
        else if (c.SendOutEveryone() > 0) { }
        else if (c.Resume()) { }
        else if (Orders.Count > 0 && c.Order(Orders.Peek())) Orders.Dequeue();
        else if (Ship is { } s && !ShipOrdered && p.Stores.Metal.Value >= ShipMetal) c.DesignShip(s.engines, s.boxes, s.tanks, s.hyper);
        else if (p.Stores.Metal.Value > UpgradeOver && Upgrades.Any(u => c.Upgrade(u) > 0)) { }
        else if (Studies.Count > 0 && Studied()) Studies.Dequeue();
        else if (Studies.Count > 0) c.Study(Studies.Peek().subject);
        // Surplus food and air become fuel; enough of both stays for the astronaut.
        else if (r.sstationcomplete && p.Stores.Organic.Value > 150) c.Exchange("Organic", p.Stores.Organic.Value, 60);
        else if (r.sstationcomplete && p.Stores.O2.Value > 300) c.Exchange("O2", p.Stores.O2.Value, 200);
        else c.DispatchHours(6, Take);
    }

    public bool ShipOrdered => c.Record.shipengine > 0;

    private bool Take(int slot, string asked) => asked == "ready" || Wanted(asked);

    private bool Studied()
    {
        var (subject, level) = Studies.Peek();
        var r = c.Record;
        return (subject == 0 ? r.learn1 : subject == 1 ? r.learn2 : r.learn3) >= level;
    }

    private static string Subject(int subject) => subject switch { 0 => "Metallurgy", 1 => "Botanic", _ => "Oil" };
}
