using System.Numerics;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Machines;

namespace Starfall.Tests.Planet;

/// <summary>
/// At ×4 the planet runs four steps a drawn frame; fed the same inputs at the same steps, it ends in the same
/// saved state as at ×1. The ×4 run plays a script (sleep with a robot out, back to an unfinished site, a pause,
/// a dance, the actions menu) and writes down at which step each input changed; the ×1 run replays them.
/// </summary>
[Collection("Locale")]
public sealed class SpeedEqualityTests
{
    /// <summary>An input as the harness hands it over: the step it takes effect in, the pointer and the back key.</summary>
    private sealed record Input(long Step, Vector2 Point, bool Held, bool Back);

    private static PlanetXML Colony() => RobotColony.Record(blocks: 1, p =>
    {
        p.sleep = 100;
        (p.solars, p.solarcomplete[0], p.solarlvl[0], p.solarpercent[0]) = (1, false, 0, 40);
    });

    private static PlanetRun Start(int? speed) => new(Colony(), PlanetRun.Space(period: 10), prefs: p =>
    {
        p.SetInt(PrefKeys.TimeHint, 1);
        if (speed is int s) p.SetInt(PrefKeys.Speed, s);
    }, seed: 7);

    [Fact]
    public void TheSameScriptedHoursAtX4AndAtX1SaveTheSameBytes()
    {
        var inputs = new List<Input>();
        using var fast = Start(4);
        var h = fast.H;
        var clock = h.Context.Clock;
        int drawn = 0;
        long firstStep = clock.FrameCount;
        void Frame()
        {
            h.Step();
            drawn++;
        }
        void Set(Vector2 point, bool held, bool back)
        {
            inputs.Add(new Input(clock.FrameCount + 1, point, held, back));
            h.Context.Input.SetPointer(point, held);
            h.Context.Input.SetBack(back);
        }
        void Tap(Vector2 point)
        {
            Set(point, true, false);
            Frame();
            Set(point, false, false);
            Frame();
        }
        void Click(string name) => Tap(h.Scene.Find(name)!.Rect().WorldRect.Center);
        void TapWorld(GameObject thing) => Tap(h.Scene.MainCamera!.WorldToScreen(thing.Transform.Position));
        void Back()
        {
            Set(Vector2.Zero, false, true);
            Frame();
            Set(Vector2.Zero, false, false);
            Frame();
        }
        void Until(Func<bool> done, string what, int maxFrames = 6000)
        {
            for (int i = 0; i < maxFrames && !done(); i++) Frame();
            Assert.True(done(), $"not reached: {what}");
        }
        var planet = fast.Planet;
        var player = fast.Player;
        bool Idle() => !player.haveaction && !player.OnTheWay;

        // Sleep off a tiredness of 100 while the robot is out.
        Click("bsleep");
        TapWorld(h.Scene.Find("WorkButton")!);
        Until(() => player.haveaction, "asleep");
        Until(Idle, "awake");
        // Back to the panel's site until it is finished.
        var site = h.Scene.FindGameObjectsWithTag(MachineKinds.SiteTag).Single();
        TapWorld(site.Transform.Find("BuildButton")!.GameObject);
        Until(() => player.OnTheWay, "on the way");
        Until(() => site.IsDestroyed, "the site finished", 9000);
        // A pause in the middle of a dance, then the actions menu, which runs at ×1.
        Click("bdance");
        Until(() => player.haveaction, "dancing");
        int hour = planet.hour;
        Until(() => planet.hour != hour, "an hour of dancing");
        Back();
        for (int i = 0; i < 20; i++) Frame();
        Back();
        hour = planet.hour;
        Until(() => planet.hour != hour, "another hour of dancing");
        Click("bactions");
        for (int i = 0; i < 15; i++) Frame();
        Click("bactionsclose");
        for (int i = 0; i < 200; i++) Frame();
        long end = clock.FrameCount;
        var fastSaved = File.ReadAllBytes(Path.Combine(h.Folder, "Planet.qx"));
        var fastLive = Live(fast);
        var fastRecord = fast.Saved();

        // It did run fast, and the script's hours did their work.
        Assert.True(drawn * 3 < end - firstStep, $"{drawn} frames drawn for {end - firstStep} steps");
        Assert.True(fastRecord.solarcomplete[0], "the panel was finished");
        Assert.True(fastRecord.day * 24 + fastRecord.hour - (1 * 24 + 0) >= 14, $"only to day {fastRecord.day}, {fastRecord.hour}:00");
        Assert.NotEqual("ready", fastRecord.rstate[0]);

        using var slow = Start(null);
        var input = slow.H.Context.Input;
        var slowClock = slow.H.Context.Clock;
        Assert.Equal(firstStep, slowClock.FrameCount);
        foreach (var change in inputs)
        {
            while (slowClock.FrameCount < change.Step - 1) slow.H.Step();
            Assert.Equal(change.Step - 1, slowClock.FrameCount);
            input.SetPointer(change.Point, change.Held);
            input.SetBack(change.Back);
        }
        while (slowClock.FrameCount < end) slow.H.Step();
        Assert.Equal(end, slowClock.FrameCount);

        Assert.Equal(fastSaved, File.ReadAllBytes(Path.Combine(slow.H.Folder, "Planet.qx")));
        // Between the saves too, frame for frame: the hour's count, where things stand, the chance drawn so far.
        Assert.Equal(fastLive, Live(slow));
    }

    private static string Live(PlanetRun run)
    {
        var robot = run.Robot(0).Transform.Position;
        var drone = run.Drone(0).Transform.Position;
        return $"counter {run.Planet.Hour.Counter}, astronaut {run.Player.Transform.Position.X}, robot {robot}, drone {drone}, " +
               $"camera {run.H.Scene.MainCamera!.Transform.Position.X}, next draw {run.H.Context.Random.Range(0, 1_000_000)}";
    }
}
