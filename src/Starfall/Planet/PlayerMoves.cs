using Starfall.ColonyModel;
using Starfall.Platform.Animation;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;

namespace Starfall.Planet;

/// <summary>
/// The astronaut: walks between the base's points and the sites, runs one action at a time, opens the airlock's
/// doors as he passes them and, while busy, has the colony's hour count his frames. Concerns: the frame step and doors, the
/// public operations, the timed actions.
/// </summary>
public sealed partial class PlayerMoves : Component
{
    public Button bsleep = null!, beat = null!, bdance = null!, btv = null!;
    /// <summary>The bed, also the dance spot.</summary>
    public Transform point1 = null!;
    public Transform tvpoint = null!, eatpoint = null!, o2point = null!;
    /// <summary>The television's picture; it carries its own sprite layer.</summary>
    public Animator tvcontent = null!;
    public ParticleEffect svarka = null!, flash = null!, o2in = null!, o2out = null!;
    /// <summary>Walking step per frame in scene units, at time scale 1.</summary>
    public float speed = 0.06f;
    public List<SoundPlayer> danceloop = new();
    public SoundPlayer asvarka = null!, awrench = null!, ahammer = null!, amicrovawe = null!, ahrap = null!;
    public SoundPlayer adopen = null!, adclose = null!, aoxygen = null!;
    /// <summary>The chewing after the microwave, the television's programme and the room's sound in sleep.</summary>
    public SoundPlayer aeat = null!, atv = null!, asleep = null!;
    public OnPlanet onplanet = null!;
    public string actionname = AstronautActions.None;
    public Animator doorin = null!, doorout = null!;
    public Animator anim = null!;
    public SoundPlayer? music;
    public int track;
    /// <summary>A timed action is running, so the colony's hour counts his frames.</summary>
    public bool haveaction;
    /// <summary>The frames counted towards the next hour, which the colony's hour holds.</summary>
    public float counter { get => onplanet.Hour.Counter; set => onplanet.Hour.Counter = value; }
    public bool idle;
    public float lastpos, currpos;
    public Transform myTransform = null!;

    public readonly WaitForSeconds wait02 = new(0.2f), wait1 = new(1f), wait15 = new(1.5f);

    private static readonly int[] DanceTracks = [0, 0, 1, 2];

    private bool dying;
    private bool musicLowered;
    private Routine? fadeOut;

    /// <summary>He walks to an action, or gets ready for it there: the clock stands still until it begins.</summary>
    public bool OnTheWay { get; private set; }

    /// <summary>The death sequence has begun: nothing else may cancel or start an action now.</summary>
    public bool IsDying => dying;

    protected override void Start()
    {
        anim = GameObject.Require<Animator>();
        music = Scene.FindWithTag("Loader")?.GetComponent<SoundPlayer>();
        myTransform = Transform;
        lastpos = myTransform.Position.X;
        idle = false;
    }

    /// <summary>Leaving mid-dance must not leave the game's music faded out in every later scene.</summary>
    protected override void OnDestroy()
    {
        if (musicLowered && music is not null) music.Volume = 1f;
    }
}
