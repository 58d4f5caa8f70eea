using Starfall.FrontEnd;

namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    /// <summary>Nothing is saved: the run goes on from the last save.</summary>
    public void ToMainMenu()
    {
        click.Play();
        Context.Clock.TimeScale = 1;
        unpaused.TransitionTo(0.01f);
        SceneFlow.Go(Context, SceneNumbers.MainMenu);
    }

    /// <summary>
    /// Parks the exploration and the day in the space record and leaves the marker 500 in the planet record,
    /// so the next planet start takes the exploration back from the space record. Both records are saved.
    /// </summary>
    public void ToMap()
    {
        // After a game over the system is gone; saving it again would bring it back into the next run.
        if (IsOver) return;
        click.Play();
        int cp = spacexml.currentplanet;
        spacexml.day = day;
        if ((uint)cp < (uint)spacexml.percents.Length) spacexml.percents[cp] = percent;
        planetxml.percent = 500;
        saves.SavePlanet(planetxml);
        saves.SaveSpace(spacexml);
        Context.Clock.TimeScale = 1;
        SceneFlow.Go(Context, SceneNumbers.StarMap);
    }

    /// <summary>For the sites, upgrades, exchange and rewards after they changed the record.</summary>
    public void SaveXML() => saves.SavePlanet(planetxml);

    public void DoShare() => saves.DoShare(tempscore);
}
