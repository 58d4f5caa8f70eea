namespace Starfall.Platform.Services;

/// <summary>
/// No advertising network on this machine: it never finishes starting, nothing is ever ready, nothing is
/// shown and no reward is ever paid.
/// </summary>
public sealed class OfflineAdvertising : IAdvertising
{
    public bool IsInitialized => false;
    public void Initialize() { }
    public bool HaveReward() => false;
    public void ShowReward() { }
    public void ShowSkippable() { }
    public event Action? InitializationFinished { add { } remove { } }
    public event Action? RewardedVideoFinished { add { } remove { } }
}
