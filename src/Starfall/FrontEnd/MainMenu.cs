using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>
/// The main menu's controller: the process-wide set-up at every start (texts, frame rate, sound defaults),
/// the check of the planet save, and Play.
/// </summary>
public sealed class MainMenu : Component
{
    public Helpers saves = null!;
    /// <summary>Shows one plain sentence when the planet save had to be restored or set aside.</summary>
    public Text notice = null!;
    public GameObject noticePanel = null!;

    /// <summary>What the start-up check found; tests read it.</summary>
    public SaveCheck LastCheck { get; private set; }

    protected override void Awake()
    {
        var prefs = Context.Prefs;
        Locale.Init(prefs, Context.Device);
        Locale.LoadLangbase();
        Context.Clock.TargetFrameRate = 30;
        if (!prefs.HasKey(PrefKeys.Sound)) prefs.SetInt(PrefKeys.Sound, 1);
        if (!prefs.HasKey(PrefKeys.Music)) prefs.SetInt(PrefKeys.Music, 1);
        prefs.Save();
    }

    protected override void Start()
    {
        LastCheck = saves.CheckPlanetFile();
        string? code = LastCheck switch
        {
            SaveCheck.RestoredFromBackup => "ui_save_restored",
            SaveCheck.SetAside => "ui_save_setaside",
            _ => null,
        };
        noticePanel.SetActive(code is not null);
        if (code is not null) notice.Value = Locale.GetDescription(code);
    }

    public void CloseNotice() => noticePanel.SetActive(false);

    /// <summary>A new run starts with the story; a run in progress continues on the planet.</summary>
    public void Play()
    {
        var prefs = Context.Prefs;
        if (!prefs.HasKey(PrefKeys.NewGame))
        {
            prefs.SetInt(PrefKeys.NewGame, 1);
            prefs.Save();
        }
        int target = prefs.GetInt(PrefKeys.NewGame) == 0 ? SceneNumbers.Planet : SceneNumbers.Story;
        Context.Loader.LoadScene(target);
    }
}
