using Starfall.FrontEnd;

namespace Starfall.Planet;

/// <summary>
/// The planet's side of a rewarded advert: the award button a new day shows when a video is ready, the offer
/// with its two answers, the notice when no video came, and the payment, which is saved at once so leaving the
/// game right after keeps it. Declining, a missing video or collecting the reward hides the button until the
/// next day.
/// </summary>
public sealed class ColonyRewards(OnPlanet planet)
{
    public void ShowButton() => planet.awardbutton.SetActive(true);

    public void Offer()
    {
        planet.click.Play();
        planet.adsPanel.SetActive(true);
    }

    public void Accept()
    {
        planet.click.Play();
        planet.adsPanel.SetActive(false);
        // A video watched after the astronaut died would pay nothing: do not offer one.
        if (planet.IsOver) return;
        if (planet.ads is { } ads && ads.HaveReward()) ads.ShowReward();
        else planet.noadsPanel.SetActive(true);
    }

    public void Decline()
    {
        planet.click.Play();
        planet.adsPanel.SetActive(false);
        planet.awardbutton.SetActive(false);
    }

    public void CloseNoAds()
    {
        planet.click.Play();
        planet.noadsPanel.SetActive(false);
        planet.awardbutton.SetActive(false);
    }

    public void CloseAward()
    {
        planet.click.Play();
        planet.awardPanel.SetActive(false);
        planet.awardbutton.SetActive(false);
    }

    /// <summary>The back key leaves the open advert panel as its own way out does; false when none is open.</summary>
    public bool Back()
    {
        if (planet.awardPanel.ActiveSelf) CloseAward();
        else if (planet.noadsPanel.ActiveSelf) CloseNoAds();
        else if (planet.adsPanel.ActiveSelf) Decline();
        else return false;
        return true;
    }

    /// <summary>Adds the bundle to the stores, rewrites their read-outs, saves the record and shows what came.</summary>
    public void Take(AdReward reward, string awardText)
    {
        var s = planet.Stores;
        s.Metal.Value += reward.Metal;
        s.Organic.Value += reward.Organic;
        s.Fuel.Value += reward.Fuel;
        s.Energy.Value += reward.Energy;
        s.O2.Value += reward.O2;
        s.Keep(planet.planetxml);
        planet.SaveXML();
        planet.infoaward.Value = awardText;
        planet.awardPanel.SetActive(true);
    }
}
