using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

public sealed partial class MainMenu
{
    /// <summary>
    /// Escape answers the open dialog as its cancel button would (and never quits); Enter presses its
    /// default button; the arrows open the language list and move through it.
    /// </summary>
    protected override void Update()
    {
        var input = Context.Input;
        if (input.BackPressed) Answer(confirm: false);
        else if (input.KeyPressed(Keys.Confirm)) Answer(confirm: true);
        else if (input.KeyPressed(Keys.Down)) MoveLanguage(+1);
        else if (input.KeyPressed(Keys.Up)) MoveLanguage(-1);
    }

    private void Answer(bool confirm)
    {
        if (noticePanel.ActiveSelf) CloseNotice();
        else if (loadingPanel.ActiveSelf) return;
        else if (cleardataPanel.ActiveSelf) { if (confirm) ClearDataYes(); else ClearDataNo(); }
        else if (settingsPanel.ActiveSelf)
        {
            if (langDrop.IsOpen) langDrop.IsOpen = false;
            else if (confirm) SettingsYes();
            else SettingsNo();
        }
        else if (feedbackPanel is { ActiveSelf: true }) { if (confirm) FeedbackYes(); else FeedbackNotNow(); }
        else if (gdprPanel is { ActiveSelf: true }) CloseGDPR();
        else if (helpPanel.ActiveSelf) HelpClose();
        else if (infoPanel.ActiveSelf) InfoClose();
        else if (achievementsPanel.ActiveSelf) AchivsClose();
        else if (recordsPanel.ActiveSelf) RecordsClose();
        else if (privacyPanel.ActiveSelf) PrivacyClose();
    }

    // The list opens on the first arrow; each further arrow moves the choice and previews it.
    private void MoveLanguage(int step)
    {
        if (!settingsPanel.ActiveSelf || cleardataPanel.ActiveSelf || noticePanel.ActiveSelf) return;
        if (!langDrop.IsOpen)
        {
            langDrop.IsOpen = true;
            return;
        }
        int next = Math.Clamp(langDrop.Value + step, 0, langDrop.Options.Count - 1);
        langDrop.Value = next;
    }
}
