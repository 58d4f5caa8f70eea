using Starfall.Art;
using Starfall.FrontEnd;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>
/// The star map: the run's star system, generated once and restored after, with the planet panel, the
/// tasks, cargo and the flight. The scene builder sets every reference below.
/// </summary>
public sealed partial class SpaceMap : Component
{
    // The star system, under the space record's names (XmlScript copies them in and out).
    public int nebulaid;
    public int bigstarsid;
    public int starsid;
    public float[] planetsizes = new float[6];
    public int[] planetsid = new int[6];
    public float[] pcolorsR = new float[6];
    public float[] pcolorsG = new float[6];
    public float[] pcolorsB = new float[6];
    public float[] pointsz = new float[6];
    public int[] atmos = new int[6];
    public int[] radiuses = new int[6];
    public int[] tostars = new int[6];
    public int[] periods = new int[6];
    public float[] silas = new float[6];
    public int[] clouds = new int[6];
    public int[] mountains = new int[6];
    public int[] ground = new int[6];
    public int[] sky = new int[6];
    public int[] nightsky = new int[6];
    public float[] percents = new float[6];
    public float[] suncolors = new float[3];
    public string?[] pnames = new string?[6];
    public string? sname;
    public int currentplanet;
    public int lastplanet;
    public int day;

    // Scene data.
    public Helpers saves = null!;
    public QXSprites qxsprites = null!;
    public XmlScript spacexml = null!;
    public List<GameObject> planets = new();
    /// <summary>Each planet's surface: it takes the planet's material, and its glow lights up in a scan.</summary>
    public List<SpriteRenderer> surfaces = new();
    public List<Transform> points = new();
    public GameObject sun = null!;
    public Light sunlight = null!;
    /// <summary>The star's own pictures (disc and glow), tinted with its light.</summary>
    public List<SpriteRenderer> sunsprites = new();
    public List<Material> planetmats = new();
    /// <summary>The drawn disc's radius of a planet of size 1, in world units.</summary>
    public float discRadius = 0.36f;
    /// <summary>The least space the map keeps between the discs of neighbouring orbits, whatever the day.</summary>
    public const float PlanetGap = 0.12f;
    public SpriteRenderer Nebula = null!;
    public SpriteRenderer Star = null!;
    public SpriteRenderer Bigstar = null!;
    public Text systemname = null!;
    public Text daystext = null!;
    /// <summary>The current-planet marker template, kept inactive: a sight ("MarkerSight") and its label ("YouAreHere").</summary>
    public GameObject marker = null!;
    /// <summary>The star's drawn disc radius, in world units.</summary>
    public float sunRadius = 0.47f;
    /// <summary>How far the marker's sight reaches from its planet at full size, and its ring's radius, in world units.</summary>
    public float sightReach = 0.8f;
    public float sightRing = 0.45f;
    /// <summary>The world the map shows beside its controls; the marker's label stays inside it.</summary>
    public RectF mapView = new(new(-8.8f, -5f), new(11.3f, 10f));
    public Button closebutton = null!;
    public SoundPlayer click = null!;
    public Tutorial1 tutorial = null!;
    public TutorialOverlay overlay = null!;
    /// <summary>Tells the player, once, that an unreadable system was replaced.</summary>
    public GameObject noticePanel = null!;
    public Text notice = null!;

    /// <summary>The colony's record; absent on the first opening and when its file cannot be read.</summary>
    public PlanetXML? planetxml;
    public bool firstopen;
    public string? tempname;

    protected override void Start()
    {
        firstopen = saves.FirstOpenSpace();
        if (firstopen)
        {
            day = 1;
            GenerateMap();
            ApplyMap();
            spacexml.SaveParams();
            closebutton.Interactable = false;
            tutorial.Enabled = true;
            tutorial.StartTutorial();
            return;
        }
        bool restored = TryLoadSystem();
        planetxml = TryLoadPlanet();
        if (!restored) ReplaceLostSystem();
    }

    /// <summary>True when every planet is fully explored.</summary>
    public bool Complete()
    {
        foreach (float p in percents)
            if (p < 100) return false;
        return true;
    }

    public void CloseNotice() => noticePanel.SetActive(false);

    // A file that cannot be read is never half-applied: the load fails before anything is copied.
    private bool TryLoadSystem()
    {
        if (TryLoadParams()) return true;
        var check = saves.CheckSpaceFile(spacexml.Whole);
        return (check is SaveCheck.RestoredFromBackup or SaveCheck.Ok) && TryLoadParams();
    }

    private bool TryLoadParams()
    {
        try
        {
            spacexml.LoadParams();
            return true;
        }
        catch (SaveFileException)
        {
            return false;
        }
    }

    private PlanetXML? TryLoadPlanet()
    {
        try
        {
            return saves.LoadPlanet();
        }
        catch (SaveFileException)
        {
            return null;
        }
    }

    // The damaged file is already set aside; the colony goes on in a new system from today.
    private void ReplaceLostSystem()
    {
        day = Math.Max(1, planetxml?.day ?? 1);
        GenerateMap();
        ApplyMap();
        spacexml.SaveParams();
        notice.Value = Locale.GetDescription("ui_map_systemlost");
        noticePanel.SetActive(true);
    }

    private static string Desc(string code) => Locale.GetDescription(code);

    private static string Caps(string code) => Locale.Caps(Locale.GetDescription(code));
}
