using Starfall.Art;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// The planet scene's controller, on the main camera: the two records of the run, the working copies of the
/// stores and needs, the planet clock, and the scene's panels. Every machine and panel reaches it directly.
/// Its concerns live in partial files: start-up, restore, clock, needs, sky, read-outs, leaving, game over; the
/// machines' side, the orders and the actions menu forward to small collaborators.
/// </summary>
public sealed partial class OnPlanet : Component
{
    public QXSprites qxsprites = null!;
    public ParticleEffect stars = null!;
    public ParticleEffect wind = null!;
    public SpriteRenderer ground = null!, mountains = null!, clouds = null!, clouds2 = null!, clouds3 = null!;
    public SpriteRenderer sky = null!, nightsky = null!, ground2 = null!, mountains2 = null!, sky2 = null!, nightsky2 = null!;
    public Text daytext = null!, timetext = null!;
    public Text sstatus = null!, mstatus = null!;
    public Text percenttext = null!;
    public Text o2balloontext = null!, golodtext = null!, sleeptext = null!, crazytext = null!;
    /// <summary>Outside, the hours the suit's air lasts, beside its read-out; empty inside.</summary>
    public Text airlefttext = null!;
    /// <summary>The order buttons' counts in the actions menu.</summary>
    public Text rbbcount = null!, solarcount = null!, ponicacount = null!, o2stcount = null!, sstationcount = null!;
    public Text deathtext = null!, hscoretext = null!, scoretext = null!, summarytext = null!;
    public RunGraph rungraph = null!;
    /// <summary>The game-over panel's lines of how the score is made.</summary>
    public StarMap.ScoreBreakdownView scorebreakdown = null!;
    public GameObject mainPanel = null!, pausePanel = null!, actionsPanel = null!, shipPanel = null!, gameoverPanel = null!, learnPanel = null!;
    /// <summary>The manual dispatch panel: a need that calls the astronaut away hides it.</summary>
    public GameObject lootPanel = null!;
    public SoundPlayer click = null!;
    /// <summary>A haul coming in, and goods changed at the synthesis station.</summary>
    public SoundPlayer aloot = null!, astore = null!;
    public AudioMixer spacemixer = null!;
    public AudioMixerState paused = null!, unpaused = null!;
    /// <summary>The five stores and their read-outs; the record keeps them between hours.</summary>
    public readonly ColonyStores Stores = new();
    public PlayerMoves player = null!;
    public GameObject building = null!;
    public GameObject roboblock = null!, solarpanel = null!, ponicafarm = null!;
    /// <summary>The hidden rows the actions menu copies into its lists.</summary>
    public GameObject iptile = null!, disastile = null!;
    public GameObject o2station = null!;
    /// <summary>The four lists of the actions menu: in progress, robots' status, upgrades, dismantling.</summary>
    public RectTransform p5content = null!, p3content = null!, p2content = null!, p6content = null!;
    /// <summary>The side menu with the ship designer and the dispatch; the start hides it.</summary>
    public GameObject slidepanel = null!;
    public GameObject synthstation = null!;
    public GameObject disas = null!;
    public GameObject ship = null!;
    public float percent;
    public float o2balloon, golod, sleep, crazy;
    public int day, hour;
    public int localtime, localperiod, localday, localnight;
    public int tempscore;
    public bool soundson, musicon;
    public bool firstopen;
    /// <summary>Daylight now; the machines' loot labels and the solar yield read it.</summary>
    public bool sunday;
    /// <summary>The game's music player on the persistent loader.</summary>
    public SoundPlayer music = null!;
    public SoundPlayer windsound = null!;
    public Color basecolor;
    public SpaceXML spacexml = null!;
    public PlanetXML planetxml = null!;
    public Transform playerTransform = null!;
    public Ads ads = null!;
    /// <summary>The planet tutorial, once the scene has one; a new run starts it.</summary>
    public IPlanetTutorial? tutorial;
    public Helpers saves = null!;
    /// <summary>The status row of a robot or a drone, and the dispatch panel's own component.</summary>
    public GameObject drobottile = null!;
    public ManualLoot? manualloot;

    public readonly WaitForSeconds wait002 = new(0.02f), wait01 = new(0.1f), wait02 = new(0.2f), wait6 = new(6f);

    /// <summary>The start-up went through: the records are loaded and the colony stands.</summary>
    public bool Ready { get; private set; }

    private bool over;

    /// <summary>
    /// The run is over from the astronaut's death on, before the game over ends it: the hour, the machines'
    /// deliveries, orders and the dispatch change nothing and save nothing after it.
    /// </summary>
    public bool IsOver => over || player is { IsDying: true };
}

/// <summary>
/// The rewarded adverts on the planet: the award button that a new day may bring, the offer, the no-advert
/// notice and the award panel. The advertising component pays into this scene only while it is the open one.
/// </summary>
public sealed partial class OnPlanet : IRewardTarget
{
    public GameObject adsPanel = null!, noadsPanel = null!, awardPanel = null!, awardbutton = null!;
    /// <summary>The award panel's message: the thanks and the five amounts received.</summary>
    public Text infoaward = null!;

    private ColonyRewards? rewards;

    public ColonyRewards Rewards => rewards ??= new ColonyRewards(this);

    public void AdsWarning() => Rewards.Offer();
    public void AdsYes() => Rewards.Accept();
    public void AdsNo() => Rewards.Decline();
    public void NoAdsClose() => Rewards.CloseNoAds();
    public void AwardClose() => Rewards.CloseAward();
    public void ShowAwardButton() => Rewards.ShowButton();
    public void TakeReward(AdReward reward, string awardText) => Rewards.Take(reward, awardText);

    // A reward that arrives after the scene is gone must not reach it.
    protected override void OnDestroy()
    {
        // A start that left at once for another scene never registered.
        if (Ready) ads.Unregister(this);
    }
}
