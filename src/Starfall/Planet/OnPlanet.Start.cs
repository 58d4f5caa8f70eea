using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Records;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    protected override void Start()
    {
        slidepanel.SetActive(false);
        // Only a testing start can open the planet before the star map made the system: go and make it.
        if (saves.FirstOpenSpace())
        {
            Leave(SceneNumbers.StarMap);
            return;
        }

        planetxml = new PlanetXML();
        firstopen = saves.FirstOpenPlanet();
        if (firstopen) CreateRecord();

        Context.Audio.Mixer = spacemixer;
        soundson = ApplyVolume(PrefKeys.Sound, PrefKeys.SoundLevel, "soundsVol");
        musicon = ApplyVolume(PrefKeys.Music, PrefKeys.MusicLevel, "musicVol");
        windsound = wind.GameObject.Require<Platform.Audio.SoundPlayer>();

        if (!LoadRecords()) return;
        int cp = spacexml.currentplanet;
        ShowLandscape(cp);
        PlaceClock(cp);
        if (planetxml.percent > 400) planetxml.percent = RecordGuard.At(spacexml.percents, cp, 0f);
        saves.SavePlanet(planetxml);

        Restore();
        WriteClock();
        TakeWorkingCopies();
        ReadHistory(firstopen);
        WriteReadouts();

        if (Context.Prefs.GetInt(PrefKeys.NewGame) == 1 && tutorial is not null)
        {
            tutorial.Enabled = true;
            tutorial.StartTutorial();
        }
        playerTransform = player.Transform;
        // The game makes the persistent loader before any scene wakes; a planet without it is a fault.
        var loader = Scene.FindWithTag(PersistentLoader.Tag) ?? throw new InvalidOperationException("The planet opened without the persistent loader.");
        ads = loader.Require<Ads>();
        ads.Register(this);
        music = loader.Require<Platform.Audio.SoundPlayer>();
        Ready = true;
    }

    /// <summary>The first start of a run on this machine: the run's starting record, with the kept values cleared too.</summary>
    private void CreateRecord()
    {
        var p = planetxml;
        RunReset.Apply(p);
        p.score = 0;
        p.highscore = 0;
        p.shipcomplete = false;
        p.newrecord = false;
        p.ach1complete = p.ach2complete = p.ach3complete = p.ach4complete = p.ach5complete = false;
        p.ach1sent = p.ach2sent = p.ach3sent = p.ach4sent = p.ach5sent = false;
        saves.SavePlanet(p);
    }

    private bool ApplyVolume(string key, string levelKey, string volume)
    {
        bool on = Context.Prefs.GetInt(key) == 1;
        spacemixer.Set(volume, VolumeLevels.Stored(Context.Prefs, key, levelKey));
        return on;
    }

    /// <summary>
    /// A planet file that cannot be read goes to the main menu, whose check restores its backup or sets it aside
    /// and tells the player; a space file that cannot be read goes to the star map, which does the same for it.
    /// </summary>
    private bool LoadRecords()
    {
        try
        {
            planetxml = saves.LoadPlanet();
        }
        catch (SaveFileException)
        {
            Leave(SceneNumbers.MainMenu);
            return false;
        }
        try
        {
            spacexml = saves.LoadSpace();
        }
        catch (SaveFileException)
        {
            Leave(SceneNumbers.StarMap);
            return false;
        }
        RecordGuard.Clean(planetxml);
        return true;
    }

    // In the window the next scene is built while this one stays on screen; without its records nothing here
    // may be pressed meanwhile.
    private void Leave(int scene)
    {
        mainPanel.SetActive(false);
        SceneFlow.Go(Context, scene);
    }

    private void ShowLandscape(int cp)
    {
        var s = spacexml;
        var tint = new Color(RecordGuard.At(s.pcolorsR, cp, 1f), RecordGuard.At(s.pcolorsG, cp, 1f), RecordGuard.At(s.pcolorsB, cp, 1f), 1f);
        Show(RecordGuard.Pick(qxsprites.ground, RecordGuard.At(s.ground, cp, 0)), tint, ground, ground2);
        Show(RecordGuard.Pick(qxsprites.mountains, RecordGuard.At(s.mountains, cp, 0)), tint, mountains, mountains2);
        Show(RecordGuard.Pick(qxsprites.clouds, RecordGuard.At(s.clouds, cp, 0)), null, clouds, clouds2, clouds3);
        Show(RecordGuard.Pick(qxsprites.sky, RecordGuard.At(s.sky, cp, 0)), null, sky, sky2);
        Show(RecordGuard.Pick(qxsprites.nightsky, RecordGuard.At(s.nightsky, cp, 0)), null, nightsky, nightsky2);
    }

    private static void Show(Sprite sprite, Color? tint, params SpriteRenderer[] layers)
    {
        foreach (var layer in layers)
        {
            layer.Sprite = sprite;
            if (tint is Color c) layer.Color = c;
        }
    }

    /// <summary>Where the clock stands in the planet's own day; two thirds of it are daylight.</summary>
    private void PlaceClock(int cp)
    {
        day = planetxml.day;
        hour = planetxml.hour;
        localperiod = RecordGuard.At(spacexml.periods, cp, 24);
        // A day of no hours would stop the clock dividing; no generated planet has one.
        if (localperiod <= 0) localperiod = 24;
        localday = 2 * (localperiod / 3);
        localnight = localperiod - localday;
        long hours = 24L * day + hour;
        localtime = (int)(((hours % localperiod) + localperiod) % localperiod);
        if (localtime >= localday)
        {
            StartRoutine(NightSky());
            sunday = false;
        }
        else sunday = true;
    }

    private void TakeWorkingCopies()
    {
        var p = planetxml;
        Stores.Load(p);
        percent = p.percent;
        o2balloon = p.o2balloon;
        golod = p.golod;
        sleep = p.sleep;
        crazy = p.crazy;
    }
}
