using System.Collections;
using Starfall.Platform.Routines;
using Starfall.Records;

namespace Starfall.FrontEnd;

public sealed partial class MainMenu
{
    private readonly WaitForSeconds wait = new(0.05f);

    /// <summary>The steps the loading bar has taken since Play (tests read it).</summary>
    public int BarSteps { get; private set; }

    /// <summary>A new run starts with the story; a run in progress continues on the planet.</summary>
    public void Play()
    {
        Click();
        lbar.fillAmount = 0;
        BarSteps = 0;
        mainPanel.SetActive(false);
        loadingPanel.SetActive(true);
        var prefs = Context.Prefs;
        if (!prefs.HasKey(PrefKeys.NewGame))
        {
            prefs.SetInt(PrefKeys.NewGame, 1);
            prefs.Save();
        }
        int target = prefs.GetInt(PrefKeys.NewGame) == 1 ? SceneNumbers.Story : SceneNumbers.Planet;
        StartRoutine(Open(target));
    }

    private IEnumerator Open(int target)
    {
        var op = Context.Loader.LoadSceneAsync(target);
        op.AllowSceneActivation = false;
        while (true)
        {
            lbar.fillAmount += 0.02f;
            BarSteps++;
            yield return wait;
            if (lbar.fillAmount >= 1f)
            {
                op.AllowSceneActivation = true;
                yield break;
            }
        }
    }
}
