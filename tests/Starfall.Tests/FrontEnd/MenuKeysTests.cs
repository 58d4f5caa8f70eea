/*
 * Drives the main menu with simulated keys and checks what Escape, Enter and the arrows do in each
 * state. Every test opens a menu through MenuFixtures, reaches a panel by clicking, then sends
 * keys with Press or PressBack, each of which steps one frame with the key down and one with it
 * up. The outcome is read from the active panels and the stored prefs. A key acts on the innermost
 * open thing first: a notice or an open list takes Enter before the panel beneath it.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Records;
using static Starfall.Tests.FrontEnd.MenuFixtures;

namespace Starfall.Tests.FrontEnd;

/// <summary>The menu on the desktop: Escape answers a dialog as Cancel and never quits, Enter takes its default, the arrows pick a language.</summary>
[Collection("Locale")]
public sealed class MenuKeysTests
{
    [Fact]
    public void EscapeClosesTheSettingsAsCancelAndOnTheMainPanelDoesNothing()
    {
        using var h = Menu();
        h.Click("SettingsButton");
        // Switches the sound off inside the dialog only; Cancel has to bring back both the toggle
        // and the stored 1.
        h.Click("SoundToggle");
        h.PressBack();
        Assert.False(h.Find("SettingsPanel").ActiveSelf);
        Assert.True(h.Find("MainPanel").ActiveSelf);
        Assert.True(h.M().stoggle.IsOn);
        Assert.Equal(1, h.Context.Prefs.GetInt(PrefKeys.Sound));

        h.PressBack();
        h.PressBack();
        Assert.False(h.Device.QuitRequested);
        Assert.Equal(SceneNumbers.MainMenu, h.SceneNumber);
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }

    [Theory]
    [InlineData("HelpButton", "HelpPanel")]
    [InlineData("InfoButton", "InfoPanel")]
    [InlineData("AchievementsButton", "AchievementsPanel")]
    [InlineData("RecordsButton", "RecordsPanel")]
    [InlineData("PrivacyButton", "PrivacyPanel")]
    public void EscapeAndEnterBothCloseAnInformationPanel(string button, string panel)
    {
        using var h = Menu();
        // Both keys are tried in the same menu, so the second round also shows that the panel
        // opens again after being closed.
        foreach (bool enter in new[] { false, true })
        {
            h.Click(button);
            Assert.True(h.Find(panel).ActiveSelf);
            if (enter) h.Press(Keys.Confirm); else h.PressBack();
            Assert.False(h.Find(panel).ActiveSelf);
            Assert.True(h.Find("MainPanel").ActiveSelf);
        }
    }

    [Fact]
    public void EnterConfirmsTheSettingsAndThenTheClearDataQuestion()
    {
        using var h = Menu(p => p.SetInt(PrefKeys.NewGame, 0));
        h.Click("SettingsButton");
        h.Click("MusicToggle");
        h.Press(Keys.Confirm);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, h.Context.Prefs.GetInt(PrefKeys.Music, -1));
        Assert.True(h.Find("MainPanel").ActiveSelf);

        h.Click("SettingsButton");
        h.Click("ClearDataButton");
        h.PressBack();
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        // Escape on the question returns to the settings and keeps the data; the same question
        // answered with Enter below removes the key.
        Assert.True(h.Context.Prefs.HasKey(PrefKeys.NewGame));
        h.Click("ClearDataButton");
        h.Press(Keys.Confirm);
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        Assert.False(h.Context.Prefs.HasKey(PrefKeys.NewGame));
    }

    [Fact]
    public void TheArrowsOpenTheLanguageListMoveThroughItAndEnterClosesItBeforeConfirming()
    {
        using var h = Menu(p => p.SetString(PrefKeys.Lang, "EN"));
        h.Click("SettingsButton");
        var drop = h.M().langDrop;
        // The first Down only opens the list and leaves the value at 0. The next two move it to 1
        // and 2, and the language changes at once with each move.
        h.Press(Keys.Down);
        Assert.True(drop.IsOpen);
        Assert.Equal(0, drop.Value);
        h.Press(Keys.Down);
        h.Press(Keys.Down);
        Assert.Equal((2, Lang.DE), (drop.Value, Locale.currentLanguage));
        h.Press(Keys.Up);
        Assert.Equal((1, Lang.RU), (drop.Value, Locale.currentLanguage));
        // Starting from 1, three presses go past the top, and the value stops at 0 without
        // wrapping round.
        for (int i = 0; i < 3; i++) h.Press(Keys.Up);
        Assert.Equal(0, drop.Value);

        // The list is still open, so this moves from 0 to 1, Russian. The first Enter only closes
        // the list; the second confirms the settings and stores "RU".
        h.Press(Keys.Down);
        h.Press(Keys.Confirm);
        Assert.False(drop.IsOpen);
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
        h.Press(Keys.Confirm);
        Assert.Equal("RU", h.Context.Prefs.GetString(PrefKeys.Lang));
        Assert.False(h.Find("SettingsPanel").ActiveSelf);
    }

    [Fact]
    public void EnterClosesTheSaveNoticeBeforeAnythingElse()
    {
        using var h = Menu(saves: s =>
        {
            // The folder may not exist yet, and WriteAllText does not create it. A planet file
            // that cannot be read makes the menu open with the notice showing.
            Directory.CreateDirectory(Path.GetDirectoryName(s.PlanetPath)!);
            File.WriteAllText(s.PlanetPath, "not a save");
        });
        Assert.True(h.Find("NoticePanel").ActiveSelf);
        h.Press(Keys.Confirm);
        Assert.False(h.Find("NoticePanel").ActiveSelf);
        Assert.True(h.Find("MainPanel").ActiveSelf);
    }
}
