using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.StarMap;
using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

/// <summary>
/// The star map's tutorial on the run's first visit: presses move it on, and at the planet step it hands over to
/// the planet panel and points at the player's planet. The map resumes it when that planet is opened.
/// </summary>
public sealed class Tutorial1 : Component
{
    public TutorialOverlay overlay = null!;
    public SpaceMap spacemap = null!;
    public Canvas uicanv = null!;
    public GameObject uitext = null!;
    public GameObject uidark = null!;
    public Canvas pinfocanv = null!;
    public GameObject pinfotext = null!;
    public GameObject pinfodark = null!;
    public GameObject skip = null!;

    public void StartTutorial()
    {
        overlay.StartTutorial(0);
        skip.SetActive(true);
    }

    /// <summary>
    /// The planet panel has closed on the planet step: the last frame is shown over the whole map again, where
    /// the skip control is the one way back (the map's own, switched off in the tutorial, steps aside).
    /// </summary>
    public void PanelClosed()
    {
        if (overlay.CurrentFrame != 4)
        {
            overlay.NextFrame();
            return;
        }
        pinfotext.SetActive(false);
        pinfodark.SetActive(false);
        overlay.SetTargets(uicanv.GameObject, uidark, uitext);
        spacemap.closebutton.GameObject.SetActive(false);
        overlay.NextFrame();
    }

    protected override void Update()
    {
        // Enter and Space go on as a tap does.
        if (!Context.Input.PressedThisFrame && !Context.Input.KeyPressed(Keys.Confirm | Keys.Space)) return;
        int n = overlay.CurrentTutorial;
        if (n != 0 && n != 1) return;
        bool canvasOn = uicanv.IsActiveAndEnabled;
        switch (overlay.CurrentFrame)
        {
            case 0:
                overlay.NextFrame();
                break;
            case 2 when canvasOn:
                overlay.NextFrame();
                break;
            case 3 when canvasOn:
                uitext.SetActive(false);
                uidark.SetActive(false);
                overlay.SetTargets(pinfocanv.GameObject, pinfodark, pinfotext);
                overlay.NextFrame();
                overlay.Stop();
                spacemap.DetectMy();
                break;
        }
    }
}
