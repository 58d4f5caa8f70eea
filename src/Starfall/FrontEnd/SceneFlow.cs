using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>The one way between scenes: store the target in "Scene" and open the loading screen.</summary>
public static class SceneFlow
{
    /// <param name="writePrefs">Whether the preferences reach storage now; some leaving scenes leave that to the next write.</param>
    public static void Go(GameContext context, int target, bool writePrefs = true)
    {
        context.Prefs.SetInt(PrefKeys.Scene, target);
        if (writePrefs) context.Prefs.Save();
        context.Loader.LoadScene(SceneNumbers.Loading);
    }
}
