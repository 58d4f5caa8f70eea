using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

/// <summary>
/// The advertising component on the persistent loader object: the one door from the game's scenes to the
/// advertising network. It starts the network once per process and pays a watched rewarded video into the
/// planet scene that registered last, while that scene is open and its run goes on.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>The planet scene that registered last; empty until one has started in this process.</summary>
    public IRewardTarget? onplanet;
    /// <summary>The amounts of the last reward.</summary>
    public float metal, organic, fuel, o2, energy;

    private bool listening;

    private IAdvertising Network => Context.Advertising;

    protected override void Start()
    {
        Network.InitializationFinished += Initialized;
        Network.Initialize();
    }

    protected override void OnDestroy()
    {
        Network.InitializationFinished -= Initialized;
        if (listening) Network.RewardedVideoFinished -= GiveReward;
    }

    // Rewards can only be paid once the network is up.
    private void Initialized()
    {
        if (listening) return;
        listening = true;
        Network.RewardedVideoFinished += GiveReward;
    }

    public void Register(IRewardTarget target) => onplanet = target;

    /// <summary>A scene that goes away clears its own registration, never a newer scene's.</summary>
    public void Unregister(IRewardTarget target)
    {
        if (ReferenceEquals(onplanet, target)) onplanet = null;
    }

    public bool HaveReward() => Network.HaveReward();
    public void ShowReward() => Network.ShowReward();
    public void ShowSkippable() => Network.ShowSkippable();

    /// <summary>At a new day: the award button appears only when a rewarded video is ready.</summary>
    public void ShowButton()
    {
        if (LiveTarget() is { } target && HaveReward()) target.ShowAwardButton();
    }

    /// <summary>A rewarded video was watched to its end: pays a random bundle into the open planet scene.</summary>
    public void GiveReward()
    {
        if (LiveTarget() is not { } target) return;
        var reward = AdReward.Draw(Context.Random);
        (metal, organic, fuel, energy, o2) = (reward.Metal, reward.Organic, reward.Fuel, reward.Energy, reward.O2);
        target.TakeReward(reward, reward.AwardText());
    }

    /// <summary>The registered scene when it is the open one and its run goes on; null otherwise.</summary>
    private IRewardTarget? LiveTarget()
    {
        if (onplanet is null || onplanet.IsOver) return null;
        if (onplanet is Component c && (c.GameObject.IsDestroyed || !ReferenceEquals(c.Scene, Context.Loader.Current))) return null;
        return onplanet;
    }
}
