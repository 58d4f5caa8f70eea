using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Records;

namespace Starfall.Tests.FrontEnd;

/// <summary>An advertising network with a rewarded video always ready, watched to its end at once.</summary>
internal sealed class ReadyAdvertising : IAdvertising
{
    public bool Ready { get; set; } = true;
    public bool IsInitialized { get; private set; }
    public int SkippablesShown { get; private set; }
    public event Action? InitializationFinished;
    public event Action? RewardedVideoFinished;

    public void Initialize()
    {
        IsInitialized = true;
        InitializationFinished?.Invoke();
    }

    public bool HaveReward() => Ready && IsInitialized;
    public void ShowReward() => RewardedVideoFinished?.Invoke();
    public void ShowSkippable() => SkippablesShown++;
}

/// <summary>
/// A planet scene as the advertising component sees it: stores, a record saved through the real save files,
/// the award button and panel.
/// </summary>
internal sealed class RewardedColony : Component, IRewardTarget
{
    public Helpers saves = null!;
    public PlanetXML planetxml = new();
    public float energy, metal, organic, o2, fuel;
    public bool IsOver { get; set; }
    public int ButtonsShown { get; private set; }
    public List<string> Panels { get; } = new();

    public void ShowAwardButton() => ButtonsShown++;

    public void TakeReward(AdReward reward, string awardText)
    {
        metal += reward.Metal;
        organic += reward.Organic;
        fuel += reward.Fuel;
        energy += reward.Energy;
        o2 += reward.O2;
        (planetxml.metal, planetxml.organic, planetxml.fuel, planetxml.energy, planetxml.o2) = (metal, organic, fuel, energy, o2);
        saves.SavePlanet(planetxml);
        Panels.Add(awardText);
    }
}
