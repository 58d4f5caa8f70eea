using Starfall.Audio;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>
/// The main menu's controller: the process-wide set-up at every start (texts, frame rate, sound and music),
/// the check of the planet save, the reports of earned achievements and the high score, and the operations
/// of its panels. Its concerns live in partial files: settings, panels, keys, Play.
/// </summary>
public sealed partial class MainMenu : Component
{
    public Helpers saves = null!;
    public GameSettings settings = null!;
    public GameObject mainPanel = null!, settingsPanel = null!, helpPanel = null!, loadingPanel = null!;
    public GameObject cleardataPanel = null!, infoPanel = null!, achievementsPanel = null!, recordsPanel = null!;
    public GameObject privacyPanel = null!;
    /// <summary>Only with a store page to send the player to.</summary>
    public GameObject? feedbackPanel;
    /// <summary>Only with an advertising network configured.</summary>
    public GameObject? gdprPanel;
    public Toggle? toggleGDRP, toggleCOPPA;
    public Dropdown langDrop = null!;
    public Toggle stoggle = null!, mtoggle = null!;
    public Slider soundSlider = null!, musicSlider = null!;
    public Text soundPercent = null!, musicPercent = null!;
    public TabGroup helpTabs = null!;
    public LoadingBar lbar = null!;
    public SoundPlayer click = null!;
    public AudioMixer spacemixer = null!;
    /// <summary>One status label per achievement, in the record's order, and the best-score line.</summary>
    public List<Text> achievementStates = new();
    public Text highscoretext = null!;
    public Text infoDetails = null!;
    public Color earnedColor, lockedColor;
    /// <summary>Shows one plain sentence: a save that had to be restored or set aside, a link that was refused.</summary>
    public Text notice = null!;
    public GameObject noticePanel = null!;

    public PlanetXML? planetxml;
    public SoundPlayer? music;
    public bool soundson, musicon;
    /// <summary>The stored levels, 0 to 100 %; the sliders show them and move them only on OK.</summary>
    public int soundlevel = VolumeLevels.Full, musiclevel = VolumeLevels.Full;

    /// <summary>What the start-up check found; tests read it.</summary>
    public SaveCheck LastCheck { get; private set; }

    protected override void Awake()
    {
        Locale.Init(Context.Prefs, Context.Device);
        Locale.LoadLangbase();
        Context.Audio.Mixer = spacemixer;
    }

    protected override void Start()
    {
        var prefs = Context.Prefs;
        music = Scene.FindWithTag(PersistentLoader.Tag)?.GetComponent<SoundPlayer>();
        Context.Clock.TargetFrameRate = 30;
        if (prefs.HasKey(PrefKeys.Sound))
        {
            soundson = prefs.GetInt(PrefKeys.Sound) == 1;
            musicon = prefs.GetInt(PrefKeys.Music) == 1;
        }
        else
        {
            prefs.SetInt(PrefKeys.Sound, 1);
            prefs.SetInt(PrefKeys.Music, 1);
            prefs.Save();
            soundson = musicon = true;
        }
        soundlevel = VolumeLevels.Read(prefs, PrefKeys.SoundLevel);
        musiclevel = VolumeLevels.Read(prefs, PrefKeys.MusicLevel);
        SetVolumes();
        SMCheck();
        if (musicon && music is { IsPlaying: false }) music.Play();

        CheckSave();
        if (feedbackPanel is not null && prefs.HasKey(PrefKeys.NewGame) && prefs.GetInt(PrefKeys.Feedback) == 0)
        {
            mainPanel.SetActive(false);
            feedbackPanel.SetActive(true);
        }
        Context.GameServices.SignIn(_ => { });
        Report();
    }

    /// <summary>
    /// A damaged planet file is replaced by its backup or set aside; set aside, the run it belonged to is over,
    /// so the next Play starts a new one with a new system, as the notice says.
    /// </summary>
    private void CheckSave()
    {
        LastCheck = saves.CheckPlanetFile();
        if (LastCheck == SaveCheck.SetAside)
        {
            Context.Prefs.SetInt(PrefKeys.NewGame, 1);
            Context.Prefs.Save();
            saves.ClearData();
        }
        string? code = LastCheck switch
        {
            SaveCheck.RestoredFromBackup => "ui_save_restored",
            SaveCheck.SetAside => "ui_save_setaside",
            _ => null,
        };
        if (code is not null) ShowNotice(code);
    }

    /// <summary>Reports what earlier runs earned and not yet sent; the confirmations set the record's flags.</summary>
    private void Report()
    {
        if (saves.FirstOpenPlanet()) return;
        try
        {
            planetxml = saves.LoadPlanet();
        }
        catch (SaveFileException)
        {
            return; // the check has just passed it; a file that breaks in between is met again at the next start
        }
        var record = planetxml;
        var services = Context.GameServices;
        for (int n = 0; n < Achievements.Count; n++)
        {
            int pair = n;
            if (!Achievements.Earned(record, pair) || Achievements.Sent(record, pair)) continue;
            services.ReportAchievement(settings.AchievementIds[pair], ok => { if (ok) Achievements.MarkSent(record, pair); });
        }
        if (record.newrecord)
            services.ReportScore(settings.LeaderboardId, record.highscore, ok => { if (ok) record.newrecord = false; });
        saves.SavePlanet(record);
    }

    private void ShowNotice(string code)
    {
        notice.Value = Locale.GetDescription(code);
        noticePanel.SetActive(true);
    }

    public void CloseNotice()
    {
        Click();
        noticePanel.SetActive(false);
    }

    /// <summary>The interface click every control plays first.</summary>
    public void Click()
    {
        click.Play();
    }
}
