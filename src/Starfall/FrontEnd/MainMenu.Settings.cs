using Starfall.Records;

namespace Starfall.FrontEnd;

public sealed partial class MainMenu
{
    public const float VolumeOn = 0f, VolumeOff = -80f;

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

    /// <summary>Puts the toggles back; a language shown for a preview stays until the menu starts again.</summary>
    public void SettingsNo()
    {
        Click();
        SMCheck();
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
        SMCheck();
    }

    private void SMCheck()
    {
        stoggle.IsOn = soundson;
        mtoggle.IsOn = musicon;
    }

    private void SMSwitch()
    {
        var prefs = Context.Prefs;
        if (soundson) Click();
        prefs.SetInt(PrefKeys.Sound, soundson ? 1 : 0);
        spacemixer.Set("soundsVol", soundson ? VolumeOn : VolumeOff);
        if (musicon) { if (music is { IsPlaying: false }) music.Play(); }
        else music?.Stop();
        prefs.SetInt(PrefKeys.Music, musicon ? 1 : 0);
        spacemixer.Set("musicVol", musicon ? VolumeOn : VolumeOff);
    }

    private void SetVolumes()
    {
        spacemixer.Set("soundsVol", soundson ? VolumeOn : VolumeOff);
        spacemixer.Set("musicVol", musicon ? VolumeOn : VolumeOff);
    }
}
