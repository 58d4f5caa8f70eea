/*
 * Makes colony events happen in a running planet scene and checks what the log and the on-screen
 * notices tell of them. A table pairs a starting record with an action and the text and urgency
 * expected; one theory runs each case by name and searches just the entries the action added.
 * Other tests cover a refused save, the log's capacity and order, the level-crossing rule by
 * itself, and how notices give way to one another. In the log, index 0 is the newest entry, and
 * both the searches and the panel checks rely on that.
 */
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using Starfall.Planet;
using Starfall.Records;
using Starfall.Tests.Machines;
using Starfall.Tests.Support;

namespace Starfall.Tests.Planet;

/// <summary>Each of the colony's events made to happen in the running scene, and found in its log in the player's words.</summary>
[Collection("Locale")]
public sealed class EventLogTests
{
    /// <summary>
    /// Stands between a number and its unit. The texts are compared exactly, so an ordinary space
    /// in an expected text would not match.
    /// </summary>
    private const string Nb = "\u00A0";

    /// <summary>
    /// Record builds the start, Happen brings the event about, and Text is read last. Text is a
    /// delegate so that names taken from Locale are looked up while the case runs, not when the
    /// static table is built. StartsWith is for a text whose tail, such as the amount hauled, is
    /// not fixed by the case.
    /// </summary>
    private sealed record Case(Func<PlanetXML> Record, Action<PlanetRun> Happen, Func<string> Text, EventUrgency Urgency, bool StartsWith = false);

    /// <summary>Hours with the needs held low, so only the event under test is told.</summary>
    private static void CalmHours(PlanetRun run, int hours)
    {
        // The needs are set back before each hour, not once, because every hour raises them.
        // Hunger grows by 8 an hour, so twelve hours without the reset would bring it to 96 and
        // put need alerts in the log.
        for (int i = 0; i < hours; i++)
        {
            (run.Planet.golod, run.Planet.sleep, run.Planet.crazy, run.Planet.o2balloon) = (0, 0, 0, 100);
            run.Planet.NextHour();
        }
    }

    /// <summary>
    /// A ship 40 metal short of its design with 100 in store, so a single hour's work can finish
    /// it. The design's total is set first because the metal already built in is reckoned from it.
    /// </summary>
    private static PlanetXML Hull() => PlanetRun.Colony(p =>
    {
        (p.shipengine, p.shiptotalmetal, p.metal) = (1, ShipRules.DesignMetal(1, 0, 0, 0), 100);
        p.shipmetal = p.shiptotalmetal - 40;
    });

    /// <summary>
    /// Machines are indexed from 0 but numbered from 1 for the player, so the cases, which work on
    /// index 0, expect "#1".
    /// </summary>
    private static string Name(MachineKind kind) => Locale.GetDescription(kind.NameCode) + " #1";

    /// <summary>
    /// Each case starts just short of its event, so that little play is needed: a farm one hour
    /// below its cycle, a clock at 23:00, hunger at 70, which an hour takes to 78. Stress goes from
    /// 74 to 75.5 and is shown as 76. The cases for needs call NextHour directly, since CalmHours
    /// would wipe out the value under test. Records come from delegates, so a case gets its own and
    /// leaves nothing behind for the next.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a site finished"] = new(() => PlanetRun.Colony(p => (p.solars, p.solarpercent[0]) = (1, 90)),
            run => { run.Player.actionname = "Solar0"; CalmHours(run, 1); }, () => "Built: " + Name(BuildKinds.Solar), EventUrgency.Info),
        ["a machine taken apart"] = new(() => PlanetRun.Colony(p => (p.solars, p.solarlvl[0], p.solarpercent[0]) = (1, 1, -10)),
            run => { run.Player.actionname = "DisasSolar0"; CalmHours(run, 1); }, () => "Taken apart: " + Name(BuildKinds.Solar), EventUrgency.Info),
        ["a machine upgraded"] = new(() => PlanetRun.Colony(p => p.metal = 500),
            run => ((IColony)run.Planet).Upgrade(UpgradeKinds.Ponica, 0), () => "Upgraded: " + Name(BuildKinds.Ponica) + ", now level 2", EventUrgency.Info),
        ["a robot's battery spent"] = new(() => RobotColony.Record(),
            run => { run.Planet.RobotWork(0); run.Until(() => run.Planet.planetxml.rstate[0] == "work"); CalmHours(run, 12); },
            () => "Robot 1: battery empty, heading home", EventUrgency.Info),
        ["a robot back with its haul"] = new(() => RobotColony.Record(),
            run => { run.Planet.RobotWork(0); run.Until(() => run.Planet.planetxml.rstate[0] == "work"); CalmHours(run, 12); run.Until(() => run.Planet.planetxml.rstate[0] == "charge"); },
            () => "Robot 1 is back: Metal ", EventUrgency.Info, StartsWith: true),
        ["a drone back with its survey"] = new(() => RobotColony.Record(change: p => p.percent = 10),
            run => { run.Planet.DroneWork(0); run.Until(() => run.Planet.planetxml.dstate[0] == "work"); CalmHours(run, 2); run.Planet.DroneHome(0); run.Until(() => run.Planet.planetxml.dstate[0] == "charge"); },
            () => "Drone 1 is back: explored +0.5" + Nb + "%", EventUrgency.Info),
        ["a dock without energy"] = new(() => RobotColony.Record(change: p => (p.rstate[0], p.rcharge[0]) = ("charge", 2)),
            run => { run.Planet.Stores.Energy.Value = 0; CalmHours(run, 1); }, () => "Robot 1 cannot recharge: no energy", EventUrgency.Warning),
        ["a farm's harvest"] = new(() => PlanetRun.Colony(p => (p.ponicalife[0], p.energy, p.learn2) = (FarmRules.Cycle - 1, 100, 3.33f)),
            run => CalmHours(run, 1), () => "Farm 1 harvested: Organic matter 2" + Nb + "kg", EventUrgency.Info),
        ["the ship finished"] = new(Hull, run => { run.Player.actionname = AstronautActions.Ship; CalmHours(run, 1); }, () => "The ship is finished", EventUrgency.Info),
        ["a new day"] = new(() => PlanetRun.Colony(p => (p.day, p.hour) = (4, 23)), run => CalmHours(run, 1), () => "Day 5 begins", EventUrgency.Info),
        ["hunger at its warning level"] = new(() => PlanetRun.Colony(p => p.golod = 70), run => run.Planet.NextHour(), () => "Hunger rising: 78" + Nb + "%", EventUrgency.Warning),
        ["hunger at its danger level"] = new(() => PlanetRun.Colony(p => p.golod = 95), run => run.Planet.NextHour(), () => "Hunger critical: 100" + Nb + "%", EventUrgency.Danger),
        ["fatigue at its warning level"] = new(() => PlanetRun.Colony(p => p.sleep = 70), run => run.Planet.NextHour(), () => "Fatigue rising: 77" + Nb + "%", EventUrgency.Warning),
        ["fatigue at its danger level"] = new(() => PlanetRun.Colony(p => p.sleep = 95), run => run.Planet.NextHour(), () => "Exhausted: 100" + Nb + "%", EventUrgency.Danger),
        ["stress at its warning level"] = new(() => PlanetRun.Colony(p => p.crazy = 74), run => run.Planet.NextHour(), () => "Stress rising: 76" + Nb + "%", EventUrgency.Warning),
        ["stress at its danger level"] = new(() => PlanetRun.Colony(p => p.crazy = 99), run => run.Planet.NextHour(), () => "Stress at breaking point: 100" + Nb + "%", EventUrgency.Danger),
        ["suit air at its warning level"] = new(() => PlanetRun.Colony(), run => Outside(run, 35), () => "Suit air running low: 26" + Nb + "%", EventUrgency.Warning),
        ["suit air at its danger level"] = new(() => PlanetRun.Colony(), run => Outside(run, 15), () => "Suit air almost gone: 6" + Nb + "%", EventUrgency.Danger),
    };

    // Inside, the base tops the suit up at once; outside it only loses air.
    private static void Outside(PlanetRun run, float balloon)
    {
        // The position must change before the hour passes, because the hour decides by it whether
        // the suit is refilled or drained.
        run.Player.Transform.Position = run.Player.Transform.Position with { X = 12f };
        // An hour outside costs 9: a balloon of 35 ends at 26, a warning, and one of 15 ends at 6,
        // the danger level.
        run.Planet.o2balloon = balloon;
        run.Planet.NextHour();
    }

    /// <summary>
    /// Hands out the keys alone: a name is a plain string that the test runner can show and pass
    /// along, while a case is made of delegates.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachEventIsFoundInTheLogWithItsDayHourAndUrgency(string name)
    {
        var c = Cases[name];
        using var run = new PlanetRun(c.Record());
        // The scene gets one frame to start up before the count is taken, so whatever it logs by
        // then is not mistaken for the case's own event.
        run.H.Step();
        int before = run.Planet.Events.Count;
        c.Happen(run);
        var log = run.Planet.Events;
        string text = c.Text();
        // New entries go to the front, so the first Count - before indexes are the ones added by
        // Happen. This holds while the log is below its capacity; in a full log the count would
        // stop growing and the new entries would be missed.
        var found = Enumerable.Range(0, log.Count - before).Select(i => log[i])
            .Where(e => c.StartsWith ? e.Text.StartsWith(text, StringComparison.Ordinal) : e.Text == text).ToList();
        // Exactly one match is required, so an event told twice fails as surely as one not told.
        // The message lists the whole log to show what was there instead.
        Assert.True(found.Count == 1, $"'{text}' not once among: {string.Join(" | ", Enumerable.Range(0, log.Count).Select(i => log[i].Text))}");
        Assert.Equal(c.Urgency, found[0].Urgency);
        // One day of slack, because an action that lasts many hours can run past midnight after
        // the event was logged.
        Assert.True(found[0].Day == run.Planet.day || found[0].Day == run.Planet.day - 1);
    }

    [Fact]
    public void ASaveTheFolderRefusesIsAnEventOnce()
    {
        using var h = new GameHarness(SceneNumbers.Planet, prepareSaves: saves =>
        {
            saves.SaveSpace(PlanetRun.Space());
            saves.SavePlanet(PlanetRun.Colony());
            // A directory now stands where the temporary file of the planet save has to go, so
            // later saves fail. It is made after the two saves above, which must succeed for the
            // scene to have something to load.
            Directory.CreateDirectory(saves.PlanetPath + ".tmp");
        });
        h.StepUntilScene(SceneNumbers.Planet);
        h.Step(3);
        var planet = h.Controller<OnPlanet>();
        // The hour ends with a save, and that save is what fails here.
        planet.NextHour();
        h.Step();
        var failed = Enumerable.Range(0, planet.Events.Count).Select(i => planet.Events[i]).Where(e => e.Text == EventTexts.SaveFailed()).ToList();
        Assert.Equal(EventUrgency.Warning, Assert.Single(failed).Urgency);
        // More frames go by with the failure still standing, and the log must not gain a second
        // entry for it.
        h.Step(5);
        Assert.Single(Enumerable.Range(0, planet.Events.Count), i => planet.Events[i].Text == EventTexts.SaveFailed());
    }

    [Fact]
    public void TheLogKeepsTheLastHundredNewestFirst()
    {
        var log = new ColonyEventLog();
        // With 130 events and room for 100, e1 to e30 drop out: e130 is at index 0 and e31 at
        // index 99.
        for (int i = 1; i <= 130; i++) log.Add(new ColonyEvent(i / 24, i % 24, "e" + i, EventUrgency.Info));
        Assert.Equal(ColonyEventLog.Capacity, log.Count);
        Assert.Equal(("e130", "e129", "e31"), (log[0].Text, log[1].Text, log[99].Text));
        // An index equal to the count is refused rather than answered with an empty entry.
        Assert.Throws<ArgumentOutOfRangeException>(() => log[100]);
        Assert.Equal(0, new ColonyEventLog().Count);
    }

    /// <summary>
    /// An alert belongs to the step over a level, not to being beyond it: hunger from 70 to 78
    /// warns, from 78 to 86 is silent. Reaching a level counts, as stress from 74 to 75 shows, and
    /// a jump over both levels tells just the graver one. Air works the other way round, getting
    /// worse as it falls, so a refill from 6 to 100 is silent. A null expectation means nothing is
    /// told.
    /// </summary>
    [Theory]
    [InlineData(Need.Hunger, 70f, 78f, EventUrgency.Warning)]
    [InlineData(Need.Hunger, 78f, 86f, null)]
    [InlineData(Need.Hunger, 70f, 100f, EventUrgency.Danger)]
    [InlineData(Need.Hunger, 100f, 100f, null)]
    [InlineData(Need.Stress, 74f, 75f, EventUrgency.Warning)]
    [InlineData(Need.Fatigue, 80f, 70f, null)]
    [InlineData(Need.Air, 35f, 26f, EventUrgency.Warning)]
    [InlineData(Need.Air, 19f, 10f, EventUrgency.Danger)]
    [InlineData(Need.Air, 40f, 0f, EventUrgency.Danger)]
    [InlineData(Need.Air, 26f, 17f, null)]
    [InlineData(Need.Air, 6f, 100f, null)]
    public void ANeedTellsOnlyWhenItCrossesALevel(Need need, float before, float after, EventUrgency? expected) =>
        Assert.Equal(expected, NeedAlerts.Crossed(need, before, after));

    [Fact]
    public void PlainNoticesPassUrgentOnesWaitForATapAndTheLogShowsEveryEventNewestFirst()
    {
        // The time hint, once seen, no longer lies over the notices.
        using var run = new PlanetRun(PlanetRun.Colony(p => (p.day, p.hour) = (2, 22)), prefs: p => p.SetInt(PrefKeys.TimeHint, 1));
        run.H.Step();
        var planet = run.Planet;
        planet.Report("plain one");
        planet.Report("urgent one", EventUrgency.Danger);
        run.H.Step();
        // The later report takes slot 0 and pushes the earlier one down.
        Assert.Equal(("urgent one", "plain one"), (run.H.TextOf("noticetext0"), run.H.TextOf("noticetext1")));
        Assert.False(run.H.Find("notice2").ActiveSelf);

        // Thirty steps are reckoned to a second, and two more carry the plain notice past its
        // time. The urgent one has been up just as long and must still be there.
        run.H.Step((int)(EventNotices.ShowSeconds * 30) + 2);
        Assert.Equal("urgent one", run.H.TextOf("noticetext0"));
        Assert.False(run.H.Find("notice1").ActiveSelf);
        run.H.Click("notice0");
        Assert.False(run.H.Find("notice0").ActiveSelf);

        // From 22:00 two hours lead to midnight, which adds the one further event, "Day 3 begins",
        // on top of the two reported.
        CalmHours(run, 2);
        run.H.Click("blog");
        Assert.True(run.H.Find("LogPanel").ActiveSelf);
        Assert.Equal(("Day 3, 0:00", "Day 3 begins"), (run.H.TextOf("logstamp0"), run.H.TextOf("logtext0")));
        Assert.Equal(("Day 2, 22:00", "urgent one"), (run.H.TextOf("logstamp1"), run.H.TextOf("logtext1")));
        Assert.Equal("plain one", run.H.TextOf("logtext2"));
        // Three events fill rows 0 to 2, so the next row stays hidden, and so does the text for an
        // empty log.
        Assert.False(run.H.Find("logrow3").ActiveSelf);
        Assert.False(run.H.Find("logempty").ActiveSelf);
        run.H.Click("blogclose");
        Assert.False(run.H.Find("LogPanel").ActiveSelf);
    }

    [Fact]
    public void MoreEventsThanSlotsLetTheOldestPlainNoticeGoFirst()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        run.H.Step();
        run.Planet.Report("urgent", EventUrgency.Warning);
        // Five notices compete for four slots. The urgent one is the oldest, yet "plain 1" is the
        // one that goes.
        for (int i = 1; i <= 4; i++) run.Planet.Report("plain " + i);
        run.H.Step();
        Assert.Equal(["plain 4", "plain 3", "plain 2", "urgent"], Enumerable.Range(0, 4).Select(i => run.H.TextOf("noticetext" + i)));
    }
}
