using System.Collections;
using Starfall.Art;
using Starfall.Platform.Objects;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>
/// The loading screen: a random backdrop and tip, now and then an advert, and a fixed-pace bar that keeps
/// the screen up at least 2.5 s before the next scene may take over.
/// </summary>
public sealed class Loading : Component
{
    private readonly WaitForSeconds step = new(0.05f);

    public Image nebula = null!, bigstar = null!, star = null!;
    public Text sovet = null!;
    public LoadingBar lbar = null!;
    public QXSprites qxsprites = null!;

    /// <summary>The scene being opened (for the screenshot log and tests).</summary>
    public int Target { get; private set; }

    protected override void Start()
    {
        // Every scene opens at normal speed. In the window the loading screen is built while the scene before it
        // still runs, so a pause pressed in between would otherwise stop this bar, and the game, for good.
        Context.Clock.TimeScale = 1;
        var rnd = Context.Random;
        var ads = Scene.FindWithTag(PersistentLoader.Tag)?.GetComponent<Ads>()
            ?? throw new InvalidOperationException("The loading screen needs the persistent loader object.");
        if (rnd.Value <= 0.25f)
        {
            if (rnd.Value <= 0.05f && ads.HaveReward()) ads.ShowReward();
            else ads.ShowSkippable();
        }
        nebula.Sprite = qxsprites.nebulas[rnd.Range(0, qxsprites.nebulas.Count)];
        bigstar.Sprite = qxsprites.bigstars[rnd.Range(0, qxsprites.bigstars.Count)];
        star.Sprite = qxsprites.stars[rnd.Range(0, qxsprites.stars.Count)];
        int n = rnd.Range(1, 46);
        sovet.Value = Locale.GetDescription("tip") + " " + Locale.NumberSign + n + "\n" + Locale.GetDescription("tip" + n);
        lbar.fillAmount = 0;
        StartRoutine(Load());
    }

    /// <summary>The stored target, or the main menu when it names no scene.</summary>
    public static int TargetScene(Platform.Services.Prefs prefs, Platform.Services.SceneLoader loader)
    {
        int n = prefs.GetInt(PrefKeys.Scene, SceneNumbers.MainMenu);
        return n != SceneNumbers.Loading && loader.Has(n) ? n : SceneNumbers.MainMenu;
    }

    private IEnumerator Load()
    {
        Target = TargetScene(Context.Prefs, Context.Loader);
        var op = Context.Loader.LoadSceneAsync(Target);
        op.AllowSceneActivation = false;
        while (true)
        {
            if (lbar.fillAmount < 1f)
            {
                lbar.fillAmount += 0.02f;
                yield return step;
            }
            else
            {
                op.AllowSceneActivation = true;
                yield break;
            }
        }
    }
}
