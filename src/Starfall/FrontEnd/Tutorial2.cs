using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

/// <summary>
/// The planet's tutorial until a new run finishes it: presses move it on, ordering a robot block moves it past
/// the menu step, and the finish button ends it for good. Controls a step does not need are switched off (they
/// stay in view) and come back on at the end.
/// </summary>
public sealed class Tutorial2 : Component, IPlanetTutorial
{
    public TutorialOverlay overlay = null!;
    /// <summary>Over the whole screen, the menu included.</summary>
    public GameObject canv = null!, dark = null!, text = null!;
    /// <summary>Over the main screen, under the menu, with the Actions button left bright.</summary>
    public GameObject canvright = null!, darkright = null!, textright = null!;
    /// <summary>Inside the menu, with the robot block's order card left bright.</summary>
    public GameObject canvrbb = null!, darkrbb = null!, textrbb = null!;
    /// <summary>Inside the menu, with its close button left bright; the text box lies over the main screen's.</summary>
    public GameObject canvcraft = null!, darkcraft = null!, textcraft = null!;
    /// <summary>The astronaut's own actions along the bottom and the side menu's toggle.</summary>
    public Button[] bactions = [];
    /// <summary>The Actions button, which opens the menu with the construction orders.</summary>
    public Button bcraft = null!;
    public Button brobots = null!, bship = null!, bmap = null!, bpause = null!, blearn = null!, bclose = null!;
    /// <summary>The robot block's order button.</summary>
    public Button brbb = null!;
    public GameObject bcomplete = null!;
    /// <summary>Every tab of the actions menu.</summary>
    public Button[] tabs = [];
    /// <summary>While the pause is open, presses belong to it.</summary>
    public GameObject pausePanel = null!;

    public void StartTutorial() => overlay.StartTutorial(0);

    public void CreateRbb()
    {
        darkrbb.SetActive(false);
        textrbb.SetActive(false);
        overlay.SetTargets(canvcraft, darkcraft, textcraft);
        overlay.NextFrame();
        bclose.Interactable = true;
    }

    /// <summary>Ends it for good: everything back on, and the run no longer counts as new.</summary>
    public void CompleteTutorial()
    {
        overlay.Stop();
        foreach (var layer in new[] { text, dark, textright, darkright, textrbb, darkrbb, darkcraft, textcraft }) layer.SetActive(false);
        Switch(true, [.. bactions, bcraft, brobots, bship, bpause, bmap, blearn, bclose, .. tabs]);
        Context.Prefs.SetInt(PrefKeys.NewGame, 0);
        Context.Prefs.Save();
        bcomplete.SetActive(false);
        // A later robot-block order must not move the finished tutorial's targets.
        Enabled = false;
    }

    protected override void Update()
    {
        if (!overlay.IsPlaying || overlay.CurrentTutorial != 0) return;
        // The step moves on by the order whether or not it goes through, so its button answers even when the
        // menu dims it (the block limit reached on an earlier visit); otherwise the player would be stuck here.
        if (overlay.CurrentFrame == 3) brbb.Interactable = true;
        // Enter and Space go on as a tap does.
        bool pressed = Context.Input.PressedThisFrame || Context.Input.KeyPressed(Keys.Confirm | Keys.Space);
        if (!pressed || pausePanel.ActiveSelf) return;
        switch (overlay.CurrentFrame)
        {
            case 0:
                overlay.NextFrame();
                break;
            case 1:
                Switch(false, [.. bactions, bcraft, brobots, bship, bpause, bmap, blearn]);
                overlay.NextFrame();
                break;
            case 2:
                text.SetActive(false);
                dark.SetActive(false);
                overlay.SetTargets(canvright, darkright, textright);
                bcraft.Interactable = true;
                overlay.NextFrame();
                break;
            case 3:
                overlay.SetTargets(canvrbb, darkrbb, textrbb);
                Switch(false, [.. tabs, bclose]);
                // The overlay draws a frame as it is shown: resuming where it stops shows this frame again,
                // now inside the menu. The frame stays: only a robot-block order moves it on.
                overlay.StartTutorial(0, fromLastStop: true);
                break;
            case 5:
                overlay.SetTargets(canv, dark, text);
                textright.SetActive(false);
                darkright.SetActive(false);
                bcomplete.SetActive(true);
                break;
            case 6:
                bcomplete.SetActive(true);
                break;
        }
    }

    private static void Switch(bool on, Selectable[] controls)
    {
        foreach (var control in controls) control.Interactable = on;
    }
}
