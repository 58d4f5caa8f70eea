using System.Collections;
using System.Numerics;
using Starfall.Machines.Rules;
using Starfall.Platform.Animation;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;

namespace Starfall.Machines;

/// <summary>
/// What robots and drones share: a battery counted in working hours, the state and charge the record stores, the
/// hourly step that spends the battery at work and recharges it at the dock, and the two trips. Only the way a
/// machine leaves its dock and settles back into it differs, and those two legs are the subclasses' own.
/// </summary>
public abstract class TripCore : Component, IHourly
{
    public int lvl;
    /// <summary>Battery size in hours.</summary>
    public int battery;
    /// <summary>Battery hours used in this cycle: the stored hours left are battery − charge.</summary>
    public int charge;
    /// <summary>Base speed; the level's factor multiplies it.</summary>
    public float speed;
    public float speedkoeff = 1f;
    public bool havework;
    public bool oncharge;
    /// <summary>The common work point of robots and drones, found by name at start.</summary>
    public Transform? work;
    /// <summary>The scene object robots and drones go out to.</summary>
    public const string WorkPointName = "RobotWorkPoint";
    public SpriteRenderer? greenlamp, redlamp;
    /// <summary>The button on the machine that sends it out; shown while it is ready.</summary>
    public GameObject? workButton;
    public GameObject? lootTemplate;
    public Color lootDayColor = Color.White, lootNightColor = Color.White;
    public Animator anim = null!;
    public SoundPlayer? engine;
    public IColony colony = null!;

    private Routine? trip;
    private bool started;
    // The dock had no energy for the last hour's charge; told once until charging goes on.
    private bool starved;

    /// <summary>The state the planet start handed over.</summary>
    public string LoadedState { get; private set; } = "none";

    /// <summary>The block index, which is also the index of the machine's record fields.</summary>
    public abstract int Index { get; }

    /// <summary>Battery hours at level 1 minus one: a robot holds level + 11, a drone level + 5.</summary>
    protected abstract int BatteryBase { get; }

    protected abstract string?[] States { get; }
    protected abstract int[] Charges { get; }

    /// <summary>Engine pitch while it travels out, once it has left the dock.</summary>
    protected abstract float CruisePitch { get; }

    /// <summary>Where a machine stored at work stands after a load.</summary>
    protected abstract Vector3 WorkSpot { get; }

    /// <summary>The leg between the start of the work trip and the cruise: until the walk or flight clip plays.</summary>
    protected abstract IEnumerator LeaveDock();

    /// <summary>The leg between arriving over the dock and docking.</summary>
    protected abstract IEnumerator SettleIn();

    /// <summary>Hands the haul of a trip that used <paramref name="used"/> battery hours to the colony.</summary>
    protected abstract void Deliver(int used);

    /// <summary>Asks the colony to send this machine out, as its status row does.</summary>
    public abstract void SendOut();

    /// <summary>A machine restored at the work point takes the look it has there.</summary>
    protected virtual void AtWork() { }

    /// <summary>A trip is under way; one trip runs at a time.</summary>
    public bool Travelling => trip is { IsDone: false };

    /// <summary>Docked with a full battery, and not on its way anywhere.</summary>
    public bool IsReady => !havework && !oncharge && !Travelling;

    protected override void Start() => SetUp();

    // The restore may reach a machine before its first frame; whichever comes first takes the references.
    private void SetUp()
    {
        if (started) return;
        started = true;
        battery = lvl + BatteryBase;
        speedkoeff = TripRules.SpeedKoeff(lvl);
        _ = WorkPoint;
        ShowState();
    }

    public void LoadState(string startstate, int startcharge)
    {
        SetUp();
        LoadedState = startstate;
        battery = lvl + BatteryBase;
        charge = TripRules.Charge(battery, startcharge);
        // A machine stored on its way home is restored docked: the haul of that trip is lost, and the record says so.
        oncharge = startstate is "charge" or "tohome";
        if (startstate == "tohome") Store("charge");
        havework = startstate is "work" or "inway";
        if (havework)
        {
            Transform.Position = WorkSpot;
            AtWork();
        }
        if (startstate == "inway") ToWork();
        ShowState();
    }

    /// <summary>Sends the machine out: its battery counts from the moment it leaves.</summary>
    public void ToWork()
    {
        if (oncharge) return;
        SetUp();
        charge = 0;
        havework = true;
        Begin(WorkTrip());
    }

    /// <summary>Calls the machine back; a work trip still under way stops where it is.</summary>
    public void ToHome()
    {
        havework = false;
        Begin(HomeTrip());
    }

    /// <summary>
    /// The level was raised by the caller: speed and battery follow it. A ready machine's battery is one hour
    /// short now, so it recharges that hour before it is ready again; one that is out gains the hour.
    /// </summary>
    public void Upgrade()
    {
        speedkoeff = TripRules.SpeedKoeff(lvl);
        battery = lvl + BatteryBase;
        int i = Index;
        if ((uint)i < (uint)States.Length && States[i] == "ready" && !colony.IsOver)
        {
            States[i] = "charge";
            LoadState("charge", Charges[i]);
        }
        // The hours left are written at the new battery, so a machine out or charging reloads with its hour.
        Store(null);
    }

    public void NextHour()
    {
        if (havework)
        {
            charge += 1;
            Store(null);
            if (charge >= battery)
            {
                colony.Report(Planet.EventTexts.BatterySpent(this is DroneMoves, Index));
                ToHome();
            }
        }
        if (oncharge)
        {
            if (charge > 0 && colony.Stores.Energy.Value >= 1f)
            {
                colony.Stores.Energy.Value -= 1f;
                charge -= 1;
                Store("charge");
                starved = false;
            }
            else if (charge > 0 && !starved)
            {
                // Told once per stall: the dock waits for energy without a word each hour.
                starved = true;
                colony.Report(Planet.EventTexts.NoCharge(this is DroneMoves, Index), ColonyModel.EventUrgency.Warning);
            }
            // A machine back before any working hour passed has nothing to recharge: it is ready for free.
            if (charge <= 0)
            {
                charge = 0;
                oncharge = false;
                Store("ready");
                ShowState();
            }
        }
    }

    private void Begin(IEnumerator body)
    {
        StopRoutine(trip);
        trip = StartRoutine(body);
        ShowState();
    }

    private IEnumerator WorkTrip()
    {
        Store("inway");
        float target = WorkPoint.Position.X;
        Face(target);
        Fire("work");
        Engine(1f, play: true);
        yield return LeaveDock();
        Engine(CruisePitch);
        while (Transform.Position.X < target)
        {
            var at = Transform.Position;
            Transform.Position = Step(at, new Vector3(target, at.Y, at.Z), speed * 30f * Context.Clock.DeltaTime * speedkoeff);
            yield return Wait.NextFrame;
        }
        Fire("point");
        engine?.Stop();
        Store("work");
    }

    private IEnumerator HomeTrip()
    {
        Store("tohome");
        Face(Transform.Parent?.Position.X ?? Transform.Position.X);
        Engine(2f, play: true);
        Fire("home");
        while (Transform.LocalPosition.X > 0f)
        {
            var at = Transform.LocalPosition;
            Transform.LocalPosition = Step(at, new Vector3(0f, at.Y, at.Z), speedkoeff * speed * 30f * Context.Clock.DeltaTime * 2f);
            yield return Wait.NextFrame;
        }
        Fire("point");
        Engine(1f);
        yield return SettleIn();
        engine?.Stop();
        Dock();
    }

    // The machine is stored docked before the haul comes in, so the save the haul makes holds both.
    private void Dock()
    {
        trip = null;
        // Parked, it faces out of its dock again, as it stood when the block was built.
        Face(float.PositiveInfinity);
        int used = charge;
        if (charge <= 0)
        {
            charge = 0;
            oncharge = false;
            Store("ready");
        }
        else
        {
            oncharge = true;
            Store("charge");
        }
        ShowState();
        Deliver(used);
    }

    /// <summary>At most <paramref name="maxStep"/> from <paramref name="from"/> towards <paramref name="to"/>, landing on it.</summary>
    protected static Vector3 Step(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        if (length <= maxStep || length == 0f) return to;
        return from + d / length * maxStep;
    }

    private void Face(float targetX)
    {
        var s = Transform.LocalScale;
        float size = MathF.Abs(s.X);
        Transform.LocalScale = new Vector3(targetX > Transform.Position.X ? size : -size, s.Y, s.Z);
    }

    /// <summary>Where the trip goes; a scene without the work point is a fault, not a trip that stands still.</summary>
    protected Transform WorkPoint =>
        work ??= (Scene.Find(WorkPointName) ?? throw new InvalidOperationException($"The scene has no '{WorkPointName}' for '{GameObject.Name}' to work at.")).Transform;

    private void Fire(string trigger)
    {
        anim.ResetTrigger("work");
        anim.ResetTrigger("home");
        anim.ResetTrigger("point");
        anim.Fire(trigger);
    }

    private void Engine(float pitch, bool play = false)
    {
        if (engine is null) return;
        engine.Pitch = pitch;
        if (play) engine.Play();
    }

    /// <summary>Green while ready, red while recharging; the work button shows with the green lamp.</summary>
    private void ShowState()
    {
        bool ready = IsReady;
        if (greenlamp is not null) greenlamp.Enabled = ready;
        if (redlamp is not null) redlamp.Enabled = oncharge;
        workButton?.SetActive(ready);
    }

    /// <summary>The stored battery never leaves 0..battery; after the run is over nothing is written at all.</summary>
    private void Store(string? state)
    {
        if (colony.IsOver) return;
        int i = Index;
        if ((uint)i < (uint)Charges.Length) Charges[i] = TripRules.Stored(battery, charge);
        if (state is not null && (uint)i < (uint)States.Length) States[i] = state;
    }

    /// <summary>One floating label over the machine, after its wait, in the day's or the night's colour.</summary>
    protected void Label(string text, float waitTime, bool isDay)
    {
        if (lootTemplate is null) return;
        var at = new Vector3(Transform.Position.X, 0.13f, -5f);
        StartRoutine(LootFly.Show(this, lootTemplate, at, text, isDay ? lootDayColor : lootNightColor, waitTime));
    }
}
