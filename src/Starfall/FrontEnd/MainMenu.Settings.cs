using System.Globalization;
using Starfall.Audio;
using Starfall.Records;

namespace Starfall.FrontEnd;

public sealed partial class MainMenu
{
    private bool showingLevels;
    private int clickedTenth = -1;

    public void SettingsOpen()
    {
        Click();
        langDrop.SetValueWithoutNotify(MenuLanguages.EntryOf(Locale.currentLanguage));
        mainPanel.SetActive(false);
        settingsPanel.SetActive(true);
    }

    /// <summary>Every pick in the list shows the menu in that language at once; nothing is stored.</summary>
    public void ChangeLang(int entry) => Locale.ReloadLang(MenuLanguages.FromEntry(entry), Scene);

    public void SettingsYes()
    {
        soundson = stoggle.IsOn;
        musicon = mtoggle.IsOn;
        soundlevel = (int)soundSlider.Value;
        musiclevel = (int)musicSlider.Value;
        SMSwitch();
        var prefs = Context.Prefs;
        prefs.Save();
        var lang = MenuLanguages.FromEntry(langDrop.Value);
        prefs.SetString(PrefKeys.Lang, lang.ToString());
        Locale.ReloadLang(lang, Scene);
        prefs.Save();
        Click();
        langDrop.IsOpen = false;
        mainPanel.SetActive(true);
        settingsPanel.SetActive(false);
    }

    /// <summary>Puts the toggles and levels back; a language shown for a preview stays until the menu starts again.</summary>
    public void SettingsNo()
    {
        Click();
        SMCheck();
        SetVolumes();
        langDrop.IsOpen = false;
        mainPanel.SetActive(true);
        settingsPanel.SetActive(false);
    }

    public void ClearData()
    {
        Click();
        langDrop.IsOpen = false;
        settingsPanel.SetActive(false);
        cleardataPanel.SetActive(true);
    }

    public void ClearDataNo()
    {
        Click();
        cleardataPanel.SetActive(false);
        settingsPanel.SetActive(true);
    }

    /// <summary>
    /// Ends the run and forgets the player's answers: the star system, every preference but the language, and
    /// the planet record with its high score and achievements. The planet file's backup goes too, so no later
    /// recovery brings the cleared run back.
    /// </summary>
    public void ClearDataYes()
    {
        Click();
        saves.ClearData();
        var prefs = Context.Prefs;
        string lang = prefs.GetString(PrefKeys.Lang);
        prefs.DeleteAll();
        prefs.SetInt(PrefKeys.Sound, 1);
        prefs.SetInt(PrefKeys.Music, 1);
        prefs.SetString(PrefKeys.Lang, lang);
        prefs.Save();
        var fresh = new PlanetXML();
        RunReset.Apply(fresh);
        planetxml = fresh;
        saves.SavePlanet(fresh);
        saves.DeletePlanetBackup();
        settingsPanel.SetActive(true);
        cleardataPanel.SetActive(false);
        // The mixer and the music follow when the settings are confirmed.
        soundson = musicon = true;
        soundlevel = musiclevel = VolumeLevels.Full;
        SMCheck();
    }

    /// <summary>A level is heard as it moves, under the switch as it was confirmed; OK keeps it, Cancel puts it back.</summary>
    public void SoundLevelMoved(float value)
    {
        soundPercent.Value = Percent(value);
        int tenth = (int)value / 10;
        if (!showingLevels)
        {
            spacemixer.Set("soundsVol", VolumeLevels.Decibels(soundson, (int)value));
            // A click at each tenth passed lets the player hear the effects' new level.
            if (tenth != clickedTenth) Click();
        }
        clickedTenth = tenth;
    }

    public void MusicLevelMoved(float value)
    {
        musicPercent.Value = Percent(value);
        if (!showingLevels) spacemixer.Set("musicVol", VolumeLevels.Decibels(musicon, (int)value));
    }

    private static string Percent(float value) => ((int)value).ToString(CultureInfo.InvariantCulture) + "%";

    private void SMCheck()
    {
        stoggle.IsOn = soundson;
        mtoggle.IsOn = musicon;
        showingLevels = true;
        soundSlider.Value = soundlevel;
        musicSlider.Value = musiclevel;
        // A slider already at its value calls nobody; its percentage is written all the same. The mixer is left alone.
        SoundLevelMoved(soundlevel);
        MusicLevelMoved(musiclevel);
        showingLevels = false;
    }

    private void SMSwitch()
    {
        var prefs = Context.Prefs;
        if (soundson) Click();
        prefs.SetInt(PrefKeys.Sound, soundson ? 1 : 0);
        prefs.SetInt(PrefKeys.SoundLevel, soundlevel);
        if (musicon) { if (music is { IsPlaying: false }) music.Play(); }
        else music?.Stop();
        prefs.SetInt(PrefKeys.Music, musicon ? 1 : 0);
        prefs.SetInt(PrefKeys.MusicLevel, musiclevel);
        SetVolumes();
    }

    private void SetVolumes()
    {
        spacemixer.Set("soundsVol", VolumeLevels.Decibels(soundson, soundlevel));
        spacemixer.Set("musicVol", VolumeLevels.Decibels(musicon, musiclevel));
    }
}
