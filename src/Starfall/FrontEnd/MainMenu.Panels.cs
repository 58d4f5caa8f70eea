using Starfall.Platform.Objects;
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.FrontEnd;

public sealed partial class MainMenu
{
    public void HelpOpen()
    {
        Click();
        helpTabs.Select(0);
        Swap(helpPanel, true);
    }

    public void HelpClose() { Click(); Swap(helpPanel, false); }

    /// <summary>What a bug report needs: the version, and the folder that holds the saves and the log.</summary>
    public void InfoOpen()
    {
        Click();
        infoDetails.Value = Locale.GetDescription("ui_info_version") + ": " + HostOptions.Version + "\n"
            + Locale.GetDescription("ui_info_data") + ": " + Path.GetDirectoryName(saves.PlanetPath) + "\n"
            + Locale.GetDescription("ui_info_report");
        Swap(infoPanel, true);
    }

    public void InfoClose() { Click(); Swap(infoPanel, false); }

    /// <summary>The local achievements: each of the five, earned or not, from the record's flags.</summary>
    public void Achivs()
    {
        Click();
        var record = planetxml ?? new PlanetXML();
        for (int n = 0; n < achievementStates.Count; n++)
        {
            bool earned = Achievements.Earned(record, n);
            achievementStates[n].Value = Locale.GetDescription(earned ? "ui_ach_earned" : "ui_ach_locked");
            achievementStates[n].Color = earned ? earnedColor : lockedColor;
        }
        Swap(achievementsPanel, true);
    }

    public void AchivsClose() { Click(); Swap(achievementsPanel, false); }

    /// <summary>The local best score: the record's high score.</summary>
    public void Records()
    {
        Click();
        int best = planetxml?.highscore ?? 0;
        highscoretext.Value = best > 0
            ? Locale.GetDescription("ui_highscore") + ": " + Readout.Whole(best)
            : Locale.GetDescription("ui_noscore");
        Swap(recordsPanel, true);
    }

    public void RecordsClose() { Click(); Swap(recordsPanel, false); }

    public void PrivacyOpen() { Click(); Swap(privacyPanel, true); }

    public void PrivacyClose() { Click(); Swap(privacyPanel, false); }

    public void Feedback() { Click(); OpenLink(settings.StorePage); }
    public void MoreGames() { Click(); OpenLink(settings.MakerPage); }
    public void VK() { Click(); OpenLink(settings.SocialPage); }
    public void Privacy() { Click(); OpenLink(settings.PrivacyPage); }

    public void FeedbackYes()
    {
        AnswerFeedback(1);
        OpenLink(settings.StorePage);
    }

    public void FeedbackNotNow() => AnswerFeedback(0);

    public void FeedbackNever() => AnswerFeedback(1);

    private void AnswerFeedback(int never)
    {
        Click();
        Context.Prefs.SetInt(PrefKeys.Feedback, never);
        Context.Prefs.Save();
        mainPanel.SetActive(true);
        feedbackPanel?.SetActive(false);
    }

    /// <summary>The consent toggles show the player's stored answers.</summary>
    public void OpenGDPR()
    {
        Click();
        if (gdprPanel is null) return;
        toggleGDRP!.IsOn = Context.Prefs.GetInt(PrefKeys.Gdpr) == 1;
        toggleCOPPA!.IsOn = Context.Prefs.GetInt(PrefKeys.Coppa) == 1;
        Swap(gdprPanel, true);
    }

    public void CloseGDPR()
    {
        Click();
        if (gdprPanel is null) return;
        Context.Prefs.SetInt(PrefKeys.Gdpr, toggleGDRP!.IsOn ? 1 : 0);
        Context.Prefs.SetInt(PrefKeys.Coppa, toggleCOPPA!.IsOn ? 1 : 0);
        Context.Prefs.Save();
        Swap(gdprPanel, false);
    }

    public void Exit()
    {
        Click();
        Context.Device.Quit();
    }

    /// <summary>Opening a link never ends the menu: a link the device refuses is reported in one sentence.</summary>
    private void OpenLink(string link)
    {
        if (link.Length == 0) return;
        bool opened;
        try
        {
            opened = Context.Device.OpenUrl(link);
        }
        catch (ArgumentException)
        {
            // A link from the settings file that is no web link; anything else the device throws is a fault.
            opened = false;
        }
        if (!opened) ShowNotice("ui_link_refused");
    }

    // Every panel but the loading panel takes the main panel's place while it is up.
    private void Swap(GameObject panel, bool open)
    {
        panel.SetActive(open);
        mainPanel.SetActive(!open);
    }
}
