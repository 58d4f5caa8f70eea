using System.Collections;
using System.Numerics;
using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>
/// What the launch, the landing and the final scene share: the landscape of one planet from the space record,
/// the ship's parts from the planet record, its four nozzles, exhausts and sand, and the start that reads both
/// save files. A file that cannot be read shows a notice and leads where the planet scene would go.
/// </summary>
public abstract class FlightScript : Component
{
    public QXSprites qxsprites = null!;
    public Helpers saves = null!;
    public SpriteRenderer ground = null!, mountains = null!, clouds = null!, clouds2 = null!, sky = null!;
    public SpriteRenderer hyper = null!;
    public List<SpriteRenderer> engines = [], boxes = [], tanks = [];
    public Transform ship = null!;

    /// <summary>The rocket under the ship's point, and each engine's bell under its hinge (the hinges are the nozzles).</summary>
    public Transform body = null!;
    public List<Transform> bells = [];
    public List<EngineSwing> swings = [];
    public Transform engine1 = null!, engine2 = null!, engine3 = null!, engine4 = null!;
    public ParticleEffect e1fire = null!, e2fire = null!, e3fire = null!, e4fire = null!;
    public ParticleEffect sand1 = null!, sand2 = null!;
    public SoundPlayer aengine = null!;
    public SpaceXML spacexml = new();
    public PlanetXML planetxml = new();

    /// <summary>The notice shown when a save file cannot be read, and its message.</summary>
    public GameObject noticePanel = null!;
    public Text notice = null!;

    /// <summary>Where the notice's button leads: the star map or the main menu.</summary>
    public int leaveto = SceneNumbers.MainMenu;

    /// <summary>The scene's sequence is running (both records were read).</summary>
    public bool Ready { get; private set; }

    /// <summary>The planet whose landscape the scene shows.</summary>
    protected abstract int PlanetIndex(SpaceXML s);

    protected abstract IEnumerator Sequence();

    /// <summary>The landing starts with its nozzles swung down.</summary>
    protected virtual void PlaceNozzles()
    {
    }

    protected override void Start()
    {
        if (!LoadRecords()) return;
        ShowLandscape(PlanetIndex(spacexml));
        PlaceNozzles();
        ShowParts();
        Ready = true;
        StartRoutine(Sequence());
    }

    /// <summary>Bound to the notice's button.</summary>
    public void LeaveAfterNotice() => SceneFlow.Go(Context, leaveto);

    // The space record first, as the planet scene does: without a system the star map charts one.
    private bool LoadRecords()
    {
        try
        {
            spacexml = saves.LoadSpace();
        }
        catch (SaveFileException)
        {
            return Fail(SceneNumbers.StarMap, "ui_flight_tomap");
        }
        // A system with planets missing or numbers that are not numbers is damage, as on the map, which
        // restores its backup or charts a new one; the final scene would otherwise count an endless share explored.
        if (!RecordLayout.IsWhole(spacexml)) return Fail(SceneNumbers.StarMap, "ui_flight_tomap");
        try
        {
            planetxml = saves.LoadPlanet();
        }
        catch (SaveFileException)
        {
            return Fail(SceneNumbers.MainMenu, "ui_flight_tomenu");
        }
        RecordGuard.Clean(planetxml);
        return true;
    }

    // Without its records the scene shows nothing of the flight, only the notice.
    private bool Fail(int target, string code)
    {
        ship.GameObject.SetActive(false);
        leaveto = target;
        notice.Value = Locale.GetDescription(code);
        noticePanel.SetActive(true);
        return false;
    }

    /// <summary>The landscape's light at night, as the planet scene dims its lit world.</summary>
    public static readonly Color NightLight = new(0.36f, 0.4f, 0.58f);

    /// <summary>The scene shows the planet's night: its night sky, and the land and the ship in its light.</summary>
    public bool Night { get; private set; }

    private readonly List<SpriteRenderer> nightParts = [];

    private void ShowLandscape(int p)
    {
        var s = spacexml;
        Night = LocalDay.IsNight(RecordGuard.At(s.periods, p, 24), planetxml.day, planetxml.hour);
        var light = Night ? NightLight : Color.White;
        var tint = new Color(RecordGuard.At(s.pcolorsR, p, 1f), RecordGuard.At(s.pcolorsG, p, 1f), RecordGuard.At(s.pcolorsB, p, 1f), 1f) * light;
        ground.Sprite = RecordGuard.Pick(qxsprites.closeground, RecordGuard.At(s.ground, p, 0));
        ground.Color = tint;
        mountains.Sprite = RecordGuard.Pick(qxsprites.mountains, RecordGuard.At(s.mountains, p, 0));
        mountains.Color = tint;
        clouds.Sprite = clouds2.Sprite = RecordGuard.Pick(qxsprites.clouds, RecordGuard.At(s.clouds, p, 0));
        clouds.Color = clouds2.Color = light;
        sky.Sprite = Night
            ? RecordGuard.Pick(qxsprites.nightsky, RecordGuard.At(s.nightsky, p, 0))
            : RecordGuard.Pick(qxsprites.sky, RecordGuard.At(s.sky, p, 0));
        if (!Night) return;
        body.GameObject.GetComponentsInChildren(nightParts, includeInactive: true);
        foreach (var part in nightParts) part.Color *= light;
    }

    private void ShowParts()
    {
        var p = planetxml;
        hyper.GameObject.SetActive(p.shiphyper > 0);
        Show(engines, p.shipengine);
        Show(boxes, p.shipcargo);
        // However many tanks the ship has, two are drawn.
        Show(tanks, Math.Min(p.shiptank, 2));
    }

    private static void Show(List<SpriteRenderer> parts, int count)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].GameObject.SetActive(i < count);
    }

    /// <summary>Lights the exhaust of every engine the ship has.</summary>
    protected void StartExhausts()
    {
        int n = planetxml.shipengine;
        e1fire.Play();
        if (n >= 2) e2fire.Play();
        if (n >= 3) e3fire.Play();
        if (n >= 4) e4fire.Play();
    }

    /// <summary>Sand blows off both sides with three engines or more, off one side with fewer.</summary>
    protected void StartSand()
    {
        if (planetxml.shipengine >= 3) sand1.Play();
        sand2.Play();
    }

    protected void TurnNozzles(float n1, float n23, float n4)
    {
        engine1.Rotate(Vector3.UnitZ, n1);
        engine2.Rotate(Vector3.UnitZ, n23);
        engine3.Rotate(Vector3.UnitZ, n23);
        engine4.Rotate(Vector3.UnitZ, n4);
    }

    /// <summary>Swings the nozzles by <paramref name="total"/> degrees at 45 a second; the outer two end a little short.</summary>
    protected IEnumerator SwingNozzles(float total, float sign)
    {
        float angle = 0;
        while (true)
        {
            float a = 45f * Context.Clock.DeltaTime;
            if (angle + a > total) break;
            angle += a;
            TurnNozzles(sign * a, sign * a, sign * a);
            yield return Wait.NextFrame;
        }
        float r = total - angle;
        var rnd = Context.Random;
        TurnNozzles(sign * rnd.Range(r - 10, r), sign * r, sign * rnd.Range(r - 10, r));
    }

    /// <summary>
    /// The lift-off of the launch and the final scene: start-up, the nozzles swing down, the engines light,
    /// and the ship climbs until it is 9 high.
    /// </summary>
    protected IEnumerator LiftOff(SoundPlayer astart, SoundPlayer aservo, WaitForSeconds wait)
    {
        yield return wait;
        astart.Play();
        while (astart.IsPlaying) yield return Wait.NextFrame;
        aservo.Play();
        yield return SwingNozzles(80, 1);
        aengine.Play();
        StartSand();
        StartExhausts();
        yield return wait;
        while (ship.LocalPosition.Y < 9)
        {
            Climb();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>One frame of the climb towards (9, 9): faster the higher the ship, turning 2 degrees a second.</summary>
    private void Climb()
    {
        var pos = ship.LocalPosition;
        float step = 2 * 0.3f / (9 - pos.Y) * Context.Clock.TimeScale;
        ship.LocalPosition = MoveTowards(pos, new Vector3(9, 9, pos.Z), step);
        ship.Rotate(-Vector3.UnitZ, 2 * Context.Clock.DeltaTime);
    }

    /// <summary>In space the rocket lies along its way, nose ahead, with its engines in line with the hull.</summary>
    protected void LieAlongFlight()
    {
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        foreach (var swing in swings) swing.inLine = true;
        // Out of the planet's shadow, in the star's full light.
        foreach (var part in nightParts) part.Color = Color.White;
    }

    protected static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }
}
