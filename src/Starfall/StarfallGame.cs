using Starfall.Art;
using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Scenes;
using Starfall.StarMap;

namespace Starfall;

/// <summary>One running game: the engine, its context, the save files, the settings, the sprite catalogue and the sound bank.</summary>
public sealed class StarfallGame
{
    /// <param name="sprites">A catalogue to share (tests reuse one, since painting is the slow part); a new one otherwise.</param>
    /// <param name="sounds">A bank to share (tests reuse one, since making the tunes is slow); a new one otherwise.</param>
    public StarfallGame(GameOptions options, IDevice device, QXSprites? sprites = null, SoundBank? sounds = null)
    {
        Options = options;
        Settings = GameSettings.Load(Path.Combine(options.ConfigDir, "settings.json"));
        var prefs = new Prefs(Path.Combine(options.ConfigDir, "prefs.json"));
        Context = new GameContext(prefs, device, new RandomSource(options.Seed), new GameClock(options.FixedStep));
        Saves = new Helpers(options.DataDir, Settings, options.BackgroundSaving);
        Sprites = sprites ?? new QXSprites();
        Sounds = sounds ?? new SoundBank(SoundCatalog.All);
        Engine = new Engine(Context, new SceneRegistry(this));
        Engine.Loader.HoldActivation = options.HoldScene;
        Engine.Loader.BuildInBackground = options.BackgroundLoading;
        // The main menu normally makes the persistent loader object; a game started elsewhere needs it too.
        Engine.Loader.SceneActivated += scene => PersistentLoader.Ensure(scene, Sounds, options.ShowBeforeReady);
        Engine.Loader.SceneActivated += scene => SaveNoticeLayer.Ensure(scene, Saves);
        // A scene starts with the saves of the one before it on disk.
        Engine.Loader.SceneActivated += _ => Saves.Flush();
    }

    public GameOptions Options { get; }
    public GameSettings Settings { get; }
    public GameContext Context { get; }
    public Helpers Saves { get; }
    public QXSprites Sprites { get; }
    public SoundBank Sounds { get; }
    public Engine Engine { get; }

    /// <summary>The scene the game opens on.</summary>
    public int FirstScene => Engine.Loader.Has(Options.StartScene) ? Options.StartScene : SceneNumbers.MainMenu;

    /// <summary>The launch and the landing open on the ship alone, with no title to set in the display face.</summary>
    public bool FirstSceneShowsTitles => FirstScene is not (SceneNumbers.Launch or SceneNumbers.Landing);

    /// <summary>Loads the text table and opens the start scene at the end of the first frame.</summary>
    public void Start()
    {
        Locale.Init(Context.Prefs, Context.Device);
        Locale.LoadLangbase();
        Engine.Loader.LoadScene(FirstScene);
    }

    public void Frame(float realDelta, IRenderer? renderer = null) => Engine.Frame(realDelta, renderer);

    /// <summary>Every text the game can show, so the host loads exactly those glyphs.</summary>
    public IEnumerable<string> DisplayTexts()
    {
        foreach (var t in Locale.AllTexts()) yield return t;
        foreach (var n in PlanetNames.RuNames) yield return n;
        foreach (var n in PlanetNames.EnNames) yield return n;
    }
}
