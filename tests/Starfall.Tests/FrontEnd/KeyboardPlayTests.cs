/*
 * Drives the menu, the story and the planet scene by key presses alone, apart from a few clicks
 * and calls that set a scene up. Each test builds its own game, sends keys through Tap and then
 * reads the focus, the panels or the player's action to see who took the key. Focus and open
 * panels carry over from one key to the next, so the order of taps matters.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Tests.Planet;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>The game played from the keyboard: the menu's focus, the story's Next, the planet's hotkeys.</summary>
[Collection("Locale")]
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Queues the key and runs one frame, so an assertion right after a tap sees the state that
    /// frame left.
    /// </summary>
    private static void Tap(GameHarness h, Keys key)
    {
        h.Context.Input.AddKeyPress(key);
        h.Step();
    }

    [Fact]
    public void TabReachesPlayFirstAndEnterPressesIt()
    {
        using var h = new GameHarness(startScene: SceneNumbers.MainMenu);
        Tap(h, Keys.Tab);
        Assert.Equal("PlayButton", h.Game.Engine.Events.Focus.Current?.Name);
        Tap(h, Keys.Confirm);
        Assert.True(h.Find("LoadingPanel").ActiveSelf);
        Assert.False(h.Find("MainPanel").ActiveSelf);
    }

    [Fact]
    public void TheLanguageListHasTheKeysWhileItIsOpen()
    {
        using var h = new GameHarness(startScene: SceneNumbers.MainMenu, preparePrefs: p => p.SetString(Starfall.Records.PrefKeys.Lang, "EN"));
        h.Click("SettingsButton");
        var drop = h.Controller<MainMenu>().langDrop;
        Tap(h, Keys.Tab);
        Assert.Same(drop, h.Game.Engine.Events.Focus.Current);
        Tap(h, Keys.Space);
        Assert.True(drop.IsOpen);
        Tap(h, Keys.Down);
        // With the list open, Tab must neither move the focus nor undo the step to entry 1 that
        // Down has just made.
        Tap(h, Keys.Tab);
        Assert.Equal(1, drop.Value);
        Assert.Same(drop, h.Game.Engine.Events.Focus.Current);
        Tap(h, Keys.Confirm);
        Assert.False(drop.IsOpen);
        Assert.True(h.Find("SettingsPanel").ActiveSelf);
    }

    [Fact]
    public void EnterShowsTheWholePageAndThenSpacePressesNext()
    {
        using var h = new GameHarness(startScene: SceneNumbers.Story);
        var story = h.Controller<StoryScript>();
        h.Step(20);
        Tap(h, Keys.Confirm);
        h.Step();
        Assert.Equal(Locale.GetDescription("story0"), story.storytext.Value);
        Assert.True(story.nextbutton.Interactable);
        int n = story.n;
        Tap(h, Keys.Space);
        // Gives the page turn up to 300 frames; if it never comes, the loop ends and the assertion
        // below fails instead of the test hanging.
        for (int i = 0; i < 300 && story.n == n; i++) h.Step();
        Assert.Equal(n + 1, story.n);
    }

    [Fact]
    public void ThePlanetsHotkeysPressTheirButtonsUnlessAPanelCoversThem()
    {
        using var run = new PlanetRun(PlanetRun.Colony());
        var h = run.H;
        foreach (var entry in Hotkeys.Planet)
        {
            var button = h.Find(entry.Button).Require<Button>();
            Assert.Equal(entry.Key, button.Hotkey);
            Assert.EndsWith("(" + Hotkeys.Name(entry.Key) + ")", button.GameObject.Require<Tooltip>().Text);
        }

        Tap(h, Keys.A);
        Assert.True(run.Planet.actionsPanel.ActiveSelf);
        // The actions panel is open here, so S must do nothing; 60 frames leave time for a wrongly
        // started Sleep to show.
        Tap(h, Keys.S);
        h.Step(60);
        Assert.NotEqual("Sleep", run.Player.actionname);
        run.Planet.CloseActions();
        h.Step();

        Tap(h, Keys.S);
        run.StepUntil(() => run.Player.actionname == "Sleep");
    }
}
