using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Records;

namespace Starfall.Audio;

/// <summary>
/// Lives beside the persistent music player and gives it the tune of the scene in view: the menu's theme,
/// the star map's, the planet's day or night bed. Every change crossfades, and music that starts from silence
/// (a scene's first tune, the switch turned back on) fades in. It touches only the player's clip and fades,
/// and starts the player when a scene opens with music switched on; the volume stays the dance's and the
/// switches' own.
/// </summary>
public sealed class MusicDirector : Component
{
    /// <summary>The length of every crossfade and fade-in.</summary>
    public const float FadeSeconds = 0.75f;

    public SoundBank bank = null!;
    /// <summary>Wait for a tune not made yet, so that runs repeat exactly (tests, screenshots); a player's window never does.</summary>
    public bool waitForMaker;
    private SoundPlayer music = null!;
    private Scene? seen;
    private OnPlanet? planet;

    protected override void Start()
    {
        music = GameObject.Require<SoundPlayer>();
        music.FadeInSeconds = FadeSeconds;
    }

    protected override void Update()
    {
        bool opened = Scene != seen;
        if (opened)
        {
            seen = Scene;
            planet = Scene.FindObjectOfType<OnPlanet>();
        }
        string? theme = ThemeOf(Scene.Number, planet?.sunday ?? true);
        // The loading screen keeps what was playing.
        if (theme is null) return;
        if (music.Clip?.Name != theme && !Change(theme)) return;
        if (opened || music.PlayCount == 0)
            if (!music.IsPlaying && Context.Prefs.GetInt(PrefKeys.Music) == 1) music.Play();
    }

    public static string? ThemeOf(int scene, bool day) => scene switch
    {
        SceneNumbers.MainMenu or SceneNumbers.Final => "menutheme",
        SceneNumbers.StarMap or SceneNumbers.Story => "maptheme",
        SceneNumbers.Planet => day ? "planetday" : "planetnight",
        SceneNumbers.Launch or SceneNumbers.Landing => "planetday",
        _ => null,
    };

    /// <returns>Whether the player now holds the theme.</returns>
    private bool Change(string theme)
    {
        SoundClip? clip;
        if (waitForMaker) clip = bank.Clip(theme);
        else if (!bank.TryClip(theme, out clip)) return false;
        // Day and night lie on one drone: the new bed comes in at the same moment, so the drone runs on under the fade.
        bool beds = IsBed(theme) && IsBed(music.Clip?.Name);
        if (music.IsPlaying) music.CrossfadeTo(clip!, FadeSeconds, keepTime: beds);
        else
        {
            music.Clip = clip;
            if (!beds) music.Time = 0;
        }
        return true;
    }

    private static bool IsBed(string? name) => name is "planetday" or "planetnight";
}
