using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.FrontEnd;

/// <summary>
/// The advertising component on the persistent loader object: the one door from the game's scenes to
/// the advertising network. Until the reward panels exist it only passes calls through.
/// </summary>
public sealed class Ads : Component
{
    private IAdvertising Network => Context.Advertising;

    public bool HaveReward() => Network.HaveReward();
    public void ShowReward() => Network.ShowReward();
    public void ShowSkippable() => Network.ShowSkippable();
}
