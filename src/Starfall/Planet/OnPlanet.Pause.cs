/*
 * Stops and restarts the planet's time from the pause panel and flips the sound and music
 * switches. Pausing sets the clock's time scale to 0, which holds the astronaut's walk and the
 * hour's count, and moves the mixer to its paused state; resuming reverses both. The switches
 * share soundson and musicon with start-up, which reads them from the same preferences, so flag,
 * label, mixer and preference have to change together.
 */
using Starfall.Audio;
using Starfall.FrontEnd;
using Starfall.Records;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    /// <summary>The pause panel, also on the back key: the world stands still and the scene's sound hushes.</summary>
    public void Paused()
    {
        click.Play();
        Context.Clock.TimeScale = 0;
        sstatus.Value = Locale.GetDescription(soundson ? "onplanet17" : "onplanet16");
        mstatus.Value = Locale.GetDescription(musicon ? "onplanet19" : "onplanet18");
        mainPanel.SetActive(false);
        pausePanel.SetActive(true);
        paused.TransitionTo(0.01f);
    }

    public void Resumed()
    {
        click.Play();
        // Back to 1 rather than to a remembered value: the planet speed the player chose is kept
        // apart, as PlanetSpeed's steps per frame.
        Context.Clock.TimeScale = 1;
        mainPanel.SetActive(true);
        pausePanel.SetActive(false);
        unpaused.TransitionTo(0.01f);
    }

    public void SoundsSwitch()
    {
        soundson = !soundson;
        if (soundson)
        {
            click.Play();
            sstatus.Value = Locale.GetDescription("onplanet17");
            Context.Prefs.SetInt(PrefKeys.Sound, 1);
            // Stored is given the switch's key as well as the level's, so the 1 is written before
            // this call.
            spacemixer.Set("soundsVol", VolumeLevels.Stored(Context.Prefs, PrefKeys.Sound, PrefKeys.SoundLevel));
        }
        else
        {
            sstatus.Value = Locale.GetDescription("onplanet16");
            Context.Prefs.SetInt(PrefKeys.Sound, 0);
            spacemixer.Set("soundsVol", VolumeLevels.Silence);
        }
        Context.Prefs.Save();
    }

    public void MusicSwitch()
    {
        musicon = !musicon;
        if (!musicon)
        {
            // The player is stopped as well as muted, so switching on has to start it again with
            // Play.
            music.Stop();
            spacemixer.Set("musicVol", VolumeLevels.Silence);
            mstatus.Value = Locale.GetDescription("onplanet18");
            Context.Prefs.SetInt(PrefKeys.Music, 0);
        }
        else
        {
            click.Play();
            music.Play();
            mstatus.Value = Locale.GetDescription("onplanet19");
            Context.Prefs.SetInt(PrefKeys.Music, 1);
            spacemixer.Set("musicVol", VolumeLevels.Stored(Context.Prefs, PrefKeys.Music, PrefKeys.MusicLevel));
        }
        Context.Prefs.Save();
    }

    /// <summary>For interface elements that want the click without an action.</summary>
    public void ClickPlay(bool doclick)
    {
        if (doclick) click.Play();
    }

    public void OpenLearn()
    {
        click.Play();
        learnPanel.SetActive(true);
    }

    public void CloseLearn()
    {
        click.Play();
        learnPanel.SetActive(false);
    }
}
